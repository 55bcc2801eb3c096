/*
 * Forwards both setters to PVLoad.SetSprite with the text unchanged, so a name is loaded exactly
 * like a path.
 */
using Engine.UI;

namespace Game.Foundation.Studio;

public static class PavoSprite
{
    public static void SetSprite(UiImage image, string name, bool nativeSize = false) => PVLoad.SetSprite(image, name, nativeSize);

    public static void SetSpriteWithRealPath(UiImage image, string path, bool nativeSize = false) => PVLoad.SetSprite(image, path, nativeSize);
}
