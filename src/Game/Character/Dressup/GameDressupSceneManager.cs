/*
 * Runs the girl's dressing room from entry to leaving. OnStart starts SetUpCharacter, a routine
 * that makes her, swaps her hit shape, builds the category buttons, then waits for her clothes and
 * the scene transition before the mentor's story. After that, signals drive the room: a chosen
 * category turns her to the camera and builds its item page, and a dressing signal plays a move.
 * PlayAni and OnUpdate share currentTime, so a dressing move puts off the next idle wave.
 * OnUnRegister undoes the set-up and needs her still alive to save her clothes.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;

namespace Game.Character.Dressup;

// The girl's dressing room: the player picks a category from the column, presses cells to dress her and turns,
// lifts and zooms her; the first dressing of each cell pays into the score bar, and the full bar shows the next button.
public class GameDressupSceneManager : GameDressupSceneBase
{
    public const string EnterEvent = "FirstTimeFlow_3_DU_Enter";
    public const string NoGirl = "GameDressupSceneManager: the factory made no girl; the room opens without her";
    public const float MinIdleSeconds = 3, MaxIdleSeconds = 5;

    /// <summary>
    /// A category's set picks the blend value in PlayAni, 0 for this one and 1 for the lower body;
    /// a name in neither set plays no move.
    /// </summary>
    public static readonly HashSet<string> UpperBodyCategories = ["Dressup_Dress", "Dressup_Necklace", "Dressup_Leotards", "Dressup_Earrings"];
    public static readonly HashSet<string> LowerBodyCategories = ["Dressup_Shoes", "Dressup_Bottom", "Dressup_Socks"];

    public GameSceneID mSceneId = GameSceneID.Dress;
    /// <summary>
    /// currentTime adds up the time spent in the idle pose since the last wave or dressing move;
    /// randomTime is the limit it must reach, drawn in OnStart.
    /// </summary>
    public float currentTime, randomTime, blendValue;
    public Transform? mirrorParent;
    public SceneObject? BackMapButton;
    public PavoUICategoryData? mCurCateforyData;

    // Her hit shape as the factory made it, given back on leaving.
    private (Vector3 Centre, float Radius, float Height)? recordShape;

    protected override string DragTargetName => GameCharacterController.MainCharacterName;

    protected override GameSceneID RoomId => GameSceneID.Dress;

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.endSceneSignal.AddListener(OnSceneEnd);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.UICategoryButtonSelectSignal.AddListener(OnCategorySelected);
        PavoSignals.DressAniPlaySignal.AddListener(PlayAni);
        gameData.playAnimSignal.AddListener(PlayAnimState);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(OnCategorySelected);
        PavoSignals.DressAniPlaySignal.RemoveListener(PlayAni);
        gameData.playAnimSignal.RemoveListener(PlayAnimState);
        base.RemoveListeners();
    }

    protected override void OnStart()
    {
        base.OnStart();
        randomTime = Rng.Global.Range(MinIdleSeconds, MaxIdleSeconds);
        StartRoutine(SetUpCharacter());
    }

    protected override void OnUpdate()
    {
        // Time counts in the idle pose alone, and another state pauses the count without clearing
        // it: with a limit of 4 seconds, 2.5 seconds of idling before another animation leave 1.5
        // to go after it.
        if (characterAni.Alive() is not { } animator || !animator.GetCurrentState(0).IsName(DressupAnimations.Idle)) return;
        currentTime += Clocks.Delta;
        if (currentTime < randomTime) return;
        animator.SetFloat(DressupAnimations.Wave, Rng.Global.Range(0, DressupAnimations.WavePoses));
        animator.SetTrigger(DressupAnimations.IsWave);
        currentTime = 0;
    }

    protected override void OnUnRegister()
    {
        DestroyHint();
        if (!mainController.isGuideOver) recordStateModel.currentStar = 1;
        gameData.endSceneSignal.RemoveListener(OnSceneEnd);
        // Saving her clothes and giving back her hit shape both reach her through
        // characterController, so they come before the calls that release her and her animator.
        characterController.Alive()?.SaveClothRecord();
        RestoreShape();
        RestoreCharacter();
        ReleaseAnimator();
        FreeResources();
        base.OnUnRegister();
    }

    // The upper- or lower-body dressing move, only from the idle pose; a top is put on without one.
    public void PlayAni(string categoryName)
    {
        if (string.IsNullOrEmpty(categoryName) || characterAni.Alive() is not { } animator || !animator.GetCurrentState(0).IsName(DressupAnimations.Idle)) return;
        var upper = UpperBodyCategories.Contains(categoryName);
        if (!upper && !LowerBodyCategories.Contains(categoryName)) return;
        currentTime = 0;
        blendValue = upper ? 0 : 1;
        animator.SetFloat(DressupAnimations.Blend, blendValue);
        animator.SetTrigger(DressupAnimations.IsDress);
    }

    /// <summary>
    /// Unlike PlayAni, this doesn't wait for the idle pose, so it cuts into whatever she is doing.
    /// </summary>
    private void PlayAnimState(string state) => characterAni.Alive()?.Play(state, 0, 0);

    private IEnumerator SetUpCharacter()
    {
        // An index of 0 logs the entry and adds the star, then becomes 1, which the last step of
        // this routine reads to start the story; coming in with 1 skips this block but still gets
        // the story.
        if (recordStateModel.curGuideIndex == 0)
        {
            pluginManager.LogEvent(EnterEvent);
            recordStateModel.curGuideIndex = 1;
            gameData.AddSceneFinishStar(GameSceneID.Dress);
        }
        if (!mainController.isGuideOver && BackMapButton != null) BackMapButton.Transform.LocalScale = System.Numerics.Vector3.Zero;
        var girl = dressController.CreateMainCharacter(true);
        if (girl.Alive() != null)
        {
            StandCharacter(girl!, dressController.mCharacterRootTrans);
            FitShape(girl!);
        }
        else Log.Warning(NoGirl);
        DressupGrids.BuildCategoryButtons(gameData, mSceneId);
        yield return WaitForClothes();
        FollowRoot();
        yield return WaitForTransition();
        if (recordStateModel.curGuideIndex == 1) StartRoutine(MentorStory());
    }

    // Dragging anywhere on her figure turns or lifts her, not only on her feet.
    private void FitShape(GameCharacterController girl)
    {
        var shape = girl.Object.Get<HitCapsule>().Alive();
        if (shape == null) return;
        // Read before the overwrite below; while it is null, because she had no capsule,
        // RestoreShape changes nothing.
        recordShape = (shape.Center, shape.Radius, shape.Height);
        (shape.Center, shape.Radius, shape.Height) = (FigureCentre, FigureRadius, FigureHeight);
    }

    private void RestoreShape()
    {
        var shape = characterController.Alive()?.Object.Get<HitCapsule>().Alive();
        if (recordShape is not { } recorded || shape == null) return;
        (shape.Center, shape.Radius, shape.Height) = recorded;
    }

    private void OnCategorySelected(PavoUICategoryData category)
    {
        if (category == null || string.IsNullOrEmpty(category.itemPrefabName)) return;
        mCurCateforyData = category;
        characterController.Alive()?.MakeCharacterFaceToCamera();
        MoveForCategory(category);
        DressupGrids.BuildItemPage(category, pavoAssetsManager, gameData);
    }

    // The mirror goes home to the scene, so it is not carried off with her root into the next one.
    private void OnSceneEnd(GameSceneID sceneId)
    {
        if (mirrorModel.Alive() is { } mirror && mirrorParent.Alive() is { } home) mirror.Transform.SetParent(home, keepWorldPose: true);
        // Listening ends with the first signal; OnUnRegister removes the listener as well, for a
        // leave without one.
        gameData.endSceneSignal.RemoveListener(OnSceneEnd);
    }
}
