/*
 * Runs the spa's set-up and clean commands through their signals and reads the outcome from the
 * layers of the main paint kit. The world opens a spa visit first, so each test starts with the
 * dirt already painted; cleaning then erases one layer and can paint it again. Other tests check
 * that whole-face layers reach the corners at different window sizes and that a girl without a
 * head changes nothing. Pixels are judged by alpha: zero means no dirt.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Salons.Paint;
using Game.Salons.Spa;
using Xunit;

namespace Game.Tests.Salons.Spa;

// The set-up and clean commands on the spa girl's head, in a spa visit.
public sealed class SpaDirtTests : IDisposable
{
    private readonly SpaWorld world = new();

    public void Dispose() => world.Dispose();

    private PavoMakeupCanvasLayer Layer(int id) => world.MainKit.mCanvasLayers[id];

    [Fact]
    public void The_set_up_fills_the_main_kit_with_the_eight_dirt_layers_and_leaves_the_spa_kit_empty()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 101], world.MainKit.mSortedCanvasLayers.Select(l => l.LayerId));
        Assert.All(world.MainKit.mSortedCanvasLayers, l => Assert.Contains(l.LayerPixels, p => p.A > 0));
        Assert.Empty(world.Controller.mSpaKit!.mSortedCanvasLayers);
        Assert.False(world.MainKit.IsEraseMode);
    }

    /// <summary>
    /// Layers 1 and 101 are both painted at the same list of spots, so one check serves the two.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(101)]
    public void Each_pimple_is_its_own_tap_and_the_skin_between_two_stays_untouched(int layer)
    {
        var texture = world.MainKit.mTargetTexture!;
        var pixels = Layer(layer).LayerPixels;
        var spots = world.Data.mRandPimplePos;
        foreach (var spot in spots) Assert.True(Alpha(pixels, texture, spot) > 0, "pimple at " + spot);
        // Halfway between the first two pimples lies farther from both than a tap reaches.
        var between = (spots[0] + spots[3]) / 2;
        Assert.Equal(0, Alpha(pixels, texture, between));
        // Pimples are painted in list order: a stroke left open would draw a line from each to the next.
        foreach (var (from, to) in spots.Zip(spots.Skip(1)).Where(p => Vector2.Distance(p.First, p.Second) > JoinCheckedBeyond))
            foreach (var t in new[] { 0.35f, 0.5f, 0.65f })
                Assert.True(Alpha(pixels, texture, Vector2.Lerp(from, to, t)) == 0, $"the pimples at {from} and {to} are joined");
    }

    // Far enough apart that a third of the way between two pimples lies beyond the reach of either tap.
    private const float JoinCheckedBeyond = 0.3f;

    /// <summary>
    /// Turns a texture fraction into a row-by-row pixel index, dropping fractions. On a 256 by 256
    /// texture (0.5, 0.25) gives 128 + 64 * 256 = 16512. Both parts must stay below 1: an X of 1
    /// would land on the next row.
    /// </summary>
    private static int Alpha(Engine.Maths.Color32[] pixels, Texture32 texture, Vector2 uv) =>
        pixels[(int)(uv.X * texture.Width) + (int)(uv.Y * texture.Height) * texture.Width].A;

    [Fact]
    public void Cleaning_the_mask_lifts_layer_3_everywhere_and_painting_it_again_fills_it()
    {
        var signal = world.Flow.World.Game.Injection.GetInstance<SpaCleanMainPaintSignal>();
        // True erases the category's layer and false paints it back. The kit is left in erase mode
        // after the first call, so the second has to switch it off to paint.
        signal.Dispatch(AssetCategoryType.Spa_Mask, true);
        Assert.All(Layer(3).LayerPixels, p => Assert.Equal(0, p.A));
        Assert.True(world.MainKit.IsEraseMode);

        signal.Dispatch(AssetCategoryType.Spa_Mask, false);
        var picture = ResourceLibrary.Load<Texture32>(SpaDirt.MaskPath)!;
        // Only the number of pixels with any alpha is compared, not their colours, which blending
        // may shift slightly.
        Assert.Equal(picture.Pixels.Count(p => p.A > 0), Layer(3).LayerPixels.Count(p => p.A > 0));
    }

    [Fact]
    public void The_lower_case_nose_strip_path_finds_the_texture_the_set_up_loads()
    {
        // Both paths must give the very same texture object, as the set-up loads by one and the
        // clean command by the other.
        Assert.Same(ResourceLibrary.Load<Texture32>(SpaDirt.NoseStripPath), ResourceLibrary.Load<Texture32>(SpaDirt.NoseStripCleanPath));
        world.Flow.World.Game.Injection.GetInstance<SpaCleanMainPaintSignal>().Dispatch(AssetCategoryType.Spa_Nosestrip, true);
        Assert.All(Layer(2).LayerPixels, p => Assert.Equal(0, p.A));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(400, 720)]
    public void A_whole_face_layer_reaches_the_texture_corners_in_any_window(int width, int height)
    {
        world.Host.Resize(width, height);
        // Two frames run after the resize before anything is measured.
        world.Host.Step(2);
        var kit = world.MainKit;
        var corner = Texture32ForTest.Corner(kit.mTargetTexture!);
        kit.IsEraseMode = false;
        // A square twice the longer side reaches that whole side in each direction from its
        // centre, so it covers the canvas wherever on it the tap is centred.
        Assert.True(SpaDirt.WholeCanvasBrushSize(kit) >= 2 * Math.Max(kit.mTargetTexture!.Width, kit.mTargetTexture.Height));
        var white = new Texture32(4, 4) { Name = "white" };
        white.SetPixels32([.. Enumerable.Repeat(new Engine.Maths.Color32(255, 255, 255, 255), 16)]);
        white.Apply();
        // WholeCanvas takes a path, not a texture, so the white picture is registered under a name
        // of its own. Layer 50 is not one of the eight dirt layers, which means any paint found
        // there comes from this call.
        ResourceLibrary.Register("brush/test_full", () => white);
        SpaDirt.WholeCanvas(kit, 50, "brush/test_full");
        Assert.Equal(255, kit.mCanvasLayers[50].LayerPixels[corner].A);
        Assert.Equal(255, kit.mCanvasLayers[50].LayerPixels[0].A);
    }

    [Fact]
    public void A_character_without_a_head_gets_no_kits_and_no_dirt()
    {
        var controller = world.Controller;
        var before = controller.mMainMakeupKit;
        var girl = world.Manager!.mCharacterTrans!;
        // ToArray finishes the search before the first head is destroyed, as destroying would
        // change the tree being walked. Inactive parts are included so that no hidden head is left
        // to be found.
        foreach (var part in girl.Object.GetAllInChildren<DollPart>(includeInactive: true).Where(p => p.Object.Name == GameSpaSetupCommand.HeadName).ToArray())
            Engine.Core.EngineObject.DestroyNow(part.Object);
        // Clears what the visit logged so far, so the message found below must come from this
        // dispatch.
        world.Host.ClearLog();

        world.Flow.World.Game.Injection.GetInstance<GameSpaSetupSignal>().Dispatch(girl);

        // The controller keeps the kit it had: a failed set-up neither replaces nor drops it.
        Assert.Same(before, controller.mMainMakeupKit);
        Assert.Contains(world.Host.Log, l => l.Message.Contains(GameSpaSetupCommand.NoHead, StringComparison.Ordinal));
    }
}

internal static class Texture32ForTest
{
    /// <summary>
    /// Pixels are stored row by row from index 0, so the last index is the corner opposite the
    /// first: 15 for a 4 by 4 texture.
    /// </summary>
    public static int Corner(Texture32 texture) => texture.Width * texture.Height - 1;
}
