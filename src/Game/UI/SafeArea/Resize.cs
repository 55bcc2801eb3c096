/*
 * Finds the root canvas once at start, then recomputes the element's scale there and on each
 * resize notice, and hands the result to ResizeCallBack.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.SafeArea;

// Shrinks its element uniformly, never grows it, so that it fits the width of its root canvas.
public class Resize : Component, IRectResized
{
    public UiRect? cachedRect;
    public float Padding;
    public UiCanvas? m_RootCanvas;
    public Action<float>? ResizeCallBack;

    protected override void OnStart()
    {
        var canvas = FirstActiveCanvas();
        m_RootCanvas = canvas == null ? null : canvas.RootCanvas;
        cachedRect = Transform as UiRect;
        OnRectResized();
    }

    /// <summary>
    /// Walks from this object upwards and skips canvases that are inactive or disabled; null means
    /// there is none, and no scaling happens.
    /// </summary>
    private UiCanvas? FirstActiveCanvas()
    {
        for (var node = Transform; node != null; node = node.Parent)
        {
            var canvas = node.Object.Get<UiCanvas>();
            if (canvas != null && canvas.ActiveAndEnabled) return canvas;
        }
        return null;
    }

    public void OnRectResized()
    {
        if (m_RootCanvas == null || cachedRect == null || m_RootCanvas.Transform is not UiRect root) return;
        // Padding widens the element only for this sum: a root 1080 wide, an element 1160 wide and
        // a padding of 40 give 1080 / 1200 = 0.9. A ratio above 1 is cut to 1.
        var scale = Math.Clamp(root.Rect.Width / (cachedRect.Rect.Width + Padding), 0, 1);
        Transform.LocalScale = new Vector3(scale, scale, scale);
        ResizeCallBack?.Invoke(scale);
    }
}
