using System.Collections;
using Engine.Net;
using Engine.UI;

namespace Game.Online.Events.Views;

// A banner download that yields no texture leaves the image as it was.
public static class EventBanner
{
    public static IEnumerator Show(WebCall download, UiTexture? image)
    {
        yield return download;
        if (download.Texture != null && image != null) image.Texture = download.Texture;
    }
}
