/*
 * Registers a builder for each gym template under the path by which it is loaded. Each builder
 * makes a fresh root, fills it with pictures, labels and views, and returns it. The single and
 * double prompts share Target for their tappable parts and Rings for the clip that closes the
 * ring, while the grade popup and the how-to panel both start from RewardsContent.ModalRoot. Clips
 * and close handling find their objects by name, so the names given here must match the ones the
 * clips and views use.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore.Rewards;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.Care.Gym;

// The gym's templates: the single and double prompts, the grade popup, the how-to panel and the coin.
public static class GymTemplates
{
    /// <summary>
    /// The same text stands in GymGoldFlyView.starPerfabName; if only one is changed, no coin is
    /// found and the value goes to the bar without a flight.
    /// </summary>
    public const string GoldPath = "UIPrefabs/GYMGold";
    public const string GradeCloseButton = "GymGradeClose";
    /// <summary>
    /// Used both for where a judgement word is placed and for the clip that animates it, so that
    /// the two agree.
    /// </summary>
    public const float JudgementY = 78;
    public static readonly Vector2 GradeAt = new(0, 70);
    /// <summary>
    /// Distance between rows, counted downwards from GradeAt: the buttons sit at y 70, 70 - 104 =
    /// -34 and 70 - 208 = -138.
    /// </summary>
    public const float GradeGap = 104;
    public static readonly Vector2 GradeHomeAt = new(-272, -172);

    public static void Register()
    {
        ResourceLibrary.RegisterTemplate(GYMSceneManager.OneButtonPath, BuildOne);
        ResourceLibrary.RegisterTemplate(GYMSceneManager.DoubleButtonPath, BuildDouble);
        ResourceLibrary.RegisterTemplate(GYMSceneManager.GradePopupPath, BuildGradePopup);
        ResourceLibrary.RegisterTemplate(GYMSceneManager.DescPanelPath, BuildDescPanel);
        ResourceLibrary.RegisterTemplate(GoldPath, BuildGold);
    }

    private static SceneObject BuildOne()
    {
        var root = SceneObject.CreateUi(GYMSceneManager.OneButtonPath);
        var view = root.Add<DanceSceneButton>();
        var parts = Target(root, GymArt.Target);
        view.mButtonObj = parts.Button;
        (view.mScorePerfect, view.mScoreGood, view.mScoreCool, view.mScoreMiss) = (parts.Perfect, parts.Good, parts.Cool, parts.Miss);
        (view.mTralling, view.mBoom) = (parts.Trail, parts.Boom);
        // The clip addresses the ring by its child name under the root, the same name that Target
        // gives the ring.
        Rings(root, GymAnimations.Ring(DanceSceneButton.RingClip, DancePromptEffects.RingChild));
        return root;
    }

    private static SceneObject BuildDouble()
    {
        var root = SceneObject.CreateUi(GYMSceneManager.DoubleButtonPath);
        var view = root.Add<DanceSceneDoubleButton>();
        // Made before the two groups, so the flash is drawn behind both targets.
        var flash = UiParts.Picture(root, "Flash", GymArt.Flash);
        flash.Get<UiImage>()!.RaycastTarget = false;
        view.mFlash = flash;
        view.mFlashWidth = GymArt.FlashBody.X;
        var groups = new[] { "Button1", "Button2" };
        // Slot 0 of the view's collections belongs to Button1 and slot 1 to Button2. A third group
        // would fall into the else branch and overwrite the second button's fields.
        for (var i = 0; i < groups.Length; i++)
        {
            var group = UiParts.Child(root, groups[i], new Vector2(GymArt.TargetSize));
            var parts = Target(group, GymArt.TargetDouble);
            if (i == 0) (view.mDanceButton1, view.mButton1Obj) = (group, parts.Button);
            else (view.mDanceButton2, view.mButton2Obj) = (group, parts.Button);
            (view.mScorePerfect[i], view.mScoreGood[i], view.mScoreCool[i], view.mScoreMiss[i]) = (parts.Perfect, parts.Good, parts.Cool, parts.Miss);
            (view.mTralling[i], view.mBoom[i]) = (parts.Trail, parts.Boom);
        }
        // One clip on the root drives both rings, so they close in step. Here the rings lie one
        // level deeper, hence paths such as "Button1/" plus the ring's name; they come from the
        // same array that names the groups.
        Rings(root, GymAnimations.Ring(DanceSceneDoubleButton.RingClip, [.. groups.Select(g => g + "/" + DancePromptEffects.RingChild)]));
        return root;
    }

    /// <summary>
    /// Carries what Target built back to the two prompt builders, whose views store the parts
    /// differently: in single fields or by index.
    /// </summary>
    private sealed record TargetParts(SceneObject Button, SceneObject Perfect, SceneObject Good, SceneObject Cool, SceneObject Miss, ParticleEmitter Trail, ParticleEmitter Boom);

    // A target to tap, its ring over it, the four judgement words waiting above, its sparkles, its trail and its burst.
    private static TargetParts Target(SceneObject parent, string sprite)
    {
        var button = UiParts.Picture(parent, "Button", sprite);
        // The ring lies over the button, so it must let taps through or the button would never get
        // them.
        UiParts.Picture(parent, DancePromptEffects.RingChild, GymArt.Ring).Get<UiImage>()!.RaycastTarget = false;
        RewardsContent.Sparkle(parent, "Stars");
        // Builds one word per DanceJudgement value, then picks four by key. A value added to the
        // enum would get its own child here but reach no view until TargetParts carries it too.
        var words = Enum.GetValues<DanceJudgement>().ToDictionary(j => j, j => Word(parent, j));
        var trail = RewardsContent.Sparkle(parent, "Trailing", looping: true);
        // In world space, sparkles already emitted stay where they were when the prompt moves,
        // which is what makes a trail.
        trail.Space = SimSpace.World;
        var boom = RewardsContent.Sparkle(parent, "Boom");
        return new TargetParts(button, words[DanceJudgement.Perfect], words[DanceJudgement.Good], words[DanceJudgement.Cool], words[DanceJudgement.Miss], trail, boom);
    }

    /// <summary>
    /// Each word is built inactive and its clip does not start by itself, so nothing shows until a
    /// prompt's view switches the word on and plays it.
    /// </summary>
    private static SceneObject Word(SceneObject parent, DanceJudgement judgement)
    {
        var word = UiParts.Placed(UiParts.Picture(parent, "Score" + judgement, GymArt.Word(judgement)), new Vector2(0, JudgementY));
        word.Get<UiImage>()!.RaycastTarget = false;
        var player = word.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        player.Add(GymAnimations.Judgement(JudgementY));
        word.Active = false;
        return word;
    }

    /// <summary>
    /// Unlike in Word, PlayAutomatically is left as it is, and the clip is also named as the
    /// player's default.
    /// </summary>
    private static void Rings(SceneObject root, AnimClip clip)
    {
        var player = root.Add<ClipPlayer>();
        player.DefaultClip = clip;
        player.Add(clip);
    }

    // Three grade buttons; the close cross picks Easy through the Easy button.
    private static SceneObject BuildGradePopup()
    {
        var root = RewardsContent.ModalRoot("GYMSelectGradePrefab", dimmed: false);
        var card = UiParts.Picture(root, "Card", GymArt.Card);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(600, 70)), new Vector2(0, 170)), ArtSizes.TitleText, FontStyle.Bold, "Pick your level");
        // Filled in by the loop and read only when the cross is clicked, since the lambda captures
        // the variable and not its value at that time.
        GymGradeBtnView? easy = null;
        for (var i = 0; i < GymArt.Grades.Length; i++)
        {
            var (grade, _, _) = GymArt.Grades[i];
            var button = UiParts.Placed(UiParts.Picture(card, grade.ToString(), GymArt.GradeButton(grade)), GradeAt - new Vector2(0, i * GradeGap));
            var view = button.Add<GymGradeBtnView>();
            view.grade = grade;
            // GymGradeBtnView raises this event only for a pick that counts, and before it stores
            // the grade, so the popup is told to close first.
            view.targetEvent.AddListener(() => root.Get<AppModalView>()!.Close());
            if (grade == GYMGrade.Easy) easy = view;
        }
        var close = UiParts.CloseCross(card, GradeCloseButton, GymArt.Close, GymArt.CardBody);
        var cross = close.Add<PavoUIButtonView>();
        (cross.selfButtonName, cross.handleButtonSignal, cross.handleEvents) = (GradeCloseButton, false, true);
        // Going through ClosePopup keeps the once-only check and logs the closing event instead of
        // a selection. It relies on GymArt.Grades containing Easy; without that entry, easy is
        // still null at the click.
        cross.targetEvent.AddListener(() => easy!.ClosePopup());
        // A way back to the map for a child who came in by mistake.
        var home = UiParts.Placed(UiParts.Picture(card, GYMSceneManager.HomeButton, GymArt.Home), GradeHomeAt);
        home.Add<PavoUIButtonView>().selfButtonName = GYMSceneManager.HomeButton;
        return root;
    }

    private static SceneObject BuildDescPanel()
    {
        var root = RewardsContent.ModalRoot("GYMDescPanel", dimmed: false);
        // The panel closes by button name, so this entry and the selfButtonName of the Go button
        // below must stay the same constant.
        root.Add<CloseOnButtonNames>().names = [GYMSceneManager.DescCloseButton];
        var card = UiParts.Picture(root, "Card", GymArt.Card);
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Title", new Vector2(600, 70)), new Vector2(0, 170)), ArtSizes.TitleText, FontStyle.Bold, "How to train");
        UiParts.Placed(UiParts.Picture(card, "HowTo", GymArt.HowTo), new Vector2(0, 55)).Get<UiImage>()!.RaycastTarget = false;
        UiParts.Label(UiParts.Placed(UiParts.Child(card, "Text", new Vector2(580, 90)), new Vector2(0, -70)), ArtSizes.BodyText, FontStyle.Normal,
            "Tap each button when its ring closes in!\nThree misses and she slips, so stay on the beat.");
        var go = UiParts.Placed(UiParts.Picture(card, GYMSceneManager.DescCloseButton, GymArt.Go), new Vector2(0, -170));
        go.Add<PavoUIButtonView>().selfButtonName = GYMSceneManager.DescCloseButton;
        return root;
    }

    private static SceneObject BuildGold()
    {
        var coin = SceneObject.CreateUi("GYMGold");
        UiParts.Image(coin, RewardsContent.CoinSprite);
        ((UiRect)coin.Transform).SizeDelta = new Vector2(64);
        // A coin in flight crosses the play area and must not take taps meant for the prompts
        // under it.
        coin.Get<UiImage>()!.RaycastTarget = false;
        return coin;
    }
}
