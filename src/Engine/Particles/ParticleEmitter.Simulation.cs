/*
 * Advances an emitter's particles each step and draws them as screen-space quads. Simulate ages
 * the live particles, then Emission works out how many the elapsed time owes and adds them through
 * Spawn. The cycle clock, the fractional emission debt and the fresh-cycle flag carry over between
 * steps, so rate and bursts do not depend on frame boundaries. The drawing Emit only reads the
 * particle list and projects it through the camera.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;

namespace Engine.Particles;

public sealed partial class ParticleEmitter
{
    // Lifetimes summed from many frame deltas end a hair above zero.
    private const float LifetimeEpsilon = 1e-5f;

    internal void Simulate()
    {
        if (isPaused) return;
        var dt = Unscaled ? Clocks.UnscaledDelta : Clocks.Delta;
        // Ageing comes first, so particles born in this step keep their full lifetime and start
        // position until the next one. It also runs after emission stops, letting live particles
        // finish.
        Age(dt);
        if (isPlaying) Emission(dt);
    }

    private void Age(float dt)
    {
        // Runs backwards because RemoveAt shifts later items down, which would make a forward loop
        // skip one.
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= LifetimeEpsilon)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            // Fraction of life used up: 2 seconds left of 5 gives 0.6. Particles handed in with no
            // start lifetime count as fully aged.
            var life = p.StartLifetime > 0 ? 1 - p.RemainingLifetime / p.StartLifetime : 1;
            if (SizeOverLife is { } size) p.Size = p.StartSize * size.Evaluate(life);
            if (ColorOverLife is { } color) p.Color = ((Color)p.StartColor * color.Evaluate(life)).ToColor32();
            // Particle is a struct, so the changed copy must be stored back.
            particles[i] = p;
        }
    }

    // Bursts at a cycle's start fire on the first step; a cycle that ends without looping stops the emitter.
    private void Emission(float dt)
    {
        // Bursts fire in the window after from, up to and including to. A fresh cycle starts it
        // just below zero so that a burst at time 0 falls inside.
        var from = freshCycle ? -1e-6f : cycleTime;
        freshCycle = false;
        var to = cycleTime + dt;
        foreach (var burst in Bursts)
            if (burst.Time > from && burst.Time <= Math.Min(to, Duration)) Emit(burst.Count);
        // Keeps the fraction for later steps: rate 10 at 0.016 s adds 0.16 a step, so the seventh
        // reaches 1.12, emits one particle and leaves 0.12. Time past Duration is not counted
        // here.
        emitDebt += EmissionRate * (Math.Min(to, Duration) - Math.Max(from, 0));
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
        cycleTime = to;
        if (cycleTime < Duration) return;
        if (!Looping)
        {
            isPlaying = false;
            return;
        }
        cycleTime -= Duration;
        // Landing exactly on the end leaves the time-0 bursts to the next step. After an
        // overshoot, say 5.01 of 5, the clock stands at 0.01 and bursts up to there fire now,
        // since the next window opens above it.
        freshCycle = cycleTime <= 0;
        if (freshCycle) return;
        foreach (var burst in Bursts)
            if (burst.Time <= cycleTime) Emit(burst.Count);
    }

    private Particle Spawn()
    {
        var (offset, direction) = Shape switch
        {
            EmitShape.Circle => CircleStart(),
            EmitShape.Cone => (Vector3.Zero, ConeDirection()),
            _ => (Vector3.Zero, RandomDirection()),
        };
        var position = offset;
        var velocity = direction * StartSpeed.Pick(random);
        // World particles take the emitter's transform once, at birth; local ones stay
        // untransformed and take it at every draw.
        if (Space == SimSpace.World)
        {
            position = Transform.TransformPoint(offset);
            velocity = Transform.TransformDirection(velocity);
        }
        // The floor keeps the division by StartLifetime in Age away from zero.
        var lifetime = Math.Max(1e-4f, StartLifetime.Pick(random));
        var size = StartSize.Pick(random);
        var color = StartColor.Evaluate(random.Value).ToColor32();
        return new Particle
        {
            Position = position, Velocity = velocity, StartLifetime = lifetime, RemainingLifetime = lifetime,
            Size = size, StartSize = size, Rotation = StartRotation.Pick(random), Color = color, StartColor = color,
        };
    }

    private Vector3 RandomDirection()
    {
        var angle = random.Range(0, MathF.Tau);
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
    }

    private (Vector3, Vector3) CircleStart()
    {
        var direction = RandomDirection();
        // The square root spreads points evenly over the disc's area: a value of 0.25 gives half
        // the radius, which encloses a quarter of the area.
        return (direction * ShapeRadius * MathF.Sqrt(random.Value), direction);
    }

    private Vector3 ConeDirection()
    {
        // Angle 0 points straight up the Y axis, and the range leans equally to both sides.
        var angle = random.Range(-ConeAngle, ConeAngle) * MathF.PI / 180;
        return new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
    }

    internal override void Emit(RecipeContext context, Camera camera, RectInt rect)
    {
        var list = context.List;
        if (particles.Count == 0) return;
        // An orthographic view is twice OrthoSize high, so 600 pixels at size 5 give 60 pixels per
        // unit.
        var pixelsPerUnit = camera.PixelRect.Height / (2 * camera.OrthoSize);
        // A pinhole camera shows a unit smaller the farther it lies: this is its size at depth one.
        var perspective = !camera.Orthographic;
        // Dividing by 360 rather than 180 turns the field of view into its half-angle in radians.
        if (perspective) pixelsPerUnit = camera.PixelRect.Height / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360));
        if (SizeFollowsScale) pixelsPerUnit *= MathF.Abs(Transform.LossyScale.X);
        var texture = Sprite?.Texture;
        var uv = Sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        var tint = SharedMaterial != null ? SharedMaterial.Color : Color.White;
        foreach (var p in particles)
        {
            var world = Space == SimSpace.World ? p.Position : Transform.TransformPoint(p.Position);
            var screen = camera.WorldToScreen(world);
            if (perspective && screen.Z <= camera.Near) continue;
            var centre = new Vector2(screen.X, screen.Y);
            var half = p.Size * (perspective ? pixelsPerUnit / screen.Z : pixelsPerUnit) / 2;
            var turn = p.Rotation * MathF.PI / 180;
            var right = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * half;
            // A quarter turn of right, so the quad stays square under rotation.
            var up = new Vector2(-right.Y, right.X);
            list.Quad(new QuadVertices(
                new QuadVertex(centre - right - up, new Vector2(uv.X, uv.Y)), new QuadVertex(centre - right + up, new Vector2(uv.X, uv.YMax)),
                new QuadVertex(centre + right + up, new Vector2(uv.XMax, uv.YMax)), new QuadVertex(centre + right - up, new Vector2(uv.XMax, uv.Y))),
                new TextureRef(texture, null), ((Color)p.Color * tint).ToColor32(), Blend);
        }
    }
}
