using Engine.Core;
using Engine.Maths;
using Engine.Runtime;

namespace Engine.Graphics;

/// <summary>Pictures of the frame or of one camera as textures, drawn now and offscreen on the host's backend.</summary>
public static class Capture
{
    /// <summary>The whole frame built now, at round(width × scale) × round(height × scale): 1280 × 720 at 0.5 gives 640 × 360.</summary>
    public static Texture32 Screen(float scale = 1)
    {
        if (!(scale > 0) || !float.IsFinite(scale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "The scale must be positive.");
        var backend = Backend();
        var (width, height) = (ScreenInfo.Width, ScreenInfo.Height);
        var size = (W: Scaled(width, scale), H: Scaled(height, scale));
        var frame = DrawFrame(backend);
        try
        {
            if (size == (width, height)) return ToTexture(backend.ReadPixels(frame, new RectInt(0, 0, width, height)), width, height);
            var scaled = new RenderTarget(size.W, size.H);
            try
            {
                var list = new DrawList();
                list.SetTarget(scaled, new RectInt(0, 0, size.W, size.H));
                list.Clear(Color.Clear);
                list.Quad(QuadVertices.FromRect(0, 0, size.W, size.H), frame, new Color32(255, 255, 255, 255));
                backend.Execute(list);
                return ToTexture(backend.ReadPixels(scaled, new RectInt(0, 0, size.W, size.H)), size.W, size.H);
            }
            finally
            {
                scaled.Release();
            }
        }
        finally
        {
            frame.Release();
        }
    }

    /// <summary>What <paramref name="camera"/> sees, drawn into a <paramref name="width"/> × <paramref name="height"/> image; its own target is left alone.</summary>
    public static Texture32 Camera(Camera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Cameras([camera], width, height);
    }

    /// <summary>The cameras drawn one over the other into one texture of that size, in the order given.</summary>
    public static Texture32 Cameras(IReadOnlyList<Camera> cameras, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(cameras);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var backend = Backend();
        var target = new RenderTarget(width, height) { Name = "Capture" };
        var kept = cameras.Select(c => c.Target).ToArray();
        try
        {
            foreach (var camera in cameras)
            {
                camera.Target = target;
                camera.Render();
            }
            return ToTexture(backend.ReadPixels(target, new RectInt(0, 0, width, height)), width, height);
        }
        finally
        {
            for (var i = 0; i < cameras.Count; i++) cameras[i].Target = kept[i];
            target.Release();
        }
    }

    /// <summary>A block of the frame built now, as <see cref="Screen"/> at scale 1 would show it.</summary>
    internal static Color32[] ScreenPixels(RectInt block)
    {
        var backend = Backend();
        var frame = DrawFrame(backend);
        try { return backend.ReadPixels(frame, block); }
        finally { frame.Release(); }
    }

    internal static IRenderBackend Backend() =>
        EngineHost.Current.Options.Backend ?? throw new InvalidOperationException("This host has no drawing backend to capture with.");

    private static RenderTarget DrawFrame(IRenderBackend backend)
    {
        var list = new DrawList();
        FrameBuilder.Build(list);
        var frame = new RenderTarget(ScreenInfo.Width, ScreenInfo.Height) { Name = "Screen capture" };
        backend.Execute(list.Redirected(frame));
        return frame;
    }

    private static int Scaled(int size, float scale) => Math.Max(1, (int)Math.Round((double)size * scale, MidpointRounding.AwayFromZero));

    private static Texture32 ToTexture(Color32[] pixels, int width, int height)
    {
        var texture = new Texture32(width, height) { Name = "Capture" };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
