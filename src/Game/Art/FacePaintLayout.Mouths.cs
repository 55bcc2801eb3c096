using System.Numerics;
using Engine.Art;
using Engine.Maths;
using static Game.Art.DollProportions;

namespace Game.Art;

// The six mouths the doll can show and the lips each leaves for lipstick: the drawing and the lip masks both read
// these, so paint lands on her lips whichever mouth she has.
public static partial class FacePaintLayout
{
    public static readonly Vector2 MouthAt = new(0, MouthLine);

    public static readonly Vector2[] SmileLine = At((-0.08f, 0.02f), (0, -0.035f), (0.08f, 0.02f));
    public const float SmileLineWidth = DollInk.Outline * 0.9f;
    public static readonly Vector2[] WavyLine = At((-0.07f, 0.01f), (-0.035f, -0.025f), (0, 0.005f), (0.035f, -0.025f), (0.07f, 0.01f));
    public const float WavyLineWidth = DollInk.Outline * 0.8f;
    public static readonly (float HalfWidth, float Depth) OpenSmile = (0.085f, 0.07f);
    public static readonly (float HalfWidth, float Depth) Grin = (0.11f, 0.06f);
    public static readonly Rect GrinTeeth = new(-0.06f, MouthLine - 0.005f, 0.12f, 0.02f);
    public static readonly Vector2 SmallORadii = new(0.035f, 0.04f);
    public static readonly Vector2[] ClosedLips = At((-0.055f, 0.01f), (0, 0.025f), (0.055f, 0.01f), (0, -0.03f));

    // How far painted lips reach out from the mouth's own line.
    public const float LipThickness = 0.024f;
    private const float MouthOutline = DollInk.FineLine;

    /// <summary>An open mouth's outline, grown outward by <paramref name="grow"/>.</summary>
    public static ArtShape SmileOpening((float HalfWidth, float Depth) smile, float grow = 0) =>
        ArtShapes.Path(p => SmileLoop(p, smile, grow));

    /// <summary>Where lipstick may lie for a mouth shape: around a line mouth, around an open mouth (never in it),
    /// over closed lips; the mouth's own lines stay unpainted.</summary>
    public static ArtShape LipsOf(int mouth) => DollBody.Wrap(mouth) switch
    {
        0 => LinedLips(SmileLine, SmileLineWidth),
        1 => OpenLips(OpenSmile),
        2 => EllipseRing(SmallORadii + new Vector2(MouthOutline / 2), SmallORadii + new Vector2(MouthOutline / 2 + LipThickness * 0.8f)),
        3 => OpenLips(Grin),
        4 => LinedLips(WavyLine, WavyLineWidth),
        _ => DollInk.Blob([.. ClosedLips.Select(p => p - Vector2.Normalize(p - MouthAt) * MouthOutline / 2)]),
    };

    private static Vector2[] At(params (float X, float Y)[] points) => [.. points.Select(p => MouthAt + new Vector2(p.X, p.Y))];

    private static ArtShape OpenLips((float HalfWidth, float Depth) smile) => ArtShapes.Path(p =>
    {
        SmileLoop(p, smile, MouthOutline / 2 + LipThickness);
        SmileLoop(p, smile, MouthOutline / 2);
    }, evenOdd: true);

    // A quad's middle lies halfway to its control point, so the controls move twice the growth.
    private static void SmileLoop(PathBuilder p, (float HalfWidth, float Depth) smile, float grow)
    {
        var (w, depth) = (smile.HalfWidth + grow, smile.Depth);
        p.MoveTo(MouthAt + new Vector2(-w, 0.02f))
            .QuadTo(MouthAt + new Vector2(0, 0.04f + grow * 2), MouthAt + new Vector2(w, 0.02f))
            .QuadTo(MouthAt + new Vector2(0, -depth * 1.6f - grow * 2), MouthAt + new Vector2(-w, 0.02f)).Close();
    }

    private static ArtShape EllipseRing(Vector2 inner, Vector2 outer) => ArtShapes.Path(p =>
    {
        foreach (var radii in new[] { outer, inner })
        {
            var oval = Rect.FromCenter(MouthAt, radii * 2);
            p.MoveTo(new Vector2(oval.XMax, oval.Center.Y)).ArcTo(oval, 0, 359).Close();
        }
    }, evenOdd: true);

    // An upper and a lower lip hugging the line, thickest in the middle and round at the corners, with the line
    // itself left open between them.
    private static ArtShape LinedLips(Vector2[] line, float width)
    {
        var half = width / 2;
        var samples = DollInk.CurveSamples(line, 12);
        var end = line[^1].X - MouthAt.X;
        return ArtShapes.Path(p =>
        {
            Band(p, samples, q => half + LipThickness * (1 - 0.5f * MathF.Pow((q.X - MouthAt.X) / end, 2)), false);
            Band(p, samples, _ => half, true);
        });
    }

    // The outline of a stroke along the samples whose half width varies, with round ends. A band folds over itself
    // inside a tight bend, so the hole runs the other way round: winding, not even-odd, keeps the folds filled.
    private static void Band(PathBuilder p, Vector2[] samples, Func<Vector2, float> halfWidth, bool hole)
    {
        var n = samples.Length;
        Vector2 Normal(int i)
        {
            var along = samples[Math.Min(i + 1, n - 1)] - samples[Math.Max(i - 1, 0)];
            return Vector2.Normalize(new Vector2(-along.Y, along.X));
        }
        var outline = new List<Vector2>();
        void Cap(int i, float turn)
        {
            var normal = Normal(i) * turn;
            var ahead = new Vector2(normal.Y, -normal.X);
            for (var k = 1; k < 8; k++)
            {
                var angle = MathF.PI * k / 8;
                outline.Add(samples[i] + (normal * MathF.Cos(angle) + ahead * MathF.Sin(angle)) * halfWidth(samples[i]));
            }
        }
        outline.AddRange(Enumerable.Range(0, n).Select(i => samples[i] + Normal(i) * halfWidth(samples[i])));
        Cap(n - 1, 1);
        outline.AddRange(Enumerable.Range(0, n).Reverse().Select(i => samples[i] - Normal(i) * halfWidth(samples[i])));
        Cap(0, -1);
        if (hole) outline.Reverse();
        p.MoveTo(outline[0]);
        foreach (var q in outline.Skip(1)) p.LineTo(q);
        p.Close();
    }
}
