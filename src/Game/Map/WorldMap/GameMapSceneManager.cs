using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Phone;

namespace Game.Map.WorldMap;

// The hub: a strip of buildings panned sideways, each tap zooming onto a building before its scene loads; the player's
// name, level, fans and star counter above it, and the phone that rings while a boy can be unlocked.
public partial class GameMapSceneManager : GameSceneManagerBase
{
    public enum PlayStatus
    {
        None = 0,
        Play = 1,
        ShowPopup = 2,
        Finish = 3,
    }

    public const float OpeningPanSeconds = 2.5f;
    public const float UnlockInputSeconds = 0.2f;
    public const string LevelPrefix = "LV.";

    public SceneObject? mapBuildingParent;
    public Transform? TopLeft, TopImgLeft, TopImgMaxLeft;
    public UiLabel? LVText, txtFans, m_CharacterNameText, txtStar;
    public UiImage? proStar, iconStar;
    public SceneObject? m_MapEffect, m_MapEffectParent;
    public GameContactToolPhoneButton? m_PhoneBtn;
    public UiImage? avatarImage;
    public Camera? avatarCamera;
    public Transform? avatarCameraMount;
    public EngineObject? targetAnimController;
    public MapStageView? girlStage;
    public SceneObject? shieldUI, focusUIParent, handTipParent, muTipHand, duBuilding, duHandPoint, showBuilding, showHandPoint, ContactBt;

    public PlayStatus playStatus = PlayStatus.None;
    public float leftDis, leftMaxDis;
    public Vector3 recordPos;
    public bool isCanDrag;
    public bool recordTouch;
    public Transform? mCharacterTrans;
    public GameCharacterController? characterController;
    public StateAnimator? characterAnimator;
    public Vector2 avatarImageSize = new(80, 80);
    public string rankPrefabName = "RankBackground";
    public Routine? CurStoryIE;
    public bool recordMuByFirstFlow;

    private bool holdsPointers;

    protected override void OnRegister()
    {
        base.OnRegister();
        gameData.m_CurSceneID = GameSceneID.Map;
        recordTouch = HostInput.MultiTouch;
        HostInput.MultiTouch = false;
        recordStateModel.maxStar = MaxStarFor(recordStateModel.ShowCompleteTimes);
        foreach (var guide in new[] { shieldUI, focusUIParent, handTipParent, muTipHand, duBuilding, duHandPoint, showBuilding, showHandPoint, ContactBt })
            if (guide != null) guide.Active = false;
        if (focusUIParent != null) focusUIParent.Transform.LocalScale = Vector3.Zero;
        if (!mainController.isGuideOver && recordStateModel.curGuideIndex == 1) recordStateModel.currentStar = recordStateModel.maxStar;
        StartRoutine(InitCharacter());
        if (LVText != null) LVText.Text = LevelPrefix + recordStateModel.levelValue;
        if (txtFans != null) txtFans.Text = recordStateModel.fansValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PlayerInfoUpdate();
    }

    protected override void OnUnRegister()
    {
        HostInput.MultiTouch = recordTouch;
        DropStoryAnswer();
        // The router is the host's, not the map's: a change asked for while the map holds input back must not take
        // the next scene's input with it.
        if (holdsPointers) HoldPointers(false);
        if (avatarCamera.Alive() != null) EngineObject.Destroy(AvatarMount.Object);
        gameData.avatarImage = null;
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The markers and the strip are read in world space, so the canvas is laid out first.
        UiCanvas.ForceUpdateAll();
        if (TopLeft != null && TopImgLeft != null) leftDis = MathF.Abs(TopImgLeft.Position.X - TopLeft.Position.X);
        if (TopLeft != null && TopImgMaxLeft != null) leftMaxDis = MathF.Abs(TopImgMaxLeft.Position.X - TopLeft.Position.X);
        StartRoutine(InitMapScene());
        StartRoutine(GetStarMove());
    }

    protected override void OnUpdate()
    {
        if (m_MapEffect == null || mapBuildingParent == null || m_MapEffectParent == null) return;
        m_MapEffect.Transform.LocalScale = mapBuildingParent.Transform.LocalScale;
        m_MapEffectParent.Transform.Position = mapBuildingParent.Transform.Position;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.DragGestureSignal.AddListener(onDragGestureHandler);
        gameData.refreshRankUISignal.AddListener(PlayerInfoUpdate);
        gameData.loadLevelFinishedSignal.AddListener(loadLevelFinished);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.DragGestureSignal.RemoveListener(onDragGestureHandler);
        gameData.refreshRankUISignal.RemoveListener(PlayerInfoUpdate);
        gameData.loadLevelFinishedSignal.RemoveListener(loadLevelFinished);
        base.RemoveListeners();
    }

    public override void PlayEnd(GameSceneID sceneId)
    {
        base.PlayEnd(sceneId);
        ParkBubbles();
        mapBuildingParent = null;
        TopLeft = null;
        TopImgLeft = null;
    }

    // Not consumed while a popup of the map is over it, so the popup's own back key acts.
    public override bool ProcessBackkeyEvent() => gameData.curMapPopupStatus == 0 && base.ProcessBackkeyEvent();

    public static int MaxStarFor(int showCompleteTimes) => showCompleteTimes switch
    {
        <= 0 => 1,
        1 => 2,
        _ => 3,
    };

    // Markup in a typed name is shown as typed.
    public void PlayerInfoUpdate()
    {
        if (m_CharacterNameText == null) return;
        m_CharacterNameText.RichText = false;
        m_CharacterNameText.Text = gameData.curCharacterName;
    }

    public void loadLevelFinished()
    {
        if (m_MapEffect != null) m_MapEffect.Active = true;
    }

    // Pointer input is off while the strip moves on its own.
    private void HoldPointers(bool hold)
    {
        holdsPointers = hold;
        PointerRouter.Current.Enabled = !hold;
    }

    private IEnumerator InitMapScene()
    {
        if (mapBuildingParent == null) yield break;
        recordPos = mapBuildingParent.Transform.Position;
        // The canvas's world origin is its corner, not its centre: the strip keeps its own height.
        mapBuildingParent.Transform.Position = recordPos with { X = recordPos.X - leftDis };
        if (m_PhoneBtn != null) m_PhoneBtn.Enabled = false;
        yield return WaitForSceneChange();
        var panless = recordStateModel.ShowCompleteTimes == 1 && !mainController.isGuideOver;
        if (!panless)
        {
            HoldPointers(true);
            mapBuildingParent.Transform.MoveXTo(recordPos.X + leftDis, OpeningPanSeconds).SetEase(Ease.OutQuad);
            yield return Wait.Seconds(OpeningPanSeconds);
        }
        playStatus = PlayStatus.Play;
        isCanDrag = true;
        if (gameData.lastSceneId == GameSceneID.Show && gameData.showSceneComplete)
        {
            if (!mainController.isGuideOver) pluginManager.LogEvent("FirstTimeFlow_29_Competition_Dance_Ranking_Open");
            ShowRankPrefabs();
        }
        ProcessCheckStory();
        yield return Wait.Seconds(UnlockInputSeconds);
        HoldPointers(false);
        if (m_PhoneBtn != null)
        {
            m_PhoneBtn.Enabled = true;
            m_PhoneBtn.ShowAnimAndSound();
        }
        gameData.showSceneComplete = false;
    }
}
