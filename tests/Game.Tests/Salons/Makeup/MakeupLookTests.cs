/*
 * Compares the paint masks and blush patterns with the drawn face texel by texel, and checks the
 * doll's turn limit, the gloss and lipstick icons and the showerhead. Each test opens its own
 * HeadlessHost before it makes textures or scene objects; those that load a mask also call
 * PaintMasks.Register first. Face positions are turned into texture positions by subtracting
 * FaceArea.Min and dividing by its size, so mask, drawing and pattern can be read at the same
 * place.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Game.Art;
using Game.Character.Media;
using Game.Salons;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Salons.Makeup;

// Where the paint may land against what is drawn on her face, the blush's rim, the doll's turn and the shower's box:
// rules read without a salon.
public sealed class MakeupLookTests
{
    private static Vector2 Doll(int index, int size) =>
        FacePaintLayout.FaceArea.Min + new Vector2((index % size + 0.5f) / size, (index / size + 0.5f) / size) * FacePaintLayout.FaceArea.Size;

    // Each mouth as drawn against the lips its mask opens: the paint keeps within a lip's reach of the drawn mouth
    // (none at all beyond closed lips), stays out of an open mouth's inside and off the mouth's own lines, and covers
    // the lips: the rim just round the mouth, or the closed lips themselves.
    [Theory]
    [InlineData(0, false, 0.03f)]
    [InlineData(1, true, 0.03f)]
    [InlineData(2, true, 0.03f)]
    [InlineData(3, true, 0.03f)]
    [InlineData(4, false, 0.03f)]
    [InlineData(5, false, 0)]
    public void Lip_paint_lies_on_the_lips_of_each_mouth_never_on_skin_round_them_or_inside_an_open_mouth(int mouth, bool open, float reach)
    {
        using var host = new HeadlessHost();
        PaintMasks.Register();
        var mask = ResourceLibrary.Load<Texture32>(PaintMasks.LipsMask(mouth))!;
        var size = mask.Width;
        // Drawn at the mask's own size and over the same face area, so one index means the same
        // spot in both.
        var drawn = MakeupMasks.Texture("mouth", size, size, c =>
        {
            FacePaintLayout.Enter(c, FacePaintLayout.FaceArea);
            DollFace.MouthShape(c, mouth);
        }, TextureFormat.Rgba32);
        // Texels per unit of face length. At 400, a reach of 0.03 becomes 12 texels and the rim of
        // 0.012 becomes 5.
        var perUnit = size / FacePaintLayout.FaceArea.Width;
        // Spots outside the texture count as blank, so searches near the edge need no checks of
        // their own.
        bool Ink(int x, int y) => x >= 0 && y >= 0 && x < size && y < size && drawn.Pixels[x + y * size].A > 128;
        // Looks for ink within a disc round the texel. Radius 0 leaves only the texel itself, so
        // mouth 5 may have no paint beside its drawing.
        bool Near(int x, int y, int radius) =>
            Enumerable.Range(-radius, radius * 2 + 1).Any(dy => Enumerable.Range(-radius, radius * 2 + 1).Any(dx => dx * dx + dy * dy <= radius * radius && Ink(x + dx, y + dy)));
        // Adds up the differences of red, green and blue on the 0 to 255 scale and accepts less
        // than 60 in all, which lets slightly blended edges through.
        bool Like(int i, params Color[] colours) => drawn.Pixels[i].A > 200 && colours.Any(c =>
            Math.Abs(drawn.Pixels[i].R - c.R * 255) + Math.Abs(drawn.Pixels[i].G - c.G * 255) + Math.Abs(drawn.Pixels[i].B - c.B * 255) < 60);
        var texels = Enumerable.Range(0, size * size).Select(i => (I: i, X: i % size, Y: i / size)).ToList();
        var painted = texels.Where(t => mask.Pixels[t.I].A > 128).ToList();
        // Empty for a closed mouth, which makes the check of the inside pass by itself.
        var inside = open ? texels.Where(t => Like(t.I, DollFace.Mouth, DollFace.Tongue, Color.White)).ToList() : [];
        // Open mouths and mouth 5 have other colours besides their lines, so only outline-coloured
        // texels count. For the remaining closed mouths all the ink is line.
        var lines = texels.Where(t => open || mouth == 5 ? Like(t.I, Palette.Outline) : Ink(t.X, t.Y)).ToList();
        var shell = (int)MathF.Round(0.012f * perUnit);
        // Mouth 5 has drawn lips, found by their colour. For the others the lips are the blank
        // texels in a thin rim round the ink.
        var lips = mouth == 5 ? texels.Where(t => Like(t.I, DollFace.Lips)).ToList()
            : texels.Where(t => !Ink(t.X, t.Y) && Near(t.X, t.Y, shell)).ToList();

        Assert.NotEmpty(painted);
        // Without lip texels the 85 percent check would compare 0 with 0 and pass.
        Assert.NotEmpty(lips);
        var onSkin = painted.Where(t => !Near(t.X, t.Y, (int)MathF.Ceiling(reach * perUnit))).ToList();
        Assert.True(onSkin.Count == 0, $"{onSkin.Count} painted texels lie on the skin round the mouth, e.g. {onSkin.FirstOrDefault()}");
        var inMouth = inside.Count(t => mask.Pixels[t.I].A > 128);
        Assert.True(inMouth == 0, $"{inMouth} of {inside.Count} texels inside the open mouth are painted");
        var onLines = lines.Count(t => mask.Pixels[t.I].A > 128);
        // Up to a fifth of the line texels may be painted, which leaves room for soft edges where
        // lip and line meet.
        Assert.True(onLines <= 0.2 * lines.Count, $"{onLines} of {lines.Count} texels of the mouth's lines are painted");
        var onLips = lips.Count(t => mask.Pixels[t.I].A > 128);
        Assert.True(onLips >= 0.85 * lips.Count, $"only {onLips} of {lips.Count} lip texels are painted");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void Blush_fades_to_nothing_at_the_rim_of_the_cheeks_it_may_paint(int style)
    {
        using var host = new HeadlessHost();
        PaintMasks.Register();
        var mask = ResourceLibrary.Load<Texture32>(PaintMasks.CheekMask)!;
        var pattern = MakeupArt.Pattern(Makeup_Cheek, style, "blush");
        var size = mask.Width;
        bool Open(int x, int y) => x >= 0 && y >= 0 && x < size && y < size && mask.Pixels[x + y * size].A > 0;
        // The half texel aims at the middle of the mask's texel, and reading by fraction lets the
        // pattern have a different size from the mask.
        float Alpha(int x, int y) => pattern.GetPixelBilinear((x + 0.5f) / size, (y + 0.5f) / size).A;
        // A rim texel is open but has at least one closed neighbour to the left, right, above or
        // below; the texture's border counts as closed.
        var rim = Enumerable.Range(0, size * size).Select(i => (X: i % size, Y: i / size))
            .Where(p => Open(p.X, p.Y) && !(Open(p.X - 1, p.Y) && Open(p.X + 1, p.Y) && Open(p.X, p.Y - 1) && Open(p.X, p.Y + 1))).ToList();
        var cheek = FacePaintLayout.Cheek;
        var centre = (cheek - FacePaintLayout.FaceArea.Min) / FacePaintLayout.FaceArea.Size * size;

        Assert.NotEmpty(rim);
        // The rim's limit is a share of this value, so the middle has to be clearly visible first.
        // At 0.4 in the middle the rim may reach 0.06.
        Assert.True(Alpha((int)centre.X, (int)centre.Y) > 0.2f);
        Assert.All(rim, p => Assert.True(Alpha(p.X, p.Y) <= 0.15f * Alpha((int)centre.X, (int)centre.Y), $"blush at the rim {p} is {Alpha(p.X, p.Y)}"));
    }

    /// <summary>
    /// The limit counts from the rest angle, not from zero: 60 degrees from a rest of 35 end at 35
    /// plus the maximum. Smaller turns such as 30 and -25 go through whole.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 30)]
    [InlineData(0, -25, -25)]
    [InlineData(0, 100, DollTurn.MaxDegrees)]
    [InlineData(0, -100, -DollTurn.MaxDegrees)]
    [InlineData(35, 60, 35 + DollTurn.MaxDegrees)]
    [InlineData(-7.5f, 200, -7.5f + DollTurn.MaxDegrees)]
    [InlineData(-7.5f, -200, -7.5f - DollTurn.MaxDegrees)]
    public void A_turned_paper_doll_stops_short_of_edge_on(float rest, float degrees, float yaw)
    {
        using var host = new HeadlessHost();
        var doll = new SceneObject("Doll").Transform;
        doll.LocalEulerAngles = new Vector3(0, rest, 0);

        DollTurn.By(doll, degrees, rest);

        // DeltaAngle gives a signed angle, so a yaw stored as 335 compares equal to -25.
        Assert.Equal(yaw, Engine.Maths.MathX.DeltaAngle(0, doll.LocalEulerAngles.Y), 2);
    }

    // Their outlines, where the ink is dark: the same outline in another colour would be the same tool to a child.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_lip_gloss_icon_is_drawn_apart_from_the_lipstick_of_its_style(int style)
    {
        using var host = new HeadlessHost();
        // Collects the positions of opaque dark pixels. Bright fills drop out, so two icons that
        // differ only in such a colour give the same set.
        static HashSet<int> Ink(Sprite icon)
        {
            var pixels = icon.Texture!.Pixels;
            return [.. Enumerable.Range(0, pixels.Length).Where(i => pixels[i].A > 200 && pixels[i].R < 110 && pixels[i].G < 90)];
        }
        var stick = Ink(Game.Character.Art.SwatchArt.Icon("stick", Makeup_Lipstick, style, 1));
        var gloss = Ink(Game.Character.Art.SwatchArt.Icon("gloss", Makeup_Lipgloss, style, 1));

        // The overlap is measured against all outline pixels of both icons: 500 shared of 1000
        // pass, 600 do not.
        var shared = stick.Intersect(gloss).Count();
        Assert.True(shared < 0.6 * stick.Union(gloss).Count(), $"{shared} of {stick.Union(gloss).Count()} outline pixels are the same");
    }

    /// <summary>
    /// Each row has the points, then the box's centre and size. In the last, x runs from -1 to 3, y
    /// from 1 to 5 and z from -2 to 0, giving centre (1, 3, -1) and size (4, 4, 2). A single point
    /// gives a box of size zero.
    /// </summary>
    public static TheoryData<Vector3[], Vector3, Vector3> Strikes => new()
    {
        { [new(1, 2, 3)], new(1, 2, 3), Vector3.Zero },
        { [new(0, 0, 0), new(2, -4, 6)], new(1, -2, 3), new(2, 4, 6) },
        { [new(-1, 1, 0), new(3, 1, 0), new(1, 5, -2)], new(1, 3, -1), new(4, 4, 2) },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void The_shower_reports_the_box_its_drops_struck(Vector3[] points, Vector3 centre, Vector3 size)
    {
        using var host = new HeadlessHost();
        var shower = new SceneObject("Shower").Add<PavoMakeupShowerhead>();
        var boxes = new List<Engine.Maths.Bounds>();
        shower.OnShowerCollision += boxes.Add;

        shower.OnParticleCollision(points);

        // One batch of points has to raise the event once, not once per drop.
        var box = Assert.Single(boxes);
        Assert.Equal(centre, box.Center);
        Assert.Equal(size, box.Size);
    }

    [Fact]
    public void The_shower_starts_and_stops_its_water_and_its_buffer_grows_to_the_largest_batch()
    {
        using var host = new HeadlessHost();
        var holder = new SceneObject("Shower");
        // Added before the showerhead, which has to take up this same emitter, and stopped so that
        // the shower begins as not running.
        var water = holder.Add<Engine.Particles.ParticleEmitter>();
        water.Stop(clear: true);
        var shower = holder.Add<PavoMakeupShowerhead>();

        Assert.Same(water, shower.WaterParticle);
        Assert.False(shower.ShowerIsRunning);
        shower.ShowerStart();
        Assert.True(shower.ShowerIsRunning);
        shower.ShowerEnd();
        Assert.False(water.IsPlaying);
        Assert.Equal(PavoMakeupShowerhead.FirstBufferSize, shower.BufferSize);
        // Forty points in one batch; the buffer has to end at exactly that size.
        shower.OnParticleCollision([.. Enumerable.Range(0, 40).Select(i => new Vector3(i, 0, 0))]);
        Assert.Equal(40, shower.BufferSize);
    }

    // In the cheek's middle the blush a stroke lays down must read at a glance on every skin she can have (a peach on
    // tan skin is the closest pair).
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Blush_stands_out_in_the_cheeks_middle_on_every_skin(int style)
    {
        using var host = new HeadlessHost();
        var pattern = MakeupArt.Pattern(Makeup_Cheek, style, "blush");
        var centre = (FacePaintLayout.Cheek - FacePaintLayout.FaceArea.Min) / FacePaintLayout.FaceArea.Size;
        var blush = pattern.GetPixelBilinear(centre.X, centre.Y).ToColor32();

        Assert.All(Palette.SkinTones, tone =>
        {
            var skin = tone.ToColor32();
            var a = blush.A / 255f;
            // Lays the blush over the skin by its alpha: skin 200 under blush 240 at half alpha
            // gives 220.
            var painted = new Vector3(skin.R + (blush.R - skin.R) * a, skin.G + (blush.G - skin.G) * a, skin.B + (blush.B - skin.B) * a);
            var apart = Vector3.Distance(painted, new Vector3(skin.R, skin.G, skin.B));
            // The distance shrinks with the alpha: at half alpha the blush's own colour has to be
            // at least 70 from the skin to leave 35.
            Assert.True(apart >= 35, $"blush {blush} on skin {skin} is only {apart:F0} apart");
        });
    }
}
