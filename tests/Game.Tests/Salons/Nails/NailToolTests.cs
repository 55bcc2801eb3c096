/*
 * Drives the nail tool from press to release and checks what is left on the hand, in the player's
 * choices and in the payments. Most tests open a tab, drag an item along points given relative to
 * a nail or ring collider, then read the paint kits, the worn model, the ring anchors or the
 * recorded choice. The collider's place is read again at each step, since the camera moves while
 * the tool is out. A shape swap needs time to finish, so half a second is stepped before its
 * result is read. Payments are listed as coins and score, and the list doubles as a count of the
 * finishes that paid.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Salons.Nails;
using Xunit;

namespace Game.Tests.Salons.Nails;

// The tool as a player drags it over the raised hand: polish, patterns, shapes, rings and what each pays.
public sealed class NailToolTests : IDisposable
{
    private readonly NailWorld world = new();

    public void Dispose() => world.Dispose();

    private Vector2 NailOnScreen(string collider) => world.OnScreen(collider);

    private void DropOn(string item, string collider) => world.DropOn(item, collider);

    // Dropped beside the hand the item does nothing, and the hint hand shows again where items go; on its place (a nail,
    // the wrist) it works and the hint stays away.
    [Theory]
    [InlineData(null, "nail_shape_005_1", "nail_collider03", true)]
    [InlineData(null, "nail_shape_005_1", "nail_collider03", false)]
    [InlineData("Nail_Accessories", "nail_accessories_003_1", NailScene.AccessoryColliderName, true)]
    [InlineData("Nail_Accessories", "nail_accessories_003_1", NailScene.AccessoryColliderName, false)]
    public void A_drop_beside_the_hand_brings_the_hint_back(string? tab, string item, string target, bool beside)
    {
        // Without a tab the test stays on the shape tab, which is the one open on entry.
        if (tab != null) world.OpenTab(tab);
        var place = world.OnScreen(target);
        // The offset carries the drop 260 to the side and 120 along the other axis, clear of the
        // target.
        var end = beside ? place + new Vector2(-260, -120) : place;
        // The last point alone differs between the two cases, so the hint and the payment depend
        // on where the tool is let go.
        world.DragTool(world.Item(item), world.ToolOnScreen, () => place + new Vector2(300, -300), () => end + new Vector2(0, -200), () => end);
        world.Host.Step(2);

        Assert.Equal(beside, world.Manager.mNailTip!.Object.Active);
        Assert.Equal(beside ? 0 : 1, world.Payments.Count);
    }

    [Fact]
    public void A_polish_stroke_over_the_second_nail_paints_only_its_kit_and_pays_once()
    {
        world.OpenTab("Nail_Color");
        // Returns a function, not a point, so that the nail's position is looked up at every step
        // of the drag.
        Func<Vector2> Near(float x, float y) => () => NailOnScreen("nail_collider02") + new Vector2(x, y);

        // In from below the hand, so the stroke meets no other nail on its way.
        world.DragTool(world.Item("nail_polish_004_1"), world.TipOnScreen, Near(300, -300), Near(0, -300), Near(0, -4), Near(0, 4));
        // The same polish over the same nail a second time must not pay again, hence the single
        // payment at the end.
        world.DragTool(world.Item("nail_polish_004_1"), world.TipOnScreen, Near(300, -300), Near(0, -300), Near(0, 0));

        var kits = world.Controller.mNailKits!;
        // A kit counts as painted when its target differs from the pixels it started with; index 1
        // is the second nail.
        var changed = Enumerable.Range(0, 5).Where(i => !kits[i]!.mTargetTexture!.Pixels.SequenceEqual(kits[i]!.mTargetOriginPixels)).ToArray();
        Assert.Equal([1], changed);
        // The polish stays on the nail: no pixel around it changed.
        var (painted, origin) = (kits[1]!.mTargetTexture!.Pixels, kits[1]!.mTargetOriginPixels);
        // Every changed pixel must have been at least partly opaque before, which keeps the polish
        // inside the nail's outline.
        Assert.All(Enumerable.Range(0, origin.Length).Where(i => painted[i] != origin[i]), i => Assert.True(origin[i].A > 0));
        Assert.Equal([(3, 35)], world.Payments);
    }

    [Fact]
    public void A_pattern_becomes_the_nails_second_material_and_the_same_pattern_again_does_nothing()
    {
        world.OpenTab("Nail_Pattern");
        DropOn("nail_pattern_003_1", "nail_collider02");
        var nail = world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_2)!;
        var part = nail.targetGameObjs[0]!.Get<Engine.Rig.DollPart>()!;
        // Slot 0 is the nail itself and slot 1 the pattern laid over it.
        var overlay = part.Materials[1];
        // The motif is a whole square; on her finger it shows only inside the nail's own shape.
        var shape = part.SharedShape!.Layers[0].Sprite.Texture!;
        var cut = (Engine.Graphics.Texture32)overlay.MainTexture!;
        // Finds the overlay pixels that fall on a fully transparent pixel of the nail's shape. The
        // two textures may differ in size, so x and y are scaled, multiplying before dividing to
        // keep integer precision: with an overlay 128 wide and a shape 64 wide, x = 101 maps to
        // 101 * 64 / 128 = 50. Min keeps the result on the last column or row.
        var clear = Enumerable.Range(0, cut.Width * cut.Height)
            .Where(i => shape.Pixels[Math.Min(i % cut.Width * shape.Width / cut.Width, shape.Width - 1) + Math.Min(i / cut.Width * shape.Height / cut.Height, shape.Height - 1) * shape.Width].A == 0).ToList();
        // Without this the next check would pass on an empty list; the one after it guards against
        // an overlay cut away altogether.
        Assert.NotEmpty(clear);
        Assert.All(clear, i => Assert.Equal(0, cut.Pixels[i].A));
        Assert.Contains(cut.Pixels, p => p.A > 0);

        DropOn("nail_pattern_003_1", "nail_collider02");

        Assert.Equal(2, part.Materials.Length);
        // The very same material shows that the second drop did not build the overlay again.
        Assert.Same(overlay, part.Materials[1]);
        Assert.Equal("nail_pattern_003_1", world.Data.getCurPatternId("nail_collider02"));
        Assert.Equal([(3, 35)], world.Payments);
    }

    [Fact]
    public void A_new_shape_wears_the_tables_model_and_keeps_the_nails_polish_and_pattern()
    {
        world.OpenTab("Nail_Pattern");
        DropOn("nail_pattern_002_1", "nail_collider02");
        // Taken before the swap, to compare the overlay's texture afterwards.
        var patterned = world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_2)!.targetGameObjs[0]!.Get<Engine.Rig.DollPart>()!.Materials;
        world.OpenTab("Nail_Shape");

        DropOn("nail_shape_003_1", "nail_collider02");
        world.Host.StepSeconds(0.5f);

        // The finger wears the model named by the shape's digit; the choices keep the table's value.
        var worn = world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_2)!;
        Assert.Equal("Nail_Nail_2_003_1", worn.targetAssetId);
        // The recorded choice is looked up by shape and finger, and need not equal the id of the
        // model worn.
        Assert.Equal(world.Data.getNailNailModel("nail_shape_003_1", "nail_collider02"), world.Data.getCurShapeId("nail_collider02"));
        var materials = worn.targetGameObjs[0]!.Get<Engine.Rig.DollPart>()!.Materials;
        Assert.Equal(2, materials.Length);
        // The name shows that the pattern was carried over, and the different texture that it was
        // made anew for the new shape, not reused from the old nail.
        Assert.StartsWith("nail_pattern_002_1", materials[1].MainTexture!.Name, StringComparison.Ordinal);
        Assert.NotSame(patterned[1].MainTexture, materials[1].MainTexture);
        // The rim is named by finger and shape, here finger 2 and shape 003. It must be showing,
        // and its materials must have survived the removal of the old nail.
        var rim = SceneObject.FindActive("rim_2_003");
        Assert.True(rim != null && rim.ActiveInTree);
        Assert.All(rim!.Get<Engine.Rig.DollPart>()!.SharedMaterials, m => Assert.True(m.IsAlive));
        Assert.False(world.Tool.isChangeShape);
        // One payment for the pattern and one for the shape; carrying the pattern over to the new
        // nail adds none.
        Assert.Equal([(3, 35), (3, 35)], world.Payments);
    }

    [Fact]
    public void A_ring_sits_on_both_anchors_and_the_none_ring_takes_it_off_without_paying()
    {
        world.OpenTab("Nail_Ring");
        DropOn("nail_ring_004_1", "ring_collider03");
        var anchors = world.Collider("ring_collider03").Get<NailRingObject>()!;
        Assert.Equal(1, anchors.m_LeftRingObj!.ChildCount);
        Assert.Equal(1, anchors.m_RightRingObj!.ChildCount);
        // The left copy is mirrored by a negative x scale.
        Assert.Equal(new Vector3(-1, 1, 1), anchors.m_LeftRingObj.GetChild(0).LocalScale);

        // Ring 001 is the "none" item: it empties both anchors and is still recorded as the
        // finger's choice, but the payments stay at one.
        DropOn("nail_ring_001_1", "ring_collider03");
        world.Host.Step();

        Assert.Equal(0, anchors.m_LeftRingObj.ChildCount);
        Assert.Equal(0, anchors.m_RightRingObj.ChildCount);
        Assert.Equal("nail_ring_001_1", world.Data.getCurRingId("ring_collider03"));
        Assert.Equal([(3, 35)], world.Payments);
    }

    [Fact]
    public void After_a_shape_swap_the_last_polish_sets_up_the_new_kits_and_paints_its_own_nail()
    {
        world.OpenTab("Nail_Color");
        // Makes polish 005 the last one used before the swap, so that the later press repeats it.
        world.DragTool(world.Item("nail_polish_005_1"), world.TipOnScreen, () => NailOnScreen("nail_collider01"));
        world.OpenTab("Nail_Shape");
        DropOn("nail_shape_004_1", "nail_collider02");
        world.Host.StepSeconds(0.5f);
        world.OpenTab("Nail_Color");
        // A function, so the kits are fetched after the drag; an array taken here could be the one
        // from before the set up.
        var kits = () => world.Controller.mNailKits!;

        // Pressing the same polish again normally sends no set up, but the swapped nail has a new
        // kit that needs its brush. The checks below fail if the repeat is skipped here too.
        world.DragTool(world.Item("nail_polish_005_1"), world.TipOnScreen, () => NailOnScreen("nail_collider02") + new Vector2(300, -300), () => NailOnScreen("nail_collider02") + new Vector2(0, -300), () => NailOnScreen("nail_collider02"));

        Assert.NotNull(kits()[1]!.CurrentBrush);
        var painted = kits()[1]!.mTargetTexture!.Pixels;
        Assert.False(painted.SequenceEqual(kits()[1]!.mTargetOriginPixels));
    }

    [Fact]
    public void A_polish_pressed_again_or_after_another_item_sends_no_new_set_up_and_a_stroke_moves_from_nail_to_nail()
    {
        var setUps = 0;
        // Counts the signals themselves, so a repeat set up is noticed even when it would leave
        // the kits looking the same.
        world.Flow.World.Game.Injection.GetInstance<Game.Salons.Paint.GameMakeupSetupSignal>().AddListener((_, _) => setUps++);
        world.OpenTab("Nail_Color");
        // Presses and releases on the button without moving, so nothing on the hand is touched
        // between the counts.
        void Press(string id)
        {
            world.Host.PointerDown(world.ScreenOf(world.Item(id)));
            world.Host.Step();
            world.Host.PointerUp();
            world.Host.Step();
        }

        Press("nail_polish_003_1");
        Press("nail_polish_003_1");
        Assert.Equal(1, setUps);
        // A set up is sent whenever the polish differs from the last one: 003, 003 gives 1, then
        // 004 and 003 make 3, and 004 makes 4.
        Press("nail_polish_004_1");
        Press("nail_polish_003_1");
        Assert.Equal(3, setUps);
        Press("nail_polish_004_1");
        Assert.Equal(4, setUps);
        world.OpenTab("Nail_Shape");
        // Pressing a shape in between does not make the tool forget polish 004, so the count stays
        // at 4.
        Press("nail_shape_002_1");
        world.OpenTab("Nail_Color");
        Press("nail_polish_004_1");
        Assert.Equal(4, setUps);

        // One stroke from the second nail on to the third: the second's stroke ends as the third's begins.
        var kits = world.Controller.mNailKits!;
        // Stays null until the third kit is painting, then holds whether the second was still
        // painting at that moment. Assert.False also fails on null, so the stroke has to reach the
        // third nail.
        bool? secondPaintingOnThird = null;
        world.DragTool(world.Item("nail_polish_003_1"), world.TipOnScreen, () => NailOnScreen("nail_collider02") + new Vector2(300, -300),
            () => NailOnScreen("nail_collider02") + new Vector2(0, -300), () => NailOnScreen("nail_collider02"), () =>
            {
                // The drag calls this before each move, so it samples the kits as the previous
                // step left them; ??= keeps only the first answer.
                secondPaintingOnThird ??= kits[2]!.mIsPainting ? kits[1]!.mIsPainting : null;
                return NailOnScreen("nail_collider03");
            }, () =>
            {
                secondPaintingOnThird ??= kits[2]!.mIsPainting ? kits[1]!.mIsPainting : null;
                return NailOnScreen("nail_collider03");
            });
        Assert.False(secondPaintingOnThird);
        Assert.False(kits[1]!.mTargetTexture!.Pixels.SequenceEqual(kits[1]!.mTargetOriginPixels));
        Assert.False(kits[2]!.mTargetTexture!.Pixels.SequenceEqual(kits[2]!.mTargetOriginPixels));
    }

    [Fact]
    public void A_shape_dragged_slowly_over_a_finger_swaps_once_and_the_shape_it_wears_does_nothing()
    {
        world.OpenTab("Nail_Shape");
        Func<Vector2> OnNail(float dy) => () => NailOnScreen("nail_collider04") + new Vector2(0, dy);
        // After reaching the nail the tool creeps within two pixels of its centre, at eight steps
        // a point, so a swap repeated on each step of contact would show as extra payments.
        world.DragTool(world.Item("nail_shape_006_1"), world.ToolOnScreen, OnNail(-300), OnNail(-2), OnNail(0), OnNail(2), OnNail(0), OnNail(-1));
        world.Host.StepSeconds(0.5f);
        // Noted before the second drop, so that a double swap in the slow drag is told apart from
        // one caused by dropping the worn shape.
        var swaps = world.Payments.Count;
        Assert.Equal("Nail_Nail_4_006_1", world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_4)?.targetAssetId);
        var worn = world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_4)!.targetGameObjs[0];

        DropOn("nail_shape_006_1", "nail_collider04");
        world.Host.StepSeconds(0.5f);

        Assert.Equal(1, swaps);
        // The same model object proves that nothing was loaded again, where comparing ids would
        // not.
        Assert.Same(worn, world.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_4)!.targetGameObjs[0]);
        Assert.False(world.Tool.isChangeShape);
        Assert.Single(world.Payments);
    }

    [Fact]
    public void Leaving_records_the_salon_as_entered_and_gives_her_back_her_plain_hand_her_scale_and_all_it_hid()
    {
        // Held from here on because the world finds her through the salon's manager, which is
        // looked up in the scene being left.
        var girl = world.Girl;
        var entryScale = world.Manager.mOrignCharacteLocalScale;
        // Names are collected while the salon still hides the parts, since they are expected to
        // show again after leaving.
        var hidden = world.Manager.mSkinnedMeshRenders.Where(p => !p.Object.Active).Select(p => p.Object.Name).ToList();
        Assert.Contains(hidden, n => n.StartsWith("body", StringComparison.Ordinal));
        Assert.Contains(hidden, n => n.StartsWith("face", StringComparison.Ordinal));
        Assert.Contains(hidden, n => n.StartsWith("hair", StringComparison.Ordinal));
        // The nails and the raised arm parts are what the player works on, so they must not be
        // among the hidden ones.
        Assert.DoesNotContain(hidden, n => n.StartsWith("nail_", StringComparison.Ordinal) || n.EndsWith(Game.Character.Art.BodyArt.RaisedSuffix, StringComparison.Ordinal));

        world.Flow.Change(GameSceneID.Map);
        world.Host.StepSeconds(0.5f);

        Assert.False(world.Flow.Record.firstEnterScene(GameSceneID.Nail));
        Assert.Equal(GameNailSceneManager.PlainHand, girl.GetDressupStatusRef(AssetCategoryType.Basic_Hand)?.targetAssetId);
        Assert.Equal(entryScale, girl.Transform.LocalScale);
        // Hand parts are left out because the hand worn in the salon is replaced by the plain one,
        // as checked above.
        foreach (var name in hidden.Where(n => !n.StartsWith("hand", StringComparison.Ordinal)))
            Assert.True(girl.Object.GetAllInChildren<Engine.Rig.DollPart>(includeInactive: true).Where(p => p.Object.Name == name).All(p => p.Object.Active), name);
    }
}

