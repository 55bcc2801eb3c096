/*
 * Drives the training from the first prompt to the finish. OnLoop creates prompts at the grade's
 * pace, and the handlers for hits, misses and perfects update gameData and the labels. Each hit
 * also raises goldScore, and passing 33, 66 or 100 starts the routine that ends one exercise and
 * launches the next, or closes the training. selectGradeHandler sets DoubleButtonRatio and
 * delayTime, which the loop relies on, so a grade has to be chosen first.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Scenes.Sound;
using Game.UI.Modals;

namespace Game.Care.Gym;

// The training itself: the prompt loop, hits and misses, the counts on screen, the hand-overs between the exercises
// and the finish with its suggestion of what to do next.
public partial class GYMSceneManager
{
    public const int BalanceAt = 33;
    public const int RotateAt = 66;
    public const int FinishAt = 100;
    /// <summary>
    /// Each hand-over is the time an ending exercise gets between TerminateGame and the removal of
    /// its component.
    /// </summary>
    public const float BalanceHandOver = 3.5f;
    public const float RotateHandOver = 2.3f;
    public const float FinishHandOver = 2.7f;
    public const float ScoreSeconds = 0.3f;
    public const float TalkSeconds = 0.3f;
    public const string NoPromptTemplate = "GYMSceneManager: no prompt template at \"{0}\"; no prompt this beat";

    /// <summary>
    /// SuggestionTexts, SuggestionScenes and bubbleSprites are read with the same index, so their
    /// order has to agree.
    /// </summary>
    public static readonly string[] SuggestionTexts = ["txt_traning_to_clinic", "txt_traning_to_spa", "txt_traning_to_hairsalon"];
    public static readonly GameSceneID[] SuggestionScenes = [GameSceneID.Clinic, GameSceneID.Spa, GameSceneID.HairSalon];

    private void InitCombooAndScore()
    {
        CombooNumText = FindText(CombooPanel, CombooText);
        ScoreNumText = FindText(ScorePanel, ScoreText);
        PerfectNumText = FindText(PerfectPanel, PerfectText);
        UpdateCombooAndScore();
    }

    private static UiLabel? FindText(SceneObject? panel, string name)
    {
        if (panel == null) return null;
        // Inactive labels are searched as well, so the text is found even while its panel is
        // hidden.
        foreach (var label in panel.GetAllInChildren<UiLabel>(includeInactive: true))
            if (label.Object.Name == name) return label;
        return null;
    }

    public void UpdateCombooAndScore()
    {
        SetText(CombooNumText, gameData.CombooNum);
        SetText(ScoreNumText, gameData.ScoreNum);
        SetText(PerfectNumText, gameData.PerfectNum);
    }

    private static void SetText(UiLabel? label, int value)
    {
        if (label != null) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void selectGradeHandler()
    {
        var row = GymGrades.Row(gameData.GymCrtGrade);
        (DoubleButtonRatio, delayTime) = (row.DoubleButtonRatio, row.DelayTime);
        soundManager.PlaySound(CustomSoundMapping.Map.OpenNextButton, SoundLayer.Main, isLooping: false);
        modalityManager.Add(new AppModalHandle(DescPanelPath, IModalMaskType.Masked), isOverriding: false, isStacking: false);
    }

    public IEnumerator OnLoop()
    {
        while (goldScore < FinishAt)
        {
            // While paused or held back by isCanCreateGymBtn the loop looks again each frame;
            // delayTime is only waited after a prompt was asked for.
            if (gameState == GYMGameState.Start && gameData.isCanCreateGymBtn)
            {
                RandomButton(gameData.GymCrtGrade);
                yield return Wait.Seconds(delayTime);
            }
            else yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// One roll from 0 up to 100 is weighed against DoubleButtonRatio to choose the kind, while the
    /// ring's speed comes from the grade's row.
    /// </summary>
    public void RandomButton(GYMGrade grade) =>
        GenerButton(GymGrades.Kind(Rng.Global.Range(0, 100), DoubleButtonRatio), GymGrades.Row(grade).RingSpeed);

    public void GenerButton(ButtonType kind, float speed)
    {
        // Taken once per prompt as the place its trail flies to; without a label that is the
        // world's origin.
        var scoreAt = ScoreNumText.Alive()?.Transform.Position ?? Vector3.Zero;
        switch (kind)
        {
            case ButtonType.Double:
                var pair = AddChild(CombooButPanel, DoubleButtonPath).Alive()?.Get<DanceSceneDoubleButton>();
                if (pair == null) return;
                pair.setButtonPosition(gameData.getDanceTwoButtonData(), true, scoreAt);
                pair.SetAnimSpeed(speed);
                return;
            case ButtonType.One:
                var one = AddChild(CombooButPanel, OneButtonPath).Alive()?.Get<DanceSceneButton>();
                if (one == null) return;
                one.SetButtonPosition(gameData.getDanceOneButtonData(), true, scoreAt);
                one.SetAnimSpeed(speed);
                return;
        }
    }

    /// <summary>
    /// Gives null after a warning when the parent or the template is missing; GenerButton then
    /// skips this beat and the loop goes on.
    /// </summary>
    public static SceneObject? AddChild(SceneObject? parent, string templatePath)
    {
        var template = ResourceLibrary.Load<Template>(templatePath);
        if (parent == null || template == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoPromptTemplate, templatePath));
            return null;
        }
        var child = EngineObject.Instantiate(template, parent.Transform);
        // Place, rotation and scale are reset after parenting, so the prompt starts from the
        // panel's own origin whatever the template holds.
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = Quaternion.Identity;
        child.Transform.LocalScale = Vector3.One;
        child.Layer = parent.Layer;
        return child;
    }

    // Every hit counts, whatever its score: it raises the combo and moves the progress on.
    public void OnButtonClick(int score, Vector3 worldPosition)
    {
        gameData.CombooNum++;
        if (gameData.MaxCombooNum < gameData.CombooNum) gameData.MaxCombooNum = gameData.CombooNum;
        gameData.ScoreNum += score;
        // An update still waiting is dropped, so quick hits do not pile up routines for the same
        // label.
        StopRoutine(combooAnim);
        combooAnim = StartRoutine(OnClickAction());
        var step = GymGrades.Step(gameData.GymCrtGrade);
        var before = goldScore;
        if (Crosses(before, step, BalanceAt)) StartRoutine(StartBallance());
        if (Crosses(before, step, RotateAt)) StartRoutine(StartRotate());
        if (Crosses(before, step, FinishAt)) finishing = StartRoutine(StopGame());
        // Raised only after the three tests, which all need the progress from before this hit.
        goldScore = before + step;
        PavoSignals.GymGenerateStarSignal.Dispatch(step, worldPosition);
    }

    /// <summary>
    /// True only for the hit that reaches or passes the mark, so each hand-over starts once: with
    /// mark 33, going from 30 by 5 is true, and the next hit from 35 is false.
    /// </summary>
    public static bool Crosses(int before, int step, int mark) => before < mark && before + step >= mark;

    private void OnButtonMiss()
    {
        // A miss ends the running combo only; MaxCombooNum, the score and the progress stay.
        gameData.CombooNum = 0;
        UpdateCombooAndScore();
    }

    private void OnClickPerfect()
    {
        gameData.PerfectNum++;
        StopRoutine(PerfectAnim);
        PerfectAnim = StartRoutine(playPerfectAnim());
    }

    private IEnumerator OnClickAction()
    {
        yield return Wait.EndOfFrame;
        SetText(CombooNumText, gameData.CombooNum);
    }

    private IEnumerator playPerfectAnim()
    {
        yield return Wait.EndOfFrame;
        SetText(PerfectNumText, gameData.PerfectNum);
    }

    private void OnbuttonEffectOver(int score)
    {
        // A miss sends 0 and leaves the total as it was, so there is nothing to count up.
        if (score > 0) StartRoutine(ScoreAnim());
    }

    private IEnumerator ScoreAnim()
    {
        yield return Wait.EndOfFrame;
        var label = ScoreNumText.Alive();
        if (label == null) yield break;
        // Counting starts from the number on screen, not from a stored one, so a hit during an
        // earlier count goes on without a jump. Text that is no number counts as 0.
        var shown = int.TryParse(label.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;
        Tweens.Value(shown, gameData.ScoreNum, ScoreSeconds, value =>
        {
            // The label can be destroyed while the count is still running, so it is checked at
            // every step.
            if (label.Alive() != null) label.Text = ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }).SetEase(Ease.Default).SetTarget(label);
    }

    private IEnumerator StartBallance()
    {
        jumpGame.Alive()?.TerminateGame();
        yield return Wait.Seconds(BalanceHandOver);
        // The jump is removed only after the wait, so its ending can play out; the balance game
        // starts after that and the two do not overlap.
        Discard(jumpGame);
        curType = GYMType.Ballance;
        balanceGame.Alive()?.LaunchGame();
    }

    private IEnumerator StartRotate()
    {
        balanceGame.Alive()?.TerminateGame();
        yield return Wait.Seconds(RotateHandOver);
        Discard(balanceGame);
        curType = GYMType.Rotate;
        rotateGame.Alive()?.LaunchGame();
    }

    private IEnumerator StopGame()
    {
        // Set before the wait, so no new prompt appears while the last exercise ends.
        gameState = GYMGameState.Over;
        StopRoutine(loop);
        Show(btnHome, true);
        Show(btnPause, false);
        Show(TopPanel, false);
        rotateGame.Alive()?.TerminateGame();
        yield return Wait.Seconds(FinishHandOver);
        Discard(rotateGame);
        mainController.SetGymAchievements(1);
    }

    private static void Discard(Component? game)
    {
        if (game != null) EngineObject.Destroy(game);
    }

    public override void NextButton()
    {
        base.NextButton();
        var i = Rng.Global.Range(0, bubbleSprites.Length);
        // The draw covers all bubble sprites, but only the first three have a scene; a higher
        // index leaves the suggestion unchanged.
        if (i >= SuggestionScenes.Length) return;
        if (nextSceneText != null) nextSceneText.Text = GameLocalization.Get(SuggestionTexts[i]);
        var image = bubble.Alive()?.Get<UiImage>();
        if (image != null) image.Sprite = bubbleSprites[i];
        nextSceneId = bubbleSceneId = SuggestionScenes[i];
        // The woman's picture changes for the spa and the hair salon only; index 0, the clinic,
        // keeps the present one.
        if (i != 0 && woman != null) woman.Sprite = womanSprite;
    }

    private void OnFinishStarCompleteHandler()
    {
        if (btmTalk == null) return;
        btmTalk.Transform.LocalMoveYTo(0, TalkSeconds).SetEase(Ease.Default);
    }
}
