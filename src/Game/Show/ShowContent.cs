/*
 * Builds the show's popups and its pointing hand as object trees in code, and registers each
 * builder with the resource library under a path by which it can be asked for. Register also
 * passes on to the art, stage, dance, effects, results, replay and voting content and to the
 * scene. The two popup builders start from a shared modal root and hang a board on it; ModeCard
 * makes the choices on one, StudioButton the buttons on the other. ShowScene also uses
 * StudioButton for its own buttons. No changing state is kept here.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.Character.Art;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Phone.Contacts;
using Game.Show.Mode;
using Game.Show.Steps;
using Game.UI.Buttons;

namespace Game.Show;

// The show's templates: the mode popup, the pause popup and the pointing hand, and the scene itself.
public static class ShowContent
{
    public const string HandTipPath = ChooseSkatingModePopup.HandTipPath;
    public const string MusicClip = "Sounds/dance_01";
    public static readonly Vector2 SoleAt = new(-170, -20);
    public static readonly Vector2 CoupleAt = new(170, -20);

    public static void Register()
    {
        ShowArt.Register();
        Design.StageDesignContent.Register();
        Dance.DanceDesignContent.Register();
        ResourceLibrary.RegisterTemplate(Steps.GameShowSceneManager.ModePopupPath, BuildModePopup);
        ResourceLibrary.RegisterTemplate(GameShowSceneManager.PausePopupPath, BuildPausePopup);
        ResourceLibrary.RegisterTemplate(HandTipPath, BuildHandTip);
        Performance.ShowDanceMachines.Register();
        Performance.RinkDepth.Register();
        Effects.ShowEffectsContent.Register();
        Results.ShowResultsContent.Register();
        Replay.ReplayContent.Register();
        Voting.VotingContent.Register();
        ShowScene.Register();
    }

    private static SceneObject BuildHandTip()
    {
        var hand = SceneObject.CreateUi(HandTipPath);
        UiParts.Image(hand, ContactsArt.Hand);
        ((UiRect)hand.Transform).SizeDelta = UiParts.SpriteSize(ContactsArt.Hand);
        hand.Transform.LocalPosition = new Vector3(40, -60, 0);
        // With this off the picture takes no pointer hits, so a press goes through to whatever the
        // hand is lying over.
        hand.Get<UiImage>()!.RaycastTarget = false;
        return hand;
    }

    private static SceneObject BuildModePopup()
    {
        var root = RewardsContent.ModalRoot(Steps.GameShowSceneManager.ModePopupPath, dimmed: true);
        var popup = root.Add<ChooseSkatingModePopup>();
        // Its start step replaces the base's, which would find the modal view itself.
        popup.m_ModaleView = root.Get<Game.UI.Modals.AppModalView>();
        // Depends on ModalRoot putting a picture first among the root's children: the mask is
        // whatever image child 0 carries, so a change of order there changes what the popup treats
        // as its mask.
        popup.m_ImageMask = root.Transform.GetChild(0).Object.Get<UiImage>();
        var board = UiParts.Picture(root, "Board", ShowArt.ModeBoard);
        popup.m_ScaleParent = board;
        var title = UiParts.Placed(UiParts.Child(board, "Title", new Vector2(640, 70)), new Vector2(0, 205));
        popup.m_Title = UiParts.Label(title, ArtSizes.TitleText, FontStyle.Bold, "Skate alone or as a pair?");
        // Each scene words the question its own way: a long one shrinks onto one line inside the board.
        (popup.m_Title.Wrap, popup.m_Title.BestFit, popup.m_Title.MaxSize, popup.m_Title.MinSize) = (false, true, ArtSizes.TitleText, ArtSizes.ButtonText);
        var (soleImg, soleText, soleOutline, soleButton) = ModeCard(board, "Sole", SoleAt, "Solo", [RivalAvatarArt.GirlPath(1)]);
        var (coupleImg, coupleText, coupleOutline, coupleButton) = ModeCard(board, "Couple", CoupleAt, "Pair", [RivalAvatarArt.GirlPath(1), RivalAvatarArt.BoyPath(1)]);
        (popup.m_SoleImg, popup.m_SoleText, popup.m_SoleTextOutline, popup.m_soleButton) = (soleImg, soleText, soleOutline, soleButton);
        (popup.m_CoupleImg, popup.m_CoupleText, popup.m_CoupleTextOutline, popup.m_CoupleButton) = (coupleImg, coupleText, coupleOutline, coupleButton);
        // ModeCard turns the button's signal off and its events on, so a card's press reaches the
        // popup through these listeners and not by its button name.
        soleButton.targetEvent.AddListener(popup.OnSoleButtonClick);
        coupleButton.targetEvent.AddListener(popup.OnCoupleButtonClick);
        // The image returned by ModeCard sits on the card itself, so this is the whole Solo card,
        // with its face and caption below it.
        popup.single = soleImg.Transform;
        var close = UiParts.CloseCross(board, "Close", ContactsArt.Close, ShowArt.ModeBoardBody);
        var closeButton = close.Add<PavoUIButtonView>();
        // Unlike the cards, the cross keeps the default signal and event settings, and it carries
        // an id as well as a name.
        closeButton.selfButtonId = PavoUIButtonId.Popup_Close;
        closeButton.selfButtonName = "ChooseSkatingModeClose";
        return root;
    }

    /// <summary>
    /// The returned picture and button sit on the card object, while the caption and its outline
    /// belong to a child of it.
    /// </summary>
    private static (UiImage Picture, UiLabel Caption, UiOutline Outline, PavoUIButtonView Button) ModeCard(SceneObject board, string name, Vector2 at, string caption, string[] faces)
    {
        var card = UiParts.Placed(UiParts.Picture(board, name, ShowArt.ModeCard), at);
        var gap = 120f;
        for (var i = 0; i < faces.Length; i++)
        {
            // Centres the row of faces on the card: one face gets offset 0, two get -0.5 and 0.5
            // times the gap, so x is -60 and 60.
            var face = UiParts.Placed(UiParts.Picture(card, "Face" + i, faces[i]), new Vector2((i - (faces.Length - 1) / 2f) * gap, 40));
            // The faces lie over the card's own picture, so they must let the press through to it.
            face.Get<UiImage>()!.RaycastTarget = false;
        }
        var label = UiParts.Placed(UiParts.Child(card, "Caption", new Vector2(260, 60)), new Vector2(0, -110));
        var text = UiParts.Label(label, ArtSizes.ButtonText, FontStyle.Bold, caption);
        text.Color = Palette.Pink;
        var outline = text.Object.Add<UiOutline>();
        outline.Color = Palette.Outline;
        var button = card.Add<PavoUIButtonView>();
        // Gives ChooseSkatingModeSole and ChooseSkatingModeCouple for the two cards, so the object
        // name passed in is also part of the button's name.
        button.selfButtonName = "ChooseSkatingMode" + name;
        button.handleButtonSignal = false;
        button.handleEvents = true;
        return (card.Get<UiImage>()!, text, outline, button);
    }

    private static SceneObject BuildPausePopup()
    {
        var root = RewardsContent.ModalRoot("ShowPauseUIPrefab", dimmed: true);
        var board = UiParts.Picture(root, "Board", ShowArt.ModeCard);
        var title = UiParts.Placed(UiParts.Child(board, "Title", new Vector2(260, 60)), new Vector2(0, 110));
        UiParts.Label(title, ArtSizes.TitleText, FontStyle.Bold, "Paused");
        // The object is named with the very constant that ShowPausePopup compares a press with,
        // and StudioButton copies that name to the button. With another name here the popup would
        // not close on the press.
        var play = StudioButton(UiParts.Placed(UiParts.Picture(board, GameShowSceneManager.ShowPauseClose, ShowArt.Play), new Vector2(-70, -30)));
        var home = StudioButton(UiParts.Placed(UiParts.Picture(board, GameShowSceneManager.ShowPauseHome, ShowArt.Home), new Vector2(70, -30)));
        var control = root.Add<GamePausePopupButtonCtrl>();
        control.m_PlayBtn = play;
        control.m_HomeBtn = home;
        root.Add<ShowPausePopup>().m_ScaleParent = board;
        return root;
    }

    /// <summary>
    /// Copies the object's name at the moment of the call, so the object must have its final name
    /// first. It returns the same object, which lets the call wrap the code that builds it.
    /// </summary>
    public static SceneObject StudioButton(SceneObject button)
    {
        button.Add<PavoUIButtonView>().selfButtonName = button.Name;
        return button;
    }
}
