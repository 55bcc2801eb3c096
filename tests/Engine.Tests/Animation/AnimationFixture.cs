using Engine.Animation;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;

namespace Engine.Tests.Animation;

internal static class AnimationFixture
{
    /// <summary>Steps of an eighth of a second add up exactly.</summary>
    public static HeadlessHost Host() => new() { Delta = 0.125f };

    public static AnimClip Clip(string name, float length, bool loop = false) =>
        loop ? AnimClip.Build(name, length).Position("", Axis.X, new CurveKey(0, 0), new CurveKey(length, 1)).Loop().Done()
             : AnimClip.Build(name, length).Position("", Axis.X, new CurveKey(0, 0), new CurveKey(length, 1)).Done();

    public static StateAnimator Animator(Engine.Core.EngineObject machine, string name = "Skater")
    {
        var animator = new SceneObject(name).Add<StateAnimator>();
        animator.Machine = machine;
        return animator;
    }
}

/// <summary>Receives clip events and records them in order.</summary>
internal sealed class EventLog : Component
{
    public List<string> Calls { get; } = [];

    private void Beat() => Calls.Add("Beat");

    private void End(object? argument) => Calls.Add("End " + argument);
}

/// <summary>Plays a state from its update in a chosen frame and records the normalized times it reads.</summary>
internal sealed class PlayProbe : Component
{
    public int PlayInFrame { get; set; }
    public List<(int Frame, string Phase, float Normalized)> Reads { get; } = [];

    protected override void OnUpdate()
    {
        var animator = Object.Get<StateAnimator>()!;
        if (Engine.Runtime.Clocks.FrameCount == PlayInFrame) animator.Play("Spin");
        Read("update");
    }

    protected override void OnLateUpdate() => Read("late");

    private void Read(string phase)
    {
        var state = Object.Get<StateAnimator>()!.GetCurrentState();
        if (state.IsName("Spin")) Reads.Add((Engine.Runtime.Clocks.FrameCount, phase, state.NormalizedTime));
    }
}
