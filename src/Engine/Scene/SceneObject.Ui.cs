using Engine.UI;

namespace Engine.Scene;

public sealed partial class SceneObject
{
    /// <summary>An object whose transform is a <see cref="UiRect"/>, for UI elements.</summary>
    public static SceneObject CreateUi(string name) => new(name, new UiRect());
}
