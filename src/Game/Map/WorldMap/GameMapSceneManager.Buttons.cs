/*
 * Turns taps on the map into scene changes, popups and plugin pages. A building tap goes through
 * ZoomAndSwitch, which stores the entry type and target scene, works out the strip's zoom pose and
 * starts SwitchToNewScene; that routine moves the strip, waits and dispatches the load signal. The
 * target fields are shared state: they must be filled before the routine runs, because it reads
 * them again after its wait. The id and name handlers act only while playStatus is Play, so once
 * the switch has set Finish they ignore further taps.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Phone;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Modals;

namespace Game.Map.WorldMap;

// The buildings and the map's own buttons: a tap zooms the strip onto the building, then its scene loads.
public partial class GameMapSceneManager
{
    public const float ZoomSeconds = 0.8f;
    /// <summary>
    /// Must not be shorter than ZoomSeconds, or the load would start in mid-zoom; at 1 against 0.8
    /// the strip rests for 0.2 seconds first.
    /// </summary>
    public const float ZoomWaitSeconds = 1f;
    public const float ZoomScale = 1.5f;
    public const string ProfilePopupPath = "UIPrefabs/GameProfileUIPopup";
    public const string PhonePopupPath = "GameContactPopup";
    public static readonly Vector3 RankPopupAt = new(0, 100, 0);

    /// <summary>
    /// Local positions for the strip itself, not for the buildings. A scene missing here, such as
    /// CoverShoot or DressBoy, is switched to without any zoom.
    /// </summary>
    private static readonly Dictionary<GameSceneID, Vector2> ZoomTargets = new()
    {
        [GameSceneID.Dress] = new(1000, 150),
        [GameSceneID.Photo] = new(-670, -40),
        [GameSceneID.Show] = new(650, -195),
        [GameSceneID.Nail] = new(370, -195),
        [GameSceneID.Restaurant] = new(-400, 190),
        [GameSceneID.Clinic] = new(-280, -170),
        [GameSceneID.Gym] = new(-1000, 160),
        [GameSceneID.Spa] = new(1000, -180),
        [GameSceneID.MakeUp] = new(700, 190),
        [GameSceneID.HairSalon] = new(220, 120),
    };

    /// <summary>
    /// Buttons listed here are handled before the switch in OnButtonClickById, so a case added
    /// there for one of them would not be reached.
    /// </summary>
    private static readonly Dictionary<PavoUIButtonId, GameSceneID> ZoomedBuildings = new()
    {
        [PavoUIButtonId.Map_Dressup] = GameSceneID.Dress,
        [PavoUIButtonId.Map_Makup] = GameSceneID.MakeUp,
        [PavoUIButtonId.Map_Spa] = GameSceneID.Spa,
        [PavoUIButtonId.Map_Photo] = GameSceneID.Photo,
        [PavoUIButtonId.Map_CoverShot] = GameSceneID.CoverShoot,
        [PavoUIButtonId.Map_Resturant] = GameSceneID.Restaurant,
        [PavoUIButtonId.Map_Nail] = GameSceneID.Nail,
        [PavoUIButtonId.Map_Clinic] = GameSceneID.Clinic,
        [PavoUIButtonId.Map_HairSalon] = GameSceneID.HairSalon,
        [PavoUIButtonId.Map_Show] = GameSceneID.Show,
        [PavoUIButtonId.Map_GYM] = GameSceneID.Gym,
        [PavoUIButtonId.Map_DressupBoy] = GameSceneID.DressBoy,
    };

    public GameSceneID targetSceneId = GameSceneID.CoverPage;
    public Vector3 targetUIPos = Vector3.Zero;
    public Vector3 targetUIScale = Vector3.One;
    public EnteySceneClickType entrySceneType;

    /// <summary>
    /// NewStartFlowStep also calls this to stand in for a real tap; such a caller has to set
    /// playStatus to Play first, or the call returns without doing anything.
    /// </summary>
    public override void OnButtonClickById(PavoUIButtonId buttonId)
    {
        if (playStatus != PlayStatus.Play) return;
        m_PhoneBtn.Alive()?.StopAnimAndSound();
        // recordMuByFirstFlow is set as StartFlowThirdStep ends, which ties this event to a player
        // who was invited to the make-up building.
        if (buttonId == PavoUIButtonId.Map_Makup && recordMuByFirstFlow) pluginManager.LogEvent("FirstTimeFlow_31_Get_Ready_MU_Enter");
        if (ZoomedBuildings.TryGetValue(buttonId, out var scene))
        {
            ZoomAndSwitch(scene, EnteySceneClickType.From_Map_Click);
            return;
        }
        switch (buttonId)
        {
            case PavoUIButtonId.PrivacyPolicy:
                pluginManager.ShowPrivacyPolicyPage();
                break;
            case PavoUIButtonId.TermsOfUse:
                pluginManager.ShowTermsOfUse();
                break;
            case PavoUIButtonId.Map_CoverPage:
                // This path skips ZoomAndSwitch, so it writes the entry type itself, before the
                // signal goes out.
                gameData.mClickEnteySceneType = EnteySceneClickType.From_Map_Click;
                loadLevelSignal.Dispatch(GameSceneID.CoverPage);
                break;
            case PavoUIButtonId.Map_Role:
                soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, isLooping: false);
                modalityManager.Add(new AppModalHandle(ProfilePopupPath, IModalMaskType.Masked), isOverriding: true, isStacking: false);
                break;
            default:
                base.OnButtonClickById(buttonId);
                break;
        }
    }

    public override void OnButtonClickByName(string buttonName)
    {
        if (playStatus != PlayStatus.Play) return;
        m_PhoneBtn.Alive()?.StopAnimAndSound();
        switch (buttonName)
        {
            case "RankButton":
                ShowRankPrefabs();
                break;
            case "Phone":
                ShowPhone();
                break;
            case "Story4_Dressup":
                ZoomAndSwitch(GameSceneID.Dress, EnteySceneClickType.From_Phone_Click);
                break;
            // Swallowed on purpose of the case: the tap has already silenced the phone above, and
            // the base handler does not see it.
            case "NewUnlockContact":
                break;
            default:
                base.OnButtonClickByName(buttonName);
                break;
        }
    }

    // Heard in any play status: the phone opens even while a story talks.
    public override void OnButtonClick(PavoUIButtonView button)
    {
        m_PhoneBtn.Alive()?.StopAnimAndSound();
        if (button == null || button.selfButtonId != PavoUIButtonId.Contest_Open)
        {
            // A null button is passed on too; the ! only quiets the compiler and checks nothing at
            // run time.
            base.OnButtonClick(button!);
            return;
        }
        var popup = mainController.ShowPopup<GameContactPopup>(PhonePopupPath, IModalMaskType.Masked);
        if (popup == null) return;
        popup.showCall = false;
        popup.useDownUpAnim = true;
    }

    /// <summary>
    /// Reads targetSceneId, so that field has to be set first.
    /// </summary>
    public void SetTranstionPosAndScale() => (targetUIPos, targetUIScale) = GetUiInfoBySceneId(targetSceneId);

    public static Vector2? ZoomTarget(GameSceneID sceneId) => ZoomTargets.TryGetValue(sceneId, out var at) ? at : null;

    /// <summary>
    /// Gym gives (-1000, 160, 0) at scale 1.5. A scene without a zoom target gives the strip's
    /// present position at scale 1, so SwitchToNewScene finds no distance to cover and loads at
    /// once.
    /// </summary>
    public (Vector3 Position, Vector3 Scale) GetUiInfoBySceneId(GameSceneID sceneId)
    {
        if (ZoomTargets.TryGetValue(sceneId, out var at)) return (new Vector3(at, 0), new Vector3(ZoomScale));
        return (mapBuildingParent.Alive()?.Transform.LocalPosition ?? Vector3.Zero, Vector3.One);
    }

    public void ShowRankPrefabs()
    {
        var popup = PVLoad.LoadGameObject(rankPrefabName, null);
        if (popup != null) popup.Transform.LocalPosition = RankPopupAt;
    }

    public void ShowPhone() => mainController.ShowRecordVideoPopup();

    public IEnumerator SwitchToNewScene()
    {
        playStatus = PlayStatus.Finish;
        HoldPointers(true);
        // Position alone decides whether to zoom; with no strip, or one already in place, both the
        // tweens and the wait are skipped.
        if (mapBuildingParent != null && mapBuildingParent.Transform.LocalPosition != targetUIPos)
        {
            mapBuildingParent.Transform.ScaleTo(targetUIScale, ZoomSeconds).SetEase(Ease.OutQuad);
            mapBuildingParent.Transform.LocalMoveTo(targetUIPos, ZoomSeconds).SetEase(Ease.OutQuad);
            yield return Wait.Seconds(ZoomWaitSeconds);
        }
        // Releases the hold taken at the top, on the zoomed and the direct path alike, before the
        // next scene is asked for.
        HoldPointers(false);
        gameData.mClickEnteySceneType = entrySceneType;
        if (m_MapEffect != null) m_MapEffect.Active = false;
        loadLevelSignal.Dispatch(targetSceneId);
    }

    /// <summary>
    /// The scene must be stored before SetTranstionPosAndScale, which looks the pose up from it;
    /// otherwise the strip would zoom onto the previous target.
    /// </summary>
    private void ZoomAndSwitch(GameSceneID scene, EnteySceneClickType entry)
    {
        entrySceneType = entry;
        targetSceneId = scene;
        SetTranstionPosAndScale();
        StartRoutine(SwitchToNewScene());
    }
}
