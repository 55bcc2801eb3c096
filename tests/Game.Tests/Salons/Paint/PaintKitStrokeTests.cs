/*
 * Checks how the paint kit turns samples into pixels, from a single tap through joined strokes to
 * the composited texture. Paint takes texture fractions and joins samples until PaintEnd;
 * PaintProcess does the same walk with a callback per pixel, and PaintTap places one square by its
 * corner in pixels. The callbacks PaintPixel and ErasePixel change the current layer, after which
 * the target pixel is composited from the layers over the origin. Most expected values can be
 * worked out by hand from the two shared colours. The later tests cover resets and kits with
 * nothing to paint on.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Game.Salons.Paint;
using Xunit;

namespace Game.Tests.Salons.Paint;

// Strokes, taps and compositing of the kit, in the game's own numbers.
public sealed class PaintKitStrokeTests : IDisposable
{
    private static readonly Color32 Origin = new(10, 20, 30, 255);
    /// <summary>
    /// An alpha of 180 lets the origin show through the paint, so blended results differ from both
    /// colours.
    /// </summary>
    private static readonly Color32 Pattern = new(200, 100, 50, 180);

    private readonly PaintKitWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void PaintKit_transparent_layers_show_the_origin_unchanged()
    {
        var kit = PaintKitWorld.Kit(4, 4, Origin, Pattern, 1);
        kit.SetCurrentCanvasLayer(5);

        // The compositing is called by hand for each of the 16 pixels, since no tap is made that
        // would trigger it.
        for (var t = 0; t < 16; t++) kit.UpdateTargetPixel(t);

        Assert.All(kit.mTargetTexture!.Pixels, p => Assert.Equal(Origin, p));
    }

    // Layers opened for steps never painted, or washed off, hold no pixels of their own, and composite as clear ones do.
    [Fact]
    public void PaintKit_layers_hold_pixels_only_while_painted_and_a_reset_lets_them_go()
    {
        var kit = PaintKitWorld.Kit(4, 4, Origin, Pattern, 1);
        kit.SetCurrentCanvasLayer(5);
        kit.SetCurrentCanvasLayer(3);
        kit.PaintTap(1, 1, kit.PaintPixel);
        // The colour and the blank flags are read before Reset, which would clear both.
        var painted = kit.mTargetPixels[1 + 1 * 4];
        var blank = kit.mSortedCanvasLayers.Select(l => l.IsBlank).ToArray();

        kit.Reset();

        // Layers are sorted by id, not by the order they were opened: 1, 3, 5. Only layer 3 was
        // current during the tap.
        Assert.Equal([true, false, true], blank);
        Assert.Equal(new Color32(144, 76, 44, 255), painted);
        Assert.All(kit.mSortedCanvasLayers, l => Assert.True(l.IsBlank));
        Assert.All(kit.mTargetPixels, p => Assert.Equal(Origin, p));
    }

    [Fact]
    public void PaintKit_the_worked_tap_blends_the_pattern_over_the_origin_and_a_second_keeps_the_pattern_alpha()
    {
        var kit = PaintKitWorld.Kit(4, 4, Origin, Pattern, 1);

        kit.PaintTap(1, 1, kit.PaintPixel);

        var t = 1 + 1 * 4;
        Assert.Equal(new Color32(201, 100, 50, 180), kit.CurrentCanvasLayer!.LayerPixels[t]);
        // Each channel weighs paint by 180 and origin by the remaining 75, then drops the
        // fraction. For red that is (201 * 180 + 10 * 75) / 255 = 144.8, stored as 144.
        Assert.Equal(new Color32(144, 76, 44, 255), kit.mTargetPixels[t]);
        kit.PaintTap(1, 1, kit.PaintPixel);
        Assert.Equal(180, kit.CurrentCanvasLayer.LayerPixels[t].A);
        Assert.Equal(Origin, kit.mTargetPixels[0]);
    }

    // Each tap adds the brush's alpha to the layer's, up to the pattern's: a soft brush builds paint up stroke by stroke.
    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 120)]
    [InlineData(3, 180)]
    [InlineData(5, 180)]
    public void PaintKit_a_soft_brush_builds_paint_up_tap_by_tap_to_the_pattern_alpha(int taps, byte alpha)
    {
        var kit = PaintKitWorld.Kit(4, 4, Origin, Pattern, 1, PaintKitWorld.Solid(1, 1, new Color32(255, 255, 255, 60)));

        for (var i = 0; i < taps; i++) kit.PaintTap(1, 1, kit.PaintPixel);

        Assert.Equal(alpha, kit.CurrentCanvasLayer!.LayerPixels[1 + 1 * 4].A);
    }

    [Fact]
    public void PaintKit_a_higher_layer_covers_a_lower_one_and_the_origin_by_its_alpha()
    {
        var kit = PaintKitWorld.Kit(1, 1, new Color32(0, 0, 250, 255), Pattern, 1);
        kit.SetCurrentCanvasLayer(2);
        // Writing straight into the layers skips the brush, so the exact alphas are known; the
        // target pixel is stale until UpdateTargetPixel runs.
        kit.CurrentCanvasLayer!.LayerPixels[0] = new Color32(0, 250, 0, 100);
        kit.SetCurrentCanvasLayer(6);
        kit.CurrentCanvasLayer!.LayerPixels[0] = new Color32(250, 0, 0, 200);

        kit.UpdateTargetPixel(0);

        // Weights 200, 55 and 0 of 255.
        Assert.Equal(new Color32(196, 53, 0, 255), kit.mTargetPixels[0]);
    }

    [Fact]
    public void PaintKit_erasing_the_top_layer_shows_what_lies_below_again()
    {
        var kit = PaintKitWorld.Kit(2, 2, Origin, new Color32(200, 100, 50, 255), 1);
        kit.PaintTap(0, 0, kit.PaintPixel);
        kit.SetCurrentCanvasLayer(3);
        kit.CurrentPattern = new PavoMakeupPattern(PaintKitWorld.Solid(1, 1, new Color32(0, 0, 255, 255)), PavoMakeupPattern.FillMode.CanvasArea);
        kit.PaintTap(0, 0, kit.PaintPixel);
        Assert.Equal(new Color32(0, 0, 255, 255), kit.mTargetPixels[0]);

        // Erasing touches the current layer only, here 3. Layer 1 must be made current before its
        // own paint can be taken off.
        kit.PaintTap(0, 0, kit.ErasePixel);

        Assert.Equal(new Color32(201, 100, 50, 255), kit.mTargetPixels[0]);
        kit.SetCurrentCanvasLayer(1);
        kit.PaintTap(0, 0, kit.ErasePixel);
        Assert.Equal(Origin, kit.mTargetPixels[0]);
    }

    /// <summary>
    /// A quarter of 1024 is 256 pixels. A move of 40 is joined by one tap in between plus the one
    /// at its end; a move of 600 is too long and gets only the end tap.
    /// </summary>
    [Theory]
    [InlineData(40, 2)]
    [InlineData(600, 1)]
    public void PaintKit_a_stroke_fills_in_taps_only_up_to_a_quarter_of_the_texture(float distance, int taps)
    {
        var kit = PaintKitWorld.Kit(1024, 1024, Origin, Pattern, 100);
        var calls = 0;
        var leftmost = int.MaxValue;
        void Count(int t, int m, int b, int p)
        {
            calls++;
            leftmost = Math.Min(leftmost, t % 1024);
        }
        // The first sample just gives the stroke its starting point. Its hits are thrown away by
        // the reset below, so the counts cover the second sample alone.
        kit.PaintProcess(200 / 1024f, 500 / 1024f, Count);
        (calls, leftmost) = (0, int.MaxValue);

        kit.PaintProcess((200 + distance) / 1024f, 500 / 1024f, Count);

        // A brush of 100 calls back for 100 * 100 pixels per tap, and pixels where taps overlap
        // are counted again each time.
        Assert.Equal(taps * 100 * 100, calls);
        // The one step between lies at the midpoint: its square starts half the distance along, a brush half-width back.
        Assert.Equal(taps == 2 ? 200 + 20 - 50 : (int)(200 + distance - 50), leftmost);
    }

    [Fact]
    public void PaintKit_a_tap_cut_by_the_left_edge_samples_the_brush_and_pattern_as_if_whole()
    {
        var brushMask = new Texture32(64, 64, TextureFormat.Alpha8);
        brushMask.SetPixels32([.. Enumerable.Range(0, 64 * 64).Select(_ => new Color32(255, 255, 255, 255))]);
        var kit = PaintKitWorld.Kit(128, 128, Origin, Pattern, 64, brushMask);
        kit.CurrentPattern = new PavoMakeupPattern(new Texture32(64, 64), PavoMakeupPattern.FillMode.BrushArea);
        var columns = new SortedSet<int>();
        var brushColumns = new SortedSet<int>();
        var patternColumns = new SortedSet<int>();

        // The tap's square starts at column -20 and is 64 wide, so canvas columns 0 to 43 remain.
        // Brush and pattern must skip their first 20 columns too and run from 20 to 63; starting
        // them at 0 would shift the picture at the edge.
        kit.PaintTap(-20, 10, (t, m, b, p) =>
        {
            columns.Add(t % 128);
            brushColumns.Add(b % 64);
            patternColumns.Add(p % 64);
        });

        Assert.Equal((0, 43), (columns.Min, columns.Max));
        Assert.Equal((20, 63), (brushColumns.Min, brushColumns.Max));
        Assert.Equal((20, 63), (patternColumns.Min, patternColumns.Max));
    }

    [Fact]
    public void PaintKit_a_corner_half_a_pixel_outside_starts_at_zero_without_cutting()
    {
        var kit = PaintKitWorld.Kit(32, 32, Origin, Pattern, 8);
        var touched = new HashSet<int>();

        // The corner -0.5 becomes pixel 0, so the whole 8 by 8 square lands on the canvas: 64
        // pixels, the last at column 7, row 7.
        kit.PaintTap(-0.5f, -0.5f, (t, m, b, p) => touched.Add(t));

        Assert.Equal(64, touched.Count);
        Assert.Contains(0, touched);
        Assert.Contains(7 + 7 * 32, touched);
    }

    [Fact]
    public void PaintKit_a_brush_as_big_as_the_texture_covers_it_once()
    {
        var kit = PaintKitWorld.Kit(1024, 1024, Origin, Pattern, 1024);
        var hits = new int[1024 * 1024];

        // Half of 1024 back from the centre is corner 0, so one square fits the canvas exactly. A
        // count of 2 would mean a doubled tap, 0 a missed edge.
        kit.PaintProcess(0.5f, 0.5f, (t, m, b, p) => hits[t]++);

        Assert.All(hits, h => Assert.Equal(1, h));
    }

    [Fact]
    public void PaintKit_a_sample_after_the_stroke_ended_starts_a_new_stroke()
    {
        var kit = PaintKitWorld.Kit(256, 256, Origin, Pattern, 10);
        kit.Paint(20 / 256f, 100 / 256f);

        kit.PaintEnd();
        kit.Paint(60 / 256f, 100 / 256f);

        // Two separate 10 by 10 taps make 200 pixels. Had the stroke gone on, the gap between
        // columns 24 and 55 would be painted too.
        Assert.Equal(200, kit.mTargetPixels.Count(p => p != Origin));
        kit.Paint(100 / 256f, 100 / 256f);
        // This sample does continue the stroke: it adds columns 65 to 104 over 10 rows, 400 pixels
        // more.
        Assert.Equal(600, kit.mTargetPixels.Count(p => p != Origin));
    }

    [Fact]
    public void PaintKit_uploads_once_per_paint_over_the_block_its_taps_touched()
    {
        var kit = PaintKitWorld.Kit(256, 256, Origin, Pattern, 10);
        kit.Paint(20 / 256f, 100 / 256f);
        // The version is taken after the first sample, so that sample's upload stays out of both
        // checks below.
        var version = kit.mTargetTexture!.Version;

        kit.Paint(60 / 256f, 100 / 256f);

        Assert.Equal(version + 1, kit.mTargetTexture.Version);
        // The first tap between the samples lies one spacing on: the union of the taps starts there.
        Assert.Equal(new RectInt(17, 95, 48, 10), kit.mTargetTexture.ChangedSince(version));
    }

    [Fact]
    public void PaintKit_resetting_clears_paint_but_keeps_the_layers_and_the_painted_flag()
    {
        var kit = PaintKitWorld.Kit(16, 16, Origin, Pattern, 4);
        kit.Paint(0.5f, 0.5f);

        kit.Reset();

        Assert.All(kit.mTargetTexture!.Pixels, p => Assert.Equal(Origin, p));
        // Reset leaves HavePaint set although no paint is left; only ResetCurrentLayer, below,
        // turns it off.
        Assert.Equal((1, true), (kit.CurrentCanvasLayerId, kit.HavePaint));
        kit.Paint(0.5f, 0.5f);
        kit.ResetCurrentLayer();
        Assert.All(kit.mTargetTexture.Pixels, p => Assert.Equal(Origin, p));
        Assert.False(kit.HavePaint);
    }

    [Fact]
    public void PaintKit_without_a_current_layer_or_set_up_resetting_does_nothing()
    {
        // This kit is set up but has no current layer, so HavePaint staying true shows that the
        // reset returned early. The one made without arguments further down was never given a
        // target.
        var kit = new PavoMakeupPaintKit(PaintKitWorld.Painted(PaintKitWorld.Solid(4, 4, Origin)), null) { HavePaint = true };
        kit.ResetCurrentLayer();
        Assert.True(kit.HavePaint);
        var inert = new PavoMakeupPaintKit();
        inert.Reset();
        inert.SetCurrentCanvasLayer(1);
        inert.Paint(0.5f, 0.5f);
        Assert.Equal((null, false, false), (inert.CurrentCanvasLayerId, inert.mIsPainting, inert.HavePaint));
    }

    [Fact]
    public void PaintKit_a_second_kit_on_the_same_renderer_starts_from_what_the_first_showed()
    {
        var target = PaintKitWorld.Painted(PaintKitWorld.Solid(8, 8, Origin));
        var first = new PavoMakeupPaintKit(target, null);
        first.SetCurrentCanvasLayer(1);
        first.CurrentBrush = new PavoMakeupBrush(null) { Size = 8 };
        first.CurrentPaintMask = new PavoMakeupMask(null);
        first.CurrentPattern = new PavoMakeupPattern(PaintKitWorld.Solid(1, 1, Pattern), PavoMakeupPattern.FillMode.CanvasArea);
        first.Paint(0.5f, 0.5f);

        // The second kit reads its origin from the composited texture now on the material, so the
        // first kit's paint becomes part of the ground it can't erase. It then puts a texture of
        // its own there. Null and an empty property name both select the main texture.
        var second = new PavoMakeupPaintKit(target, "");

        Assert.Equal(new Color32(144, 76, 44, 255), second.mTargetOriginPixels[0]);
        Assert.NotSame(first.mTargetTexture, second.mTargetTexture);
        Assert.Same(second.mTargetTexture, target.Get<QuadVisual>()!.Material.MainTexture);
    }

    [Fact]
    public void PaintKit_paint_lands_only_where_the_canvas_mask_is_open()
    {
        var kit = PaintKitWorld.Kit(4, 4, Origin, Pattern, 4);
        var mask = new Texture32(2, 2, TextureFormat.Alpha8);
        // The 2 by 2 mask is stretched over the 4 by 4 canvas, so its one open pixel covers
        // columns 2 and 3 of rows 0 and 1: indexes 2, 3, 6 and 7. An alpha of 1 is enough to open
        // it.
        mask.SetPixel32(1, 0, new Color32(255, 255, 255, 1));
        kit.CurrentPaintMask = new PavoMakeupMask(mask);

        kit.Paint(0.5f, 0.5f);

        var painted = Enumerable.Range(0, 16).Where(t => kit.mTargetPixels[t] != Origin).ToArray();
        Assert.Equal([2, 3, 6, 7], painted);
    }

    /// <summary>
    /// Targets are wrapped in functions so that they are built inside the test, when its host is
    /// running, and not when the table is read.
    /// </summary>
    public static TheoryData<string, Func<SceneObject?>, string?> InertCauses => new()
    {
        { PavoMakeupPaintKit.NoMaterial, () => null, null },
        { PavoMakeupPaintKit.NoMaterial, () => new SceneObject("Bare"), null },
        { PavoMakeupPaintKit.NoProperty, () => PaintKitWorld.Painted(PaintKitWorld.Solid(2, 2, Origin)), "_DetailTex" },
        { PavoMakeupPaintKit.NoTexture, () => PaintKitWorld.Painted(null), "" },
    };

    [Theory]
    [MemberData(nameof(InertCauses))]
    public void PaintKit_each_missing_piece_logs_its_warning_and_leaves_the_kit_inert(string warning, Func<SceneObject?> target, string? property)
    {
        var kit = new PavoMakeupPaintKit(target(), property);
        kit.SetCurrentCanvasLayer(1);
        kit.Reset();

        // The list must hold exactly one warning: the constructor logs it, and the calls after it
        // stay silent.
        Assert.Equal([warning], world.Warnings);
        Assert.StartsWith(nameof(PavoMakeupPaintKit), warning);
        Assert.Equal((false, null), (kit.haveInit, kit.CurrentCanvasLayerId));
    }

    [Fact]
    public void PaintKit_a_kit_whose_object_is_gone_paints_and_resets_nothing()
    {
        var kit = PaintKitWorld.Kit(8, 8, Origin, Pattern, 8);
        kit.Paint(0.5f, 0.5f);
        var texture = kit.mTargetTexture!;
        // The pixels are copied, since comparing the texture with itself would hide any later
        // write.
        var (version, shown) = (texture.Version, texture.Pixels.ToArray());

        EngineObject.DestroyNow(kit.Target);
        kit.Paint(0.2f, 0.2f);
        kit.Reset();
        kit.ResetCurrentLayer();
        kit.PaintPost();

        // The stroke was still open when the object went, so a false mIsPainting shows that the
        // next Paint call closed it or the kit gave it up.
        Assert.Equal((version, false), (texture.Version, kit.mIsPainting));
        Assert.Equal(shown, texture.Pixels);
    }
}
