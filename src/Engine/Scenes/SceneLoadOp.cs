using Engine.Routines;

namespace Engine.Scenes;

/// <summary>A scene load in progress: progress 0.9 once prepared, then done when activated.</summary>
public sealed class SceneLoadOp : AsyncOp
{
    internal SceneLoadOp(string name, LoadMode mode, bool isAsync, bool isKnown)
    {
        SceneName = name;
        Mode = mode;
        IsAsync = isAsync;
        IsKnown = isKnown;
    }

    /// <summary>While false, a prepared load waits at progress 0.9; set true to activate at the next frame start.</summary>
    public bool AllowActivation { get; set; } = true;

    internal string SceneName { get; }
    internal LoadMode Mode { get; }
    internal bool IsAsync { get; }
    internal bool IsKnown { get; }
    internal bool IsPrepared { get; private set; }

    internal void Prepare()
    {
        IsPrepared = true;
        Progress = 0.9f;
    }

    internal void Finish() => Complete();
}
