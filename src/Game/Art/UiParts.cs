using System.Numerics;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;

namespace Game.Art;

// The small steps every drawn template is built from: sized children, pictures, plum labels and buttons that shrink
// when pressed.
public static class UiParts
{
    public static Vector2 SpriteSize(string path) => ResourceLibrary.Load<Sprite>(path)!.PixelRect.Size;

    public static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var child = SceneObject.CreateUi(name);
        var rect = (UiRect)child.Transform;
        rect.SetParent(parent.Transform, keepWorldPose: false);
        rect.SizeDelta = size;
        return child;
    }

    public static SceneObject Image(SceneObject target, string sprite)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Add<UiImage>().Sprite = ResourceLibrary.Load<Sprite>(sprite);
        return target;
    }

    // A child the size of its sprite, showing it.
    public static SceneObject Picture(SceneObject parent, string name, string spritePath) => Image(Child(parent, name, SpriteSize(spritePath)), spritePath);

    // The child with its pivot moved to the given offset from its anchors.
    public static SceneObject Placed(SceneObject child, Vector2 anchoredPosition)
    {
        ArgumentNullException.ThrowIfNull(child);
        ((UiRect)child.Transform).AnchoredPosition = anchoredPosition;
        return child;
    }

    // Where a close cross sits on a card's top-right corner, a quarter of it over the edges, from the card's centre.
    public static Vector2 TopRightCorner(Vector2 cardBody, Vector2 crossBody) => (cardBody - crossBody) / 2 + crossBody / 4;

    // A close cross of the given sprite on the top-right corner of a card drawn at cardBody.
    public static SceneObject CloseCross(SceneObject card, string name, string crossSprite, Vector2 cardBody) =>
        Placed(Picture(card, name, crossSprite), TopRightCorner(cardBody, CloseButton.Body));

    public static UiButton PressableButton(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var button = target.Add<UiButton>();
        button.Transition = ButtonTransition.Scale;
        button.PressedScale = ArtSizes.PressedScale;
        button.TargetGraphic = target.Get<UiImage>();
        return button;
    }

    // A label filling its container, centred, plum on the light art.
    public static UiLabel Label(SceneObject container, float size, FontStyle style, string text = "")
    {
        ArgumentNullException.ThrowIfNull(container);
        var rect = (UiRect)SceneObject.CreateUi("Text").Transform;
        rect.SetParent(container.Transform, keepWorldPose: false);
        Stretch(rect);
        var label = rect.Object.Add<UiLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Style = style;
        label.Anchor = TextAnchor.MiddleCenter;
        label.Color = Palette.Outline;
        label.RaycastTarget = false;
        return label;
    }

    // A child filling its parent: a layer the parent's other children draw over or under.
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var child = Child(parent, name, Vector2.Zero);
        Stretch((UiRect)child.Transform);
        return child;
    }

    // Fills the parent's rectangle exactly.
    public static void Stretch(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
