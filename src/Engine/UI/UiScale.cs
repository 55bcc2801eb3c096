using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>How a canvas maps its units to pixels.</summary>
public enum ScaleMode { ScaleWithScreenSize, ConstantPixelSize }

/// <summary>Scales a root canvas so a layout made for a reference resolution fills screens of other sizes.</summary>
public sealed class UiScale : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 follows the width, 1 the height, between them a blend in log space.</summary>
    public float MatchWidthOrHeight { get; set; }

    public ScaleMode Mode { get; set; }

    /// <summary>Pixels per unit in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float PixelScale { get; set; } = 1;

    internal float Factor(int width, int height)
    {
        if (Mode == ScaleMode.ConstantPixelSize) return PixelScale > 0 ? PixelScale : 1;
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || width <= 0 || height <= 0) return 1;
        var w = MathF.Log2(width / ReferenceResolution.X);
        var h = MathF.Log2(height / ReferenceResolution.Y);
        return MathF.Pow(2, w + (h - w) * Math.Clamp(MatchWidthOrHeight, 0, 1));
    }
}
