/*
 * Runs one replay at a time, guarded by gameData.isPlayingRecord. StartInitVideoData finds a
 * recipe, builds a RecordStage behind the loading panel and starts StartPlayDance, which plays
 * entry, programme and exit and then sends the back button's name. StopVideoAndBack closes over
 * several frames and RestoreAtOnce in a single call; both stop the routines first and end in
 * RestoreScreen, which clears the shared state. The flag animIsPlaying keeps the effect ticker
 * going, and closeVideo tells the dance routine that a close has begun.
 */
using System.Collections;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show.Performance;
using Game.Show.Steps;

namespace Game.Show.Replay;

// A replay from the request to the close: find the recipe, build its stage, dance its programme, put everything back.
public partial class ShowRecordVideoManagerView
{
    public const string ClickedEvent = "MyDances_Video_clicked";
    public const string CompleteEvent = "MyDances_Video_watching_complete";
    public const string NoRecording = "ShowRecordVideoManagerView: no stored recording is named \"{0}\"; nothing to replay";
    public const string NoStage = "ShowRecordVideoManagerView: the recording \"{0}\" builds no dancer, route or camera; the replay closes";
    /// <summary>
    /// Both timings are the live show's own constants, so a change there moves the replay with it.
    /// </summary>
    public const float CameraIntroSeconds = GameShowSceneManager.CameraIntroSeconds;
    /// <summary>
    /// Compared with the girl's normalized time, so it is a share of the exit clip and not a number
    /// of seconds.
    /// </summary>
    public const float OutCheerAt = GameShowSceneManager.OutCheerAt;

