using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;

namespace Game.Scenes.Transitions;

// An overlay canvas holding one screen-sized cover, for transitions that cover the screen: the scene's own overlay UI
// draws after every camera, so a cover drawn by a camera would leave it bright.
internal static class TransitionOverlay
{
    // Over the scene's UI and its popups, under the loading screens a scene change shows through the cover.
    public const int SortOrder = Publishing.Plugins.LoadingScreenContent.SortOrder - 1;

    /// <summary>A cover of one colour; its alpha is the fade's strength.</summary>
    public static UiImage Colour(Transform parent, Color colour)
    {
        var cover = Cover(parent).Add<UiImage>();
        cover.Color = colour;
        cover.RaycastTarget = false;
        return cover;
    }

    /// <summary>A cover showing a picture, shown through the cover's colour.</summary>
    public static UiTexture Picture(Transform parent, RenderTarget picture)
    {
        var cover = Cover(parent).Add<UiTexture>();
        cover.Texture = picture;
        cover.RaycastTarget = false;
        return cover;
    }

    private static SceneObject Cover(Transform parent)
    {
        var root = SceneObject.CreateUi("FadeOverlay");
        root.Transform.SetParent(parent, false);
        var canvas = root.Add<UiCanvas>();
        (canvas.SortOrder, canvas.ReceivesPointer) = (SortOrder, false);
        var cover = SceneObject.CreateUi("FadeCover");
        var rect = (UiRect)cover.Transform;
        rect.SetParent(root.Transform, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return cover;
    }
}
