using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Routines;
using Engine.Tweens;
using Game.GameCore;
using Game.Show;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.Phone.CoverShoot;

// The shutter and its three shots, shooting again, and the shot files the scene keeps in the temporary folder.
public partial class GameCoverShootSceneManager
{
    public const float FlashSeconds = 0.1f;

    public virtual void OnButtonClick(PVButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        switch (button.ButtonID)
        {
            case GameButtonID.Next_Screen:
                loadLevelSignal.Dispatch(GameSceneID.Nail);
                break;
            // Not while a popup is up either: before the cover is chosen a shot would have none.
            case GameButtonID.Photo_Photoshot:
                if (!isPhotoShot && !modalityManager.IsModalPresent) StartRoutine(PhotoShot());
                break;
        }
    }

    public CoverShootPhotoView? GetNextShootView()
    {
        var next = m_CurShootView.Alive() is { } last ? (CoverPhotoID)(((int)last.m_PhotoID + 1) % 3) : CoverPhotoID.CS_Cover_01;
        return m_ShotViewDict.TryGetValue(next, out var view) ? view : null;
    }

    // A new series: the old shots go, the camera steps back, the cover is chosen again and the shutter is back for it.
    public void RestartScene()
    {
        DeleteTempFile();
        foreach (var view in m_ShotViewDict.Values)
            if (view.Alive() is { } slot) slot.HidePhoto();
        if (m_CameraControl.Alive() is { } camera) StartRoutine(camera.MoveIn(0));
        SetShown(m_ShotButton, true);
        StartRoutine(ChooseCoverAgain());
    }

    // The saved picture's file is the gallery's now, so the scene no longer deletes it.
    public void SetSavePath(string path)
    {
        m_SavePath = path ?? "";
        foreach (var view in m_ShotViewDict.Values)
            if (view.Alive() is { } slot && slot.SavePath.Length > 0 && slot.SavePath == m_SavePath) slot.SavePath = "";
    }

    // A file already gone, or one that cannot be deleted, is passed over with a line in the log.
    public void DeleteTempFile()
    {
        foreach (var view in m_ShotViewDict.Values)
        {
            if (view.Alive() is not { } slot || slot.SavePath.Length == 0) continue;
            var path = slot.SavePath;
            slot.SavePath = "";
            try
            {
                if (File.Exists(path)) File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("GameCoverShootSceneManager: the shot " + path + " could not be deleted: " + e.Message);
            }
        }
    }

    // After the result popup has gone: opened over it, the cover choice would bring it back once it closes.
    private IEnumerator ChooseCoverAgain()
    {
        yield return WaitLogged("the result popup to close", () => !modalityManager.IsModalPresent);
        mainController.ShowPopup(CSStartPopup.TemplatePath, IModalMaskType.Masked);
        LetCameraTurn();
    }

    private IEnumerator PhotoShot()
    {
        isPhotoShot = true;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonScreenShot, SoundLayer.Main, isLooping: false);
        SetShown(m_CameraEffect, false);
        if (m_Camera_White.Alive() is { } flash)
        {
            flash.ColorTo(Color.White, FlashSeconds);
            yield return Wait.Seconds(FlashSeconds);
            flash.ColorTo(Color.White.WithAlpha(0), FlashSeconds);
            yield return Wait.Seconds(FlashSeconds);
        }
        m_CurShootView.Alive()?.SetSelectedEnable(false);
        m_CurShootView = GetNextShootView();
        if (m_CurShootView.Alive() is not { } slot)
        {
            Log.Error("GameCoverShootSceneManager: no slot for the next shot");
            SetShown(m_CameraEffect, true);
            isPhotoShot = false;
            yield break;
        }
        yield return slot.TakeShoot();
        SetShown(m_CameraEffect, true);
        yield return AfterShot(slot.m_PhotoID);
        isPhotoShot = false;
    }

    private IEnumerator AfterShot(CoverPhotoID shot)
    {
        var camera = m_CameraControl.Alive();
        switch (shot)
        {
            case CoverPhotoID.CS_Cover_01 when camera != null:
                yield return camera.MoveIn(1);
                break;
            case CoverPhotoID.CS_Cover_02 when camera != null:
                yield return camera.MoveIn(2);
                break;
            case CoverPhotoID.CS_Cover_03:
                SetShown(m_ShotButton, false);
                mainController.ShowPopup(CSResultPopup.TemplatePath, IModalMaskType.Masked);
                StandBy(characterAnimator);
                if (_SkatingType == SkatingType.Couple) StandBy(BoyAnimator);
                break;
        }
    }

    private static void StandBy(Engine.Animation.StateAnimator? animator)
    {
        if (animator.Alive() is not { } model) return;
        model.Play(CoverShootAnimations.StandbyState, 0, 0);
        model.SetBool(CoverShootAnimations.LoopParameter, false);
    }

    private static void SetShown(Engine.Scene.SceneObject? target, bool shown)
    {
        if (target.Alive() is { } o) o.Active = shown;
    }
}
