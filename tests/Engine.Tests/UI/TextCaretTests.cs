/*
 * Checks where the text caret is drawn, how tall it is and when it blinks, by looking at rendered
 * pixels instead of asking the input for its state. Field builds a text input over a label that
 * fills it, and CaretBox finds the caret by comparing two captures. The expected places come from
 * the label's own glyph layout, so they hold for whatever font is in use. The input must be
 * clicked first, since an unfocused field draws no caret.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Runtime;
using Engine.Text;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class TextCaretTests
{
    /// <summary>
    /// In these tests one canvas unit is one captured pixel, so the field's place and size can be
    /// compared with pixel boxes directly.
    /// </summary>
    private static readonly Vector2 FieldAt = new(100, 100);
    private static readonly Vector2 FieldSize = new(300, 60);

    private static (UiTextInput Input, UiLabel Label) Field(UiFixture ui, string text = "", TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var rect = ui.Place("Field", FieldAt, FieldSize);
        rect.Object.Add<UiImage>().Color = Color.Black;
        var label = UiFixture.Place("Text", rect, Vector2.Zero, FieldSize).Object.Add<UiLabel>();
        label.RaycastTarget = false;
        label.FontSize = 30;
        label.Anchor = anchor;
        var input = rect.Object.Add<UiTextInput>();
        input.TextLabel = label;
        input.Text = text;
        // The label's layout is read by the tests, so a frame is run after the text and anchor are
        // set.
        ui.Host.Step();
        return (input, label);
    }

    /// <summary>The screen block the caret covers: what differs from the same frame drawn without the field's label link.</summary>
    private static RectInt? CaretBox(UiFixture ui, UiTextInput input)
    {
        // The label stays in the scene while the link is cut, so its glyphs are the same in both
        // captures and only the caret differs. The link is put back before returning, so the
        // caller can go on using the field.
        var shown = ui.Host.Capture();
        var label = input.TextLabel;
        input.TextLabel = null;
        var bare = ui.Host.Capture();
        input.TextLabel = label;
        // The upper bounds start at -1 and stay there if no pixel differs, which is how a hidden
        // caret becomes null.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var y = 0; y < shown.Height; y++)
            for (var x = 0; x < shown.Width; x++)
            {
                if (shown.GetPixel32(x, y) == bare.GetPixel32(x, y)) continue;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        // The bounds are inclusive, hence the + 1: a caret covering columns 120 to 121 is 2 wide.
        return x1 < 0 ? null : new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    /// <summary>
    /// The label starts at the field's left edge, so a layout X needs only the field's X added.
    /// </summary>
    private static float ScreenX(float labelX) => FieldAt.X + labelX;

    /// <summary>
    /// Single throws unless exactly one quad belongs to the character. The space in "ab " is looked
    /// up this way too, so it must have a quad of its own.
    /// </summary>
    private static GlyphQuad QuadOf(UiLabel label, int charIndex) => label.Layout.Quads.Single(q => q.CharIndex == charIndex);

    // Measured widths run from the first pen to the last glyph's advance, so two glyphs around a space differ from two together by the space.
    private static float SpaceAdvance(UiLabel label)
    {
        var style = new TextStyle(label.Font, label.FontSize, FontStyle.Normal, Color.White, TextAnchor.MiddleLeft);
        return TextEngine.Measure("a a", style).X - TextEngine.Measure("aa", style).X;
    }

    /// <summary>
    /// Each row gives the text, the keys pressed after focus and the expected place. With no keys
    /// the caret stands after the last character; Home then Right leaves it between a and b.
    /// </summary>
    public static TheoryData<string, Key[], string> Places => new()
    {
        { "abc", [], "right of c" },
        { "abc", [Key.Left], "left of c" },
        { "abc", [Key.Home], "left of a" },
        { "abc", [Key.Home, Key.Right], "left of b" },
        { "ab ", [], "a space after b" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_caret_stands_at_its_character_in_the_label_layout(string text, Key[] keys, string where)
    {
        using var ui = new UiFixture();
        var (input, label) = Field(ui, text);
        ui.Host.ClickOn(input.Object);
        foreach (var key in keys) ui.Host.Press(key);

        var box = CaretBox(ui, input) ?? throw new Xunit.Sdk.XunitException("no caret drawn");

        var expected = where switch
        {
            "right of c" => QuadOf(label, 2).Vertices.TopRight.Position.X,
            "left of c" => QuadOf(label, 2).Vertices.BottomLeft.Position.X,
            "left of a" => QuadOf(label, 0).Vertices.BottomLeft.Position.X,
            "left of b" => QuadOf(label, 1).Vertices.BottomLeft.Position.X,
            _ => QuadOf(label, 2).Vertices.BottomLeft.Position.X + SpaceAdvance(label),
        };
        // The middle of the caret is compared, not its edge, so the check does not depend on
        // whether it is 1, 2 or 3 pixels wide.
        Assert.InRange(box.X + box.Width / 2f, ScreenX(expected) - 1.5f, ScreenX(expected) + 1.5f);
        Assert.InRange(box.Width, 1, 3);
        var line = label.Layout.Lines[0];
        Assert.InRange(box.Height, line.Height - 1, line.Height + 1);
        // The line's top is measured up from the field's lower edge, so top minus height is the
        // caret's lowest row, give or take a pixel of rounding.
        Assert.InRange(box.Y, FieldAt.Y + line.Top - line.Height - 1, FieldAt.Y + line.Top - line.Height + 1);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void An_empty_field_puts_the_caret_where_its_anchor_starts_a_line(TextAnchor anchor, float across, float up)
    {
        using var ui = new UiFixture();
        var (input, _) = Field(ui, "", anchor);
        ui.Host.ClickOn(input.Object);

        var box = CaretBox(ui, input) ?? throw new Xunit.Sdk.XunitException("no caret drawn");

        // The fractions pick a point of the field: UpperLeft gives (100, 160), MiddleCenter (250,
        // 130) and LowerRight (400, 100).
        var centre = FieldAt + FieldSize * new Vector2(across, up);
        Assert.InRange(box.X + box.Width / 2f, centre.X - 2, centre.X + 2);
        // The caret is a line high and stays inside the field, touching the anchored edge.
        Assert.True(box.Height is > 20 and < 60, $"height {box.Height}");
        Assert.InRange(box.Y, FieldAt.Y, FieldAt.Y + FieldSize.Y - box.Height);
        if (up == 1) Assert.InRange(box.YMax, FieldAt.Y + FieldSize.Y - 1, FieldAt.Y + FieldSize.Y);
        if (up == 0) Assert.InRange(box.Y, FieldAt.Y, FieldAt.Y + 1);
        if (up == 0.5f) Assert.InRange(box.Y + box.Height / 2f, centre.Y - 2, centre.Y + 2);
    }

    [Fact]
    public void The_caret_blinks_half_a_second_each_way_on_unscaled_time()
    {
        using var ui = new UiFixture();
        var (input, _) = Field(ui, "spin");
        // With scaled time stopped, only a blink run on unscaled time can still change.
        Clocks.TimeScale = 0;
        ui.Host.ClickOn(input.Object);
        var focusedAt = Clocks.UnscaledTime;

        for (var frame = 0; frame < 70; frame++)
        {
            var phase = (Clocks.UnscaledTime - focusedAt) % 1f;
            // Frames within a hundredth of a second of a switch are passed over, since rounding
            // could put them on either side. Elsewhere the caret shows in the first half of each
            // second and is hidden in the second half.
            if (MathF.Abs(phase - 0.5f) > 0.01f && phase is > 0.01f and < 0.99f)
                Assert.True((phase < 0.5f) == CaretBox(ui, input).HasValue, $"phase {phase}");
            ui.Host.Step();
        }
    }

    public static TheoryData<string> Restarts => new() { "type", "backspace", "left", "home" };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void An_edit_or_caret_move_shows_the_caret_at_once_and_restarts_the_blink(string action)
    {
        using var ui = new UiFixture();
        var (input, _) = Field(ui, "jump");
        ui.Host.ClickOn(input.Object);
        // 0.6 seconds after focus falls in the hidden half, so a caret seen after the action must
        // come from a restart.
        ui.Host.StepSeconds(0.6f);
        Assert.Null(CaretBox(ui, input));

        switch (action)
        {
            // Typed text needs a further frame to reach the field, while Press is used without
            // one.
            case "type": ui.Host.Type("s"); ui.Host.Step(); break;
            case "backspace": ui.Host.Press(Key.Backspace); break;
            case "left": ui.Host.Press(Key.Left); break;
            default: ui.Host.Press(Key.Home); break;
        }

        Assert.NotNull(CaretBox(ui, input));
        ui.Host.StepSeconds(0.4f);
        Assert.NotNull(CaretBox(ui, input));
        // That makes 0.6 seconds since the action, hidden again. A blink still counted from focus
        // would be at about 1.2 seconds and showing.
        ui.Host.StepSeconds(0.2f);
        Assert.Null(CaretBox(ui, input));
    }

    [Fact]
    public void No_caret_is_drawn_before_focus_or_after_the_edit_ends()
    {
        using var ui = new UiFixture();
        var (input, _) = Field(ui, "axel");
        Assert.Null(CaretBox(ui, input));

        ui.Host.ClickOn(input.Object);
        Assert.NotNull(CaretBox(ui, input));

        ui.Host.Press(Key.Enter);
        Assert.Null(CaretBox(ui, input));
    }
}