    /// <summary>
    /// Starts the stored recording of that name, or with random set a generated one, where the name
    /// is not used for the search. A request during a running replay is dropped before anything
    /// changes.
    /// </summary>
    public void StartInitVideoData(string showName, bool random)
    {
        if (gameData.isPlayingRecord) return;
        _requested = true;
        pluginManager.LogEvent(ClickedEvent);
        pluginManager.ShowSceneStartDurationFlurry(WatchEvent, false);
        pluginManager.SceneEntryRecord(WatchEvent, false);
        SetScale(shieldBg, 1);
        // Set before the recipe is known. From here on the girl, the music layer and the panels
        // change too, so the failure branches below leave through VideoBack and not by a bare
        // return.
        gameData.isPlayingRecord = true;
        if (dressController.mCharacterRootTrans.Alive() is { } persistent) persistent.Object.Active = false;
        soundManager.PauseSoundLayer(SoundLayer.Music);
        recordVideoData = random ? RandomRecipe() : StoredRecipe(showName);
        ResetTransition();
        SetScale(hideTargetParent, 0);
        SetScale(grayBg, 0);
        if (recordVideoData == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoRecording, showName));
            VideoBack();
            return;
        }
        mSkatingType = recordVideoData.skatingType;
        stage = new RecordStage(recordVideoData, dressController, pavoAssetsManager, gameData, soundManager);
        stage.BuildAll(recordVideoData.skatingType);
        stage.PlaceRoot();
        // Checked once the stage is built and before the dance routine starts, which relies on
        // these parts.
        if (!stage.HasGirl || stage.roadAnim == null || stage.camAnim == null || stage.mainCamera == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoStage, recordVideoData.showName));
            VideoBack();
            return;
        }
        // Drawn every frame while it shows and shown only over the whole screen, so the frame may draw it there directly.
        ShowPicture(new RenderTarget(ScreenInfo.Width, ScreenInfo.Height) { Name = RecordStage.RootName, DrawnInPlace = true });
        var flag = recordStateModel.CountryIconName;
        // Not waited for: the flag may arrive while the dance is already being prepared.
        StartRoutine(stage.FlagRoutine(flag, flag));
        // The handle is kept because both ways of closing stop this routine by it.
        playDanceCoro = StartRoutine(StartPlayDance());
    }

    /// <summary>
    /// The generated recipe is kept in gameData and used again until that field is cleared, so
    /// repeated random requests show the same dance. It is made for solo skating.
    /// </summary>
    private RecordVideoData RandomRecipe() => gameData.curRandomVideoData ??= mainController.CreateRandomVideoData(false, SkatingType.Sole);

    // Stored texts come from the synced record: only what reads as a recipe is one. The first played clears its new flag once.
    private RecordVideoData? StoredRecipe(string showName)
    {
        var list = recordStateModel.ShowRecordList;
        for (var i = 0; i < list.Count; i++)
        {
            // Empty texts, unreadable texts and other names are passed over; the first match wins,
            // and no match gives null.
            if (string.IsNullOrEmpty(list[i]) || RecordVideoData.FromRecordText(list[i]) is not { } recipe || recipe.showName != showName) continue;
            if (recipe.isNew)
            {
                recipe.isNew = false;
                list[i] = recipe.ToRecordText();
                // Handed back through the property so that the model receives the change. The card
                // reads the model again right after its play signal and drops its tag.
                recordStateModel.ShowRecordList = list;
            }
            return recipe;
        }
        return null;
    }

    /// <summary>
    /// Flake upright, bar empty, panel at full scale. showTransition then stays true until the
    /// dance begins or the screen is restored.
    /// </summary>
    private void ResetTransition()
    {
        if (snowTrans.Alive() is { } snow) snow.LocalRotation = System.Numerics.Quaternion.Identity;
        if (loadingImage.Alive() is { } bar) bar.FillAmount = 0;
        SetScale(transitionParent, 1);
        showTransition = true;
    }

    public IEnumerator StartPlayDance()
    {
        // Held locally because RestoreScreen sets the stage field to null.
        var built = stage!;
        yield return RecordStage.WaitLogged("the girl's garments", () => built.GirlDressed);
        // Morphs and makeup wait for the garments, and the second that follows still passes behind
        // the loading panel.
        built.ApplyMorphs();
        built.ApplyMakeup();
        yield return Wait.Seconds(1);
        built.LiftShadows();
        // Must be true before the ticker starts, since the ticker is given this flag as its
        // condition.
        animIsPlaying = true;
        effectTicker = new RecordEffectTicker(gameData, soundManager, built.effectDataList, built.recordVideoData.cheerAudioList);
        playDanceEffectCoro = StartRoutine(effectTicker.Run(() => animIsPlaying));
        showTransition = false;
        SetScale(transitionParent, 0);
        SetScale(showTargetParent, 1);
        isPlayingVideo = true;
        isProcessDance = true;
        soundManager.PlaySound(CustomSoundMapping.Map.ShowBeforeCurtainOpen, SoundLayer.Main, false);
        if (!soundManager.IsLayerMuted(SoundLayer.Music)) designDacneAudio.Alive()?.Play();
        // Raised ahead of the signal, so a listener that checks it during the dispatch finds it
        // true.
        gameData.canPlayDanceEffect = true;
        gameData.curDanceItemSelectSignal.Dispatch(DanceStep.PlayDance, GameShowSceneManager.DefaultTrail);
        needCameFollow = true;
        // A solo opens with the camera's intro alone, and the dancers are followed only after it.
        // A couple skips the intro and is moved to the root's centre instead.
        if (!built.IsCouple)
        {
            built.camAnim.Alive()?.Play(ShowDanceMachines.DanceIn0, 0, 0);
            yield return Wait.Seconds(CameraIntroSeconds);
        }
        needRoleFollow = true;
        if (built.IsCouple) built.DancersToRootCentre();
        built.PlayOnRig(ShowDanceMachines.DanceIn);
        // A frame passes between starting the clip and asking whether it is done, so that the
        // answer concerns this clip and not the state before it.
        yield return Wait.EndOfFrame;
        yield return built.WaitUntilDone(ShowDanceMachines.DanceIn);
        built.PlayMusic();
        yield return DanceProgramme(built);
        built.PlayOnRig(ShowDanceMachines.DanceOut);
        yield return Wait.EndOfFrame;
        built.SetAnimEndPos();
        // Lets the cheer sound once, on the first frame past OutCheerAt; without it the sound
        // would start again on each later frame.
        var cheered = false;
        while (!built.IsDone)
        {
            if (!cheered && built.GirlNormalizedTime > OutCheerAt)
            {
                cheered = true;
                soundManager.PlaySound(CustomSoundMapping.Map.ShowEndEffect, SoundLayer.Main, false);
            }
            yield return Wait.EndOfFrame;
        }
        isProcessDance = false;
        // Reached only when the exit has played out, so a replay closed earlier is not logged as
        // complete.
        pluginManager.LogEvent(CompleteEvent);
        built.StopMusic(false);
        (needCameFollow, needRoleFollow) = (false, false);
        // Tested again after the wait, since a close can begin meanwhile; going on would send the
        // back button's name a second time.
        if (closeVideo) yield break;
        yield return Wait.Seconds(0.5f);
        if (closeVideo) yield break;
        // Half a second after the music stops the effects end, and they get another half second to
        // fade from view.
        animIsPlaying = false;
        gameData.canPlayDanceEffect = false;
        yield return Wait.Seconds(0.5f);
        isPlayingVideo = false;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        PavoSignals.pavoUIButtonNameSignal.Dispatch(BackButtonName);
    }

    // The start test always reads the solo table, the end test the recording's mode; a programme without moves
    // goes from the entry straight to the exit.
    private IEnumerator DanceProgramme(RecordStage built)
    {
        // Three moves give at most seven segments: an opening turn, the moves with a turn between
        // each pair, and a closing turn. An empty turn name means the two moves already meet, and
        // nothing is played between them.
        var moves = built.animIndexList;
        if (moves.Count == 0) yield break;
        if (!gameData.GetAnimStartIsFont(moves[0], SkatingType.Sole)) yield return built.PlaySegment(GameData.FrontToBackTurn);
        for (var i = 0; i < moves.Count; i++)
        {
            yield return built.DanceMove(moves[i], i);
            if (i + 1 >= moves.Count) continue;
            var turn = gameData.GetChangeFrontBackState(moves[i], moves[i + 1], built.mSkatingType);
            if (!string.IsNullOrEmpty(turn)) yield return built.PlaySegment(turn);
        }
        if (!gameData.GetAnimEndIsFront(moves[^1], built.mSkatingType)) yield return built.PlaySegment(GameData.BackToFrontTurn);
    }

    /// <summary>
    /// Closes over several frames. The paused state is noted first, because the pause button's
    /// signal is sent only after the routines have stopped and a frame has passed.
    /// </summary>
    public IEnumerator StopVideoAndBack()
    {
        var wasPaused = paused;
        (needCameFollow, needRoleFollow) = (false, false);
        if (!soundManager.IsLayerMuted(SoundLayer.Music)) designDacneAudio.Alive()?.Stop();
        if (loadingImage.Alive() is { } bar) bar.FillAmount = 0;
        if (snowTrans.Alive() is { } snow) snow.LocalRotation = System.Numerics.Quaternion.Identity;
        animIsPlaying = false;
        StopRoutine(playDanceCoro);
        StopRoutine(playDanceEffectCoro);
        stage?.UnregisterGirl();
        soundManager.UnPauseSoundLayer(SoundLayer.Music);
        soundManager.StopSoundLayer(SoundLayer.Main);
        pluginManager.ShowSceneEndDurationFlurry(WatchEvent, false);
        yield return Wait.EndOfFrame;
        if (wasPaused) PavoSignals.pavoUIButtonHandleNameSignal.Dispatch(PauseButtonName);
        // Still paused means no pause button answered: the replay is resumed here so the scene behind runs again.
        if (paused) VideoPause();
        RestoreScreen();
        yield return Wait.EndOfFrame;
        // Waits for the frame after the stage was destroyed, so that its resources are no longer
        // held when the unused ones are unloaded.
        ResourceLibrary.UnloadUnused();
        GC.Collect();
    }

    // The screen behind, the persistent girl, the sound layers and the time scale as they were before the request.
    private void RestoreScreen()
    {
        SetScale(showTargetParent, 0);
        SetScale(transitionParent, 0);
        showTransition = false;
        SetScale(hideTargetParent, 1);
        SetScale(grayBg, 1);
        SetScale(shieldBg, 0);
        // Music and picture go before the stage they belong to. The null checks let this run when
        // no stage was built, as after a missing recording.
        stage?.StopMusic(true);
        ShowPicture(null);
        stage?.Destroy();
        stage = null;
        gameData.isPlayingRecord = false;
        effectTicker = null;
        (paused, closeVideo, isPlayingVideo, isProcessDance, _requested) = (false, false, false, false, false);
        gameData.canPlayDanceEffect = false;
        Clocks.TimeScale = 1;
        // Unpaused before it is stopped, so the layer is not left paused for the next sound.
        soundManager.UnPauseSoundLayer(SoundLayer.Main);
        soundManager.StopSoundLayer(SoundLayer.Main);
        if (dressController.mCharacterRootTrans.Alive() is { } persistent) persistent.Object.Active = true;
        recordVideoData = null;
    }

    /// <summary>
    /// The same teardown without waiting a frame. The watching time is ended here only if no close
    /// has begun, as StopVideoAndBack reports it itself; the test must precede RestoreScreen, which
    /// clears closeVideo.
    /// </summary>
    private void RestoreAtOnce()
    {
        StopRoutine(playDanceCoro);
        StopRoutine(playDanceEffectCoro);
        stage?.UnregisterGirl();
        soundManager.UnPauseSoundLayer(SoundLayer.Music);
        if (!closeVideo) pluginManager.ShowSceneEndDurationFlurry(WatchEvent, false);
        RestoreScreen();
    }
}
