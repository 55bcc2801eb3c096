using Engine.Scene;

namespace Game.UI.Modals;

// The handle the game's popups use: its data is untyped.
public class AppModalHandle : AppModalHandle<object?>
{
    public AppModalHandle(SceneObject existing) : base(existing)
    {
    }

    public AppModalHandle(string resourcePath) : base(resourcePath)
    {
    }

    public AppModalHandle(string resourcePath, IModalMaskType maskType) : base(resourcePath, maskType)
    {
    }

    public string ResourcePath => prefabPath ?? "";
}
