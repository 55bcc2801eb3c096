/*
 * Checks how particle emitters and trails behave over time and what an emitter puts in a draw
 * list. Each test creates a headless host, sets up emitters in code and advances them by whole
 * frames, so expected counts follow from frame length, rate and lifetime. The drawing tests
 * overwrite particles through GetParticles and SetParticles and emit straight into a DrawList
 * without running another frame, so the written values are what gets drawn. Burster supplies the
 * usual emitter, which releases one burst and nothing else.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Particles;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private static ParticleEmitter Burster(int count, float lifetime)
    {
        var emitter = new SceneObject("Sparkles").Add<ParticleEmitter>();
        // A new emitter plays without being told to, as the looping test relies on. Stopping it
        // here lets the settings be made first and leaves the start to the caller's Play.
        emitter.Stop();
        emitter.EmissionRate = 0;
        emitter.Looping = false;
        emitter.Duration = 0.1f;
        emitter.StartLifetime = lifetime;
        // With a rate of 0 and no looping, this burst at time 0 is the only source, so a count
        // after Play is exactly the given one.
        emitter.Bursts = [new Burst(0, count)];
        return emitter;
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(30, 1f)]
    [InlineData(250, 0.25f)]
    public void A_burst_of_n_gives_n_alive_all_gone_after_their_lifetime(int count, float lifetime)
    {
        using var host = new HeadlessHost();
        var emitter = Burster(count, lifetime);
        emitter.Play();
        host.Step();

        Assert.Equal(count, emitter.ParticleCount);
        Assert.True(emitter.IsAlive());
        // Stops just short of the end of life. At 0.5 s and frames of 1/30 s, 1 + 13 = 14 frames
        // have now run and all particles must still be there; the two further frames make 16, or
        // 0.53 s, and all must be gone.
        host.StepSeconds(lifetime - 2 * host.Delta);
        Assert.Equal(count, emitter.ParticleCount);
        host.StepSeconds(2 * host.Delta);

        Assert.Equal(0, emitter.ParticleCount);
        // The emitter has also stopped by itself, since its 0.1 s duration is over and it does not
        // loop.
        Assert.False(emitter.IsPlaying);
        Assert.False(emitter.IsAlive());
    }

    [Fact]
    public void A_looping_burst_repeats_each_cycle_and_the_rate_fills_between()
    {
        using var host = new HeadlessHost { Delta = 0.125f };
        var emitter = new SceneObject("Fountain").Add<ParticleEmitter>();
        emitter.Duration = 1;
        emitter.EmissionRate = 8;
        emitter.StartLifetime = 10;
        emitter.Bursts = [new Burst(0, 5)];
        // 16 frames of 0.125 s are 2 s, which is two cycles of one second. That gives two bursts
        // of 5 and 2 x 8 = 16 from the rate, 26 in all; a lifetime of 10 s means none has died
        // yet.
        host.Step(16);

        Assert.Equal(2 * 5 + 16, emitter.ParticleCount);
    }

    [Fact]
    public void Stop_lets_particles_live_on_and_clear_removes_them_including_children()
    {
        using var host = new HeadlessHost();
        var parent = Burster(4, 5);
        var child = Burster(6, 5);
        child.Transform.SetParent(parent.Transform, false);
        // Only the parent is started, yet the child's 6 particles appear as well: Play reaches
        // child emitters.
        parent.Play();
        host.Step();
        Assert.Equal((4, 6), (parent.ParticleCount, child.ParticleCount));

        // Stopping ends emission only. The particles have 5 s to live, so three frames later they
        // are still there, and it takes Clear to remove them, the child's included.
        parent.Stop();
        host.Step(3);
        Assert.True(parent.IsAlive());
        Assert.Equal(6, child.ParticleCount);

        parent.Clear();
        Assert.False(parent.IsAlive());
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void Particles_written_back_are_kept_and_drawn_as_given()
    {
        using var host = new HeadlessHost();
        var emitter = Burster(3, 5);
        emitter.Gravity = new Vector3(0, -10, 0);
        emitter.Play();
        host.Step();
        // Larger than needed on purpose: the return value says how many entries were filled, and
        // the rest must not be read as particles.
        var read = new Particle[8];
        var n = emitter.GetParticles(read);
        Assert.Equal(3, n);
        Assert.All(read[..n], p => Assert.Equal(5, p.StartLifetime));

        read[0].Position = new Vector3(1, 0, 0);
        read[0].Velocity = Vector3.Zero;
        read[0].Size = 0.5f;
        // Writing back one entry replaces the whole set, so the other two particles are gone and a
        // single quad is drawn.
        emitter.SetParticles(read, 1);
        var list = Film(emitter);

        Assert.Equal(1, emitter.ParticleCount);
        var quad = Assert.Single(list.Commands).Quad;
        // The origin is drawn at (640, 360), and at 100 pixels a unit x = 1 lands at 740 and a
        // size of 0.5 becomes 50 pixels. Gravity has no say, as no frame runs after the write.
        Assert.Equal(new Vector2(740, 360), (quad.BottomLeft.Position + quad.TopRight.Position) / 2);
        Assert.Equal(50, quad.TopRight.Position.X - quad.BottomLeft.Position.X, 3);
    }

    // What a camera 3.6 units high (100 pixels a unit) at the origin draws of the emitter.
    private static DrawList Film(ParticleEmitter emitter)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        // The value is half the visible height: 7.2 units over 720 rows make 100 pixels a unit.
        camera.OrthoSize = 3.6f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var list = new DrawList();
        emitter.Emit(list, camera);
        return list;
    }

    // A pinhole camera of 90° shows a unit at depth d as 360 / d pixels on its 720 rows; behind it nothing is drawn.
    [Theory]
    [InlineData(4, 90)]
    [InlineData(8, 45)]
    [InlineData(-2, 0)]
    public void Through_a_pinhole_camera_a_particle_shrinks_with_its_depth(float depth, float width)
    {
        using var host = new HeadlessHost();
        var emitter = Burster(1, 5);
        emitter.Play();
        host.Step();
        var read = new Particle[1];
        emitter.GetParticles(read);
        (read[0].Position, read[0].Velocity, read[0].Size) = (new Vector3(0, 0, depth - 10), Vector3.Zero, 1);
        emitter.SetParticles(read, 1);
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Orthographic, camera.FieldOfView) = (false, 90);
        // From z = -10 the camera looks along +z, so the particle at z = depth - 10 lies exactly
        // depth units in front of it. At depth 4 the 90° view is 8 units high, and 720 / 8 gives
        // 90 pixels; at depth -2 the particle is behind the camera.
        camera.Transform.Position = new Vector3(0, 0, -10);
        var list = new DrawList();
        emitter.Emit(list, camera);

        if (width == 0)
        {
            Assert.Empty(list.Commands);
            return;
        }
        var quad = Assert.Single(list.Commands).Quad;
        Assert.Equal(width, quad.TopRight.Position.X - quad.BottomLeft.Position.X, 2);
    }

    // A particle of size 0.5 at (1, 0) under a parent scaled by s, filmed at 100 pixels a unit.
    [Theory]
    [InlineData(0.25f, false, 50, 665)]
    [InlineData(0.25f, true, 12.5f, 665)]
    [InlineData(2f, true, 100, 840)]
    [InlineData(1f, true, 50, 740)]
    public void A_particle_is_sized_in_its_emitters_scale_only_when_asked(float scale, bool follows, float width, float centreX)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Canvas");
        parent.Transform.LocalScale = new Vector3(scale, scale, 1);
        var emitter = Burster(1, 5);
        // Without keeping its world pose the emitter takes on the parent's scale, which is what
        // the test is about.
        emitter.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // The position is scaled either way, the size only when this is set. At scale 0.25 the
        // centre moves to 640 + 25 = 665 in both cases, while the width is 50 pixels without it
        // and 12.5 with it.
        emitter.SizeFollowsScale = follows;
        emitter.Play();
        host.Step();
        var read = new Particle[1];
        emitter.GetParticles(read);
        (read[0].Position, read[0].Velocity, read[0].Size) = (new Vector3(1, 0, 0), Vector3.Zero, 0.5f);
        emitter.SetParticles(read, 1);

        var quad = Assert.Single(Film(emitter).Commands).Quad;
        Assert.Equal(centreX, ((quad.BottomLeft.Position + quad.TopRight.Position) / 2).X, 3);
        Assert.Equal(width, quad.TopRight.Position.X - quad.BottomLeft.Position.X, 3);
    }

    [Fact]
    public void Emitters_seeded_alike_repeat_their_particles()
    {
        float[] Run()
        {
            // Each run has a host of its own with the same seed, so the random state starts afresh
            // and the second run cannot continue from the first.
            using var host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
            var emitter = Burster(5, 5);
            // The speed is drawn at random from this range, and three frames of movement turn
            // differences in the draw into differences in position.
            emitter.StartSpeed = new RangeF(1, 4);
            emitter.Play();
            host.Step(3);
            var read = new Particle[5];
            emitter.GetParticles(read);
            return [.. read.Select(p => p.Position.X)];
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_trail_keeps_points_for_its_lifetime_behind_a_moving_node()
    {
        using var host = new HeadlessHost { Delta = 0.125f };
        var trail = new SceneObject("Ribbon").Add<TrailVisual>();
        trail.Lifetime = 0.5f;
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            host.Step();
        }

        // 0.5 s is four frames of 0.125 s, so the newest point and four older ones remain out of
        // the ten places visited.
        Assert.Equal(5, trail.PositionCount);
        trail.Emitting = false;
        // Five frames are 0.625 s, longer than a point lives, so with no new ones added the trail
        // empties.
        host.Step(5);
        Assert.Equal(0, trail.PositionCount);
    }
}
