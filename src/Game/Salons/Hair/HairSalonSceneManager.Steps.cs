/*
 * Carries the salon from one step to the next. A report enters at ChangeChangeNextItem; if it
 * counts, Complete pays for the step and starts PlayCharacterAnimation, which plays the reaction
 * and then starts NextItem. NextItem holds IsMoving while trays or the panel move, and EndMoving
 * clears it and counts what was kept meanwhile. Idle variations run as a separate loop, governed
 * by isPlayingIdle and stopped for each reaction.
 */
using System.Collections;
using Engine.Core;
using Engine.Graphics;
using Game.GameCore;
using Engine.Maths;
using Engine.Routines;
using Engine.Tweens;
using Game.UI.Shortcuts;

namespace Game.Salons.Hair;

// Step completions, the girl's reactions and idle variations, and the slide from one step's tools to the next.
public partial class HairSalonSceneManager
{
    public const float SmileSeconds = 2.4f;
    public const float Mirror01Seconds = 3.4f;
    public const float Mirror02Seconds = 3.7f;
    public const float WinSeconds = 3.6f;
    public const float LookSeconds = 3.4f;
    public const int IdleVariants = 5;
    public const float GridMoveSeconds = 0.1f;
    public const float PanelSeconds = 0.5f;
    public const float TypeGridY = -1000;
    public const float ColorGridY = -1500;
    public const float ScoreBarX = -150;
    public const float BigParX = -130;

    public void ChangeChangeNextItem(bool isChangeItem)
    {
        PlayParicleEffect(true);
        if (IsMoving)
        {
            // A tool of the tray sliding in reports once: kept for when the slide has ended, or its step could never be
            // finished. The step sliding out is done already, and the panel's arrival takes no tool reports.
            if (currStepIndex < (int)GameSalonItemId.Comb && !ItemCompleteState.GetValueOrDefault(currStepIndex)) _pendingToolCompletion = true;
            return;
        }
        if (ItemCompleteState.GetValueOrDefault(currStepIndex)) return;
        Complete(isChangeItem);
    }

    private void Complete(bool isChangeItem)
    {
        ItemCompleteState[currStepIndex] = true;
        // With the default values five completions make 90 and the sixth makes 108, so the sixth
        // is the first to pass FullScore.
        crt_score += GameGenerateItemValue.GetValueOrDefault(currStepIndex, StepScore);
        if (crt_score >= FullScore) mainController.SetHairSalonAchievements(1);
        PavoSignals.GenerateStarSingal.Dispatch(GameGenerateItemCount.GetValueOrDefault(currStepIndex, StepCoins), GameGenerateItemValue.GetValueOrDefault(currStepIndex, StepScore));
        StartRoutine(nameof(PlayCharacterAnimation), isChangeItem);
    }

    public IEnumerator PlayCharacterAnimation(bool isChangeItem)
    {
        // False from step 3 on, so that the PlayIdleAnim(true) calls below are not turned away by
        // that method's own guard.
        isPlayingIdle = currStepIndex < 3;
        StopRoutine(nameof(IdleAnimation));
        if (currStepIndex >= LastStep && isChangeItem) StartRoutine(nameof(NextItem), 1);
        if (currStepIndex < 3)
        {
            PlayState(SmileAniName);
            yield return Wait.Seconds(SmileSeconds);
        }
        else if (currStepIndex < LastStep)
        {
            if (Rng.Global.Range(1, 3) == 1)
            {
                PlayState(Mirror01AniName);
                yield return Wait.Seconds(Mirror01Seconds);
            }
            else
            {
                PlayState(Mirror02AniName);
                yield return Wait.Seconds(Mirror02Seconds);
            }
            PlayIdleAnim(true);
        }
        else if (characterAnimator.Alive()?.GetCurrentState(0).IsName(WinAniName) != true)
        {
            PlayState(WinAniName);
            yield return Wait.Seconds(WinSeconds);
            PlayIdleAnim(true);
        }
        // Tested after the reaction has been waited out; Comb is the last step that leads on to
        // another.
        if (isChangeItem && currStepIndex <= (int)GameSalonItemId.Comb) StartRoutine(nameof(NextItem), 1);
    }

    public IEnumerator NextItem(int index)
    {
        if (index <= 0 || currStepIndex >= LastStep) yield break;
        IsMoving = true;
        if (currStepIndex is not ((int)GameSalonItemId.Comb or (int)GameSalonItemId.Dye))
        {
            yield return Wait.Seconds(PlayItemClip(ItemDownClip));
            ShowStep(currStepIndex, false);
        }
        // The index changes in mid-slide: a tool report before this line meets a completed step
        // and is dropped, while one after it belongs to the new step and is kept.
        currStepIndex += index;
        if (currStepIndex == (int)GameSalonItemId.Dye)
        {
            // The panel came in with Comb and is still in place, so this slide ends at once and a
            // waiting pick can count.
            EndMoving();
            yield break;
        }
        if (currStepIndex == (int)GameSalonItemId.Comb)
        {
            PanelArrives();
            // The grids take 0.1 seconds and the panel 0.5, so waiting for the panel covers both
            // before picks can count.
            yield return Wait.Seconds(PanelSeconds);
            EndMoving();
            yield break;
        }
        ShowStep(currStepIndex, true);
        yield return Wait.Seconds(PlayItemClip(ItemUpClip));
        // Shown once the tray stands still, so the hand starts on the tool.
        ShowHint(currStepIndex);
        EndMoving();
    }

