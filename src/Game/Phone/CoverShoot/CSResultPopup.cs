/*
 * Runs the result step of the cover shoot, from the falling shots to the save or a new series.
 * OnCreate places everything off screen and chooses the third shot, PlayStart drops the shots in,
 * and the OK button starts PresentChoice, which brings up the save button. m_SelectedItem carries
 * the choice from the taps to the save. Saving leaves for the map only when SaveImageOverSignal
 * comes back, while a close button closes the popup first and asks for the restart in
 * OnDelayClose.
 */
using Engine.Core;
using System.Collections;
using System.Numerics;
using Engine.Injection;
using Engine.Logging;
using Engine.Particles;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Decor;
using Game.UI.Popups;

namespace Game.Phone.CoverShoot;

// The three shots side by side: the player picks the best, confirms it, then saves it to the gallery (which ends
// the shoot on the map) or shoots again.
public class CSResultPopup : PVPopupView
{
    public const string TemplatePath = "cover_result";
    public const string CongratulationLine = "txt_covershoot_congratulation";
    public const string SavePathLog = "path :  ";
    public const float AboveScreenY = 768;
    public const float CharacterHiddenY = -300;
    public const float ChosenScale = 1.5f;
    public const float UnchosenScale = 1.2f;
    public const float DropSeconds = 0.8f;
    public const float GapSeconds = 0.2f;
    public const float PopSeconds = 0.2f;
    public const float UnchooseSeconds = 0.25f;
    public const float ChooseSeconds = 0.3f;
    public const float FlyAwaySeconds = 0.5f;
    public const float PresentSeconds = 0.5f;
    public static readonly Vector3 PresentedPosition = new(0, 80, 0);
    /// <summary>
    /// Indexed in the order of the drop in DropIn, so it needs one height for each of the three
    /// shots.
    /// </summary>
    private static readonly float[] LandingY = [50, 100, 50];

    [Inject] public SaveImageSignal m_SavePhotoSingal = null!;
    [Inject] public GamePlayerDressController? dressController;
    [Inject] public GameLoadLevelSignal loadLevelSignal = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameData gameData = null!;

    public readonly Dictionary<CoverPhotoID, CSResultItem> m_PhotoViewDict = [];
    public CSResultItem? m_SelectedItem;
    public SceneObject? m_Character;
    public Transform? mPeopleTalk;
    public SceneNextButton? mBtnOk;
    public PVButton? mBtnSave;
    public PVButton? mBtnClose;
    public SceneNextButton? m_SceneNext;
    public Transform? m_Root_Low;
    public Transform? m_Root_High;
    public bool needEnterMap;
    /// <summary>
    /// Lets one save through: Save clears it and nothing in this class sets it again, so a second
    /// press does nothing.
    /// </summary>
    public bool m_CanSavePhoto = true;

    /// <summary>
    /// Carries the wish to shoot again from ShootAgain to OnDelayClose; a close by the save leaves
    /// it false, so no new series starts on the way to the map.
    /// </summary>
    private bool _restartWhenClosed;

    public UiImage? dangban => CoverShootStage.Blocker;

    /// <summary>
    /// A tap on the shot already chosen only clicks. Otherwise the old one shrinks to 1.2 and goes
    /// under the low root before the new one goes under the high root and grows to 1.5, so one shot
    /// at a time is marked.
    /// </summary>
    public void OnPhotoClick(CSResultItem item)
    {
        PlayClick();
        if (item == m_SelectedItem) return;
        var old = m_SelectedItem.Alive();
        if (old != null)
        {
            old.Transform.ScaleTo(UnchosenScale, UnchooseSeconds);
            old.SetSelected(false);
            MoveUnder(old, m_Root_Low);
        }
        Choose(item);
        item.Transform.ScaleTo(ChosenScale, ChooseSeconds);
    }

    public void backtoMap()
    {
        // Taken off first, so another save signal cannot close the popup and load the map a second
        // time.
        PavoSignals.SaveImageOverSignal.RemoveListener(backtoMap);
        ClosePopup();
        loadLevelSignal.Dispatch(GameSceneID.Map);
    }

