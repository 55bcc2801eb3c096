/*
 * Builds the photo feed's popup and the rows that show single posts. Register adds the pictures
 * and three templates: the popup and the two kinds of row. Build loads both row templates by path
 * and gives them to MobilestagramManager, then makes the list, the empty view, the confirmation,
 * the gift panel and the star effect and stores them in the manager's fields. Rows are not created
 * here; the manager holds their templates, and each row carries a StagramMessageItem with
 * references to its own texts, images and button.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore.Rewards;
using Game.GameCore.Rewards.Gifts;
using Game.UI.Modals;

namespace Game.Phone.Photo;

// The feed popup: the sliding phone card with its one-row window onto the posts, the empty feed's invitation, the
// delete confirmation, the gift panel and the star effect; and the two post templates.
public static class PhotoFeedContent
{
    public const string PostTemplate = "UIPrefabs/StagramItem";
    public const string SpecialPostTemplate = "UIPrefabs/StagramSpecialItem";
    public const string Title = "My Photos";
    public const string EmptyText = "No photos yet!\nTake one in the photo studio.";
    public const string SureText = "Delete this photo?";
    /// <summary>
    /// Shrinks the rows to fit the phone card: a post card of 740 becomes 740 x 0.85 = 629 wide,
    /// inside the 640 of the phone card.
    /// </summary>
    public const float ListScale = 0.85f;
    /// <summary>
    /// The height comes from the manager, so the window, the grid's cells and the manager's own row
    /// height stay equal.
    /// </summary>
    public static readonly Vector2 RowBody = new(760, MobilestagramManager.itemHeight);
    /// <summary>
    /// 4 to 3, the same shape as the editor's 648 by 486, so a photo fills it without being
    /// stretched.
    /// </summary>
    public static readonly Vector2 PictureBody = new(584, 438);

    public static void Register()
    {
        PhotoFeedArt.Register();
        ResourceLibrary.RegisterTemplate(MobilestagramManager.TemplatePath, Build);
        // Build loads this template and the next by path, so both must be registered by the time
        // the popup is built.
        ResourceLibrary.RegisterTemplate(PostTemplate, () => Row("StagramItem", PhotoFeedArt.Post));
        ResourceLibrary.RegisterTemplate(SpecialPostTemplate, () => Row("StagramSpecialItem", PhotoFeedArt.SpecialPost));
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi("MobilestagramPopup");
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        var popup = root.Add<MobilestagramManager>();
        popup.stagramItemPrefab = ResourceLibrary.Load<Template>(PostTemplate);
        popup.stagramSpericalItem = ResourceLibrary.Load<Template>(SpecialPostTemplate);

        var body = UiParts.Picture(root, "MainPanel", PhotoFeedArt.Card);
        // The manager gets the card and not the root. The title, the close button, the list and
        // the empty view are children of the card and move with it, while the confirmation, gift
        // panel and star effect hang on the root and stay in place.
        popup.MainPanel = body;
        UiParts.Label(UiParts.Placed(UiParts.Child(body, "Title", new Vector2(500, 60)), new Vector2(0, 300)), ArtSizes.TitleText * 0.8f, FontStyle.Bold, Title);
        Button(body, CommonPopupBase.CloseButtonName, PhotoFeedArt.Close, UiParts.TopRightCorner(PhotoFeedArt.CardBody, CloseButton.Body) - new Vector2(24, 24));
        (popup.scrollPanelUI, popup.mScroll, popup.itemGird) = List(body);
        (popup.postSomethingUI, popup.mGuideGameobject) = Empty(body);
        // Created after the card, so these three overlays come later among the root's children.
        popup.mSecondPanelControl = Sure(root);
        popup.GiftPanel = Gift(root);
        popup.getStarEffect = Star(root);
        return root;
    }

    /// <summary>
    /// Three nested objects share the row's size: the panel carries the scale, the viewport clips
    /// to one row and the content holds the grid that the scroll moves. Scaling only the panel lets
    /// the layout below it work in unscaled units.
    /// </summary>
    private static (SceneObject, UiScroll, UiRect) List(SceneObject body)
    {
        var panel = UiParts.Placed(UiParts.Child(body, "ScrollPanel", RowBody), new Vector2(0, -20));
        panel.Transform.LocalScale = new Vector3(ListScale, ListScale, 1);
        var viewport = UiParts.Child(panel, "Viewport", RowBody);
        viewport.Add<UiClip>();
        // Alpha 0 keeps the image from showing while it still covers the whole window. The posts'
        // cards and pictures turn their own RaycastTarget off, see Row.
        viewport.Add<UiImage>().Color = Color.White.WithAlpha(0);
        var content = UiParts.Child(viewport, "itemGird", RowBody);
        var grid = content.Add<UiGrid>();
        (grid.CellSize, grid.Constraint, grid.ConstraintCount) = (RowBody, GridConstraint.FixedColumns, 1);
        var scroll = viewport.Add<UiScroll>();
        (scroll.Horizontal, scroll.Viewport, scroll.Content) = (false, (UiRect)viewport.Transform, (UiRect)content.Transform);
        return (panel, scroll, (UiRect)content.Transform);
    }

    /// <summary>
    /// Returns the empty view and the pointing hand separately, as the hand is a child of the card:
    /// hiding the empty view doesn't hide the hand.
    /// </summary>
    private static (SceneObject, SceneObject) Empty(SceneObject body)
    {
        var empty = UiParts.Child(body, "PostSomething", new Vector2(560, 520));
        UiParts.Placed(UiParts.Picture(empty, "Camera", PhotoFeedArt.EmptyCamera), new Vector2(0, 110));
        UiParts.Label(UiParts.Placed(UiParts.Child(empty, "Text", new Vector2(540, 100)), new Vector2(0, -40)), ArtSizes.BodyText, FontStyle.Bold, EmptyText);
        var enter = Button(empty, "Enter_Photo", PhotoFeedArt.EnterPhoto, new Vector2(0, -170));
        var guide = UiParts.Placed(UiParts.Picture(body, "Guide", PhotoArt.OneFingerTip), new Vector2(150, -250));
        // The hand at (150, -250) overlaps the lower right of the photo button, so it must let
        // taps through.
        guide.Get<UiImage>()!.RaycastTarget = false;
        enter.Transform.SetAsLastSibling();
        return (empty, guide);
    }

    /// <summary>
    /// The control sits on the holder, which stays active, while the mask and the card start
    /// inactive. It can therefore switch both on, and be reached while the dialog is closed. The
    /// mask is created before the card so that it comes behind it.
    /// </summary>
    private static SecondSurePanelControl Sure(SceneObject root)
    {
        var holder = UiParts.Child(root, "SecondSurePanel", Vector2.Zero);
        UiParts.Stretch((UiRect)holder.Transform);
        var mask = UiParts.Child(holder, "Mask", Vector2.Zero);
        UiParts.Stretch((UiRect)mask.Transform);
        mask.Add<UiImage>().Color = Palette.ModalBackdrop;
        mask.Active = false;
        var card = UiParts.Picture(holder, "Dialog", PhotoFeedArt.SureCard);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Text", new Vector2(400, 80)), new Vector2(0, 50)), ArtSizes.BodyText * 1.2f, FontStyle.Bold, SureText);
        var sure = holder.Add<SecondSurePanelControl>();
        // The answers are 160 wide and stand 100 to each side of the centre, which leaves 40
        // pixels between them. Button returns the object, so the component is fetched from it.
        sure.mSureBtn = Button(card, "SureBtn", PhotoFeedArt.Yes, new Vector2(-100, -60)).Get<CommonButtonBase>();
        sure.mNotBtn = Button(card, "NotBtn", PhotoFeedArt.No, new Vector2(100, -60)).Get<CommonButtonBase>();
        card.Active = false;
        (sure.mMask, sure.mMainPanel) = (mask, card);
        return sure;
    }

    /// <summary>
    /// Only the holder and its view are made here; GiftContent fills both in.
    /// </summary>
    private static SceneObject Gift(SceneObject root)
    {
        var gift = UiParts.Child(root, "GiftPanel", Vector2.Zero);
        UiParts.Stretch((UiRect)gift.Transform);
        var view = gift.Add<MobileGiftPanelManager>();
        GiftContent.Furnish(gift, view);
        return gift;
    }

    private static GameFinishStarView Star(SceneObject root)
    {
        var holder = UiParts.Child(root, "GetStarEffect", Vector2.Zero);
        UiParts.Stretch((UiRect)holder.Transform);
        var view = holder.Add<GameFinishStarView>();
        view.flyStarUI = FinishedStarContent.FlyingStar(holder);
        // An object without size or picture that only marks a position, from which the view takes
        // the end of the flight.
        view.flyEndPos = UiParts.Placed(UiParts.Child(holder, "StarTarget", Vector2.Zero), new Vector2(-560, 320)).Transform;
        return view;
    }

    /// <summary>
    /// Builds either kind of post; only the name and the card picture differ, and both leave the
    /// same fields of StagramMessageItem filled. The card comes first because the other parts lie
    /// on it. From the top, the avatar takes y = 300 to 220, the picture 207 to -231, and the
    /// footer's strip starts at -233, so a taller picture would run into its neighbours.
    /// </summary>
    private static SceneObject Row(string name, string card)
    {
        var row = SceneObject.CreateUi(name);
        ((UiRect)row.Transform).SizeDelta = RowBody;
        var item = row.Add<StagramMessageItem>();
        UiParts.Picture(row, "Card", card).Get<UiImage>()!.RaycastTarget = false;
        var avatar = UiParts.Placed(UiParts.Picture(row, "Avatar", PhotoFeedArt.Avatar), new Vector2(-300, 260));
        item.AvatarImage = avatar.Get<UiImage>();
        item.timeText = Text(row, "Time", new Vector2(200, 260), new Vector2(280, 50), TextAnchor.MiddleRight);
        var picture = UiParts.Placed(UiParts.Child(row, "Picture", PictureBody), new Vector2(0, -12)).Add<UiImage>();
        picture.Color = Palette.Ice;
        picture.RaycastTarget = false;
        item.stagramMainImage = picture;
        var footer = UiParts.Placed(UiParts.Child(row, "Footer", new Vector2(700, 70)), new Vector2(0, -268));
        UiParts.Placed(UiParts.Picture(footer, "Heart", PhotoFeedArt.Like), new Vector2(-310, 0));
        item.peoplelikeText = Text(footer, "Likes", new Vector2(-100, 0), new Vector2(360, 50), TextAnchor.MiddleLeft);
        // The button carries the same name in each row, so the name alone doesn't tell which post
        // is meant; the reference in the row's own item does.
        item.deletedBtn = Button(footer, "Deleted_Item", PhotoFeedArt.Trash, new Vector2(310, 0)).Get<CommonButtonBase>();
        return row;
    }

    /// <summary>
    /// Makes a label without text, to be set later through the item's field. Rich text is off, so
    /// signs that look like markup appear as they are.
    /// </summary>
    private static UiLabel Text(SceneObject parent, string name, Vector2 at, Vector2 size, TextAnchor anchor)
    {
        var label = UiParts.Label(UiParts.Placed(UiParts.Child(parent, name, size), at), ArtSizes.BodyText, FontStyle.Bold);
        label.Anchor = anchor;
        label.RichText = false;
        return label;
    }

    /// <summary>
    /// Gives the object and its button component one name and returns the object, from which
    /// callers fetch the component they need.
    /// </summary>
    private static SceneObject Button(SceneObject parent, string name, string sprite, Vector2 at)
    {
        var button = UiParts.Placed(UiParts.Picture(parent, name, sprite), at);
        button.Add<CommonButtonBase>().mButtonName = name;
        return button;
    }
}
