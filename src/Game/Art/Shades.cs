using Engine.Maths;

namespace Game.Art;

// Lighter and darker versions of a colour; alpha is kept.
public static class Shades
{
    public static Color Lighten(Color color, float amount) => Color.Lerp(color, Color.White, amount) with { A = color.A };

    public static Color Darken(Color color, float amount) => Color.Lerp(color, Color.Black, amount) with { A = color.A };
}
