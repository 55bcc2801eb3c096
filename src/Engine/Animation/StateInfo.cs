namespace Engine.Animation;

/// <summary>What a layer plays: the state, its normalized time (whole loops counted), clip length, speed and looping.</summary>
public readonly record struct StateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop, string Layer = StateMachineBuilder.BaseLayer)
{
    public string FullPath => Layer + "." + Name;

    /// <summary>True for the state's name or its full path ("Idle" or "Base Layer.Idle").</summary>
    public bool IsName(string name) => name == Name || name == FullPath;
}

/// <summary>A clip a layer plays and its weight in the pose.</summary>
public readonly record struct ClipInfo(AnimClip Clip, float Weight);