    protected override void OnButtonClick(PVButton button)
    {
        PlayClick();
        switch (button.ButtonID)
        {
            case GameButtonID.Popup_Close:
            case GameButtonID.CS_Result_Close:
                ShootAgain();
                break;
            case GameButtonID.CS_Result_Save:
                Save();
                break;
            case GameButtonID.CS_Result_OK:
                StartRoutine(PresentChoice());
                break;
            // On to the scene's next activity, as its own next button goes, without saving.
            case GameButtonID.Next_Screen:
                GameCoverShootSceneManager.Instance.Alive()?.OnButtonClick(button);
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_Character.Alive() != null)
        {
            m_Character!.Active = false;
            CoverShootStage.SetLocalY(m_Character.Transform, CharacterHiddenY);
        }
        if (mPeopleTalk.Alive() != null) mPeopleTalk!.LocalScale = Vector3.Zero;
        var manager = GameCoverShootSceneManager.Instance.Alive();
        foreach (var item in Object.GetAllInChildren<CSResultItem>(includeInactive: true))
        {
            item.onPhotoClick = OnPhotoClick;
            // Shots are found by their id from here on; if two items had the same id, the later
            // would replace the earlier and the earlier would never drop in.
            m_PhotoViewDict[item.m_PhotoID] = item;
            CoverShootStage.SetLocalY(item.Transform, AboveScreenY);
            if (item.m_Image.Alive() != null) item.m_Image!.Sprite = manager == null ? null : manager.GetPhotoSprite(item.m_PhotoID);
        }
        // One shot is chosen before any tap, so OK and save have something to work on. Its scale
        // is set outright, as it is still above the screen.
        if (m_PhotoViewDict.TryGetValue(CoverPhotoID.CS_Cover_03, out var last))
        {
            Choose(last);
            last.Transform.LocalScale = new Vector3(ChosenScale);
        }
        foreach (var button in new PVButton?[] { mBtnOk, mBtnSave, mBtnClose, m_SceneNext }) SetShown(button, false);
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        StartRoutine(DropIn());
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        // Covers a popup that goes away while a save is still under way; the late signal would
        // otherwise call into a closed popup.
        PavoSignals.SaveImageOverSignal.RemoveListener(backtoMap);
    }

    // The new series starts once this popup is gone: a cover choice opened over it would push it back half closed,
    // and it would shrink away over the new covers when they leave.
    protected override void OnDelayClose()
    {
        base.OnDelayClose();
        if (_restartWhenClosed) PavoSignals.CSRestartSingal.Dispatch();
    }

    // Shooting again is what both close buttons mean: the result is only left through the save or the back key.
    private void ShootAgain()
    {
        _restartWhenClosed = true;
        ClosePopup();
    }

    private void Save()
    {
        if (!m_CanSavePhoto) return;
        m_CanSavePhoto = false;
        gameData.mClickEnteySceneType = EnteySceneClickType.From_Other;
        needEnterMap = true;
        var manager = GameCoverShootSceneManager.Instance.Alive();
        // The path is empty when there is no chosen shot or no scene manager, and the save signal
        // is still sent with it.
        var path = m_SelectedItem.Alive() != null && manager != null ? manager.GetPhotoPath(m_SelectedItem!.m_PhotoID) : "";
        // Listening starts before the save is asked for, so an answer that comes during the
        // dispatch itself is not missed.
        PavoSignals.SaveImageOverSignal.AddListener(backtoMap);
        m_SavePhotoSingal.Dispatch(path ?? "");
        Log.Error(SavePathLog + path);
        CoverShootStage.HoldPose(dressController);
    }

