using System.Globalization;
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Views;

namespace Game.Kernel.DebugTools;

// The flat pieces every debug template is put together from: lavender cards and pink pill buttons, drawn at the size shown.
public static class DebugArt
{
    private const string CardPrefix = "Debug/Art/Card";
    private const string ButtonPrefix = "Debug/Art/Button";
    private const string CloseSprite = "Debug/Art/Close";

    // A pill button of the given size whose label child carries the text.
    public static UiButton Button(SceneObject parent, string name, string text, Vector2 size)
    {
        var path = SizedPath(ButtonPrefix, size);
        if (!ResourceLibrary.Exists(path))
            ResourceLibrary.Register(path, () => ShadowedSprite.Make(size, (canvas, rect) => PillButton.Draw(canvas, rect, Palette.Pink)));
        var target = UiParts.Picture(parent, name, path);
        var button = UiParts.PressableButton(target);
        UiParts.Label(target, ArtSizes.SmallText, FontStyle.Bold, text);
        return button;
    }

    public static SceneObject Card(SceneObject parent, string name, Vector2 size)
    {
        var path = SizedPath(CardPrefix, size);
        if (!ResourceLibrary.Exists(path)) ResourceLibrary.Register(path, () => ShadowedSprite.Make(size, Panel.Draw));
        return UiParts.Picture(parent, name, path);
    }

    // The close cross on a card's top-right corner.
    public static UiButton Close(SceneObject card, string name)
    {
        if (!ResourceLibrary.Exists(CloseSprite)) ResourceLibrary.Register(CloseSprite, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        var close = UiParts.Picture(card, name, CloseSprite);
        ((UiRect)close.Transform).AnchoredPosition = UiParts.TopRightCorner(((UiRect)card.Transform).SizeDelta, UiParts.SpriteSize(CloseSprite));
        return UiParts.PressableButton(close);
    }

    private static string SizedPath(string prefix, Vector2 size) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}/{size.X:0}x{size.Y:0}");
}
