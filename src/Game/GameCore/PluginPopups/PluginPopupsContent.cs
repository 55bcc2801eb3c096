/*
 * Registers the sprites and the two popup templates, and builds the templates when they are asked
 * for. Both popups share the card sprite, the title's place and the full-screen backdrop. The
 * alert gets its texts and final button places later, through
 * GameUIAlertViewContentAdjuster.UpdateContent, while the video popup is complete once built.
 * Object names matter here, because the views find buttons or recognise presses by them.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.GameCore.PluginPopups;

// The plug-in manager's popups: the two-button alert and the developer's stand-in for a rewarded video.
public static class PluginPopupsContent
{
    public const string AlertPath = "Commons/ShowAlertViewUIPrefab";
    public const string DebugWatchRvPath = "UIPrefabs/DebugWatchRvPopup";
    public const string CardSprite = "Commons/PluginPopups/Card";
    public const string ButtonSprite = "Commons/PluginPopups/Button";
    public const string YesSprite = "Commons/PluginPopups/Yes";
    public const string NoSprite = "Commons/PluginPopups/No";
    public const string TitleName = "TextTitle";
    public const string YesName = "Image_Yes";
    public const string NoName = "Image_No";
    public const string DebugWatchRvTitle = "Watch a video?";
    /// <summary>
    /// The video popup brings its own canvas, so it carries its own sort order; the alert is built
    /// without a canvas and needs one above it.
    /// </summary>
    public const int DebugPopupSortOrder = 120;
    public const string CloseSprite = "Commons/PluginPopups/Close";

    /// <summary>
    /// The card reaches 180 up and down from its centre. The title covers 80 to 140, the message
    /// -30 to 70 and the buttons -136 to -64, so a change to one height or offset has to keep these
    /// bands apart.
    /// </summary>
    private static readonly Vector2 CardBody = new(560, 360);
    private static readonly Vector2 ButtonBody = new(200, 72);
    private static readonly Vector2 TitleAt = new(0, 110);
    private static readonly Vector2 TitleSize = new(500, 60);
    private static readonly Vector2 MessageAt = new(0, 20);
    private static readonly Vector2 MessageSize = new(500, 100);
    private static readonly Vector2 ButtonsAt = new(0, -100);

    /// <summary>
    /// Has to run before either path is loaded. The callbacks draw or build on request, so nothing
    /// is made here.
    /// </summary>
    public static void Register()
    {
        ResourceLibrary.Register(CardSprite, () => ShadowedSprite.Make(CardBody, Panel.Draw));
        ResourceLibrary.Register(ButtonSprite, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Pink)));
        ResourceLibrary.Register(YesSprite, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Mint, "Yes")));
        ResourceLibrary.Register(NoSprite, () => ShadowedSprite.Make(ButtonBody, (c, r) => PillButton.Draw(c, r, Palette.Coral, "No")));
        ResourceLibrary.Register(CloseSprite, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.RegisterTemplate(AlertPath, BuildAlert);
        ResourceLibrary.RegisterTemplate(DebugWatchRvPath, BuildDebugWatchRv);
    }

    // Opened without the mask, the alert dims the scene itself.
    private static SceneObject BuildAlert()
    {
        var root = Stretched(SceneObject.CreateUi("ShowAlertViewUIPrefab"));
        root.Add<AppModalView>();
        // Added ahead of the card so that the card is drawn over it.
        Backdrop(root);
        var card = UiParts.Picture(root, "Card", CardSprite);
        // Sits on the same object as AppModalView, which it looks for from its own object upwards
        // when a button is pressed.
        var adjuster = root.Add<GameUIAlertViewContentAdjuster>();
        adjuster.titleLabel = Text(card, "Title", TitleAt, TitleSize, ArtSizes.TitleText, FontStyle.Bold);
        adjuster.messageLabel = Text(card, "Message", MessageAt, MessageSize, ArtSizes.BodyText, FontStyle.Normal);
        (adjuster.buttonOneParent, adjuster.buttonOneLabel) = AlertButton(card, "ButtonOne", GameUIAlertViewContentAdjuster.ButtonOneName);
        (adjuster.buttonTwoParent, adjuster.buttonTwoLabel) = AlertButton(card, "ButtonTwo", GameUIAlertViewContentAdjuster.ButtonTwoName);
        return root;
    }

    /// <summary>
    /// Builds the popup with canvas and scale on its root, so it can stand without a parent canvas.
    /// </summary>
    private static SceneObject BuildDebugWatchRv()
    {
        var root = Stretched(SceneObject.CreateUi("DebugWatchRvPopup"));
        root.Add<UiCanvas>().SortOrder = DebugPopupSortOrder;
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        Backdrop(root);
        var card = UiParts.Picture(root, "Card", CardSprite);
        Text(card, TitleName, TitleAt, TitleSize, ArtSizes.TitleText, FontStyle.Bold, DebugWatchRvTitle);
        // Centres 260 apart leave 60 between buttons that are 200 wide. DebugWatchRvPopupView
        // searches for these two names when it starts and listens to the UiButton on each, so the
        // names have to match its constants.
        var yes = UiParts.Placed(UiParts.Picture(card, YesName, YesSprite), ButtonsAt + new Vector2(-130, 0));
        var no = UiParts.Placed(UiParts.Picture(card, NoName, NoSprite), ButtonsAt + new Vector2(130, 0));
        UiParts.PressableButton(yes);
        UiParts.PressableButton(no);
        root.Add<DebugWatchRvPopupView>();
        return root;
    }

    /// <summary>
    /// Makes a placed parent with the pressable picture inside. The adjuster moves the parent while
    /// the press scales the child, so the two don't disturb each other. Both parents start at the
    /// same spot, and UpdateContent moves them apart or hides the second.
    /// </summary>
    private static (Transform Parent, UiLabel Label) AlertButton(SceneObject card, string parentName, string buttonName)
    {
        var parent = UiParts.Placed(UiParts.Child(card, parentName, ButtonBody), ButtonsAt);
        var button = UiParts.Picture(parent, buttonName, ButtonSprite);
        var view = button.Add<PavoUIButtonView>();
        // This is the name the adjuster compares with its two constants; any other would leave the
        // alert open after a press.
        view.selfButtonName = buttonName;
        view.toScale = new Vector3(ArtSizes.PressedScale);
        return (parent.Transform, UiParts.Label(button, ArtSizes.ButtonText, FontStyle.Bold));
    }

    private static UiLabel Text(SceneObject card, string name, Vector2 at, Vector2 size, float fontSize, FontStyle style, string text = "") =>
        UiParts.Label(UiParts.Placed(UiParts.Child(card, name, size), at), fontSize, style, text);

    private static SceneObject Stretched(SceneObject root)
    {
        UiParts.Stretch((UiRect)root.Transform);
        return root;
    }

    private static void Backdrop(SceneObject root)
    {
        var gray = Stretched(SceneObject.CreateUi("GrayBg"));
        // The local pose is kept, so the stretched rect follows the popup's root instead of
        // holding its earlier world place.
        gray.Transform.SetParent(root.Transform, keepWorldPose: false);
        gray.Add<UiImage>().Color = Palette.ModalBackdrop;
    }
}
