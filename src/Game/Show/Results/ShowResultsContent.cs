/*
 * Builds the scene objects for the end of a show. Register files the popups and the worn flower
 * and medals as templates, while the podium and fireworks are built by calling their methods
 * directly. The capture, score and medal popups share one view class, ShowFinalUIPopupViw: each
 * builder sets targetDanceStep to its own step and fills in the view fields that its popup has.
 * Parts are left in their starting state, such as cups at zero scale and bars at zero fill, for
 * later code to change through those fields. Register must run before a template is loaded, as it
 * also registers the art the builders load by name.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Phone.Contacts;
using Game.Show.Effects;
using Game.Show.Performance;
using Game.Show.Steps;
using Game.UI.Buttons;
using Game.UI.Popups;

namespace Game.Show.Results;

// The show's end: the capture of the performance, the final score with its cups and bars, the medal popup, the
// podium, the fireworks, and the flower and medals the figures wear.
public static class ShowResultsContent
{
    public const string ReplayHolderName = "ReplayButtonHolder";
    public static readonly Vector3 FlowerAt = new(-0.66f, 2.95f, 0);
    public static readonly Vector3 MedalAt = new(0, 3.85f, 0);
    public const float FlowerScale = 0.5f;
    public const float MedalScale = 0.35f;
    /// <summary>
    /// Lies between the podium's -10 and the fireworks' 95, so the sparks pass in front of worn
    /// medals and flowers.
    /// </summary>
    public const int WornOrder = 90;
    /// <summary>
    /// Has to stay smaller than ShowResultsArt.CaptureBody, 540 by 420, for the frame to show
    /// around the picture.
    /// </summary>
    public static readonly Vector2 CaptureImage = new(500, 380);
    public static readonly Vector2 ScoreCentre = new(-460, 0);

    public static void Register()
    {
        ShowResultsArt.Register();
        ResourceLibrary.RegisterTemplate(GameShowSceneManager.ViewVideoPath, Capture);
        ResourceLibrary.RegisterTemplate(GameShowSceneManager.FinalScorePath, FinalScore);
        ResourceLibrary.RegisterTemplate(GameShowSceneManager.MedalPopupPath, MedalPopup);
        ResourceLibrary.RegisterTemplate(GameShowSceneManager.FlowerPath, () => Worn(GameShowSceneManager.FlowerPath, ShowResultsArt.Bouquet, FlowerAt, FlowerScale, ShowDanceMachines.MedalFlowerSolo));
        var medals = new[] { ShowFinalUIPopupViw.MedalGold, ShowFinalUIPopupViw.MedalSilver, ShowFinalUIPopupViw.MedalBronze };
        for (var rank = 0; rank < 3; rank++)
        {
            var sprite = medals[rank];
            // Rank 0, gold, gives "001" and rank 2, bronze, gives "003", so the order of the array
            // above decides which medal a number stands for. Both variables are declared inside
            // the loop so that each lambda keeps its own pair.
            var number = (rank + 1).ToString("D3", CultureInfo.InvariantCulture);
            ResourceLibrary.RegisterTemplate("medal_girl_" + number, () => Worn("medal_girl_" + number, sprite, MedalAt, MedalScale, ShowDanceMachines.MedalGirlMedalSolo));
            ResourceLibrary.RegisterTemplate("medal_boy_" + number, () => Worn("medal_boy_" + number, sprite, MedalAt, MedalScale, ShowDanceMachines.MedalGirlMedalSolo));
        }
    }

    // Worn by a doll: placed in her own units, drawn over her.
    private static SceneObject Worn(string name, string sprite, Vector3 at, float scale, string machine)
    {
        var worn = new SceneObject(name);
        worn.Transform.LocalPosition = at;
        // Offset and scale go on the root and the sprite on a child, so the picture inherits both
        // and the root stays free of drawing concerns.
        worn.Transform.LocalScale = new Vector3(scale);
        var picture = new SceneObject("Picture").Add<SpriteVisual>();
        picture.Transform.SetParent(worn.Transform, false);
        (picture.Sprite, picture.SortingOrder) = (ResourceLibrary.Load<Sprite>(sprite), WornOrder);
        worn.Add<StateAnimator>().Machine = ResourceLibrary.Load<StateMachine>(machine);
        return worn;
    }

    /// <summary>
    /// Returned inactive, so the caller has to activate it when the ceremony starts. The sorting
    /// order of -10 keeps it behind pictures of order 0 and above.
    /// </summary>
    public static SceneObject Podium()
    {
        var podium = new SceneObject("podiumModel");
        // Seen from the front of the stage, where the ceremony's camera stands.
        podium.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var sprite = podium.Add<SpriteVisual>();
        (sprite.Sprite, sprite.SortingOrder) = (ResourceLibrary.Load<Sprite>(ShowResultsArt.Podium), -10);
        podium.Active = false;
        return podium;
    }

    /// <summary>
    /// Returned inactive and with PlayOnEnable off, so activating the object is not enough: the
    /// caller has to start the emitter too. World space leaves sparks already in the air where they
    /// are if the object moves.
    /// </summary>
    public static SceneObject Fireworks()
    {
        var fireworks = new SceneObject("firworkParticle");
        fireworks.Transform.Position = new Vector3(0, 2.4f, -1.2f);
        var emitter = fireworks.Add<ParticleEmitter>();
        (emitter.PlayOnEnable, emitter.Looping, emitter.Duration, emitter.EmissionRate, emitter.Space) = (false, false, 2.4f, 0, SimSpace.World);
        // With an emission rate of 0, these bursts are the sole source of sparks: 4 times 50, or
        // 200. The last one fires at 1.8 seconds, inside the duration of 2.4, and with lifetimes
        // of up to 1.8 its sparks are gone by about 3.6 seconds. Keep burst times below Duration
        // when adding more.
        emitter.Bursts = [new Burst(0, 50), new Burst(0.6f, 50), new Burst(1.2f, 50), new Burst(1.8f, 50)];
        emitter.StartLifetime = new RangeF(1.1f, 1.8f);
        emitter.StartSpeed = new RangeF(0.8f, 1.7f);
        emitter.StartSize = new RangeF(0.06f, 0.13f);
        (emitter.Shape, emitter.ShapeRadius) = (EmitShape.Circle, 0.9f);
        emitter.Gravity = new Vector3(0, -0.8f, 0);
        emitter.Sprite = ResourceLibrary.Load<Sprite>(ShowEffectsArt.Star);
        emitter.StartColor = new Gradient([new(Palette.Sun, 0), new(Palette.Pink, 0.33f), new(Palette.Sky, 0.66f), new(Palette.Mint, 1)], [new(1, 0)]);
        emitter.ColorOverLife = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        emitter.SortingOrder = 95;
        fireworks.Active = false;
        return fireworks;
    }

    private static SceneObject Capture()
    {
        var root = RewardsContent.ModalRoot("ShowViewVideoUIPrefab", dimmed: true);
        var popup = root.Add<PavoUIPopupView>();
        var board = UiParts.Picture(root, "Board", ShowResultsArt.CaptureFrame);
        // Frame, title and captured picture are children of the board, so they scale with it as
        // one; topLeftParent hangs from the root and keeps its place meanwhile.
        popup.uiScaleParent = board;
        var title = UiParts.Placed(UiParts.Child(board, "Title", new Vector2(500, 60)), new Vector2(0, 250));
        var caption = UiParts.Label(title, ArtSizes.TitleText, FontStyle.Bold, "What a show!");
        caption.Color = Color.White;
        caption.Object.Add<UiOutline>().Color = Palette.Outline;
        var view = root.Add<ShowFinalUIPopupViw>();
        view.targetDanceStep = DanceStep.Finished;
        view.videoCaptureImage = UiParts.Child(board, "videoCaptureImage", CaptureImage).Add<UiTexture>();
        // Has the parent, size and position of the image before it and is added later, so it lies
        // exactly on top. One can then be moved while the other stays in the frame.
        view.videoCaptureFlyImage = UiParts.Child(board, "videoCaptureFlyImage", CaptureImage).Add<UiTexture>();
        // A point without size, pinned to the top left corner of the root: 110 to the right and 80
        // down, whatever the size of the screen.
        var corner = UiParts.Child(root, "topLeftParent", Vector2.Zero);
        ((UiRect)corner.Transform).AnchorMin = ((UiRect)corner.Transform).AnchorMax = new Vector2(0, 1);
        ((UiRect)corner.Transform).AnchoredPosition = new Vector2(110, -80);
        view.topLeftParent = corner.Transform;
        view.flashParticle = RewardsContent.Sparkle(board, "flashParticle");
        // Replaces the bursts of the shared sparkle with a single one of 40. The speeds are in UI
        // units, hence so much larger than those of the fireworks.
        view.flashParticle.Bursts = [new Burst(0, 40)];
        view.flashParticle.StartSpeed = new RangeF(150, 420);
        BoyHead(board, view, new Vector2(200, 160));
        return root;
    }

    /// <summary>
    /// Builds the board as it stands before any counting: the total at "0", the cups at zero scale,
    /// the bars unfilled and their scores blank. The parts that change are handed to fields of the
    /// view.
    /// </summary>
    private static SceneObject FinalScore()
    {
        var root = SceneObject.CreateUi("ShowFinalScoreUIPrefab");
        UiParts.Stretch((UiRect)root.Transform);
        var popup = root.Add<PavoUIPopupView>();
        var board = UiParts.Picture(root, "scorePanel", ShowResultsArt.Board);
        popup.uiScaleParent = board;
        var view = root.Add<ShowFinalUIPopupViw>();
        view.targetDanceStep = DanceStep.ShowFinalScore;
        view.scorePanel = board;
        view.centerpos = UiParts.Placed(UiParts.Child(root, "centerpos", Vector2.Zero), ScoreCentre).Transform;
        var effects = UiParts.Placed(UiParts.Child(root, "effectPanel", Vector2.Zero), new Vector2(0, 200));
        foreach (var (name, at) in new[] { ("Left", new Vector2(-120, 0)), ("Right", new Vector2(120, 0)) })
        {
            var burst = RewardsContent.Sparkle(effects, name);
            burst.Transform.LocalPosition = new Vector3(at, 0);
            burst.Bursts = [new Burst(0, 30)];
            burst.StartSpeed = new RangeF(120, 320);
        }
        view.effectPanel = effects;
        Text(board, "Title", new Vector2(0, 235), ArtSizes.ButtonText, "Final score");
        view.totalScoreText = Text(board, "totalScoreText", new Vector2(0, 175), 64, "0");
        var stars = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            // Gives x of -96, 0 and 96; cup bodies are 96 wide, so the slots stand edge to edge.
            // The empty cup is added first and so lies beneath the full one.
            var at = new Vector2((i - 1) * 96, 95);
            UiParts.Placed(UiParts.Picture(board, "CupSlot" + i, ShowResultsArt.CupEmpty), at);
            var cup = UiParts.Placed(UiParts.Picture(board, "Cup" + i, ShowResultsArt.Cup), at);
            // Zero scale hides the cup while it stays active, so the empty slot shows until the
            // cup is scaled up. The list runs from left to right.
            cup.Transform.LocalScale = Vector3.Zero;
            stars.Add(cup);
        }
        view.yellowStars = [.. stars];
        (view.m_StyleProcressImage, view.m_StyleScroeText) = Bar(board, "Style", 15);
        (view.m_FitnessProcressImage, view.m_FitnessScoreText) = Bar(board, "Fitness", -40);
        (view.m_SkatingProcressImage, view.m_SkatingScoreText) = Bar(board, "Dance", -95);
        // A container of its own lets the partner's row and head be shown or hidden together. It
        // has no offset, so the -150 below continues the rows' step of 55: 15, -40, -95, -150.
        var partner = UiParts.Child(board, "PartnerPart", new Vector2(380, 60));
        // Must be set before BoyHead is called, which reads this field.
        view.m_PartnerParent = partner;
        (view.m_PartnerProcresssImage, view.m_PartnerScoreText) = Bar(partner, "Partner", -150);
        BoyHead(partner, view, new Vector2(-120, -170));
        var next = UiParts.Placed(UiParts.Picture(board, ShowFinalUIPopupViw.ScoreNext, ShowResultsArt.Next), new Vector2(30, -225));
        next.Add<PavoUIButtonView>().selfButtonName = ShowFinalUIPopupViw.ScoreNext;
        Voting.VotingContent.ReplayButton(UiParts.Placed(UiParts.Child(board, ReplayHolderName, new Vector2(96, 96)), new Vector2(-115, -225)));
        return root;
    }

    /// <summary>
    /// The player drags MedalHolder towards centerPoint. The target, the plate and both medal
    /// images have raycasts turned off so that touches reach the holder; a picture added on top of
    /// it needs the same, or it would swallow the drag.
    /// </summary>
    private static SceneObject MedalPopup()
    {
        var root = RewardsContent.ModalRoot("ShowFinalMedalPopup", dimmed: false);
        var popup = root.Add<PavoUIPopupView>();
        // Takes the place of the modal root's own dimming, which is turned off above, and gives
        // the view an image it can reach through grayBgUI.
        var grey = UiParts.Image(UiParts.Child(root, "grayBgUI", Vector2.Zero), ShowArt.Shield);
        UiParts.Stretch((UiRect)grey.Transform);
        var board = UiParts.Child(root, "MedalBoard", ArtSizes.Screen);
        popup.uiScaleParent = board;
        var view = root.Add<ShowFinalUIPopupViw>();
        view.targetDanceStep = DanceStep.ShowMedal;
        view.grayBgUI = grey.Get<UiImage>();
        var banner = UiParts.Placed(UiParts.Picture(board, "Banner", ShowResultsArt.Banner), new Vector2(0, 290));
        var caption = UiParts.Label(UiParts.Child(banner, "Title", new Vector2(760, 70)), ArtSizes.ButtonText, FontStyle.Bold, "Drag your medal to your place!");
        caption.Color = Color.White;
        caption.Object.Add<UiOutline>().Color = Palette.Outline;
        var target = UiParts.Placed(UiParts.Picture(board, "centerPoint", ShowResultsArt.Target), new Vector2(0, -40));
        target.Get<UiImage>()!.RaycastTarget = false;
        view.centerPoint = target.Transform;
        // Begins at the hidden end of its path, so it has to be moved in before the player can see
        // it.
        var plate = UiParts.Placed(UiParts.Picture(board, "plateUI", ShowResultsArt.Cushion), new Vector2(ShowFinalUIPopupViw.PlateHiddenX, ShowFinalUIPopupViw.PlateY));
        plate.Get<UiImage>()!.RaycastTarget = false;
        UiParts.Placed(UiParts.Child(plate, "MedalSlot", Vector2.Zero), new Vector2(0, 30));
        view.plateUI = plate.Transform;
        view.moveParent = UiParts.Child(board, "moveParent", Vector2.Zero).Transform;
        // 180 by 225, somewhat larger than one medal at 150 by 210, which leaves fingers some room
        // to miss.
        var holder = UiParts.Placed(UiParts.Child(board, "MedalHolder", new Vector2(ShowResultsArt.MedalPixels * 1.2f, ShowResultsArt.MedalPixels * 1.5f)), new Vector2(0, -60));
        // At one percent opacity the image can't be seen but is still there to take the touches
        // that start a drag.
        holder.Add<UiImage>().Color = Color.White.WithAlpha(0.01f);
        var drag = holder.Add<ShowDragMedalUIView>();
        drag.targetPoint = target.Transform;
        view.medalImage = UiParts.Placed(UiParts.Picture(holder, "medalImage", ShowFinalUIPopupViw.MedalGold), new Vector2(-40, 0)).Get<UiImage>();
        view.medalImage1 = UiParts.Placed(UiParts.Picture(holder, "medalImage1", ShowFinalUIPopupViw.MedalGold), new Vector2(40, 0)).Get<UiImage>();
        foreach (var image in new[] { view.medalImage!, view.medalImage1! }) image.RaycastTarget = false;
        var close = UiParts.CloseCross(board, ShowFinalUIPopupViw.MedalClose, ContactsArt.Close, ArtSizes.Screen - new Vector2(80, 80));
        close.Add<PavoUIButtonView>().selfButtonName = ShowFinalUIPopupViw.MedalClose;
        BoyHead(board, view, new Vector2(-500, 250));
        ShowScene.TipHand(board, ShowFinalUIPopupViw.MedalTipHand);
        return root;
    }

    private static void BoyHead(SceneObject parent, ShowFinalUIPopupViw view, Vector2 at)
    {
        var head = UiParts.Placed(UiParts.Child(parent, "m_BoyAvatar", new Vector2(80, 80)), at);
        view.m_BoyAvatar = head.Add<UiImage>();
        view.m_BoyAvatar.RaycastTarget = false;
        // Needs targetDanceStep, and m_PartnerParent where there is one, set before the call.
        // Capture has no partner part and its step is Finished, so the head is active; the medal
        // popup's step is ShowMedal, so it starts inactive. On the score board the flag is left
        // alone and the head shows or hides with its parent.
        if (view.m_PartnerParent == null) head.Active = view.targetDanceStep != DanceStep.ShowMedal;
    }

    private static UiLabel Text(SceneObject parent, string name, Vector2 at, float size, string text)
    {
        // The holder is 1.4 times as high as the text, so a size of 64 gets about 90 and has room
        // for its line.
        var holder = UiParts.Placed(UiParts.Child(parent, name, new Vector2(360, size * 1.4f)), at);
        return UiParts.Label(holder, size, FontStyle.Bold, text);
    }

    /// <summary>
    /// The name serves both as the caption the player reads and as the prefix of the object names,
    /// so rewording a caption renames the objects: the row called "Dance" feeds the view's
    /// m_Skating fields.
    /// </summary>
    private static (UiImage Fill, UiLabel Score) Bar(SceneObject parent, string name, float y)
    {
        // Shares the trough's x and width, so the left-aligned caption starts right above the
        // bar's left end.
        var label = UiParts.Placed(UiParts.Child(parent, name + "Label", new Vector2(ShowResultsArt.BarBody.X, 26)), new Vector2(-30, y + 26));
        UiParts.Label(label, ArtSizes.SmallText, FontStyle.Bold, name).Anchor = TextAnchor.MiddleLeft;
        var trough = UiParts.Placed(UiParts.Picture(parent, name + "Bar", ShowResultsArt.BarTrough), new Vector2(-30, y));
        // A child of the trough, so it follows when the row moves. Fill amount 0 shows nothing and
        // 1 shows the full width.
        var fill = UiParts.Picture(trough, "Fill", ShowResultsArt.BarFill).Get<UiImage>()!;
        (fill.Kind, fill.Fill, fill.FillAmount, fill.RaycastTarget) = (ImageKind.Filled, FillMethod.Horizontal, 0, false);
        // The trough spans -115 to 55 and the score 65 to 135, which leaves 10 between them and
        // stays inside the board's half width of 160.
        var score = UiParts.Label(UiParts.Placed(UiParts.Child(parent, name + "Score", new Vector2(70, 40)), new Vector2(100, y)), ArtSizes.ButtonText, FontStyle.Bold, "");
        return (fill, score);
    }
}
