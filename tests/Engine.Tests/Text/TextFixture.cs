using System.Numerics;
using Engine.Maths;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>Styles and helpers over the shipped default font.</summary>
internal static class TextFixture
{
    // Fonts and their atlases belong to one host; a style shared across parallel tests would share atlases across threads.
    public static TextStyle Style => new(Font.Default, 20, FontStyle.Normal, Color.Black, TextAnchor.UpperLeft);

    public static readonly Vector2 Unbounded = new(float.PositiveInfinity, float.PositiveInfinity);

    public static float Width(string text, TextStyle? style = null) => TextEngine.Measure(text, style ?? Style).X;

    public static string[] LineTexts(string text, TextLayout layout) =>
        layout.Lines.Select(l => text.Substring(l.StartCharIndex, l.CharCount)).ToArray();
}
