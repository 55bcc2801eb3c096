/*
 * Runs the cover choice from the falling cards to the close of the popup. OnCreate hides the cards
 * above the screen and links each item's click to OnPhotoClick, PlayStart runs DropIn, and the
 * first pick sends the cover id through CSStartSelectedSingal and starts CloseAfterChoice. Both
 * routines put up the stage's block at their start and lift it at their end.
 */
using Engine.Core;
using System.Collections;
using System.Numerics;
using Engine.Injection;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show;
using Game.UI.Popups;

namespace Game.Phone.CoverShoot;

// The cover choice: three magazine covers rain down, the picked one stays, and the shoot begins.
public class CSStartPopup : PVPopupView
{
    public const string TemplatePath = "cover_start";
    public const string SoloLine = "txt_covershoot_shoot";
    public const string PairLine = "txt_covershoot_pair_shoot";
    public const float AboveScreenY = 768;
    public const float BottomHiddenY = -250;
    public const float DropSeconds = 0.8f;
    public const float DropGapSeconds = 0.2f;
    public const float PopSeconds = 0.2f;
    public const float ChosenHoldSeconds = 1.3f;
    public const float CloseWaitSeconds = 0.3f;

    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePlayerDressController? dressController;

    public Transform? m_CoverBG_01;
    public Transform? m_CoverBG_02;
    public Transform? m_CoverBG_03;
    public SceneObject? m_Character;
    public Transform? m_Talk;
    public Transform? m_Bottom;
    public CSStartItem[] csitems = [];
    /// <summary>
    /// Read only when a cover is picked, to choose the solo or the pair line, so it can still be
    /// set after the popup has been created.
    /// </summary>
    public SkatingType skatingType = SkatingType.Sole;

    /// <summary>
    /// Set by the first pick and never cleared, so one popup sends one cover id and starts one
    /// closing routine.
    /// </summary>
    private bool _chosen;

    public UiImage? dangban => CoverShootStage.Blocker;

    public void OnPhotoClick(CSStartItem item)
    {
        if (_chosen) return;
        _chosen = true;
        foreach (var other in csitems)
        {
            // The picked cover is passed over and stays in place; the others are disabled before
            // they fly up.
            if (other == item || other.Alive() == null) continue;
            other.m_Enable = false;
            other.Transform.LocalMoveYTo(AboveScreenY, DropSeconds).SetEase(Ease.InBack);
        }
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        CoverShootStage.HoldPose(dressController);
        CoverShootStage.Say(m_Talk, skatingType == SkatingType.Sole ? SoloLine : PairLine);
        // Sent while the popup is still open: CSCoverControl puts the chosen cover on now, so it
        // is already there when the popup has gone.
        PavoSignals.CSStartSelectedSingal.Dispatch(item.m_PhotoID);
        StartRoutine(CloseAfterChoice());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AnimationEnable = false;
        if (m_Talk.Alive() != null) m_Talk!.LocalScale = Vector3.Zero;
        foreach (var card in Cards()) CoverShootStage.SetLocalY(card, AboveScreenY);
        CoverShootStage.SetLocalY(m_Bottom, BottomHiddenY);
        // The search includes inactive items, so a cover that is switched off at this point still
        // gets its click handler.
        csitems = Object.GetAllInChildren<CSStartItem>(includeInactive: true);
        foreach (var item in csitems) item.onPhotoClick = OnPhotoClick;
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        StartRoutine(DropIn());
    }

    // Left, right, then the middle one, each landing with a little bounce.
    private IEnumerator DropIn()
    {
        CoverShootStage.Block(true);
        Drop(m_CoverBG_01);
        yield return Wait.Seconds(DropGapSeconds);
        Drop(m_CoverBG_03);
        soundManager.PlaySound(CustomSoundMapping.Map.CoverShootDrop, SoundLayer.Main, isLooping: false);
        yield return Wait.Seconds(DropGapSeconds);
        Drop(m_CoverBG_02);
        // The middle card starts at 0.4 seconds and lands at 1.2. The bottom and then the talk
        // bubble add 0.2 each, so the block lifts after 1.6 seconds.
        yield return Wait.Seconds(DropSeconds);
        m_Bottom.Alive()?.LocalMoveYTo(0, PopSeconds);
        yield return Wait.Seconds(PopSeconds);
        m_Talk.Alive()?.ScaleTo(1, PopSeconds);
        yield return Wait.Seconds(PopSeconds);
        CoverShootStage.Block(false);
    }

    private IEnumerator CloseAfterChoice()
    {
        CoverShootStage.Block(true);
        yield return Wait.Seconds(ChosenHoldSeconds);
        m_Talk.Alive()?.ScaleTo(0, PopSeconds);
        m_Bottom.Alive()?.LocalMoveYTo(BottomHiddenY, PopSeconds);
        // A little longer than the 0.2 seconds the bubble and bottom need to leave, so both are
        // gone before the popup closes, 1.6 seconds after the pick.
        yield return Wait.Seconds(CloseWaitSeconds);
        ClosePopup();
        // No wait stands between the close and this line, so the block is lifted in the same step
        // and does not depend on the routine outliving the popup.
        CoverShootStage.Block(false);
    }

    /// <summary>
    /// Leaves out cards that are not set or already destroyed, so the caller can place the rest
    /// without checking.
    /// </summary>
    private IEnumerable<Transform> Cards() => new[] { m_CoverBG_01, m_CoverBG_02, m_CoverBG_03 }.Where(c => c.Alive() != null).Select(c => c!);

    private static void Drop(Transform? card) => card.Alive()?.LocalMoveYTo(0, DropSeconds).SetEase(Ease.OutBack);
}
