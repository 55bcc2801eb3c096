using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with one overlay canvas of 1280 x 720 units, and helpers that place rectangles in it.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new HeadlessOptions { Width = width, Height = height });
        var root = SceneObject.CreateUi("Canvas");
        Canvas = root.Add<UiCanvas>();
        root.Add<UiScale>();
    }

    public HeadlessHost Host { get; }
    public UiCanvas Canvas { get; }
    public UiRect Root => (UiRect)Canvas.Transform;

    /// <summary>A rectangle anchored at its parent's bottom-left, with its bottom-left corner at <paramref name="min"/>.</summary>
    public static UiRect Place(string name, UiRect parent, Vector2 min, Vector2 size)
    {
        var o = SceneObject.CreateUi(name);
        var rect = (UiRect)o.Transform;
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = min;
        return rect;
    }

    public UiRect Place(string name, Vector2 min, Vector2 size) => Place(name, Root, min, size);

    public void Dispose() => Host.Dispose();
}
