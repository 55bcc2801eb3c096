/*
 * Pins down what destroying an engine object means: when it takes effect, how the dead object
 * compares, and what still works on it. Destroy waits for the frame's destroy phase, whereas
 * DestroyNow acts at once, so most tests use the latter and need no step. A dead object is still a
 * real reference that compares equal to null, keeps its name and throws when its scene state is
 * touched.
 */
using Engine.Core;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Core;

public sealed class EngineObjectTests
{
    private sealed class Marker : Component;

    [Fact]
    public void A_destroyed_object_stays_alive_until_the_destroy_phase_and_then_compares_as_none()
    {
        using var h = new HeadlessHost();
        var o = new SceneObject("Target");
        h.Step();
        // The probe joins after the first step, so its calls cover only the frame in which the
        // object dies.
        var probe = new PhaseProbe(_ => o == null ? "none" : "alive");
        h.Host.AddSystem(probe);

        EngineObject.Destroy(o);
        h.Step();

        // A phase can be reported more than once, as fixed steps are, and ToDictionary would throw
        // on a repeated key. The first call of each phase is kept.
        var seen = probe.Calls.DistinctBy(c => c.Phase).ToDictionary(c => c.Phase, c => c.Seen);
        Assert.Equal("alive", seen[FramePhase.Update]);
        Assert.Equal("alive", seen[FramePhase.LateUpdate]);
        // Systems already see the object as dead within this phase, so the host destroys before it
        // calls them.
        Assert.Equal("none", seen[FramePhase.Destroy]);
        Assert.Equal("none", seen[FramePhase.EndOfFrame]);
        Assert.Equal("none", seen[FramePhase.DrawList]);
    }

    [Fact]
    public void A_dead_object_equals_null_and_every_other_dead_object_but_keeps_its_name()
    {
        using var h = new HeadlessHost();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var alive = new SceneObject("C");
        var component = a.Add<Marker>();
        EngineObject.DestroyNow(a);
        EngineObject.DestroyNow(b);

        Assert.Equal("A", a.Name);
        Assert.Equal("A (SceneObject)", a.ToString());
        Assert.Equal("A (Marker)", component.ToString());
        // Equals still tells two dead objects apart, while the == operator below treats them as
        // the same nothing.
        Assert.False(a.Equals(b));
        // Alive turns a dead object into a true null reference, which Assert.Null needs, as it
        // does not use the overloaded operator.
        Assert.Null(a.Alive());
        Assert.Same(alive, alive.Alive());
        Assert.True(a == null);
        Assert.True(a == b);
        Assert.False(a != null);
        Assert.False(a);
        Assert.True(alive);
        Assert.False(a == alive);
        // Only the object was destroyed; its component died with it.
        Assert.True(component == null);
    }

    /// <summary>
    /// Each entry is a read, write or call that must throw on a dead object. The label doubles as
    /// the object's name in the test.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> SceneStateTouches => new()
    {
        { "Transform", o => _ = o.Transform },
        { "Active", o => _ = o.Active },
        { "Active set", o => o.Active = false },
        { "ActiveInTree", o => _ = o.ActiveInTree },
        { "Get", o => o.Get<Marker>() },
        { "Add", o => o.Add<Marker>() },
        { "Scene", o => _ = o.Scene },
        { "Tag set", o => o.Tag = Tags.MainCamera },
        { "component's object", o => _ = o.GetAll<Marker>() },
        { "CallMethod", o => o.CallMethod("Anything") },
    };

    [Theory]
    [MemberData(nameof(SceneStateTouches))]
    public void Touching_scene_state_through_a_dead_object_throws(string what, Action<SceneObject> touch)
    {
        using var h = new HeadlessHost();
        var o = new SceneObject(what);
        EngineObject.DestroyNow(o);

        var thrown = Assert.Throws<DestroyedObjectException>(() => touch(o));
        // The exception carries the very object that was touched.
        Assert.Same(o, thrown.Target);
    }

    [Fact]
    public void Touching_scene_state_through_a_dead_component_throws()
    {
        using var h = new HeadlessHost();
        var c = new SceneObject("A").Add<Marker>();
        EngineObject.DestroyNow(c);

        Assert.Throws<DestroyedObjectException>(() => c.Object);
        Assert.Throws<DestroyedObjectException>(() => c.Transform);
        Assert.Throws<DestroyedObjectException>(() => c.Enabled = false);
        // Unlike the members above, this one answers false on a dead component instead of
        // throwing.
        Assert.False(c.ActiveAndEnabled);
    }

    [Fact]
    public void Destroying_null_or_a_dead_object_does_nothing()
    {
        using var h = new HeadlessHost();
        var o = new SceneObject("A");
        EngineObject.DestroyNow(o);

        EngineObject.Destroy(null);
        EngineObject.Destroy(o);
        EngineObject.DestroyNow(o);
        // Destroy may defer its work, so a frame has to run before the empty log proves anything.
        h.Step();

        Assert.Empty(h.Log);
    }

    [Fact]
    public void A_negative_destroy_delay_is_refused()
    {
        using var h = new HeadlessHost();
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => EngineObject.Destroy(new SceneObject(), -1));
        Assert.Equal("delaySeconds", ex.ParamName);
    }

    [Fact]
    public void Instance_ids_are_distinct()
    {
        using var h = new HeadlessHost();
        var o = new SceneObject();
        // Objects, transforms and components draw from one id space, so ids are compared across
        // all three kinds.
        var ids = new[] { o.InstanceId, o.Transform.InstanceId, o.Add<Marker>().InstanceId, new SceneObject().InstanceId };
        Assert.Equal(ids.Length, ids.Distinct().Count());
    }
}
