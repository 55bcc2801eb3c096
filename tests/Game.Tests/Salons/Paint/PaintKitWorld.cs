using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Game.Salons.Paint;

namespace Game.Tests.Salons.Paint;

// A quad whose material holds one texture, painted by a kit, with the host's log lines kept.
public sealed class PaintKitWorld : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly List<string> Warnings = [];

    public PaintKitWorld() => Log.MessageReceived += (message, _, type) =>
    {
        if (type == LogType.Warning) Warnings.Add(message);
    };

    public void Dispose() => Host.Dispose();

    public static Texture32 Solid(int width, int height, Color32 colour, TextureFormat format = TextureFormat.Rgba32)
    {
        var texture = new Texture32(width, height, format);
        texture.SetPixels32([.. Enumerable.Repeat(colour, width * height)]);
        return texture;
    }

    public static SceneObject Painted(Texture32? texture, string recipe = "Unlit", string property = Material.MainTextureProperty)
    {
        var target = new SceneObject("Target");
        var material = new Material(recipe);
        if (texture != null) material.SetTexture(property, texture);
        target.Add<QuadVisual>().SharedMaterial = material;
        return target;
    }

    /// <summary>A kit on a fresh texture of one colour, with the given brush, an open canvas mask and the pattern, painting layer 1.</summary>
    public static PavoMakeupPaintKit Kit(int width, int height, Color32 origin, Color32 pattern, float brushSize, Texture32? brush = null)
    {
        var kit = new PavoMakeupPaintKit(Painted(Solid(width, height, origin)), null);
        kit.SetCurrentCanvasLayer(1);
        kit.CurrentBrush = new PavoMakeupBrush(brush) { Size = brushSize };
        kit.CurrentPaintMask = new PavoMakeupMask(null);
        kit.CurrentPattern = new PavoMakeupPattern(Solid(1, 1, pattern), PavoMakeupPattern.FillMode.CanvasArea);
        return kit;
    }
}
