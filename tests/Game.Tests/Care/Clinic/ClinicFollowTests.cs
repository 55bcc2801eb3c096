/*
 * Moves the patient away from where the scene put her and checks that what belongs to her moves
 * along on screen. The test is one continuous visit: it notes screen positions, shifts her,
 * compares the props, then goes through the x-ray and on to two tools. The shift measured at her
 * pelvis bone is the yardstick for props and tools, while the fracture is checked against its
 * place on the doll.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Rig;
using Engine.Scene;
using Game.Care;
using Game.GameCore;
using Game.Care.Clinic;
using Xunit;
using static Game.Art.DollProportions;

namespace Game.Tests.Care.Clinic;

// She stands somewhere else than the scene laid her out: her props, the fracture the x-ray finds and the syringe's
// and thermometer's work places move with her across the screen.
public class ClinicFollowTests
{
    private static readonly Vector3 Moved = new(0.8f, -0.6f, 0);
    // Her standby sways her head a degree or two between the two looks.
    private const float Near = 5;

    [Fact]
    public void Props_fractures_and_work_places_keep_to_her_when_she_stands_elsewhere()
    {
        using var world = new ClinicWorld();
        var manager = world.Manager;
        var pelvis = manager.characterController!.Object.GetInChildren<Doll>()!.FindBone(Pelvis)!;
        Transform[] props = [manager.CupAnim!.Transform, manager.PillAnim!.Transform, manager.IceBagAnim!.Transform, manager.TowelAnim!.Transform];
        var before = props.Select(p => ClinicWorld.ScreenOf(p)).ToArray();
        var herBefore = OnScreen(pelvis);

        // Multiplying by the scale makes the move a fixed share of her size: at a scale of 2 she
        // goes 1.6 across and 1.2 down.
        manager.characterTrans!.LocalPosition += Moved * manager.characterTrans.LocalScale.X;
        world.Host.Step(2);
        var shift = OnScreen(pelvis) - herBefore;

        // Had she not moved, the props would match without following her, so a real move is
        // required first.
        Assert.True(shift.Length() > 50, "the patient barely moved: " + shift);
        for (var i = 0; i < props.Length; i++)
            AssertNear(before[i] + shift, ClinicWorld.ScreenOf(props[i]), props[i].Object.Name);
        world.ScanFracture();
        var fracture = world.ShownFracture!;
        // The same index picks the collider, its bone position and its marker image, so the three
        // arrays must keep one order.
        var index = Array.IndexOf(world.Machine.boneColliders, fracture);
        AssertNear(ClinicScene.FractureBones[index], fracture.Transform, pelvis, "fracture " + index);
        AssertNear(ClinicWorld.ScreenOf(fracture.Transform), ClinicWorld.ScreenOf(world.Machine.duanlieImage[index].Transform), "its marker");
        world.Release();
        // The x-ray is ended before the tools are used: release, wait for the panel, go back, then
        // send Down.
        Assert.True(world.Host.StepUntil(() => world.ShownPanel != null, 100));
        world.PressBack();
        world.Host.StepSeconds(1);
        PavoSignals.ClinicItemUpDownStateSignal.Dispatch(MoveType.Down);
        world.Host.StepSeconds(1);
        foreach (var (id, rest) in new[] { (GameClinicItemId.Injector, ClinicItemView.SyringeWorkPlace), (GameClinicItemId.Termomete, ClinicItemView.ThermometerWorkPlace) })
        {
            var figure = world.Tool(id).figure!.Transform;
            var paid = world.Stars.Count;
            world.Treat(id);
            // Where the tool would work had she stayed: the parent's screen place plus the offset
            // of the rest point. Her shift is added in the comparison.
            var laidOut = ClinicWorld.ScreenOf(figure.Parent!) + (Vector2)UiOffset(figure.Parent!, rest);
            AssertNear(laidOut + shift, ClinicWorld.ScreenOf(figure), id + " at work");
            world.WaitForReaction(paid);
            world.Host.StepSeconds(1);
        }
    }

    // A point of a canvas part, as a screen offset from the part's own origin.
    private static Vector2 UiOffset(Transform part, Vector3 local)
    {
        var camera = Game.GameCore.GameMainController.UICamera;
        return Engine.UI.UiMath.WorldToScreen(camera, part.TransformPoint(local)) - Engine.UI.UiMath.WorldToScreen(camera, part.Position);
    }

    /// <summary>
    /// The pattern always matches; it just names the result so that one projection serves both
    /// coordinates.
    /// </summary>
    private static Vector2 OnScreen(Transform bone) => Camera.Main!.WorldToScreen(bone.Position) is var s ? new Vector2(s.X, s.Y) : default;

    private static void AssertNear(Vector2 doll, Transform part, Transform pelvis, string what)
    {
        // Taking the pelvis's place off the doll position gives an offset in the pelvis bone's own
        // space, and TransformPoint then applies her move and scale.
        var point = pelvis.TransformPoint(new Vector3(doll - At(Pelvis), 0));
        var screen = Camera.Main!.WorldToScreen(point);
        AssertNear(new Vector2(screen.X, screen.Y), ClinicWorld.ScreenOf(part), what);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) <= Near, $"{what}: expected near {expected}, found {actual}");
}
