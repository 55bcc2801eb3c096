using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.SpeechBubbles;

// Sizes a bubble to its text: each of the text's own lines stays one line, and the balloon grows away from the
// speaker's badge, never below the template's size, so a short text keeps the bubble as drawn.
public sealed class SpeechBubbleFit : Component
{
    // Room left and right of the longest line, so its last letters never touch the wrap width.
    private const float Slack = 12;

    // A line longer than this many template widths wraps after all, so the bubble stays on the screen.
    private const float MostWidths = 2;

    public UiRect? Bubble, Balloon, Text;
    public Vector2 BubbleSize, BalloonSize, BalloonAt, TextSize;

    // +1 when the balloon grows to the right of its badge, -1 to the left.
    public float Away = 1;

    public void Fit(UiLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (Bubble == null || Balloon == null || Text == null) return;
        var width = Math.Clamp(MathF.Ceiling(label.PreferredWidth) + Slack, TextSize.X, TextSize.X * MostWidths);
        // The height is measured at the new width.
        Text.SizeDelta = TextSize with { X = width };
        var height = MathF.Max(TextSize.Y, MathF.Ceiling(label.PreferredHeight));
        Text.SizeDelta = new Vector2(width, height);
        var grow = new Vector2(width - TextSize.X, height - TextSize.Y);
        Balloon.SizeDelta = BalloonSize + grow;
        Balloon.AnchoredPosition = BalloonAt + new Vector2(Away * grow.X / 2, grow.Y / 2);
        // The bubble's own rectangle stays centred on its place and still holds the whole balloon.
        Bubble.SizeDelta = BubbleSize + new Vector2(grow.X * 2, grow.Y * 2);
    }
}
