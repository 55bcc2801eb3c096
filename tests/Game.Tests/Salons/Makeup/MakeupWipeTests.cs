/*
 * Drives the makeup salon's wiping cloth with simulated pointer input and checks what it leaves on
 * the face. Each test has its own world, and the constructor hooks up a listener that records the
 * bool sent with a wipe signal. A test opens a tab, usually paints by dragging an item's tool,
 * drags the cloth, then reads the kit's layers, the composed texture and the recorded signals. The
 * tab has to be opened first, because items are looked up by name in the grid it shows.
 */
using System.Numerics;
using Engine.Maths;
using Game.Art;
using Game.Salons.Makeup;
using Xunit;

namespace Game.Tests.Salons.Makeup;

// The cloth, dragged onto the face as a player drags it.
public sealed class MakeupWipeTests : IDisposable
{
    private readonly MakeupWorld world = new();
    private readonly List<bool> wiped = [];

    public MakeupWipeTests() => world.Data.makeupClearItemFinihedSignal.AddListener(wiped.Add);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Projected anew on each read, so the point follows the head as it stands at that moment.
    /// </summary>
    private Vector2 Lips => world.FaceOnScreen(FacePaintLayout.Lips);

    /// <summary>
    /// Clear means zero alpha in every pixel, whatever colour remains. Layer 1 takes the lipstick
    /// and layer 2 the blush.
    /// </summary>
    private bool LayerClear(int id) => world.Controller.mMakeupKit!.mCanvasLayers[id].LayerPixels.All(p => p.A == 0);

    [Fact]
    public void The_lipstick_cloth_on_her_mouth_wipes_the_lips_once_a_press()
    {
        world.OpenTab("Makeup_Lipstick");
        world.DragTool(world.Item("lipstick_003_1"), Lips, Lips + new Vector2(20, 0));
        Assert.False(LayerClear(1));

        // Three points within one press, yet only one signal is expected below.
        world.DragCloth(Lips, Lips + new Vector2(30, 0), Lips - new Vector2(30, 0));

        Assert.True(LayerClear(1));
        Assert.Equal([true], wiped);
        Assert.Equal(world.Controller.mMakeupKit!.mTargetOriginPixels, world.FaceTexture.Pixels);
    }

    [Fact]
    public void Wiping_a_category_with_nothing_painted_counts_as_a_wipe_that_shows_nothing()
    {
        world.OpenTab("Makeup_Lipstick");
        // A press without a drag installs the lipstick step but lays no paint, so the wipe reports
        // false.
        world.Press(world.Item("lipstick_001_1"));

        world.DragCloth(Lips);

        Assert.Equal([false], wiped);
    }

    // A cheek wipe once left the face kit on the cheek layer, so the lipstick still installed painted where a lipstick wipe missed it.
    [Fact]
    public void After_a_cheek_wipe_the_same_lipstick_paints_the_lips_layer_and_its_cloth_clears_it()
    {
        world.OpenTab("Makeup_Lipstick");
        world.DragTool(world.Item("lipstick_002_1"), Lips);
        world.OpenTab("Makeup_Cheek");
        world.DragCloth(Cheek(1));
        world.OpenTab("Makeup_Lipstick");

        world.DragTool(world.Item("lipstick_002_1"), Lips + new Vector2(0, 4), Lips + new Vector2(25, 4));

        var kit = world.Controller.mMakeupKit!;
        Assert.Equal(1, kit.CurrentCanvasLayerId);
        Assert.True(LayerClear(2));
        world.DragCloth(Lips);
        Assert.True(LayerClear(1));
        Assert.Equal(kit.mTargetOriginPixels, world.FaceTexture.Pixels);
    }

    /// <summary>
    /// A side of -1 mirrors X only, which gives the other cheek at the same height.
    /// </summary>
    private Vector2 Cheek(float side) => world.FaceOnScreen(FacePaintLayout.Cheek * new Vector2(side, 1));

    // Its tip outlines the cheeks: there it wipes the blush, and on the mouth it leaves it.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_cheek_cloth_wipes_the_blush_where_its_tip_touches_a_cheek(float side)
    {
        world.OpenTab("Makeup_Cheek");
        world.DragTool(world.Item("cheek_002_1"), Cheek(side) + new Vector2(-8, 0), Cheek(side) + new Vector2(8, 0));
        Assert.False(LayerClear(2));

        // A miss sends no signal at all, unlike a wipe of an empty layer, which sends false.
        world.DragCloth(Lips);
        Assert.False(LayerClear(2));
        Assert.Empty(wiped);

        world.DragCloth(Cheek(side));
        Assert.True(LayerClear(2));
        Assert.Equal([true], wiped);
    }

    [Fact]
    public void Wiping_the_lashes_brings_the_default_lashes_back_and_the_same_lash_item_installs_again()
    {
        var lashKit = world.Controller.mMakeupEyeLashKit;
        // A copy, so later writes to the live pixels can't alter the baseline.
        var defaults = lashKit.mTargetTexture!.Pixels.ToArray();
        world.OpenTab("Makeup_Eyelash");
        var eye = world.FaceOnScreen(Game.Art.DollFace.EyeCentre(1) + new Vector2(0, 0.12f));
        world.DragTool(world.Item("eyelash_005_1"), eye, eye + new Vector2(20, 0));
        Assert.NotEqual(defaults, lashKit.mTargetTexture!.Pixels);

        world.DragCloth(world.FaceOnScreen(Game.Art.DollFace.EyeCentre(1)));

        Assert.Equal([true], wiped);
        Assert.Equal(defaults, world.Controller.mMakeupEyeLashKit.mTargetTexture!.Pixels);
        Assert.Equal("", world.Tool.pavoAssetData.targetAssetId);
        world.Press(world.Item("eyelash_005_1"));
        Assert.Equal("eyelash_005_1", world.Controller.mCurrEyeLashMakeupStepData!.patternMask!.Name);
    }
}
