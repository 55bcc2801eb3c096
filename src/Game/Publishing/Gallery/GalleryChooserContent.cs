using System.Numerics;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Modals;

namespace Game.Publishing.Gallery;

// The chooser's card: a title, a scrolling column of file rows and a Cancel pill.
public static class GalleryChooserContent
{
    public const string CardSprite = "Commons/Gallery/Card";
    public const string RowSprite = "Commons/Gallery/Row";
    public const string CancelSprite = "Commons/Gallery/Cancel";
    public const string Title = "Choose a picture";

    private static readonly Vector2 CardBody = new(640, 540);
    private static readonly Vector2 RowBody = new(520, 56);
    private static readonly Vector2 CancelBody = new(220, 72);
    private static readonly Vector2 ListSize = new(560, 340);

    public static void Register()
    {
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, Panel.Draw));
        ResourceLibrary.Register(RowSprite, () => ShadowedSprite.Make(RowBody, (c, r) => PillButton.Draw(c, r, Palette.Sky)));
        ResourceLibrary.Register(CancelSprite, () => ShadowedSprite.Make(CancelBody, (c, r) => PillButton.Draw(c, r, Palette.Coral, "Cancel")));
        ResourceLibrary.RegisterTemplate(GalleryChooserPopup.TemplatePath, Build);
    }

    public static UiButton Row(SceneObject rows, string name)
    {
        var row = UiParts.Picture(rows, name, RowSprite);
        UiParts.Label(row, ArtSizes.SmallText, FontStyle.Bold, name).RichText = false;
        return UiParts.PressableButton(row);
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi("GalleryChooserPopup");
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        var card = UiParts.Picture(root, "Card", CardSprite);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(560, 60)), new Vector2(0, 210)), ArtSizes.TitleText * 0.75f, FontStyle.Bold, Title);
        var view = UiParts.Placed(UiParts.Child(card, "List", ListSize), new Vector2(0, 10));
        view.Add<UiClip>();
        view.Add<UiImage>().Color = Engine.Maths.Color.White.WithAlpha(0);
        var rows = UiParts.Child(view, "Rows", new Vector2(ListSize.X, 0));
        var rect = (UiRect)rows.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var stack = rows.Add<UiStack>();
        (stack.Axis, stack.Spacing, stack.ChildAlignment) = (Axis.Vertical, 8, TextAnchor.UpperCenter);
        rows.Add<UiFitter>().Vertical = FitMode.PreferredSize;
        var scroll = view.Add<UiScroll>();
        (scroll.Horizontal, scroll.Viewport, scroll.Content) = (false, (UiRect)view.Transform, rect);
        var empty = UiParts.Label(UiParts.Child(view, "Empty", ListSize), ArtSizes.BodyText, FontStyle.Normal, GalleryChooserPopup.EmptyText);
        var cancel = UiParts.Placed(UiParts.Picture(card, GalleryChooserPopup.CancelName, CancelSprite), new Vector2(0, -210));
        var popup = root.Add<GalleryChooserPopup>();
        (popup.rows, popup.emptyLabel, popup.cancelButton) = (rows.Transform, empty, UiParts.PressableButton(cancel));
        return root;
    }
}
