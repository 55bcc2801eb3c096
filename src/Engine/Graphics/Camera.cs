using System.Numerics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Graphics;

/// <summary>An orthographic view of the scene into a rectangle of the screen.</summary>
public sealed class Camera : Component
{
    private float? aspect;

    /// <summary>The first enabled camera tagged "MainCamera", in creation order.</summary>
    public static Camera? Main => DrawRegistry.Current.Cameras.FirstOrDefault(c => c.ActiveAndEnabled && c.Object.HasTag(Tags.MainCamera));

    /// <summary>Enabled cameras by <see cref="Depth"/>, then creation order: the order the frame draws them in.</summary>
    public static IReadOnlyList<Camera> AllEnabled =>
        DrawRegistry.Current.Cameras.Where(c => c.ActiveAndEnabled).OrderBy(c => c.Depth).ToList();

    /// <summary>Half the view's height in world units.</summary>
    public float OrthoSize { get; set; } = 5;

    public float Depth { get; set; }
    public Color Background { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers drawn: bit n stands for layer n.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The part of the screen drawn into, in fractions of its size from the bottom-left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Width over height of the view; follows the pixel rectangle until set.</summary>
    public float Aspect
    {
        get => aspect ?? (PixelRect.Height > 0 ? (float)PixelRect.Width / PixelRect.Height : 1);
        set => aspect = value;
    }

    /// <summary>The viewport in screen pixels.</summary>
    public RectInt PixelRect
    {
        get
        {
            var (w, h) = (ScreenInfo.Width, ScreenInfo.Height);
            var x0 = (int)MathF.Round(Math.Clamp(Viewport.X, 0, 1) * w);
            var y0 = (int)MathF.Round(Math.Clamp(Viewport.Y, 0, 1) * h);
            var x1 = (int)MathF.Round(Math.Clamp(Viewport.X + Viewport.Width, 0, 1) * w);
            var y1 = (int)MathF.Round(Math.Clamp(Viewport.Y + Viewport.Height, 0, 1) * h);
            return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    /// <summary>Screen pixels (bottom-left origin) of a world point; z is its depth along the camera's forward.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var rect = PixelRect;
        var height = 2 * OrthoSize;
        var width = height * Aspect;
        return new Vector3(
            rect.X + (view.X / width + 0.5f) * rect.Width,
            rect.Y + (view.Y / height + 0.5f) * rect.Height,
            view.Z);
    }

    /// <summary>The world point at screen pixels (x, y) and depth z along the camera's forward.</summary>
    public Vector3 ScreenToWorld(Vector3 screenAndDepth)
    {
        var rect = PixelRect;
        var height = 2 * OrthoSize;
        var width = height * Aspect;
        var view = new Vector3(
            rect.Width > 0 ? ((screenAndDepth.X - rect.X) / rect.Width - 0.5f) * width : 0,
            rect.Height > 0 ? ((screenAndDepth.Y - rect.Y) / rect.Height - 0.5f) * height : 0,
            screenAndDepth.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    protected override void OnCreate() => DrawRegistry.Current.Add(this);

    protected override void OnDestroyed() => DrawRegistry.Current.Remove(this);
}
