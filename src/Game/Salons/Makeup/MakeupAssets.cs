using System.Numerics;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.UI;
using Game.Scenes.Assets;

namespace Game.Salons.Makeup;

// Pictures and materials the catalogue names by path: loaded by name from the game's own resources only, a path
// that reaches outside them is refused and counts as missing.
public static class MakeupAssets
{
    public const string Refused = "Makeup: refused a resource path from the catalogue: ";

    public static Texture32? Texture(string? path) => Allowed(path) ? ResourceLibrary.Load<Texture32>(path!) : null;

    public static Material? Material(string? path) => Allowed(path) ? ResourceLibrary.Load<Material>(path!) : null;

    /// <summary>Shows the named picture whole and upright in the image at its own size; false when it cannot be had.</summary>
    public static bool ShowPicture(UiImage image, string? path)
    {
        var texture = Texture(path);
        if (texture == null) return false;
        image.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        image.SetNativeSize();
        image.Transform.LocalRotation = Quaternion.Identity;
        return true;
    }

    private static bool Allowed(string? path)
    {
        if (ResourcePath.IsInsideContent(path)) return true;
        Log.Warning(Refused + "\"" + path + "\"");
        return false;
    }
}
