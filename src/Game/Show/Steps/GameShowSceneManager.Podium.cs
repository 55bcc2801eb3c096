/*
 * Builds the podium after the performance, runs the medal ceremony and clears the figures away
 * again. InitMedalDatas waits for the star count, takes down an older podium and has
 * CreateAwardEntity fill mAwardEntity, the array shared by the methods here and indexed by rank
 * with 0 as the best. PrepareToPlayEnd then relies on mMainAwardEntity to show the medal, fly the
 * camera in and finally request the map. TakePodiumDown serves both a repeated performance and
 * leaving the scene, and decides what the player's girl and her partner keep.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.Character;
using Game.Character.Motion;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Map;
using Game.Phone;
using Game.Scenes.Sound;
using Game.Show.Performance;
using Game.Show.Results;
using Game.UI.Modals;

namespace Game.Show.Steps;

// The final score, the podium of three figures with their flags, the medal ceremony and the country points.
public partial class GameShowSceneManager
{
    public const string FinalScorePath = "UIPrefabs/ShowFinalScoreUIPrefab";
    public const string MedalPopupPath = "UIPrefabs/ShowFinalMedalPopup";
    public const string FlowerPath = "medal_flower";
    /// <summary>
    /// Numbers in these names start at 1 while ranks start at 0, so rank 0 loads medal_girl_001.
    /// </summary>
    public const string GirlMedalFormat = "medal_girl_{0:D3}";
    public const string BoyMedalFormat = "medal_boy_{0:D3}";
    public const string RivalGirlFormat = "Stooge_girl_{0:D3}";
    public const string RivalBoyFormat = "Stooge_boy_{0:D3}";
    public const string CameraPointName = "CameraPoint";
    public const float CameraFlightSeconds = 1;
    public const float CameraFollowSeconds = 8;
    /// <summary>
    /// Indexed by rank: the best stands in the middle and highest, the second at positive X, the
    /// third at negative X and lowest.
    /// </summary>
    public static readonly Vector3[] PodiumPositions = [new(0, 0.575f, 0), new(0.78f, 0.395f, 0), new(-0.78f, 0.277f, 0)];
    public static readonly Vector3 PodiumCameraPosition = new(0, 1, 3.71f);
    public static readonly Vector3 PodiumCameraEuler = new(0, 180, 0);

    /// <summary>
    /// The index is the rank, and CupNum is 3 minus that index. Entries are null until
    /// CreateAwardEntity has run and again after TakePodiumDown.
    /// </summary>
    public AwardEntity?[] mAwardEntity = new AwardEntity?[3];
    /// <summary>
    /// The same object as the isMain entry of mAwardEntity, kept apart so that the ceremony need
    /// not search for it.
    /// </summary>
    public AwardEntity? mMainAwardEntity;
    public SceneObject? finalScoreObject;

    /// <summary>
    /// Set at the end of the first CreateAwardEntity, so a second podium shows its figures and
    /// flags without adding cups or country points again.
    /// </summary>
    private bool _podiumPointsGiven;
    private SkeletonPose? _poseBeforePodium;

    private void StartFinalScore() => StartRoutine(InitMedalDatas());

    private void StartCeremony()
    {
        StartRoutine(PrepareToPlayEnd());
        virtualContest();
    }

    /// <summary>
    /// Touch stays disabled from the first step until the podium is built and the camera has been
    /// placed in front of it.
    /// </summary>
    public IEnumerator InitMedalDatas()
    {
        mainController.SetTouchEnable(false);
        yield return Wait.Seconds(0.31f);
        soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, false);
        finalScoreObject = PVLoad.LoadGameObject(FinalScorePath, Transform, true);
        // CreateAwardEntity turns the star count into a rank, so the podium has to wait until
        // counting has finished.
        yield return WaitLogged("the cups of the final score", () => gameData.getStarNumFinish, ClipWaitWarnSeconds);
        // A second final score in one visit stands on its own podium.
        TakePodiumDown(leaving: false);
        SetShown(podiumModel, true);
        yield return CreateAwardEntity();
        yield return null;
        // The player's girl gets idle 0 and the others 1 and 2 in order of rank. If she is second,
        // the winner gets 1 and the third gets 2.
        var others = 1;
        foreach (var figure in mAwardEntity)
        {
            if (figure == null) continue;
            figure.PlayIdleAnim(figure.isMain ? 0 : others++);
        }
        // The idles get two frames to take effect before the camera cuts to the figures.
        yield return null;
        yield return null;
        PlaceCamera(PodiumCameraPosition, PodiumCameraEuler);
        mainController.SetTouchEnable(true);
    }

    public IEnumerator CreateAwardEntity()
    {
        var couple = _SkatingType == SkatingType.Couple;
        // Three stars give rank 0, two give 1, one gives 2. No stars would give 3, which the clamp
        // brings back to 2, so the last place and one cup are the least a performance earns.
        var rank = Math.Clamp(3 - gameData.getStarNum, 0, 2);
        var main = new AwardEntity { isMain = true, girlCtrl = characterController, girlAnim = characterAnimator, CupNum = 3 - rank };
        // The dancing machine keys only what its own clips move, so the award pose's raised arms would stay on her in
        // the next design: her bones go back to where they stood before she stepped up.
        _poseBeforePodium = characterController.Alive() is { } dancer ? SkeletonPose.Take(dancer.Transform) : null;
        if (main.girlAnim.Alive() is { } girlAnim)
        {
            // The medal machine replaces the dancing machine; TakePodiumDown loads the dancing one
            // again if the visit goes on.
            girlAnim.Machine = ResourceLibrary.Load<StateMachine>(couple ? ShowDanceMachines.MedalGirlPair : ShowDanceMachines.MedalGirlSolo);
            // Flower and medal are loaded hidden, because the player's girl receives them only in
            // PrepareToPlayEnd. For a couple no machine is passed, and the loaded animator keeps
            // the one it came with.
            main.flowerAnim = LoadAnimated(FlowerPath, girlAnim.Transform, couple ? null : ShowDanceMachines.MedalFlowerSolo, false);
            main.girlMedalAnim = LoadAnimated(Numbered(GirlMedalFormat, rank), girlAnim.Transform, couple ? null : ShowDanceMachines.MedalGirlMedalSolo, false);
        }
        if (characterController.Alive() is { } girl)
        {
            // Dancing has turned and shifted the root and the girl. Rotation and local offsets are
            // cleared here; the root's position follows once all ranks are filled.
            if (girl.Transform.Parent.Alive() is { } root) root.LocalEulerAngles = Vector3.Zero;
            girl.Transform.LocalPosition = Vector3.Zero;
            girl.Transform.LocalEulerAngles = Vector3.Zero;
        }
        if (couple && mBoyEntity != null)
        {
            // The partner who danced steps up himself, so no new figure is created for him, and
            // TakePodiumDown must not destroy him when another performance follows.
            main.boyEntity = mBoyEntity;
            main.boyAnim = PartnerAnimator;
            if (main.boyAnim.Alive() is { } boyAnim)
            {
                boyAnim.Machine = ResourceLibrary.Load<StateMachine>(ShowDanceMachines.MedalBoyPair);
                main.boyMedalAnim = LoadAnimated(Numbered(BoyMedalFormat, rank), boyAnim.Transform, null, false);
            }
            if (mBoyEntity.entity.Alive() is { } boy)
            {
                boy.Transform.LocalPosition = Vector3.Zero;
                boy.Transform.LocalEulerAngles = Vector3.Zero;
            }
        }
        // With two stars a soloist adds 2 to CountryScore; a couple adds 2 there and another 2 to
        // coupleCupValue.
        if (!_podiumPointsGiven)
        {
            recordStateModel.CountryScore += main.CupNum;
            if (couple) recordStateModel.coupleCupValue += main.CupNum;
        }
        mAwardEntity[rank] = main;
        mMainAwardEntity = main;
        // The two ranks the player did not take are filled with rivals, created here afresh for
        // each podium.
        for (var r = 0; r < mAwardEntity.Length; r++)
            if (r != rank) mAwardEntity[r] = StoogeAwardEntity(r);
        // Moving the root places the girl together with a partner under the same parent. A figure
        // whose girl could not be created is passed over.
        for (var r = 0; r < mAwardEntity.Length; r++)
            if ((mAwardEntity[r]?.girlCtrl.Alive()?.Transform.Parent).Alive() is { } root) root.LocalPosition = PodiumPositions[r];
        yield return null;
        // A missing figure counts as dressed, so a rival that failed to load does not hold up the
        // podium.
        yield return WaitLogged("the podium's clothes", () => mAwardEntity.All(f => (f?.girlCtrl).Alive() is not { } g || g.IsAllClothReady), ClipWaitWarnSeconds);
        if (couple)
            yield return WaitLogged("the podium partners' clothes", () => mAwardEntity.All(f => (f?.boyEntity?.dress).Alive() is not { } b || b.IsAllClothReady), ClipWaitWarnSeconds);
        // Starts at 1, so the rivals take the icons at index 1 and 2 in order of rank;
        // mCountryIconName needs at least three entries.
        var flag = 1;
        foreach (var rival in mAwardEntity.Where(f => f != null && !f.isMain))
        {
            var icon = mCountryIconName[flag++];
            rival!.SetCountryFlag(icon);
            // Comes after the flag is set, because each new podium needs its flags while the
            // points are given once.
            if (_podiumPointsGiven) continue;
            var country = CountryJsonData.Instance.GetCountryNameWithIcon(icon);
            if (!string.IsNullOrEmpty(country)) CountryScoreStateModel?.AddCountryData(country, rival.CupNum);
        }
        _podiumPointsGiven = true;
    }

    /// <summary>
    /// Always returns a figure with its cups set, even when the girl or the partner cannot be
    /// created. The remaining fields then stay null, which the code reading them has to allow for.
    /// </summary>
    public AwardEntity StoogeAwardEntity(int rank)
    {
        var couple = _SkatingType == SkatingType.Couple;
        var figure = new AwardEntity { CupNum = 3 - rank };
        var girl = dressController.CreateNewCharaterTrans(Numbered(RivalGirlFormat, rank), DressPersonType.pavo, rank + 1);
        if (girl.Alive() is not { } rival) return figure;
        figure.girlCtrl = rival;
        rival.Transform.LocalScale = new Vector3(DollToStageScale);
        foreach (var item in dressController.RandomCharacterDress(true)) rival.RequestNewClothByDesign(item, false);
        // An animator already on the model is reused, even on an inactive child; one is added only
        // if none is found.
        var animator = rival.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive() ?? rival.Object.Add<StateAnimator>();
        animator.Machine = ResourceLibrary.Load<StateMachine>(couple ? ShowDanceMachines.MedalGirlPair : ShowDanceMachines.MedalGirlSolo);
        figure.girlAnim = animator;
        // Rivals wear flower and medal from the start, unlike the player's girl, who is given hers
        // during the ceremony.
        figure.flowerAnim = LoadAnimated(FlowerPath, animator.Transform, couple ? null : ShowDanceMachines.MedalFlowerSolo, true);
        figure.girlMedalAnim = LoadAnimated(Numbered(GirlMedalFormat, rank), animator.Transform, couple ? null : ShowDanceMachines.MedalGirlMedalSolo, true);
        if (!couple) return figure;
        var boy = dressController.CreateBoyEntity(Numbered(RivalBoyFormat, rank));
        if ((boy?.entity).Alive() is not { } boyObject) return figure;
        figure.boyEntity = boy;
        // Puts him under the girl's root without keeping his world position, so that placing the
        // root on the podium carries both.
        boyObject.Transform.SetParent(rival.Transform.Parent, keepWorldPose: false);
        boyObject.Transform.LocalScale = new Vector3(DollToStageScale);
        if (boy!.dress.Alive() is { } dress)
            foreach (var item in GameContactData.Instance?.GetRandomBoyDress() ?? []) dress.RequestNewClothByClothAssetData(item, false);
        figure.boyAnim = boy.anim.Alive()?.characterAnimator.Alive();
        if (figure.boyAnim.Alive() is { } boyAnim)
        {
            boyAnim.Machine = ResourceLibrary.Load<StateMachine>(ShowDanceMachines.MedalBoyPair);
            figure.boyMedalAnim = LoadAnimated(Numbered(BoyMedalFormat, rank), boyAnim.Transform, null, true);
        }
        return figure;
    }

    /// <summary>
    /// Rank 2 with the format Stooge_boy_{0:D3} gives Stooge_boy_003. The invariant culture keeps
    /// these names the same under each system language.
    /// </summary>
    private static string Numbered(string format, int rank) => string.Format(CultureInfo.InvariantCulture, format, rank + 1);

    /// <summary>
    /// Returns null if the prefab cannot be loaded. A null machine means that the loaded animator
    /// keeps its own, and shown sets whether the object starts visible.
    /// </summary>
    private static StateAnimator? LoadAnimated(string path, Transform parent, string? machine, bool shown)
    {
        var animator = PVLoad.Load<StateAnimator>(path, parent);
        if (animator.Alive() is not { } loaded) return null;
        if (machine != null) loaded.Machine = ResourceLibrary.Load<StateMachine>(machine);
        loaded.Object.Active = shown;
        return loaded;
    }

    /// <summary>
    /// The ceremony from the medal popup to the change of scene. It expects mMainAwardEntity to be
    /// filled already; without it the camera and the sounds still run, but no award is played.
    /// </summary>
    public IEnumerator PrepareToPlayEnd()
    {
        SetShown(environmentParent, true);
        if (cameraAnimParent.Alive() is { } rig)
        {
            rig.LocalPosition = Vector3.Zero;
            rig.LocalEulerAngles = Vector3.Zero;
        }
        // The back key stays off until the medal popup has been closed.
        disableBackKey = true;
        // The later wait takes the absence of any modal as a sign that the medal popup was closed,
        // so older modals have to be gone before it is added.
        yield return WaitLogged("the modals before the medal", () => !modalityManager.IsModalPresent, ClipWaitWarnSeconds);
        characterController.Alive()?.MakeCharacterFaceToCamera();
        yield return Wait.Seconds(0.1f);
        if (!mainController.isGuideOver) pluginManager.LogEvent("FirstTimeFlow_28_Competition_Dance_Medal");
        soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, false);
        gameData.curDanceStep = DanceStep.ShowMedal;
        modalityManager.Add(new AppModalHandle(MedalPopupPath, IModalMaskType.NonMasked), isOverriding: true, isStacking: false);
        // Gives the popup time to count as present; checked at once, the wait below could find no
        // modal and pass straight through.
        yield return Wait.Seconds(0.1f);
        yield return WaitLogged("the medal popup to close", () => !modalityManager.IsModalPresent, ClipWaitWarnSeconds);
        disableBackKey = false;
        soundManager.PlaySound(CustomSoundMapping.Map.ShowEndEffect, SoundLayer.Main, false);
        if (firworkParticle.Alive() is { } fireworks)
        {
            fireworks.Active = true;
            fireworks.GetInChildren<ParticleEmitter>(includeInactive: true).Alive()?.Play(withChildren: true);
        }
        soundManager.PlaySound(CustomSoundMapping.Map.fireworkEffect, SoundLayer.Main, false);
        yield return null;
        if (mMainAwardEntity is { } main)
        {
            // These were loaded hidden in CreateAwardEntity. For a soloist the partner's medal is
            // null and is skipped.
            foreach (var shown in new[] { main.girlMedalAnim, main.flowerAnim, main.boyMedalAnim })
                if (shown.Alive() is { } alive) alive.Object.Active = true;
            if (recordStateModel.AppVersion != gameData.version && recordStateModel.showSceneCompleteNEW && !recordStateModel.CoverIsOver)
                pluginManager.LogEvent("Old_Users_FirstTimeFlow_Competition_Medals");
            if (cameraAnimParent.Alive() is { } rigRoot && (main.girlCtrl.Alive()?.Transform.Parent).Alive() is { } root)
            {
                // The camera rig takes over the place and rotation of the girl's root, so the
                // award camera clip plays around the step she stands on, whatever her rank.
                rigRoot.Position = root.Position;
                rigRoot.Rotation = root.Rotation;
            }
            main.PlayAward();
        }
        // The clip is started here so that, a frame later, camMove and camFocus show its opening
        // view, which becomes the target of the camera flight.
        camAnim.Alive()?.Play(ShowDanceMachines.Awards, 0, 0);
        yield return null;
        // A temporary object, used to let LookAt work out the rotation for that opening view
        // before the real camera moves.
        var point = new SceneObject(CameraPointName);
        if (camMove.Alive() is { } move) point.Transform.Position = move.Position;
        if (camFocus.Alive() is { } focus) point.Transform.LookAt(focus.Position);
        yield return null;
        if (mainCamera.Alive() is { } camera)
        {
            camera.Transform.MoveTo(point.Transform.Position, CameraFlightSeconds);
            camera.Transform.RotateTo(point.Transform.EulerAngles, CameraFlightSeconds);
        }
        yield return Wait.Seconds(CameraFlightSeconds);
        EngineObject.Destroy(point);
        // The clip went on during the one-second flight. Starting it again brings its camera back
        // to the view just reached, so following begins without a jump.
        camAnim.Alive()?.Play(ShowDanceMachines.Awards, 0, 0);
        yield return null;
        // Hands the main camera to the rig for eight seconds of the award clip.
        needCameFollow = true;
        yield return Wait.Seconds(CameraFollowSeconds);
        needCameFollow = false;
        // The wait applies only if the prompt was really shown; otherwise the map is requested
        // straight away.
        if (mainController.ShowRateUs()) yield return WaitLogged("the rate-us prompt", () => !modalityManager.IsModalPresent, ClipWaitWarnSeconds);
        gameData.mClickEnteySceneType = EnteySceneClickType.From_Other;
        loadLevelSignal.Dispatch(GameSceneID.Map);
    }

    // A simulated contest of the other countries: one among the fifteen best, five among all.
    public void virtualContest() => CountryScoreData.Instance?.VirtualContest();

    private void LeavePodium() => TakePodiumDown(leaving: true);

    // Partners and rivals go, the player's girl loses her flower and medal. Leaving, her partner goes too; for another
    // performance he stays and she gets her dancing machine back.
    private void TakePodiumDown(bool leaving)
    {
        // On the first podium of a visit the entries are all null, so nothing is removed.
        foreach (var figure in mAwardEntity)
        {
            if (figure == null) continue;
            if (figure.isMain)
            {
                foreach (var worn in new[] { figure.flowerAnim, figure.girlMedalAnim, figure.boyMedalAnim })
                    if (worn.Alive() is { } alive) EngineObject.Destroy(alive.Object);
                // Leaving clears her machine altogether. For another performance she gets the pair
                // or the solo machine, according to the current skating type.
                if (figure.girlAnim.Alive() is { } girl)
                    girl.Machine = leaving ? null : ResourceLibrary.Load<StateMachine>(_SkatingType == SkatingType.Couple ? PairGirlMachine : SoloMachine);
                // The saved bones are put back after the medal machine has been replaced, so its
                // award pose is no longer the one in charge.
                if (!leaving) _poseBeforePodium?.Restore();
                if (!leaving && figure.boyAnim.Alive() is { } partner) partner.Machine = ResourceLibrary.Load<StateMachine>(PairBoyMachine);
                if (leaving && (figure.boyEntity?.entity).Alive() is { } boy) EngineObject.Destroy(boy);
                continue;
            }
            if ((figure.boyEntity?.entity).Alive() is { } rivalBoy) EngineObject.Destroy(rivalBoy);
            if (figure.girlCtrl.Alive() is not { } rival) continue;
            // The root is fetched before the controller is removed, since the rival's transform
            // may no longer be usable afterwards. It is destroyed separately below.
            var root = rival.Transform.Parent.Alive()?.Object;
            dressController.RemoveCharacterController(rival.selfCharacterName);
            if (root.Alive() is { } alive2) EngineObject.Destroy(alive2);
        }
        // A fresh array keeps a second call from handling the same figures again.
        mAwardEntity = new AwardEntity?[3];
        mMainAwardEntity = null;
        if (!leaving) SetShown(podiumModel, false);
    }
}
