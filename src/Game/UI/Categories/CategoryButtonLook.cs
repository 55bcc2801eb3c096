using Engine.Graphics;
using Engine.UI;

namespace Game.UI.Categories;

// The two looks of a category tab: its frame and its icon swap sprites, and the icon slides toward the open side.
public static class CategoryButtonLook
{
    public const float FrameX = 0;
    public const float SelectedIconX = 5;
    public const float IconX = 13;

    public static void Show(bool selected, UiImage? frame, Sprite? frameSprite, Sprite? selectedFrameSprite,
        UiImage? icon, Sprite? iconSprite, Sprite? selectedIconSprite)
    {
        if (frame != null)
        {
            frame.Sprite = selected ? selectedFrameSprite : frameSprite;
            frame.SetNativeSize();
            frame.Transform.LocalPosition = frame.Transform.LocalPosition with { X = FrameX };
        }
        if (icon == null) return;
        icon.Sprite = selected ? selectedIconSprite : iconSprite;
        icon.SetNativeSize();
        // From the frame's anchor, as the icon was placed: a local position counts from the frame's corner instead.
        if (icon.Transform is UiRect rect) rect.AnchoredPosition = rect.AnchoredPosition with { X = selected ? SelectedIconX : IconX };
    }

    // What was set on the template wins; otherwise the looks the button was built with are its unselected ones.
    public static void Record(Engine.Scene.SceneObject button, ref UiImage? frame, ref Sprite? frameSprite, ref UiImage? icon, ref Sprite? iconSprite)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (frame == null) frame = button.Get<UiImage>();
        if (icon == null) icon = IconOf(button);
        if (frameSprite == null && frame != null) frameSprite = frame.Sprite;
        if (iconSprite == null && icon != null) iconSprite = icon.Sprite;
    }

    // The icon is the image of the button's first child.
    public static UiImage? IconOf(Engine.Scene.SceneObject button) =>
        button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).Object.Get<UiImage>() : null;
}
