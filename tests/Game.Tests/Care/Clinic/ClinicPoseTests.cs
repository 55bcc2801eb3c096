/*
 * Plays clinic reactions through their signal and checks that the patient's feet and bones come
 * back to where they belong, and that the quick tools are paid at once. One clinic world, built by
 * the class fixture, serves all cases, so state carries over from case to case. For that reason a
 * test first waits until she is in standby with nothing playing, then sets the count of finished
 * treatments itself.
 */
using System.Numerics;
using Engine.Rig;
using Game.Care;
using Game.Care.Clinic;
using Game.GameCore;
using Xunit;
using static Game.Art.DollProportions;

namespace Game.Tests.Care.Clinic;

// Every reaction, the win's jumps included, leaves her standing: her feet never sink below the floor and once she is
// back in her standby every lifted bone is back at its own place.
public class ClinicPoseTests : IClassFixture<ClinicPoseTests.Visit>
{
    public sealed class Visit : IDisposable
    {
        internal ClinicWorld World { get; } = new();

        public void Dispose() => World.Dispose();
    }

    private static readonly string[] Lifted = [Root, Head, LClavicle, RClavicle];
    /// <summary>
    /// Allowed sinking at a scale of 1; the check multiplies it by her scale.
    /// </summary>
    private const float Slack = 0.02f;
    private readonly ClinicWorld world;

    public ClinicPoseTests(Visit visit) => world = visit.World;

    [Theory]
    [InlineData(GameClinicItemId.Corron, false)]
    [InlineData(GameClinicItemId.Spray, false)]
    [InlineData(GameClinicItemId.Perspective, false)]
    [InlineData(GameClinicItemId.Injector, false)]
    [InlineData(GameClinicItemId.Pill, false)]
    [InlineData(GameClinicItemId.IceBag, false)]
    [InlineData(GameClinicItemId.Stethoscope, false)]
    [InlineData(GameClinicItemId.Termomete, false)]
    [InlineData(GameClinicItemId.Pill, true)]
    [InlineData(GameClinicItemId.Spray, true)]
    public void A_reaction_keeps_her_feet_on_the_floor_and_gives_back_her_pose(GameClinicItemId id, bool last)
    {
        var manager = world.Manager;
        var doll = manager.characterController!.Object.GetInChildren<Doll>()!;
        Assert.True(world.Host.StepUntil(() => world.State == ClinicAnimations.Standby && !manager.isPlaying, 600));
        var floor = Feet(doll);
        // One short of the total makes this treatment the last, which brings on the win.
        manager.itemCompleteCount = last ? manager.TreatmentsToFinish - 1 : 0;
        var paid = world.Stars.Count;

        PavoSignals.ClinicPlayAniSignal.Dispatch(id);
        var lowest = floor;
        var (left, cheered) = (false, false);
        // She is still in standby when the loop starts, so left must be seen first; for the last
        // treatment she must also have cheered, or a standby between reaction and win would end
        // the loop early. The 1500 frames bound a reaction that does not end.
        for (var frame = 0; frame < 1500 && !(left && (cheered || !last) && world.State == ClinicAnimations.Standby && !manager.isPlaying); frame++)
        {
            world.Host.Step();
            left |= world.State != ClinicAnimations.Standby;
            cheered |= world.State == ClinicAnimations.Win;
            lowest = MathF.Min(lowest, Feet(doll));
        }
        // The way back into the standby is a blend of a second.
        for (var frame = 0; frame < 60; frame++)
        {
            // Keeps measuring, since the feet could still sink while the poses blend.
            world.Host.Step();
            lowest = MathF.Min(lowest, Feet(doll));
        }

        Assert.True(world.Stars.Count > paid, id + " was never booked");
        Assert.Equal(ClinicAnimations.Standby, world.State);
        Assert.True(lowest >= floor - Slack * manager.characterTrans!.LocalScale.Y, $"her feet sank from {floor} to {lowest} during the {id} reaction");
        foreach (var bone in Lifted)
            Assert.Equal(RestHeight(bone), doll.FindBone(bone)!.LocalPosition.Y, 3);
    }

    // The rub tools and the x-ray are paid in the very request, before any frame: the tools free at once.
    [Theory]
    [InlineData(GameClinicItemId.Spray)]
    [InlineData(GameClinicItemId.Corron)]
    [InlineData(GameClinicItemId.Perspective)]
    public void An_instant_reaction_books_within_its_request(GameClinicItemId id)
    {
        var manager = world.Manager;
        Assert.True(world.Host.StepUntil(() => world.State == ClinicAnimations.Standby && !manager.isPlaying, 600));
        manager.itemCompleteCount = 0;
        var (paid, gates) = (world.Stars.Count, new List<bool>());
        PavoSignals.IsClinicCanDragSignal.AddListener(gates.Add);

        PavoSignals.ClinicPlayAniSignal.Dispatch(id);

        // The world is shared, so the listener must come off before later cases send the signal.
        PavoSignals.IsClinicCanDragSignal.RemoveListener(gates.Add);
        Assert.Equal(paid + 1, world.Stars.Count);
        Assert.True(manager.ItemCompleteState[id]);
        Assert.False(manager.isPlaying);
        // No frame has passed, so the drag gate closed and opened again inside Dispatch.
        Assert.Equal([false, true], gates);
        Assert.True(world.Host.StepUntil(() => world.State == ClinicAnimations.Standby && !manager.isPlaying, 600));
    }

    private static float RestHeight(string bone)
    {
        // Table positions share one origin, so the parent's is taken off to get a local height: 5
        // under a parent at 3 gives 2. A bone without a parent keeps its own.
        var (_, parent, at) = Bones.First(b => b.Name == bone);
        return at.Y - (parent == null ? 0 : At(parent).Y);
    }

    /// <summary>
    /// The lower of the two toes counts, in world height, so a lifted foot cannot hide the other
    /// one sinking.
    /// </summary>
    private static float Feet(Doll doll) => MathF.Min(doll.FindBone(LToe)!.Position.Y, doll.FindBone(RToe)!.Position.Y);
}
