/*
 * Turns a style number counted from 1 into an iris colour, a brow colour or a brow weight,
 * wrapping round past the table's end.
 */
using Engine.Maths;
using Game.Art;

namespace Game.Character.Art;

// The colours of the face design's catalogue: six eye colours and six brows.
public static class FaceLooks
{
    private static readonly Color[] Irises =
        [BodyArt.GirlEyes, Color.FromHex("#4FA3E0"), Palette.Mint, Color.FromHex("#A8714E"), Color.FromHex("#C06AD8"), Color.FromHex("#3F8F8A")];
    private static readonly Color[] BrowColours =
        [DollFace.BrowColour, Color.FromHex("#5A3A2E"), Color.FromHex("#B08050"), Palette.Outline, Color.FromHex("#8A5A3A"), Color.FromHex("#C9A070")];
    /// <summary>
    /// Runs parallel to BrowColours: style 2 takes the second colour and weight 1.2, so both arrays
    /// need the same length and order.
    /// </summary>
    private static readonly float[] BrowWeights = [0.9f, 1.2f, 0.8f, 1.0f, 1.4f, 0.7f];

    /// <summary>
    /// Style 7 wraps to the first colour; style 0 would index -1 and throw.
    /// </summary>
    public static Color Iris(int style) => Irises[(style - 1) % Irises.Length];

    public static Color Brow(int style) => BrowColours[(style - 1) % BrowColours.Length];

    public static float BrowWeight(int style) => BrowWeights[(style - 1) % BrowWeights.Length];
}
