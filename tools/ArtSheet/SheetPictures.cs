/*
 * Turns registered resources into pictures that can be painted as they are. Load tries each path
 * under the prefix and sends failures to the callback instead of stopping. Pixels picks the
 * treatment by asset type: a sprite is cropped to its own rectangle first, then Shown recolours it
 * if it is a mask.
 */
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Testing;
using Game.Art;

namespace ArtSheet;

/// <summary>Loads the registered sprites and textures under a prefix; other resources are passed over.</summary>
internal static class SheetPictures
{
    // A mask keeps only coverage in white, which would vanish on the light checkerboard, so it is shown in plum.
    private static readonly Color32 MaskInk = Palette.Outline.ToColor32();

    public static List<SheetPicture> Load(HeadlessHost host, string prefix, Action<string> fail)
    {
        var pictures = new List<SheetPicture>();
        foreach (var path in ResourceLibrary.RegisteredPaths(prefix))
        {
            // Emptied for each path so that LastProblem can't blame this one for an earlier path's
            // error.
            host.ClearLog();
            try
            {
                var asset = ResourceLibrary.Load(path);
                if (asset is null) fail($"{path} could not be loaded: {LastProblem(host) ?? "its factory answered nothing"}");
                else if (Pixels(asset) is { } pixels) pictures.Add(new SheetPicture(path, pixels));
            }
            catch (Exception e)
            {
                fail($"{path} could not be loaded: {e.Message}");
            }
        }
        return pictures;
    }

    private static Texture32? Pixels(object asset) => asset switch
    {
        Sprite sprite => Shown(Crop(sprite)),
        Texture32 texture => Shown(texture),
        _ => null,
    };

    private static Texture32 Crop(Sprite sprite)
    {
        var texture = sprite.Texture;
        var r = sprite.PixelRect;
        var block = new RectInt((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        // A sprite covering its whole texture gets that same texture back, not a copy, so callers
        // must not write to it.
        if (block == new RectInt(0, 0, texture.Width, texture.Height)) return texture;
        // The format is carried over because Shown still has to recognise an Alpha8 mask after the
        // crop.
        var part = new Texture32(block.Width, block.Height, texture.Format) { Filter = texture.Filter };
        part.SetPixels32(texture.GetPixels32(block));
        part.Apply();
        return part;
    }

    private static Texture32 Shown(Texture32 texture)
    {
        if (texture.Format != TextureFormat.Alpha8) return texture;
        var ink = new Texture32(texture.Width, texture.Height) { Filter = texture.Filter };
        // Only the alpha comes from the mask; the colour is the same for each pixel.
        ink.SetPixels32(Array.ConvertAll(texture.Pixels, p => MaskInk with { A = p.A }));
        ink.Apply();
        return ink;
    }

    private static string? LastProblem(HeadlessHost host) =>
        host.Log.LastOrDefault(e => e.Type is LogType.Error or LogType.Exception)?.Message;
}
