/*
 * Draws one pill button in different states and with different labels, then compares the pictures
 * pixel by pixel, by the box of their opaque pixels or by counting ink. The canvas and the
 * rectangle stay the same between drawings, so a pixel index or position means the same place in
 * all of them. Drawn makes the pictures, and InkBox measures how large the button came out.
 */
using Engine.Graphics;
using Engine.Maths;
using Game.Art;
using Xunit;
using static Game.Tests.Art.ArtPixels;

namespace Game.Tests.Art;

public class PillButtonTests
{
    private static readonly Rect Button = new(30, 30, 260, 76);

    private static Texture32 Drawn(ButtonState state, string? label = "Play", Color? fill = null) =>
        Draw(320, 140, c => PillButton.Draw(c, Button, fill ?? Palette.Pink, label, state));

    /// <summary>
    /// The edges are inclusive, so a width is Right - Left + 1. The shadow is too faint to count,
    /// and so is a button at half alpha, whose empty list would make Min throw.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) InkBox(Texture32 t)
    {
        var ink = Opaque(t).ToList();
        return (ink.Min(p => p.X), ink.Min(p => p.Y), ink.Max(p => p.X), ink.Max(p => p.Y));
    }

    [Fact]
    public void A_disabled_button_is_the_normal_one_at_half_alpha_outline_included()
    {
        var (normal, disabled) = (Drawn(ButtonState.Normal), Drawn(ButtonState.Disabled));

        for (var i = 0; i < normal.Pixels.Length; i++)
        {
            var (n, d) = (normal.Pixels[i], disabled.Pixels[i]);
            // Skia's edge coverage shifts by a few levels with where on the canvas a shape lies, and the faded one is drawn on a layer.
            Assert.True(Math.Abs(d.A - n.A * ArtSizes.DisabledAlpha) <= 4, $"pixel {i}: alpha {d.A} for a normal {n.A}");
            // Halving alpha costs a bit of colour precision; a fill showing through the outline would be far off.
            if (n.A == 255) Assert.True(SameColour(n, d, tolerance: 6), $"pixel {i}: {d} where the normal button has {n}");
        }
    }

    [Fact]
    public void A_pressed_button_shrinks_about_its_centre_and_darkens()
    {
        var (normal, pressed) = (Drawn(ButtonState.Normal), Drawn(ButtonState.Pressed));
        var (n, p) = (InkBox(normal), InkBox(pressed));
        // The spot is 45 in from the left edge, clear of the label, and at the centre's height,
        // where shrinking about the centre leaves the gradient in place.
        var (x, y) = (75, (int)Button.Center.Y);

        Assert.InRange(p.Right - p.Left + 1, Button.Width * ArtSizes.PressedScale - 2, Button.Width * ArtSizes.PressedScale + 2);
        Assert.InRange(p.Bottom - p.Top + 1, Button.Height * ArtSizes.PressedScale - 2, Button.Height * ArtSizes.PressedScale + 2);
        Assert.Equal((n.Left + n.Right) / 2f, (p.Left + p.Right) / 2f, 1f);
        Assert.Equal((n.Top + n.Bottom) / 2f, (p.Top + p.Bottom) / 2f, 1f);
        var darkened = Shades.Darken(At(normal, x, y).ToColor(), ArtSizes.PressedDarken);
        Assert.True(Near(darkened, At(pressed, x, y)), $"pressed fill is {At(pressed, x, y)}, not {darkened.ToColor32()}");
    }

    public static TheoryData<string, Color, Color> Labels => new()
    {
        { "pink", Palette.Pink, Palette.Outline },
        { "coral", Palette.Coral, Palette.Outline },
        { "plum", Palette.Outline, Color.White },
    };

    [Theory, MemberData(nameof(Labels))]
    public void The_label_is_written_in_the_middle_in_the_ink_that_reads_on_the_fill(string name, Color fill, Color ink)
    {
        // The window covers about 100 to 220 by 52 to 84, which keeps out the outline; that is
        // plum as well and would count as ink.
        int InkInMiddle(Texture32 t) => Opaque(t).Count(p =>
            Math.Abs(p.X - Button.Center.X) < 60 && Math.Abs(p.Y - Button.Center.Y) < 16 && Near(ink, p.Colour));

        Assert.True(InkInMiddle(Drawn(ButtonState.Normal, "Play", fill)) > 40, $"{name}: no label ink in the middle");
        // The same window without a label must be empty, which shows that the pixels counted above
        // are the text.
        Assert.True(InkInMiddle(Drawn(ButtonState.Normal, null, fill)) == 0, $"{name}: ink in the middle without a label");
    }
}
