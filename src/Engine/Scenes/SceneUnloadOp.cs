using Engine.Routines;

namespace Engine.Scenes;

/// <summary>An unload of a scene by name, carried out at the next frame start.</summary>
internal sealed class SceneUnloadOp(string name) : AsyncOp
{
    public string SceneName { get; } = name;

    public void Finish() => Complete();
}
