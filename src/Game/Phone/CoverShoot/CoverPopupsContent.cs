/*
 * Builds the cover choice and result popups as trees of scene objects and registers each builder
 * as a template under its popup's path. A builder makes a stretched root, hangs cards or photos,
 * the editor, her balloon and any buttons on it, and then hands the parts the popup works with to
 * the component's fields. The helpers below build one such part each and switch off taps on images
 * that are just for show. Pictures are asked for by key, so the art has to be registered before a
 * template is built. Positions are offsets in which y grows upwards.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.UI.Buttons;
using Game.UI.Decor;
using Game.UI.Modals;
using Game.UI.Widgets;

namespace Game.Phone.CoverShoot;

// The cover choice "cover_start" and the result "cover_result": cards and pictures, the editor with her balloon,
// and the result's buttons.
public static class CoverPopupsContent
{
    public const string StartPrompt = "Which cover do you like best?";
    public const string ResultPrompt = "Tap the shot you like best!";
    public const string CoverName = "Cover";
    public const string SparklesName = "Sparkles";
    public const string AgainButtonName = "Again";
    public const string CloseButtonName = "Close";
    /// <summary>
    /// Cards are 260 wide, which leaves 70 between neighbours, or 42 between their 288 wide golden
    /// marks.
    /// </summary>
    public const float CardSpacing = 330;
    /// <summary>
    /// Frames are 216 wide, so 144 stays free between neighbours, room for a chosen one to grow.
    /// </summary>
    public const float PictureSpacing = 360;
    private static readonly Vector2 CoversAt = new(0, 70);
    /// <summary>
    /// Measured from the bottom middle of the screen, where BuildStart anchors the holder: 80 is
    /// half the bar's height of 160, so the bar rests on the lower edge.
    /// </summary>
    private static readonly Vector2 BarAt = new(0, 80);
    private static readonly Vector2 StartEditorAt = new(-520, -6);
    private static readonly Vector2 StartTalkAt = new(-110, 4);
    private static readonly Vector2 ResultEditorAt = new(-500, -250);
    // The bottom row holds every button: a chosen side shot grown to full size reaches the board's top corners.
    private static readonly Vector2 ResultTalkAt = new(-185, -244);
    private static readonly Vector2 AgainAt = new(150, -262);
    /// <summary>
    /// Spans 275 to 505, which overlaps both Save, 245 to 475, and Next, 485 to 595. The row thus
    /// has room for this button or for that pair, not for all three at once.
    /// </summary>
    private static readonly Vector2 OkAt = new(390, -262);
    private static readonly Vector2 SaveAt = new(360, -262);
    private static readonly Vector2 NextAt = new(540, -262);

    /// <summary>
    /// Registers the popups' own art before the templates that name it. The covers come from
    /// CoverShootArt, whose Register is not called here, so that has to run too before the choice
    /// popup is built.
    /// </summary>
    public static void Register()
    {
        CoverPopupsArt.Register();
        ResourceLibrary.RegisterTemplate(CSStartPopup.TemplatePath, BuildStart);
        ResourceLibrary.RegisterTemplate(CSResultPopup.TemplatePath, BuildResult);
    }

    private static SceneObject BuildStart()
    {
        var root = Root("cover_start");
        // The holder has no size and serves as a common origin, so CoversAt moves all three cards
        // together.
        var covers = UiParts.Placed(UiParts.Child(root, "Covers", Vector2.Zero), CoversAt);
        var cards = new Transform[3];
        for (var i = 0; i < cards.Length; i++) cards[i] = StartItem(covers, (CoverPhotoID)i).Transform;
        // The holder takes the bottom anchor and the offset, while the bar inside it, which the
        // popup gets as m_Bottom, keeps a position of its own to move in.
        var holder = UiParts.Child(root, "BottomHolder", CoverPopupsArt.BarBody);
        ((UiRect)holder.Transform).AnchorMin = ((UiRect)holder.Transform).AnchorMax = new Vector2(0.5f, 0);
        UiParts.Placed(holder, BarAt);
        var bar = UiParts.Picture(holder, "Bottom", CoverPopupsArt.Bar);
        bar.Get<UiImage>()!.RaycastTarget = false;
        var editor = UiParts.Placed(UiParts.Picture(bar, "Character", CoverPopupsArt.Editor), StartEditorAt);
        var talk = Talk(bar, CoverPopupsArt.Balloon, CoverPopupsArt.BalloonSize, StartTalkAt, StartPrompt);
        var popup = root.Add<CSStartPopup>();
        (popup.m_CoverBG_01, popup.m_CoverBG_02, popup.m_CoverBG_03) = (cards[0], cards[1], cards[2]);
        (popup.m_Character, popup.m_Talk, popup.m_Bottom) = (editor, talk, bar.Transform);
        // Has to be the same path the template is registered under in Register, so that the key
        // names this popup's template.
        popup.popupkey = CSStartPopup.TemplatePath;
        return root;
    }

    private static SceneObject BuildResult()
    {
        var root = Root("cover_result");
        UiParts.Picture(root, "Board", CoverPopupsArt.Board).Get<UiImage>()!.RaycastTarget = false;
        // The photos all start in the low layer and the high one starts empty. Both stretch over
        // the same root, so a photo's offset means the same place in either.
        var low = UiParts.Stretched(root, "Root_Low");
        var high = UiParts.Stretched(root, "Root_High");
        for (var i = 0; i < 3; i++) ResultItem(low, (CoverPhotoID)i);
        var editorHolder = UiParts.Placed(UiParts.Child(root, "CharacterHolder", new Vector2(CoverPopupsArt.EditorSize)), ResultEditorAt);
        var editor = UiParts.Picture(editorHolder, "Character", CoverPopupsArt.Editor);
        editor.Get<UiImage>()!.RaycastTarget = false;
        var talk = Talk(root, CoverPopupsArt.ResultBalloon, CoverPopupsArt.ResultBalloonSize, ResultTalkAt, ResultPrompt);
        var popup = root.Add<CSResultPopup>();
        popup.mBtnOk = Button<SceneNextButton>(root, "Ok", CoverPopupsArt.Ok, OkAt, GameButtonID.CS_Result_OK);
        popup.mBtnSave = Button<PVButton>(root, "Save", CoverPopupsArt.Save, SaveAt, GameButtonID.CS_Result_Save);
        popup.m_SceneNext = Button<SceneNextButton>(root, "SceneNext", CoverPopupsArt.Next, NextAt, GameButtonID.Next_Screen);
        Button<PVButton>(root, AgainButtonName, CoverPopupsArt.Again, AgainAt, GameButtonID.CS_Result_Close);
        var corner = UiParts.TopRightCorner(CoverPopupsArt.BoardBody, CloseButton.Body);
        popup.mBtnClose = Button<PVButton>(root, "HiddenClose", CoverPopupsArt.Close, corner, GameButtonID.Popup_Close);
        // Sits exactly on HiddenClose and sends the same id, but is kept in no field of the popup:
        // what is done to mBtnClose does not touch this one.
        Button<PVButton>(root, CloseButtonName, CoverPopupsArt.Close, corner, GameButtonID.Popup_Close);
        (popup.m_Character, popup.mPeopleTalk) = (editor, talk);
        (popup.m_Root_Low, popup.m_Root_High) = (low.Transform, high.Transform);
        popup.popupkey = CSResultPopup.TemplatePath;
        return root;
    }

    private static SceneObject Root(string name)
    {
        var root = SceneObject.CreateUi(name);
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<AppModalView>();
        return root;
    }

    // A cover card: the magazine page, the cover's masthead over it, the golden mark and a sparkle burst.
    private static SceneObject StartItem(SceneObject parent, CoverPhotoID id)
    {
        // Ids count from 0, so taking 1 away centres the row: 0, 1 and 2 land at -330, 0 and 330.
        // Cover and mark ignore taps, which leaves the card to receive them.
        var card = UiParts.Placed(UiParts.Picture(parent, "CoverItem" + (int)id, CoverPopupsArt.Card), new Vector2(((int)id - 1) * CardSpacing, 0));
        var cover = UiParts.Image(UiParts.Child(card, CoverName, CoverPopupsArt.CoverBody), CoverShootArt.CoverPath(id));
        cover.Get<UiImage>()!.RaycastTarget = false;
        var mark = UiParts.Picture(card, CSStartItem.SelectedName, CoverPopupsArt.CardMark);
        mark.Get<UiImage>()!.RaycastTarget = false;
        mark.Active = false;
        Sparkles(card);
        card.Add<CSStartItem>().m_PhotoID = id;
        return card;
    }

    // A polaroid of one shot; the chosen one wears the golden mark.
    private static void ResultItem(SceneObject parent, CoverPhotoID id)
    {
        var frame = UiParts.Placed(UiParts.Picture(parent, "Photo" + (int)id, CoverPopupsArt.Frame), new Vector2(((int)id - 1) * PictureSpacing, 0));
        // Gets no sprite here; the item holds it as m_Image so that a shot can be put in later.
        var picture = UiParts.Child(frame, "Image", CoverPopupsArt.PictureBody).Add<UiImage>();
        picture.RaycastTarget = false;
        var mark = UiParts.Picture(frame, "Selected", CoverPopupsArt.FrameMark);
        mark.Get<UiImage>()!.RaycastTarget = false;
        mark.Active = false;
        Sparkles(frame);
        var item = frame.Add<CSResultItem>();
        (item.m_PhotoID, item.m_Selected, item.m_Image) = (id, mark, picture);
    }

    private static Transform Talk(SceneObject parent, string sprite, Vector2 size, Vector2 at, string text)
    {
        var balloon = UiParts.Placed(UiParts.Picture(parent, "Talk", sprite), at);
        balloon.Get<UiImage>()!.RaycastTarget = false;
        // The text gets 60 less than the balloon each way, 540 by 70 in one of 600 by 130. Raised
        // by 14, it has 16 free above and 44 below.
        var area = UiParts.Placed(UiParts.Child(balloon, "TalkText", size - new Vector2(60, 60)), new Vector2(0, 14));
        var label = UiParts.Label(area, ArtSizes.BodyText, FontStyle.Bold, text);
        label.RichText = false;
        return balloon.Transform;
    }

    private static T Button<T>(SceneObject parent, string name, string sprite, Vector2 at, GameButtonID? id) where T : PVButton, new()
    {
        var button = UiParts.Placed(UiParts.Picture(parent, name, sprite), at).Add<T>();
        // A null id leaves the component's own default in place; the calls here each pass one.
        if (id != null) button.m_ButtonID = id.Value;
        return button;
    }

    // Stars that burst from a card or picture when it is picked; played by the item, not on its own.
    private static void Sparkles(SceneObject parent)
    {
        var holder = UiParts.Child(parent, SparklesName, Vector2.One);
        var burst = holder.Add<ParticleEmitter>();
        (burst.Looping, burst.PlayOnEnable, burst.Duration, burst.EmissionRate) = (false, false, 1, 0);
        // All twenty stars leave at once at time 0. With an emission rate of 0, this burst is the
        // whole effect.
        burst.Bursts = [new Burst(0, 20)];
        // The longest life, 0.9, is shorter than the duration of 1, so the last star is gone
        // before the effect ends.
        burst.StartLifetime = new RangeF(0.5f, 0.9f);
        burst.StartSpeed = new RangeF(160, 320);
        burst.StartSize = new RangeF(18, 34);
        burst.StartRotation = new RangeF(-30, 30);
        // Stars shrink to nothing over their life, so they fade out in size instead of vanishing
        // at once.
        burst.SizeOverLife = new Curve(new CurveKey(0, 1), new CurveKey(1, 0));
        burst.SizeFollowsScale = true;
        burst.Sprite = ResourceLibrary.Load<Sprite>(WidgetContent.StarSprite);
    }
}