    private void PanelArrives()
    {
        if (mHairTypeGrid != null) PVAction.MoveLocalY(mHairTypeGrid, TypeGridY, GridMoveSeconds, Ease.Default);
        if (mColorGrid != null) PVAction.MoveLocalY(mColorGrid, ColorGridY, GridMoveSeconds, Ease.Default);
        if (mHairPanel != null)
        {
            mHairPanel.Active = true;
            PVAction.MoveLocalX(mHairPanel, 0, PanelSeconds, Ease.Default);
        }
        if (ScoreBar != null) PVAction.MoveLocalX(ScoreBar, ScoreBarX, PanelSeconds, Ease.Default);
        var camera = Camera.Main.Alive();
        if (camera != null) PVAction.MoveX(camera.Object, PanelCameraX, PanelSeconds, Ease.Default);
        var big = BigPar.Alive();
        if (big != null) PVAction.MoveLocalX(big.Object, BigParX, GridMoveSeconds, Ease.Default);
    }

    // The slide has ended: a completion kept while it ran now counts for the step it belongs to.
    private void EndMoving()
    {
        // Cleared first, because CountChoice goes through ChangeChangeNextItem, which returns
        // early while IsMoving is set.
        IsMoving = false;
        if (_pendingToolCompletion)
        {
            _pendingToolCompletion = false;
            // Complete is called directly, as the big effect already played when the report came
            // in.
            if (currStepIndex < (int)GameSalonItemId.Comb && !ItemCompleteState.GetValueOrDefault(currStepIndex)) Complete(true);
            return;
        }
        var choice = _pendingChoice;
        // For example, a colour counts on Comb and a style picked during the celebration is kept;
        // when the index reaches Dye, that style is counted here and completes Dye.
        _pendingChoice = Game.Salons.Hair.SalonItemType.None;
        if (choice == Game.Salons.Hair.SalonItemType.None || ItemCompleteState.GetValueOrDefault(currStepIndex)) return;
        CountChoice(choice);
    }

    /// <summary>
    /// Returns the clip's length for the caller to wait on, or 0 when the player or clip is
    /// missing, so that the slide goes on without a pause.
    /// </summary>
    private float PlayItemClip(string clip)
    {
        var player = allItemAnima.Alive();
        if (player == null || !player.TryGetState(clip, out var state) || state == null) return 0;
        player.Play(clip);
        return state.Length;
    }

    private void ShowStep(int step, bool show)
    {
        if (step < 0 || step >= StepsUIs.Length) return;
        var ui = StepsUIs[step].Alive();
        if (ui != null) ui.Active = show;
    }

    private void PlayState(string state) => characterAnimator.Alive()?.Play(state, 0, 0);

    public void PlayIdleAnim(bool on)
    {
        if (!on)
        {
            PlayState(IdleAniName);
            isPlayingIdle = false;
            StopRoutine(nameof(IdleAnimation));
            return;
        }
        if (isPlayingIdle) return;
        StartRoutine(nameof(IdleAnimation));
        isPlayingIdle = true;
    }

    /// <summary>
    /// Waits, plays one variant for its length, then starts itself again while isPlayingIdle holds.
    /// The flag is read after each wait because a drag may have cleared it.
    /// </summary>
    public IEnumerator IdleAnimation()
    {
        yield return Wait.Seconds(Rng.Global.Range(2, 6));
        if (!isPlayingIdle) yield break;
        // A round plays each of the five variants once: after 0, 3, 1 and 4 only 2 is left to
        // draw. Emptying a full list first is what lets the redraw loop below end.
        if (idleAnimationList.Count >= IdleVariants) idleAnimationList.Clear();
        var pick = Rng.Global.Range(0, IdleVariants);
        while (idleAnimationList.Contains(pick)) pick = Rng.Global.Range(0, IdleVariants);
        idleAnimationList.Add(pick);
        var (state, seconds) = pick switch
        {
            0 => (IdleLookAniName, LookSeconds),
            1 => (Mirror01AniName, Mirror01Seconds),
            2 => (Mirror02AniName, Mirror02Seconds),
            3 => (SmileAniName, SmileSeconds),
            _ => (WinAniName, WinSeconds),
        };
        PlayState(state);
        yield return Wait.Seconds(seconds);
        if (isPlayingIdle) StartRoutine(nameof(IdleAnimation));
    }
}
