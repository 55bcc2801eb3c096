/*
 * Builds the country choice popup and its list row as two templates, together with the sprites
 * they show. Register hands the resource library a factory for each sprite and template;
 * BuildPopup and BuildItem are the template factories. Both builders wire the new scene objects
 * into the public fields of the popup and item components, which carry the behaviour. Register has
 * to run before either template is loaded, because the builders refer to their sprites by the
 * paths it sets up.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore.Rewards;
using Game.UI.Buttons;

namespace Game.Map.Rankings;

// The country choice popup and its list item: a lavender card with a scrolling list of flags and names, OK below.
public static class SelectCountryContent
{
    public const string Prefix = "Rankings/SelectCountry/";
    public const string PanelSprite = Prefix + "Panel";
    public const string ItemSprite = Prefix + "Item";
    public const string ItemFocusSprite = Prefix + "ItemFocus";
    public const string OkSprite = Prefix + "Ok";
    public const string CloseSprite = Prefix + "Close";
    public const string TickSprite = Prefix + "Tick";
    public const string Title = "Where are you from?";

    /// <summary>
    /// Offsets in BuildPopup are taken from the card's centre, so sizes and offsets have to change
    /// together. The card spans -330 to 330: the title takes 250 to 310, the list -210 to 230 and
    /// the OK button -307 to -243.
    /// </summary>
    public static readonly Vector2 PanelBody = new(580, 660);
    public static readonly Vector2 ItemBody = new(460, 76);
    public static readonly Vector2 ListBody = new(480, 440);
    private static readonly Vector2 OkBody = new(200, 64);
    private static readonly Vector2 FlagBody = new(72, 48);
    private static readonly Vector2 TickBody = new(40, 40);
    private const float RowGap = 8;

    public static void Register()
    {
        ResourceLibrary.Register(PanelSprite, () => ShadowedSprite.Make(PanelBody, Panel.Draw));
        ResourceLibrary.Register(ItemSprite, () => ArtKit.Sprite((int)ItemBody.X, (int)ItemBody.Y, c => ItemCell.Draw(c, new Rect(0, 0, ItemBody.X, ItemBody.Y))));
        ResourceLibrary.Register(ItemFocusSprite, () => ArtKit.Sprite((int)ItemBody.X, (int)ItemBody.Y, c => Panel.Draw(c, new Rect(0, 0, ItemBody.X, ItemBody.Y), Palette.Pink)));
        ResourceLibrary.Register(OkSprite, () => ShadowedSprite.Make(OkBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "OK")));
        ResourceLibrary.Register(CloseSprite, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.Register(TickSprite, () => ArtKit.Sprite((int)TickBody.X, (int)TickBody.Y, c => CheckBox.Tick(c, new Rect(0, 0, TickBody.X, TickBody.Y))));
        ResourceLibrary.RegisterTemplate(SelectCountryPopup.TemplatePath, BuildPopup);
        ResourceLibrary.RegisterTemplate(SelectCountryItemButton.TemplatePath, BuildItem);
    }

    private static SceneObject BuildPopup()
    {
        var root = RewardsContent.ModalRoot(SelectCountryPopup.TemplatePath, dimmed: false);
        var popup = root.Add<SelectCountryPopup>();
        var card = UiParts.Picture(root, "ScaleParent", PanelSprite);
        popup.scaleParent = card;
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(500, 60)), new Vector2(0, 280)), ArtSizes.ButtonText, FontStyle.Bold, Title);
        (popup.scrollRect, popup.grid) = List(card);
        // The same constant serves as object name and as selfButtonName. The popup's OnButtonName
        // switches on it, so a different string here would leave the button without effect.
        Button(UiParts.Placed(UiParts.Picture(card, SelectCountryPopup.OkName, OkSprite), new Vector2(0, -275)), SelectCountryPopup.OkName);
        var close = UiParts.CloseCross(card, SelectCountryPopup.CloseName, CloseSprite, PanelBody);
        Button(close, SelectCountryPopup.CloseName);
        popup.closeButton = close;
        return root;
    }

    private static (UiScroll, UiGrid) List(SceneObject card)
    {
        var viewport = UiParts.Placed(UiParts.Child(card, "Viewport", ListBody), new Vector2(0, 10));
        viewport.Add<UiClip>();
        viewport.Add<UiImage>().Color = Palette.Ice.WithAlpha(0.6f);
        // This height lasts only until the popup's FitContent sets one from the number of items it
        // made.
        var content = UiParts.Child(viewport, "Grid", new Vector2(ItemBody.X, ListBody.Y));
        var rect = (UiRect)content.Transform;
        // With anchors and pivot at the top centre, added rows extend the content downwards and a
        // larger Y scrolls further down the list. MoveAction in the popup counts its target from
        // this top edge and would stop at the wrong row with another pivot.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -RowGap);
        var grid = content.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (ItemBody, new Vector2(0, RowGap), GridConstraint.FixedColumns, 1);
        var scroll = viewport.Add<UiScroll>();
        (scroll.Horizontal, scroll.Movement, scroll.Viewport, scroll.Content) = (false, ScrollMovement.Clamped, (UiRect)viewport.Transform, rect);
        return (scroll, grid);
    }

    private static SceneObject BuildItem()
    {
        var root = SceneObject.CreateUi(SelectCountryItemButton.TemplatePath);
        ((UiRect)root.Transform).SizeDelta = ItemBody;
        var item = root.Add<SelectCountryItemButton>();
        item.commonSpr = ResourceLibrary.Load<Sprite>(ItemSprite);
        item.focusSpr = ResourceLibrary.Load<Sprite>(ItemFocusSprite);
        item.bgImage = root.Add<UiImage>();
        item.bgImage.Sprite = item.commonSpr;
        // Half the item is 230, so the flag's centre lands at -230 + 24 + 36 = -170, with 24 units
        // free on its left. It ends at -134, and the name box, 300 wide around 30, starts at -120.
        var flag = UiParts.Placed(UiParts.Child(root, "Flag", FlagBody), new Vector2(-ItemBody.X / 2 + 24 + FlagBody.X / 2, 0));
        item.flagImage = flag.Add<UiImage>();
        // Flag, name and tick give up raycasts so that the pointer lands on the root's background,
        // where the click handler sits.
        item.flagImage.RaycastTarget = false;
        var name = UiParts.Placed(UiParts.Child(root, "Name", new Vector2(300, ItemBody.Y)), new Vector2(30, 0));
        item.nameText = UiParts.Label(name, ArtSizes.BodyText, FontStyle.Bold);
        item.nameText.Anchor = TextAnchor.MiddleLeft;
        item.nameText.Color = Palette.Outline;
        item.nameText.RaycastTarget = false;
        item.okMark = UiParts.Placed(UiParts.Picture(root, "OkMark", TickSprite), new Vector2(ItemBody.X / 2 - 36, 0));
        item.okMark.Get<UiImage>()!.RaycastTarget = false;
        item.okMark.Active = false;
        return root;
    }

    // The studio button presses and scales by itself; a second click handler on the object would take its clicks.
    private static void Button(SceneObject target, string name) => target.Add<PavoUIButtonView>().selfButtonName = name;
}
