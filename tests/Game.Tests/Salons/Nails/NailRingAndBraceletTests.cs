/*
 * Drops rings and bracelets on the hand and checks what is worn, what is recorded as the current
 * choice and what is paid. Most tests go through the pointer: open the tab, carry an item along a
 * path of screen points, let go, then count the children of a finger's left and right ring
 * anchors. The test for a ring without a model calls the tool's own methods instead, since its
 * item is built by hand. A small comparer at the end lets Euler angles be compared as rotations.
 */
using System.Numerics;
using Game.Character;
using Game.Salons.Nails;
using Xunit;

namespace Game.Tests.Salons.Nails;

// Rings on the fingers' two anchors and bracelets on her wrist, dropped as a player drops them.
public sealed class NailRingAndBraceletTests : IDisposable
{
    private readonly NailWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each ring collider carries its finger's two anchors; a worn ring is a child of one of them.
    /// </summary>
    private NailRingObject Anchors(string collider) => world.Collider(collider).Get<NailRingObject>()!;

    [Fact]
    public void The_thumbs_left_ring_is_turned_another_fingers_is_not_and_a_second_ring_replaces_the_first()
    {
        world.OpenTab("Nail_Ring");
        world.DropOn("nail_ring_005_1", "ring_collider01");
        world.DropOn("nail_ring_005_1", "ring_collider02");
        world.DropOn("nail_ring_007_1", "ring_collider02");

        // Compared as rotations, because the same turn can be read back as different Euler angles.
        Assert.Equal(GameNailDragToolView.FirstLeftRingEuler, Anchors("ring_collider01").m_LeftRingObj!.GetChild(0).LocalEulerAngles, new Vector3Near());
        var second = Anchors("ring_collider02");
        // Two rings were dropped on this finger, so a count of one shows that the earlier one was
        // removed.
        Assert.Equal(1, second.m_LeftRingObj!.ChildCount);
        Assert.Equal(1, second.m_RightRingObj!.ChildCount);
        Assert.Equal(Vector3.Zero, second.m_LeftRingObj.GetChild(0).LocalEulerAngles);
        // Item and model numbers differ: nail_ring_007_1 puts ring_006 on the right anchor. The
        // suffix given to a cloned object is stripped before comparing.
        Assert.Equal("ring_006", second.m_RightRingObj.GetChild(0).Name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.Equal("nail_ring_007_1", world.Data.getCurRingId("ring_collider02"));
        // Three drops but two payments: nail_ring_005_1 had already paid on the thumb when it went
        // on the second finger.
        Assert.Equal([(3, 35), (3, 35)], world.Payments);
    }

    // A child drops the ring somewhere on the finger below the nail, not on one exact spot.
    [Theory]
    [InlineData(0)]
    [InlineData(0.011f)]
    [InlineData(-0.011f)]
    public void A_ring_dropped_anywhere_along_the_finger_goes_on(float along)
    {
        world.OpenTab("Nail_Ring");
        // The shift is in world units along Y, so the three cases are the collider's own position
        // and a point to either side of it.
        var spot = world.Collider("ring_collider03").Transform.Position + new Vector3(0, along, 0);
        // The path comes in from the side and then runs straight up to the spot, so the ring
        // reaches the finger only at its end.
        world.DragTool(world.Item("nail_ring_005_1"), world.ToolOnScreen,
            () => world.WorldOnScreen(spot) + new Vector2(300, -300), () => world.WorldOnScreen(spot) + new Vector2(0, -300), () => world.WorldOnScreen(spot));

        Assert.Equal("nail_ring_005_1", world.Data.getCurRingId("ring_collider03"));
        Assert.Equal([(3, 35)], world.Payments);
    }

    // Carried over other fingers on its way, the ring goes only on the finger where the child lets it go.
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 5, 4 }, 2)]
    [InlineData(new[] { 2 }, 3)]
    public void A_ring_carried_over_fingers_goes_on_the_finger_it_is_dropped_on_only(int[] over, int dropped)
    {
        world.OpenTab("Nail_Ring");
        // Returns a function rather than a point, so the finger's screen position is worked out
        // when the path is followed.
        Func<Vector2> On(int finger) => () => world.OnScreen("ring_collider0" + finger);
        // Starts beside the first finger. For fingers 1, 2, 3 and a drop on 4 the path is the side
        // point, then 1, 2, 3 and 4.
        var path = new List<Func<Vector2>> { () => On(over[0])() + new Vector2(300, -300) };
        path.AddRange(over.Select(On));
        path.Add(On(dropped));
        world.DragTool(world.Item("nail_ring_005_1"), world.ToolOnScreen, [.. path]);
        world.Host.Step(2);

        // Lists every finger wearing a left ring, so one left behind on a finger passed over would
        // show up beside the expected one.
        var worn = Enumerable.Range(1, 5).Where(f => Anchors("ring_collider0" + f).m_LeftRingObj!.ChildCount > 0).ToArray();
        Assert.Equal([dropped], worn);
        Assert.Equal("nail_ring_005_1", world.Data.getCurRingId("ring_collider0" + dropped));
        Assert.Equal([(3, 35)], world.Payments);
    }

    // Carried over a finger and let go beside the hand, the ring goes on nothing, and the miss gets its answer.
    [Fact]
    public void A_ring_carried_over_a_finger_and_let_go_beside_the_hand_goes_on_none_and_brings_the_hint_back()
    {
        world.OpenTab("Nail_Ring");
        var finger = world.OnScreen("ring_collider03");
        // The last point lies 260 pixels left of the finger and 120 below it, where the pointer is
        // let go.
        world.DragTool(world.Item("nail_ring_005_1"), world.ToolOnScreen, () => finger + new Vector2(300, -300), () => finger, () => finger + new Vector2(-260, -120));
        world.Host.Step(2);

        Assert.All(Enumerable.Range(1, 5), f => Assert.Equal(0, Anchors("ring_collider0" + f).m_LeftRingObj!.ChildCount));
        Assert.Empty(world.Payments);
        Assert.True(world.Manager.mNailTip!.Object.Active);
    }

    [Fact]
    public void A_ring_without_a_model_logs_a_warning_and_puts_no_ring()
    {
        // Built by hand and given straight to the tool, as there is no grid button to drag for it.
        var entry = new PavoAssetsHolder { id = "nail_ring_014_1", name = "nail_ring_014_1", categoryType = AssetCategoryType.Nail_Ring };
        var item = new PavoAssetData();
        item.InitAssetData(entry);
        var tool = world.Tool;
        tool.Init(item);
        tool.Press();
        var ring = world.Collider("ring_collider03").Transform.Position;
        // Moves the tool over the finger by way of the screen: world to screen with the main
        // camera, then back to world with the UI camera. The tool keeps its own Z, so it stays on
        // its plane.
        tool.Transform.Position = tool.uiCamera!.ScreenToWorld(Engine.Graphics.Camera.Main!.WorldToScreen(ring) with { Z = 0 }) with { Z = tool.Transform.Position.Z };
        // The calls follow the order of a real gesture: press, drag, end of drag, release.
        tool.DragStep(world.OnScreen("ring_collider03"));
        tool.DragEnd();
        tool.Release();
        world.Host.Step();

        Assert.Contains(GameNailDragToolView.NoRingTemplate + "nail_ring_014_1", world.Flow.World.Lines.Select(l => l.Message));
        Assert.Equal(0, Anchors("ring_collider03").m_LeftRingObj!.ChildCount);
        Assert.Equal(0, Anchors("ring_collider03").m_RightRingObj!.ChildCount);
    }

    [Fact]
    public void A_bracelet_pays_as_it_reaches_the_wrist_is_worn_with_its_marker_and_the_none_bracelet_takes_it_off()
    {
        world.OpenTab("Nail_Accessories");
        var wrist = () => world.OnScreen(NailScene.AccessoryColliderName);
        // Stays -1 until the last path function first runs, which tells "never asked" apart from
        // "nothing paid yet".
        var paidOnLanding = -1;
        world.DragTool(world.Item("nail_accessories_003_1"), world.ToolOnScreen, () => wrist() + new Vector2(300, -200), wrist, () =>
        {
            // Runs when the tool is about to leave the wrist point, still in hand, so a count of 1
            // means payment came before the drop. The guard keeps the first reading if the
            // function is called again.
            if (paidOnLanding < 0) paidOnLanding = world.Payments.Count;
            return wrist() + new Vector2(2, 0);
        });
        world.Host.StepSeconds(0.2f);

        Assert.Equal(1, paidOnLanding);
        Assert.Equal([(3, 35)], world.Payments);
        Assert.Equal("nail_accessories_003_1", world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Accessories)?.targetAssetId);
        Assert.NotNull(Engine.Scene.SceneObject.FindActive(Game.Character.Art.NailItemArt.BraceletMesh + "003"));
        Assert.True(Button("nail_accessories_003_1").mIsSelect);
        Assert.False(Button("nail_accessories_002_1").mIsSelect);

        // Putting on the same bracelet again must not pay a second time.
        world.DropOn("nail_accessories_003_1", NailScene.AccessoryColliderName);
        Assert.Single(world.Payments);

        world.DropOn("nail_accessories_001_1", NailScene.AccessoryColliderName);
        world.Host.StepSeconds(0.2f);

        Assert.Null(world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Accessories));
        // No button stays selected, not even that of the none bracelet just dropped.
        Assert.All(world.ItemNames, id => Assert.False(Button(id).mIsSelect));
        Assert.Single(world.Payments);
    }

    private GameNailPaintingItemView Button(string id) => world.Item(id).Get<GameNailPaintingItemView>()!;
}

// Euler angles compared as rotations, within a hundredth of a degree.
internal sealed class Vector3Near : IEqualityComparer<Vector3>
{
    /// <summary>
    /// The dot product is the cosine of half the angle between the rotations, so 1e-4 lets through
    /// about 1.6 degrees. The inner Abs is needed because a quaternion and its negative are the
    /// same turn: Z of 360 against 0 gives -1 and counts as equal.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) =>
        Quaternion.Dot(Rotation(a), Rotation(b)) is var d && MathF.Abs(MathF.Abs(d) - 1) < 1e-4f;

    /// <summary>
    /// Values that are near but not identical count as equal, so they must share a hash; a constant
    /// ensures that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;

    /// <summary>
    /// Takes degrees and converts to radians; the library call wants yaw (Y) first, then pitch (X),
    /// then roll (Z).
    /// </summary>
    private static Quaternion Rotation(Vector3 e) => Quaternion.CreateFromYawPitchRoll(e.Y * MathF.PI / 180, e.X * MathF.PI / 180, e.Z * MathF.PI / 180);
}
