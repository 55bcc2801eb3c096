namespace Engine.Core;

/// <summary>The phases of one frame, in the order they run.</summary>
public enum FramePhase
{
    Idle,
    Clocks,
    SceneLoad,
    AsyncResults,
    Input,
    FixedSteps,
    Start,
    Update,
    Routines,
    Tweens,
    Animation,
    LateUpdate,
    Destroy,
    Layout,
    EndOfFrame,
    EndOfFrameDestroy,
    DrawList,
    Present,
}
