/*
 * Checks the sparkles that take their places from the baked points of a doll part's mesh. Part
 * builds a skin with a chosen number of layers and Sparkles hangs an effect beneath it; the tests
 * then step 0.1 second frames and read the effect's own particle list. They cover how many points
 * one emission uses, when a burst destroys its object, and what happens when the doll part or its
 * vertices are missing.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Rig;
using Engine.Scene;
using Game.UI.Sparkles;
using Xunit;

namespace Game.Tests.UI.Sparkles;

public sealed class SkinnedMeshSparklesTests : IDisposable
{
    private readonly StudioWorld _world = new(delta: 0.1f);

    // A part of the given number of drawn layers, four baked points each, spread along x.
    private static DollPart Part(int layers)
    {
        var bone = new SceneObject("Bone");
        var part = new SceneObject("Skin").Add<DollPart>();
        var sprite = Sprite.Create(new Texture32(10, 10), new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f));
        part.SharedShape = new DollShape("skin", ["Bone"],
            [.. Enumerable.Range(0, layers).Select(i => new DollLayer(0, sprite, new Vector3(i * 0.2f, 0, 0), Vector2.Zero, i))]);
        part.Bones = [bone.Transform];
        return part;
    }

    /// <summary>
    /// The effect is configured while inactive, so its first frame already uses the test's
    /// intervals. The emitter does not play by itself, which leaves the particles to the effect.
    /// </summary>
    private static T Sparkles<T>(DollPart part, Action<T>? configure = null) where T : SkinnedMeshSparkles, new()
    {
        var o = new SceneObject("Sparkles") { Active = false };
        o.Transform.SetParent(part.Transform, false);
        o.Add<ParticleEmitter>().PlayOnEnable = false;
        var sparkles = o.Add<T>();
        configure?.Invoke(sparkles);
        o.Active = true;
        return sparkles;
    }

    /// <summary>
    /// At four points a layer, 250 layers bake 1000 points and give 10 to 25 sparkles, while 5
    /// layers bake 20 points and still give one. The ten-second interval keeps a second emission
    /// out of the count.
    /// </summary>
    [Theory]
    [InlineData(250, 10, 25)]
    [InlineData(5, 1, 1)]
    public void One_emission_places_a_share_of_the_baked_points(int layers, int min, int max)
    {
        var sparkles = Sparkles<PavoSkinnedMeshParticleEffect>(Part(layers), s => (s.emitIntervalMin, s.emitIntervalMax) = (10, 10));

        _world.Host.Step();

        Assert.InRange(sparkles.mParticles.Count, min, max);
        Assert.Equal(sparkles.mParticles.Count, sparkles.Object.Get<ParticleEmitter>()!.ParticleCount);
    }

    [Fact]
    public void A_burst_that_emits_nothing_destroys_its_object_in_the_first_frame()
    {
        // A duration of zero ends the burst before it has emitted anything.
        var sparkles = Sparkles<PavoSkinnedMeshEffect>(Part(5), s => (s.emitDurationMin, s.emitDurationMax) = (0, 0));

        _world.Host.Step();

        Assert.True(sparkles == null);
    }

    [Fact]
    public void Without_a_doll_part_nothing_happens_and_the_object_stays()
    {
        var o = new SceneObject("Loose") { Active = false };
        var sparkles = o.Add<PavoSkinnedMeshParticleEffect>();
        o.Active = true;

        _world.Host.StepSeconds(30);

        Assert.True(sparkles != null);
        Assert.Empty(sparkles.mParticles);
    }

    [Fact]
    public void A_particle_whose_vertex_is_gone_keeps_its_place_but_still_fades_and_the_burst_ends_in_destruction()
    {
        var part = Part(250);
        var sparkles = Sparkles<PavoSkinnedMeshEffect>(part, s => (s.emitIntervalMin, s.emitIntervalMax, s.emitDurationMin, s.emitDurationMax) = (10, 10, 0.15f, 0.15f));
        _world.Host.Step(3);
        // Copied into arrays now, because a lazy query would read the particles again after the
        // change and compare them with themselves.
        var before = sparkles.mParticles.Select(p => p.Position).ToArray();
        var sizes = sparkles.mParticles.Select(p => p.Size).ToArray();

        // A shape without layers bakes no points, so the particles lose the vertices they follow:
        // their positions must hold while their sizes go on changing.
        part.SharedShape = new DollShape("stub", ["Bone"], []);
        _world.Host.Step();

        Assert.Equal(before, sparkles.mParticles.Select(p => p.Position));
        Assert.NotEqual(sizes, sparkles.mParticles.Select(p => p.Size));
        _world.Host.StepSeconds(6);
        Assert.True(sparkles == null);
    }

    public void Dispose() => _world.Dispose();
}
