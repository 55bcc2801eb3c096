using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>The host's shapes and bodies in creation order; steps the bodies in the fixed steps.</summary>
internal sealed class PhysicsState : IFrameSystem
{
    private readonly List<HitShape> shapes = [];
    private readonly List<Body> bodies = [];
    private long sequence;

    public static PhysicsState Current
    {
        get
        {
            var host = EngineHost.Current;
            if (host.TryGetState<PhysicsState>(out var state) && state is not null) return state;
            state = new PhysicsState();
            host.SetState(state);
            host.AddSystem(state);
            // Shapes are what the mouse can press, so the driver of their mouse callbacks comes with them.
            Input.MouseOnShapes.Join(host);
            return state;
        }
    }

    public IReadOnlyList<HitShape> Shapes => shapes;
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public long Add(HitShape shape)
    {
        shapes.Add(shape);
        return ++sequence;
    }

    public void Remove(HitShape shape) => shapes.Remove(shape);

    public void Add(Body body) => bodies.Add(body);

    public void Remove(Body body) => bodies.Remove(body);

    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.FixedSteps || bodies.Count == 0) return;
        var dt = Runtime.Clocks.Delta;
        var obstacles = shapes.Where(s => !s.IsTrigger && s.ActiveAndEnabled && s.Object.Get<Body>() == null).ToArray();
        foreach (var body in bodies.ToArray())
            if (body.ActiveAndEnabled) body.Step(dt, Gravity, obstacles);
    }
}