    // The shots land from the left, the middle one higher, then the editor pops up with the OK button.
    private IEnumerator DropIn()
    {
        CoverShootStage.Block(true);
        var items = new[] { CoverPhotoID.CS_Cover_01, CoverPhotoID.CS_Cover_02, CoverPhotoID.CS_Cover_03 };
        for (var i = 0; i < items.Length; i++)
        {
            if (i == 1) soundManager.PlaySound(CustomSoundMapping.Map.CoverShootDrop, SoundLayer.Main, isLooping: false);
            if (m_PhotoViewDict.TryGetValue(items[i], out var item)) item.Transform.LocalMoveYTo(LandingY[i], DropSeconds).SetEase(Ease.OutBack);
            // The drops start at 0, 0.2 and 0.4 seconds, overlapping; only after the last is the
            // full 0.8 waited, so all three have landed at 1.2 seconds.
            yield return Wait.Seconds(i < items.Length - 1 ? GapSeconds : DropSeconds);
        }
        if (m_Character.Alive() != null)
        {
            // The character was switched off and put at -300 in OnCreate; it is switched on before
            // the move so that its rise to 0 is seen.
            m_Character!.Active = true;
            m_Character.Transform.LocalMoveYTo(0, PopSeconds);
        }
        yield return Wait.Seconds(PopSeconds);
        mPeopleTalk.Alive()?.ScaleTo(1, PopSeconds);
        mBtnOk.Alive()?.Show();
        yield return Wait.Seconds(PopSeconds);
        if (mBtnOk.Alive() != null) PVLoad.LoadGameObject(SceneNextButton.ParticlePath, mBtnOk!.Transform, defaultTrans: true);
        CoverShootStage.Block(false);
    }

    // The unchosen shots fly off and the chosen one comes to the middle, large, ready to be saved.
    private IEnumerator PresentChoice()
    {
        // The block holds until the last line of this routine, so any early exit added in between
        // has to lift it as well.
        CoverShootStage.Block(true);
        mPeopleTalk.Alive()?.ScaleTo(0, PopSeconds);
        mBtnOk.Alive()?.Hide();
        var chosen = m_SelectedItem.Alive();
        if (chosen != null) chosen.m_Enable = false;
        foreach (var item in m_PhotoViewDict.Values)
        {
            if (item == chosen || item.Alive() == null) continue;
            item.Transform.LocalMoveYTo(AboveScreenY, FlyAwaySeconds).SetEase(Ease.InBack);
            // Two unchosen shots start 0.2 seconds apart and the loop ends at 0.4, while each
            // flight takes 0.5: the chosen one sets off as the others are still leaving.
            yield return Wait.Seconds(GapSeconds);
        }
        CoverShootStage.Say(mPeopleTalk, CongratulationLine);
        mPeopleTalk.Alive()?.ScaleTo(1, PopSeconds);
        if (chosen != null)
        {
            // Only the mark goes; m_SelectedItem stays set, because Save reads the photo id from
            // it.
            chosen.SetSelected(false);
            chosen.Transform.LocalMoveTo(PresentedPosition, PresentSeconds);
            chosen.Transform.ScaleTo(ChosenScale, PresentSeconds);
            chosen.Transform.LocalRotateTo(Vector3.Zero, PresentSeconds);
        }
        yield return Wait.Seconds(PresentSeconds);
        // The shot is checked again because it may have been destroyed during the waits above.
        chosen.Alive()?.Object.GetInChildren<ParticleEmitter>(includeInactive: true).Alive()?.Play();
        if (mBtnSave.Alive() != null)
        {
            mBtnSave!.Object.Active = true;
            // Put to zero after being switched on and before the tween, so the button grows from
            // nothing whatever scale it was laid out with.
            mBtnSave.Transform.LocalScale = Vector3.Zero;
            mBtnSave.Transform.ScaleTo(1, PopSeconds);
        }
        m_SceneNext.Alive()?.Show();
        CoverShootStage.Block(false);
    }

    private void Choose(CSResultItem item)
    {
        m_SelectedItem = item;
        item.SetSelected(true);
        // The selected shot is moved to the high root and the old one to the low root, which keeps
        // the enlarged shot apart from its neighbours.
        MoveUnder(item, m_Root_High);
    }

    private void PlayClick() => soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);

    private static void MoveUnder(CSResultItem item, Transform? root)
    {
        // With keepWorldPose off the shot keeps its local position and scale, the values the drop
        // and scale tweens work on. Without a root it stays under its present parent.
        if (root.Alive() != null) item.Transform.SetParent(root, keepWorldPose: false);
    }

    private static void SetShown(PVButton? button, bool on)
    {
        if (button.Alive() != null) button!.Object.Active = on;
    }
}
