/*
 * Builds the popup's tree and hands its parts to the view's public fields, so the view need not
 * search for them. Register has to run before Place, which loads the template by its path. Build
 * creates the view first and lets Picture and Column fill it; the result view made by Cover passes
 * from one to the other, because its fans and hand stand in the column. Object names tie the
 * buttons to the view, which compares the same constants in OnButtonName.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Phone.Contacts;
using Game.Show.Results;
using Game.UI.Buttons;

namespace Game.Show.Voting;

// The vote's popup as a template, and where it stands: one in the show's canvas, one in the ranking's background; and
// the final score's button for dancing again.
public static class VotingContent
{
    public const string PopupPath = "UIPrefabs/ShowRecordVideoPopup";
    public const string PopupName = "ShowRecordVideoPopup";
    public const string ReplayButtonName = "VotingReplayButton";
    public const string ScoreReplayName = "ShowFinalScoreReplayButton";
    /// <summary>
    /// Only x counts for the layout: LayOutPanel averages it with the left anchor's and never reads
    /// y.
    /// </summary>
    public static readonly Vector2 RightPointAt = new(250, 0);
    public static readonly Vector2 ColumnAt = new(310, 0);
    /// <summary>
    /// Shared by the cover, picture, veil and both play buttons, so they lie on one another.
    /// PreparePicture later moves the picture to the view's viewImagePos, which repeats these
    /// numbers; change both together.
    /// </summary>
    public static readonly Vector2 PictureAt = new(0, -12);
    public static readonly Vector2 NameAt = new(0, 228);
    public static readonly Vector2 BarAt = new(-52, -222);
    // The time sits between the bar's end and the frame's right edge, its widest text inside its box.
    public static readonly Vector2 TimeAt = new(208, -222);
    /// <summary>
    /// Centred on 208, the box runs from 163 to 253. The bar ends at -52 + 210 = 158 and the frame
    /// at 280.
    /// </summary>
    public static readonly Vector2 TimeBody = new(90, 40);
    public const float TimeTextSize = 26;
    /// <summary>
    /// The length sets how many stars are built. A fourth would also need a case in OnButtonName,
    /// and Fans places the hand by index 2.
    /// </summary>
    public static readonly float[] StarX = [-100, 0, 100];
    public const float StarsY = 20;
    public const float TipY = -90;
    public const float FansY = 110;

    public static void Register()
    {
        VotingArt.Register();
        ResourceLibrary.RegisterTemplate(PopupPath, Build);
    }

    // A popup filling the given parent; it stays hidden until a recording is asked for.
    public static ShowRecordVideoPopupView Place(Transform parent)
    {
        var popup = PVLoad.LoadGameObject(PopupPath, parent)!;
        // Build stretched the root while it had no parent; this fits it to the one given.
        UiParts.Stretch((UiRect)popup.Transform);
        return popup.Get<ShowRecordVideoPopupView>()!;
    }

    // The final score's round "dance again" button, at the holder's place and size.
    public static ShowReplayButtonView ReplayButton(SceneObject holder)
    {
        // The returned view lets the caller fill clickActions, which run after the button's name
        // is dispatched.
        var button = UiParts.Picture(holder, ScoreReplayName, VotingArt.ScoreReplay);
        return button.Add<ShowReplayButtonView>();
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi(PopupName);
        UiParts.Stretch((UiRect)root.Transform);
        // Added before the parts, because the steps below write into its fields and Picture reads
        // viewRectSize from it.
        var view = root.Add<ShowRecordVideoPopupView>();
        view.shieldBg = Shield(root, "shieldBg", ShowArt.Shield);
        view.shieldBg.Add<HeldLayer>();
        // A child without size, both anchors at zero, keeps to the root's lower left corner at any
        // screen size and gives LayOutPanel the left edge.
        var corner = UiParts.Child(root, "bottomLeftAnchor", Vector2.Zero);
        ((UiRect)corner.Transform).AnchorMin = ((UiRect)corner.Transform).AnchorMax = Vector2.Zero;
        view.bottomLeftAnchor = corner.Transform;
        view.rightPoint = UiParts.Placed(UiParts.Child(root, ShowRecordVideoPopupView.RightPointName, Vector2.Zero), RightPointAt).Transform;
        var panel = UiParts.Child(root, "bgImageUI", ArtSizes.Screen);
        view.bgImageUI = panel;
        var cover = Picture(panel, view);
        Column(panel, view, cover);
        // Added last, so it lies over the whole panel and, once scaled up, keeps touches from the
        // stars and buttons too.
        view.topShieldBg = Shield(root, "topShieldBg", null);
        return root;
    }

    // The framed picture with the performer's name above it, the play and replay buttons on it, the bars below.
    private static ShowFinalUIPopupViw Picture(SceneObject panel, ShowRecordVideoPopupView view)
    {
        var frame = UiParts.Picture(panel, "videoUIParent", VotingArt.Frame);
        view.videoUIParent = frame.Transform;
        // Children draw in the order they are added: cover, picture, veil, then plate and buttons.
        // Moving the cover down would hide the picture.
        var cover = Cover(frame, view.viewRectSize);
        view.videoImage = UiParts.Placed(UiParts.Child(frame, "videoImage", view.viewRectSize), PictureAt).Add<UiTexture>();
        view.videoImage.RaycastTarget = false;
        var dim = UiParts.Placed(UiParts.Child(frame, "grayBgImage", view.viewRectSize), PictureAt);
        var veil = dim.Add<UiImage>();
        (veil.Color, veil.RaycastTarget) = (Palette.Outline.WithAlpha(0.35f), false);
        view.grayBgImage = dim;
        var plate = UiParts.Placed(UiParts.Picture(frame, "NamePlate", VotingArt.NamePlate), NameAt);
        view.randomNameTxt = UiParts.Label(plate, ArtSizes.ButtonText, FontStyle.Bold);
        view.randomNameTxt.Color = Color.White;
        view.randomNameTxt.Object.Add<UiOutline>().Color = Palette.Outline;
        view.startPlayButton = ShowContent.StudioButton(UiParts.Placed(UiParts.Picture(frame, ShowRecordVideoPopupView.PlayButtonName, ShowArt.Play), PictureAt));
        var replay = UiParts.Placed(UiParts.Picture(frame, ReplayButtonName, VotingArt.Replay), PictureAt);
        // Sends the play button's name in place of its own, so a repeat takes the same way as a
        // first play; the extra listener only logs it.
        var again = replay.Add<PavoUIButtonView>();
        (again.selfButtonName, again.handleEvents) = (ShowRecordVideoPopupView.PlayButtonName, true);
        again.targetEvent.AddListener(view.ClickRestartButtonEvent);
        view.replayButton = replay;
        var bar = UiParts.Placed(UiParts.Picture(frame, "progressBar", VotingArt.Bar), BarAt);
        // The lighter bar is added first, so the front bar covers it and only its lead shows.
        view.progressFillBarBg = Fill(bar, "progressFillBarBg", VotingArt.BarAhead);
        view.progressFillBar = Fill(bar, "progressFillBar", VotingArt.BarFill);
        // Starts as "00:15", the full excerpt, until the view sets another time.
        var time = UiParts.Placed(UiParts.Child(frame, "timeText", TimeBody), TimeAt);
        view.timeText = UiParts.Label(time, TimeTextSize, FontStyle.Bold, VotingExcerpt.TimeText(VotingExcerpt.TotalSeconds));
        return cover;
    }

    // The performer's fans, the stars to give, the hint to give them, and the cross that ends the vote without any.
    private static void Column(SceneObject panel, ShowRecordVideoPopupView view, ShowFinalUIPopupViw cover)
    {
        var column = UiParts.Placed(UiParts.Picture(panel, "showTargetParent", VotingArt.Column), ColumnAt);
        view.showTargetParent = column;
        var title = UiParts.Placed(UiParts.Child(column, "Title", new Vector2(300, 60)), new Vector2(0, 170));
        UiParts.Label(title, ArtSizes.TitleText, FontStyle.Bold, "Your vote");
        var stars = new SceneObject[StarX.Length];
        for (var i = 0; i < stars.Length; i++)
        {
            // The index in the name is what OnButtonName turns into a number of stars, so it has
            // to follow the order from left to right.
            var star = UiParts.Placed(UiParts.Picture(column, ShowRecordVideoPopupView.StarPrefix + i, VotingArt.Star), new Vector2(StarX[i], StarsY));
            star.Get<UiImage>()!.Color = VotingArt.StarNotGiven;
            // Lies over the pale star and lets touches through, so the tap reaches the star that
            // is the button.
            UiParts.Picture(star, "Filled", VotingArt.Star).Get<UiImage>()!.RaycastTarget = false;
            stars[i] = ShowContent.StudioButton(star);
        }
        view.votingStars = stars;
        Fans(column, cover);
        var tip = UiParts.Placed(UiParts.Picture(column, "votingTip", VotingArt.Tip), new Vector2(0, TipY));
        UiParts.Label(tip, ArtSizes.SmallText, FontStyle.Bold, "Tap the stars!");
        // Hidden by scale, so it has to be scaled up to be seen.
        tip.Transform.LocalScale = Vector3.Zero;
        view.votingTip = tip;
        // Its name makes OnButtonName mark the vote as finished and close the popup.
        var close = UiParts.CloseCross(column, ShowRecordVideoPopupView.FinishedButtonName, VotingArt.Close, VotingArt.ColumnBody);
        ShowContent.StudioButton(close);
    }

    // The rival's preview role of the show's result view: a curtain under the picture until the excerpt draws over
    // it, her fans, and in the first vote a hand at the stars.
    private static ShowFinalUIPopupViw Cover(SceneObject frame, Vector2 size)
    {
        var cover = UiParts.Placed(UiParts.Child(frame, "VideoCover", size), PictureAt);
        var view = cover.Add<ShowFinalUIPopupViw>();
        view.targetDanceStep = DanceStep.ViewVideo;
        // The fans' text and the hand stay unset until Fans fills them, so Column has to run
        // before this view is used.
        view.previewVideoImage = cover.Add<UiTexture>();
        view.previewVideoImage.RaycastTarget = false;
        return view;
    }

    private static void Fans(SceneObject column, ShowFinalUIPopupViw cover)
    {
        var row = UiParts.Placed(UiParts.Child(column, "Fans", new Vector2(220, 50)), new Vector2(0, FansY));
        UiParts.Placed(UiParts.Picture(row, "Heart", ContactsArt.Heart), new Vector2(-80, 0));
        var fans = UiParts.Placed(UiParts.Child(row, "votingFansText", new Vector2(150, 50)), new Vector2(30, 0));
        cover.votingFansText = UiParts.Label(fans, ArtSizes.ButtonText, FontStyle.Bold);
        // Stands at (100, -40), 60 below the third star's centre.
        var teach = UiParts.Placed(UiParts.Child(column, "tipShieldParent", Vector2.Zero), new Vector2(StarX[2], StarsY - 60));
        teach.Transform.LocalScale = Vector3.Zero;
        cover.tipShieldParent = teach;
        var hand = UiParts.Picture(teach, "tipHandEffect", ContactsArt.Hand);
        // The hand lies close to the third star and must not take the tap meant for it.
        hand.Get<UiImage>()!.RaycastTarget = false;
        // Hidden twice, by its parent's zero scale and by its own flag; both have to be undone
        // before it shows.
        hand.Active = false;
        cover.tipHandEffect = hand;
    }

    private static UiImage Fill(SceneObject bar, string name, string sprite)
    {
        var fill = UiParts.Picture(bar, name, sprite).Get<UiImage>()!;
        (fill.Kind, fill.Fill, fill.FillAmount, fill.RaycastTarget) = (ImageKind.Filled, FillMethod.Horizontal, 0, false);
        return fill;
    }

    // Full-screen; a sprite dims what is behind, none only catches the touches.
    private static SceneObject Shield(SceneObject root, string name, string? sprite)
    {
        var shield = UiParts.Stretched(root, name);
        // Without a sprite an image of zero alpha is still needed, because an object with no image
        // would catch no touches.
        if (sprite != null) UiParts.Image(shield, sprite);
        else shield.Add<UiImage>().Color = Color.White.WithAlpha(0);
        // At zero scale the shield covers no area and blocks nothing until it is grown.
        shield.Transform.LocalScale = Vector3.Zero;
        return shield;
    }
}
