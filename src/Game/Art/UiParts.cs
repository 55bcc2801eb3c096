using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;

namespace Game.Art;

// The small steps every drawn template is built from: drawn sprites with room for their shadow, sized children,
// pictures, plum labels and buttons that shrink when pressed.
public static class UiParts
{
    // Room around each drawing for its soft shadow, so the sprite is shown at the size it was drawn.
    public const int ShadowRoom = (int)(ArtSizes.ShadowBlur * 2);

    public static Sprite Drawn(Vector2 body, Action<ArtCanvas, Rect> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var (width, height) = ((int)body.X + ShadowRoom * 2, (int)body.Y + ShadowRoom * 2);
        return ArtKit.Sprite(width, height, canvas => draw(canvas, new Rect(ShadowRoom, ShadowRoom, body.X, body.Y)));
    }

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
    public static UiLabel Label(SceneObject container, float size, FontStyle style)
    {
        ArgumentNullException.ThrowIfNull(container);
        var rect = (UiRect)SceneObject.CreateUi("Text").Transform;
        rect.SetParent(container.Transform, keepWorldPose: false);
        Stretch(rect);
        var label = rect.Object.Add<UiLabel>();
        label.FontSize = size;
        label.Style = style;
        label.Anchor = TextAnchor.MiddleCenter;
        label.Color = Palette.Outline;
        label.RaycastTarget = false;
        return label;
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
