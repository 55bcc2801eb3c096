using System.Numerics;
using Engine.Maths;
using SkiaSharp;

namespace Engine.Art;

/// <summary>What a shape is filled or stroked with: a colour or a gradient (straight alpha), optionally casting a soft shadow.</summary>
public sealed record ArtPaint
{
    public enum PaintKind { Solid, Linear, Radial }

    private ArtPaint(PaintKind kind, Color[] stops, Vector2 start, Vector2 end, float radius)
    {
        Kind = kind;
        Stops = stops;
        Start = start;
        End = end;
        Radius = radius;
    }

    public PaintKind Kind { get; }

    /// <summary>The colour (solid) or the gradient's colours, spread evenly from start to end.</summary>
    public IReadOnlyList<Color> Stops { get; }

    /// <summary>Linear: the first colour's point; radial: the centre.</summary>
    public Vector2 Start { get; }

    /// <summary>Linear: the last colour's point.</summary>
    public Vector2 End { get; }

    /// <summary>Radial: where the last colour is reached.</summary>
    public float Radius { get; }

    public Vector2 ShadowOffset { get; private init; }
    public float ShadowBlur { get; private init; }
    public Color? ShadowColor { get; private init; }

    public static ArtPaint Solid(Color color) => new(PaintKind.Solid, [color], default, default, 0);

    public static ArtPaint Linear(Vector2 start, Vector2 end, params Color[] stops) =>
        new(PaintKind.Linear, CheckStops(stops), start, end, 0);

    public static ArtPaint Radial(Vector2 center, float radius, params Color[] stops)
    {
        if (!(radius > 0)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radial gradient needs a positive radius.");
        return new(PaintKind.Radial, CheckStops(stops), center, default, radius);
    }

    /// <summary>The same paint casting a shadow moved by <paramref name="offset"/> (pixels, y down) and softened over <paramref name="blur"/> pixels.</summary>
    public ArtPaint WithShadow(Vector2 offset, float blur, Color color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(blur);
        return this with { ShadowOffset = offset, ShadowBlur = blur, ShadowColor = color };
    }

    internal SKPaint ToSkPaint()
    {
        var paint = new SKPaint { IsAntialias = true, Color = ToSk(Stops[0]) };
        if (Stops.Count > 1 && Kind != PaintKind.Solid)
        {
            var colors = Stops.Select(ToSk).ToArray();
            paint.Color = SKColors.White;
            paint.Shader = Kind == PaintKind.Linear
                ? SKShader.CreateLinearGradient(new SKPoint(Start.X, Start.Y), new SKPoint(End.X, End.Y), colors, SKShaderTileMode.Clamp)
                : SKShader.CreateRadialGradient(new SKPoint(Start.X, Start.Y), Radius, colors, SKShaderTileMode.Clamp);
        }
        if (ShadowColor is { } shadow)
        {
            var sigma = BlurSigma(ShadowBlur);
            paint.ImageFilter = SKImageFilter.CreateDropShadow(ShadowOffset.X, ShadowOffset.Y, sigma, sigma, ToSk(shadow));
        }
        return paint;
    }

    /// <summary>The Gaussian sigma whose visible spread is about <paramref name="radius"/> pixels.</summary>
    internal static float BlurSigma(float radius) => radius <= 0 ? 0 : radius * 0.57735f + 0.5f;

    internal static SKColor ToSk(Color c)
    {
        var b = c.ToColor32();
        return new SKColor(b.R, b.G, b.B, b.A);
    }

    private static Color[] CheckStops(Color[] stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        return (Color[])stops.Clone();
    }
}
