/*
 * Checks the tint table's effect on materials and the painter's effect on the hair texture. The
 * constructor builds a camera, a gesture controller, a flat hair part and the painter with its
 * drag control. Drag moves the pointer, the drag control hands the movement to the painter, and
 * Pixel reads the result from the paint kit's target texture. Painting needs Ready first, which
 * prepares the painter and switches the drags on. Positions are given as fractions of the hair
 * texture, from 0 to 1, and larger ones lie off the hair.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.GameCore;
using Game.Salons.Hair;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Salons.Hair;

// The tint table and the hair painter, painted by drags through the gesture controller as a finger paints.
public sealed class HairPaintTests : IDisposable
{
    private const int TextureSide = 512;
    /// <summary>
    /// The colour of an unpainted pixel; a test tells painted from unpainted by comparing with it.
    /// </summary>
    private static readonly Color32 Bare = new(10, 20, 30, 255);

    private readonly CoreViewWorld world = new(delta: 1f / 30);
    private readonly List<string> warnings = [];
    private readonly DollPart hair;
    private readonly HairPaintColorControl painter;
    private readonly HairSalonRotateControl drags;

    public HairPaintTests()
    {
        HairPaintArt.Register();
        Log.MessageReceived += (message, _, type) =>
        {
            if (type == LogType.Warning) warnings.Add(message);
        };
        // Screen looks the camera up through Camera.Main, which depends on this tag.
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.Add<Camera>();
        new SceneObject("Gestures").Add<PavoTouchGestureController>();
        hair = Hair();
        var holder = new SceneObject("HairPainter");
        painter = holder.Add<HairPaintColorControl>();
        drags = holder.Add<HairSalonRotateControl>();
        // The drag control paints through this reference, so both components must be joined before
        // a drag.
        drags.m_PaintControl = painter;
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    // A hair part of one layer, two units square around the origin, whose material holds a texture of one colour.
    private static DollPart Hair()
    {
        var bone = new SceneObject("Bip001 Head");
        var part = new SceneObject("hair_002").Add<DollPart>();
        var texture = new Texture32(TextureSide, TextureSide) { Name = "hair" };
        texture.SetPixels32([.. Enumerable.Repeat(Bare, TextureSide * TextureSide)]);
        // The last argument is pixels per unit: 512 pixels at 256 a unit make 2 units, from -1 to
        // 1 around the centre pivot. Screen relies on this size.
        var sprite = Sprite.Create(texture, new Rect(0, 0, TextureSide, TextureSide), new Vector2(0.5f, 0.5f), TextureSide / 2f);
        part.SharedShape = new DollShape("hair", ["Bip001 Head"], [new DollLayer(0, sprite, Vector3.Zero, Vector2.Zero, 0)]);
        part.Bones = [bone.Transform];
        part.SharedMaterial = new Material("Unlit") { MainTexture = texture };
        return part;
    }

    /// <summary>
    /// Turns a texture fraction into a screen point: 0.5 falls on the origin, 0.3 on -0.4, and 1.2
    /// on 1.4, which is beyond the hair's edge at 1.
    /// </summary>
    private static Vector2 Screen(float u, float v)
    {
        var at = Camera.Main!.WorldToScreen(new Vector3(u * 2 - 1, v * 2 - 1, 0));
        return new Vector2(at.X, at.Y);
    }

    // Presses at the first point and moves through the others in steps of the given length in pixels, then lets go.
    private void Drag(float step, params Vector2[] points)
    {
        world.Host.PointerDown(points[0]);
        world.Host.Step();
        var pointer = points[0];
        foreach (var target in points.Skip(1))
        {
            // Rounded up, so no move is longer than the step, and at least one move is made even
            // for equal points. A distance of 30 at 0.5 a step gives 60 moves, one frame each, and
            // the last lands exactly on the target.
            var moves = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(pointer, target) / step));
            var from = pointer;
            for (var i = 1; i <= moves; i++)
            {
                pointer = Vector2.Lerp(from, target, i / (float)moves);
                world.Host.PointerMove(pointer);
                world.Host.Step();
            }
        }
        world.Host.PointerUp();
        world.Host.Step();
    }

    /// <summary>
    /// Pixels lie row by row: 0.5, 0.5 is row 256, column 256, index 256 * 512 + 256 = 131328. Both
    /// fractions must stay below 1, and Init must have made the paint kit.
    /// </summary>
    private Color32 Pixel(float u, float v) => painter.PaintKit!.mTargetTexture!.Pixels[(int)(v * TextureSide) * TextureSide + (int)(u * TextureSide)];

    private void Ready()
    {
        // The number picks the pattern by model, here hair_002.
        painter.Init(hair, 2);
        drags.SetRotateEnable(true);
        world.Host.Step();
    }

    [Fact]
    public void The_untinted_tint_and_none_leave_the_hair_material_alone()
    {
        // Tint 1 and null are both no tint: the properties must not even be set, since a set one
        // would count as present.
        HairColorData.SetHairMaterial(hair, HairColorData.Instance.GetPaintData(1));
        HairColorData.SetHairMaterial(hair, null);

        Assert.False(hair.Material.HasProperty(HairColorData.HueProperty));
        Assert.False(hair.Material.HasProperty(HairColorData.SaturMinProperty));
    }

    // The hue is read on a circle of 359 degrees: 271 lands past the middle of the magenta sixth, where 360 would not.
    [Theory]
    [InlineData(2, 1, 47 / 255f, 0)]
    [InlineData(13, 135 / 255f, 0, 1)]
    public void A_tint_sets_its_hue_as_a_full_colour_and_its_six_corrections(int index, float r, float g, float b)
    {
        var tint = HairColorData.Instance.GetPaintData(index)!;
        var quad = new SceneObject("quad hair").Add<QuadVisual>();

        HairColorData.SetHairMaterial(hair, tint);
        // The same call serves a doll part and a plain quad, so the loop below expects equal
        // values on both materials.
        HairColorData.SetHairMaterial(quad, tint);

        foreach (var material in new[] { hair.Material, quad.Material })
        {
            Assert.Equal(new Color(r, g, b, 1), material.GetColor(HairColorData.HueProperty));
            Assert.Equal(tint.saturationFix, new Vector3(material.GetFloat("_SaturMin"), material.GetFloat("_SaturRatio"), material.GetFloat("_SaturAdd")));
            Assert.Equal(tint.lightFix, new Vector3(material.GetFloat("_LightMax"), material.GetFloat("_LightRatio"), material.GetFloat("_LightAdd")));
        }
    }

    [Fact]
    public void A_drag_over_the_hair_paints_it_with_the_strand_pattern()
    {
        Ready();

        Drag(6, Screen(0.3f, 0.5f), Screen(0.7f, 0.5f));

        Assert.NotEqual(Bare, Pixel(0.5f, 0.5f));
        // Far below the stroke, this pixel shows that the drag painted a band and not the whole
        // texture.
        Assert.Equal(Bare, Pixel(0.5f, 0.05f));
        Assert.True(drags.m_PaintWorked);
        Assert.True(drags.isPainting);
        // The end of the drag leaves the stroke open: only a sample off the hair ends it.
        Assert.True(painter.PaintKit!.mIsPainting);
    }

    [Fact]
    public void A_finger_slower_than_one_pixel_per_event_paints_nothing()
    {
        Ready();

        // The drag covers 30 pixels in total, yet nothing is painted, because movement is judged
        // event by event and half a pixel is too little.
        Drag(0.5f, Screen(0.4f, 0.5f), Screen(0.4f, 0.5f) + new Vector2(30, 0));

        Assert.Equal(Bare, Pixel(0.4f, 0.5f));
        Assert.False(drags.m_PaintWorked);
    }

    [Fact]
    public void Leaving_the_hair_ends_the_stroke_and_coming_back_starts_a_new_one()
    {
        Ready();

        // The path leaves through the top edge at 0.27, crosses above the hair and comes back in
        // at 0.7. The pixel checked last, 0.485, lies midway between the two.
        Drag(6, Screen(0.27f, 0.9f), Screen(0.27f, 1.2f), Screen(0.7f, 1.2f), Screen(0.7f, 0.9f));

        Assert.NotEqual(Bare, Pixel(0.27f, 0.9f));
        Assert.NotEqual(Bare, Pixel(0.7f, 0.9f));
        // Had the stroke stayed open, the kit would have drawn a line from where she left to where she came back.
        Assert.Equal(Bare, Pixel(0.485f, 0.9f));
    }

    [Fact]
    public void The_painter_paints_nothing_while_drags_or_painting_are_switched_off()
    {
        Ready();
        // Each switch is tested alone while the other is on, and at its own height, so that a
        // stray stroke shows which switch let it through.
        drags.SetPaintEnable(false);
        Drag(6, Screen(0.3f, 0.5f), Screen(0.7f, 0.5f));
        drags.SetPaintEnable(true);
        drags.SetRotateEnable(false);
        Drag(6, Screen(0.3f, 0.3f), Screen(0.7f, 0.3f));

        Assert.Equal(Bare, Pixel(0.5f, 0.5f));
        Assert.Equal(Bare, Pixel(0.5f, 0.3f));
    }

    [Fact]
    public void Preparing_the_same_hair_twice_keeps_its_pattern_unloads_nothing_and_still_paints()
    {
        painter.Init(hair, 2);
        world.Host.Step();
        var pattern = painter.m_PatternTexture;
        // The brush serves as a probe for unloading: loading its path again gives the same object
        // as long as the library still holds it.
        var brush = ResourceLibrary.Load<Texture32>(HairPaintArt.BrushPath);

        painter.Init(hair, 2);
        world.Host.Step();

        Assert.NotNull(pattern);
        Assert.Same(pattern, painter.m_PatternTexture);
        Assert.Same(brush, ResourceLibrary.Load<Texture32>(HairPaintArt.BrushPath));
        Assert.True(painter.PaintKit!.CanPaint());
        Assert.Equal(HairPaintColorControl.BrushSize, painter.PaintKit.CurrentBrush!.Size);
    }

    [Fact]
    public void Another_hair_takes_its_own_pattern_and_lets_the_old_one_go()
    {
        painter.Init(hair, 2);
        world.Host.Step();
        var brush = ResourceLibrary.Load<Texture32>(HairPaintArt.BrushPath);

        painter.Init(hair, 3);
        world.Host.Step();

        Assert.Equal("hair_003", painter.m_PatternTexture!.Name);
        // A different brush object from the same path shows that changing the pattern also
        // unloaded what the library held.
        Assert.NotSame(brush, ResourceLibrary.Load<Texture32>(HairPaintArt.BrushPath));
    }

    [Fact]
    public void A_missing_pattern_is_logged_and_paints_white_only_where_a_pattern_was_loaded_before()
    {
        painter.Init(hair, 9);
        // Read before the next Init, because the kit's pattern changes with each one. With nothing
        // loaded earlier a missing pattern leaves null; after hair_002 it leaves a single white
        // pixel.
        var first = painter.PaintKit!.CurrentPattern;
        painter.Init(hair, 2);
        painter.Init(hair, 10);

        Assert.Null(first);
        Assert.Null(painter.m_PatternTexture);
        Assert.Equal([new Color32(255, 255, 255, 255)], painter.PaintKit!.CurrentPattern!.PatternPixels);
        Assert.Contains(warnings, w => w.Contains("hair_009", StringComparison.Ordinal));
    }

    [Fact]
    public void Cleaning_takes_the_brush_mask_and_pattern_off_the_kit()
    {
        Ready();

        painter.Clean();
        // The drags are still switched on, so the hair stays bare because the kit has no brush,
        // not because the drag is ignored.
        Drag(6, Screen(0.3f, 0.5f), Screen(0.7f, 0.5f));

        Assert.Equal((null, null, null), (painter.PaintKit!.CurrentBrush, painter.PaintKit.CurrentPaintMask, painter.PaintKit.CurrentPattern));
        Assert.Equal(Bare, Pixel(0.5f, 0.5f));
    }
}
