/*
 * Offers named, typed signals as static properties, so that a sender and a listener need only this
 * class in common. Each property calls Hub, which takes the property's own name as the key into a
 * dictionary kept in HostState and returns the signal stored there. Reading a property therefore
 * has an effect: the first read, whether to listen or to dispatch, creates the signal that later
 * reads share. A listener that goes away should remove itself, as PavoTouchGestureController does
 * with EnableTouchGestureSignal, because the hub keeps its signals.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Input;
using Engine.Scene;
using Engine.Signals;
using Game.Care;
using Game.Character;
using Game.Foundation;
using Game.GameCore.Signals;
using Game.Phone;
using Game.Salons;
using Game.Salons.Hair;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.UI.Buttons;
using Game.UI.Popups;

namespace Game.GameCore;

// The game's static hub of global signals, for parts that talk across scene objects without knowing each other.
// Its signals belong to the running host, so every host (and every test) starts afresh; each is made empty on first use.
public static class PavoSignals
{
    /// <summary>
    /// A new signal needs only a property like these, with the same type declared and passed to
    /// Hub; the key comes from the property's name. A plain GameSignal carries no data, so its
    /// listener learns only that the event took place.
    /// </summary>
    public static GameSignal BornValueAddSignal => Hub<GameSignal>();
    public static GameSignal CloseBornGameSignal => Hub<GameSignal>();
    public static GameSignal StopPlayStandLoopSignal => Hub<GameSignal>();
    public static GameSignal PlayStandLoopSignal => Hub<GameSignal>();
    public static GameSignal PlaySparyAnimSingal => Hub<GameSignal>();
    public static GameSignal<bool> IsClinicCanDragSignal => Hub<GameSignal<bool>>();
    public static GameSignal<MoveType> ClinicItemUpDownStateSignal => Hub<GameSignal<MoveType>>();
    /// <summary>
    /// Names the item alone, while ClinicTipSignal pairs the item with a flag and
    /// SprayHandTipSignal carries just a flag, so a listener of the last cannot tell items apart.
    /// </summary>
    public static GameSignal<GameClinicItemId> ClinicPlayAniSignal => Hub<GameSignal<GameClinicItemId>>();
    public static GameSignal<GameClinicItemId, bool> ClinicTipSignal => Hub<GameSignal<GameClinicItemId, bool>>();
    public static GameSignal<bool> SprayHandTipSignal => Hub<GameSignal<bool>>();

    // The hub's own pause, apart from the game state's.
    public static GameSignal<bool> pauseGameSignal => Hub<GameSignal<bool>>();

    // From 0 to 1.
    public static GameSignal<float> SceneLoadProgress => Hub<GameSignal<float>>();
    /// <summary>
    /// Separate from SceneLoadProgress: the hub derives neither from the other, so a progress value
    /// of 1 does not raise this signal by itself.
    /// </summary>
    public static GameSignal<bool> SceneLoadProgressFinish => Hub<GameSignal<bool>>();

    /// <summary>
    /// PavoTouchGestureController dispatches this and the four below only while its EnableGesture
    /// holds, so a listener must not count on them while a modal is open.
    /// </summary>
    public static GameSignal<TapEvent> TapGestureSignal => Hub<GameSignal<TapEvent>>();
    public static GameSignal<DragEvent> DragGestureSignal => Hub<GameSignal<DragEvent>>();
    public static GameSignal<PinchEvent> PinchGestureSignal => Hub<GameSignal<PinchEvent>>();
    public static GameSignal<SwipeEvent> SwipeGestureSignal => Hub<GameSignal<SwipeEvent>>();
    /// <summary>
    /// Has the same payload type as DragGestureSignal; the controller feeds it from a second
    /// DragGesture set to two fingers, so only the choice of property tells the two drags apart.
    /// </summary>
    public static GameSignal<DragEvent> TwoFingerDragGestureSignal => Hub<GameSignal<DragEvent>>();

    // The screen position of a finger put down or lifted anywhere in the scene.
    public static GameSignal<Vector2> DownEventSignal => Hub<GameSignal<Vector2>>();
    /// <summary>
    /// Sent by the controller without the EnableGesture check, so a listener may see a lift that no
    /// tap, drag or swipe event came with.
    /// </summary>
    public static GameSignal<Vector2> UpEventSignal => Hub<GameSignal<Vector2>>();
    /// <summary>
    /// The flag ends up in the controller's m_EnableGestures and stays there until the next
    /// dispatch, so code that sends false has to send true later to bring the gestures back.
    /// </summary>
    public static GameSignal<bool> EnableTouchGestureSignal => Hub<GameSignal<bool>>();

    public static GameSignal<PavoCharacterData> InitCharacterSignal => Hub<GameSignal<PavoCharacterData>>();
    public static GameSignal<bool> enableMeshRenderCloth => Hub<GameSignal<bool>>();
    public static GameSignal changedClothSignal => Hub<GameSignal>();

    // The character's name and the group to put on.
    public static GameSignal<string, GameDressGroup> addClothGroupSignal => Hub<GameSignal<string, GameDressGroup>>();

    public static GameSignal refreshButtonRvSignal => Hub<GameSignal>();
    /// <summary>
    /// Heard by PavoMoreAppsControllerView: false slides the button out and pauses its polling,
    /// while true lets the polling go on but does not itself move the button.
    /// </summary>
    public static GameSignal<bool> ShowOrHideMoreAppsSignal => Hub<GameSignal<bool>>();

    /// <summary>
    /// This and InitUICategoryButtonSignal both carry a PavoUICategoryData, and the item signals
    /// below share PavoAssetData. The compiler will not notice a handler added to the wrong one of
    /// them.
    /// </summary>
    public static GameSignal<PavoUICategoryData> UICategoryButtonSelectSignal => Hub<GameSignal<PavoUICategoryData>>();
    public static GameSignal<PavoUICategoryData> InitUICategoryButtonSignal => Hub<GameSignal<PavoUICategoryData>>();
    public static GameSignal<PavoAssetData> InitUICategoryItemButtonSignal => Hub<GameSignal<PavoAssetData>>();
    public static GameSignal<PavoAssetData> UICategoryItemButtonSelectSignal => Hub<GameSignal<PavoAssetData>>();
    public static GameSignal<PavoAssetData> InitMakeupDragToolViewSignal => Hub<GameSignal<PavoAssetData>>();
    /// <summary>
    /// Flag first, then category; ShowOrHideToolTipSignal takes the same two types the other way
    /// round, so one handler cannot serve both.
    /// </summary>
    public static GameSignal<bool, AssetCategoryType> ShowOrHideSpaPlateSignal => Hub<GameSignal<bool, AssetCategoryType>>();
    public static GameSignal<SceneObject, Vector3> MoveModelByPosSignal => Hub<GameSignal<SceneObject, Vector3>>();
    public static GameSignal<AssetCategoryType, bool> ShowOrHideToolTipSignal => Hub<GameSignal<AssetCategoryType, bool>>();
    public static GameSignal<AssetCategoryType> SpaCategoryOverSignal => Hub<GameSignal<AssetCategoryType>>();
    public static GameSignal<bool> SpaNozzleStatusSignal => Hub<GameSignal<bool>>();
    /// <summary>
    /// Takes the category as a string where UICategoryButtonSelectSignal takes the data object. The
    /// hub does not turn one into the other, so a listener of the object form hears nothing from
    /// this dispatch alone.
    /// </summary>
    public static GameSignal<string> UICategoryButtonSelectByNameSignal => Hub<GameSignal<string>>();
    public static GameSignal<AssetCategoryType, string> makeupCategoryOverSignal => Hub<GameSignal<AssetCategoryType, string>>();
    public static GameSignal<string> DressAniPlaySignal => Hub<GameSignal<string>>();

    /// <summary>
    /// Spellings such as Singal are part of the dictionary key, but the key never leaves this
    /// class, so a property can be renamed together with its users and everything stays connected.
    /// </summary>
    public static GameSignal<bool> CSCoverShowSingal => Hub<GameSignal<bool>>();
    public static GameSignal<CoverPhotoID> CSStartSelectedSingal => Hub<GameSignal<CoverPhotoID>>();
    public static GameSignal CSRestartSingal => Hub<GameSignal>();
    public static GameSignal SaveImageOverSignal => Hub<GameSignal>();
    public static GameSignal<Vector3, bool> PhotoStudioBgImageMoveSignal => Hub<GameSignal<Vector3, bool>>();
    public static GameSignal<PhotoBgType, bool> PhotoInitBgImageByTypeSignal => Hub<GameSignal<PhotoBgType, bool>>();
    public static GameSignal<PavoAssetData> ResultPickImageByAlbumSignal => Hub<GameSignal<PavoAssetData>>();

    public static GameSignal GiftGoldMoveFinishSignal => Hub<GameSignal>();
    public static GameSignal GiftOneGoldMoveFinishSignal => Hub<GameSignal>();
    public static GameSignal LevelUpSignal => Hub<GameSignal>();
    public static GameSignal<int> ProgressBarSignal => Hub<GameSignal<int>>();
    public static GameSignal FinishedStarCompleteSignal => Hub<GameSignal>();
    public static GameSignal OnRankPopupClose => Hub<GameSignal>();

    // The score carried by one arriving coin piece.
    public static GameSignal<int> GoldFlyToScoreBarFinishSignal => Hub<GameSignal<int>>();
    public static GameSignal GoldScoreBarResetSignal => Hub<GameSignal>();

    // Coins, then score.
    public static GameSignal<int, int> GenerateStarSingal => Hub<GameSignal<int, int>>();
    public static GameSignal GameGenerGiftSignal => Hub<GameSignal>();

    public static GameSignal PVPopupViewCloseSignal => Hub<GameSignal>();
    /// <summary>
    /// This and PopupClosedSignal both carry a string, yet they have two keys and so are two
    /// signals; a listener on one hears nothing sent through the other.
    /// </summary>
    public static GameSignal<string> OnPopupClosedSingnal => Hub<GameSignal<string>>();
    public static GameSignal<GameButtonID> PVButtonClick => Hub<GameSignal<GameButtonID>>();
    public static GameSignal<string> PopupShowSignal => Hub<GameSignal<string>>();
    public static GameSignal<string> PopupClosedSignal => Hub<GameSignal<string>>();
    public static GameSignal PopupRemoveSignal => Hub<GameSignal>();
    /// <summary>
    /// Button events come in parallel forms: by name, by PavoUIButtonId and by view. The hub
    /// forwards nothing between them, so a sender must raise each form that its listeners use.
    /// </summary>
    public static GameSignal<string> pavoUIButtonNameSignal => Hub<GameSignal<string>>();
    public static GameSignal<PavoUIButtonId> pavoUIButtonIdSignal => Hub<GameSignal<PavoUIButtonId>>();
    public static GameSignal<PavoUIButtonView> PavoUIButtonSignal => Hub<GameSignal<PavoUIButtonView>>();
    public static GameSignal<string> pavoUIButtonHandleNameSignal => Hub<GameSignal<string>>();
    public static GameSignal<PavoUIButtonId> pavoUIButtonHandleIdSignal => Hub<GameSignal<PavoUIButtonId>>();
    public static GameSignal<string, bool> pavoPopupOpenNameSignal => Hub<GameSignal<string, bool>>();
    public static GameSignal<PavoUIPopupId, bool> pavoPopupOpenIdSignal => Hub<GameSignal<PavoUIPopupId, bool>>();

    /// <summary>
    /// Avatar and lock clicks carry ContactRoleData, while talk, gift and call clicks carry
    /// GameContactRoleItem, so a handler fits only its own group.
    /// </summary>
    public static GameSignal<ContactRoleData> ContactAvatarButtonClick => Hub<GameSignal<ContactRoleData>>();
    public static GameSignal<GameContactRoleItem> ContactTalkButtonClick => Hub<GameSignal<GameContactRoleItem>>();
    public static GameSignal<GameContactRoleItem> ContactGiftButtonClick => Hub<GameSignal<GameContactRoleItem>>();
    public static GameSignal<ContactRoleData> ContactLockButtonClick => Hub<GameSignal<ContactRoleData>>();
    public static GameSignal<GameContactRoleItem> ContactCallButtonClick => Hub<GameSignal<GameContactRoleItem>>();
    public static GameSignal<GameContactRoleItem, ContactGiftData> ContactSendButtonClick => Hub<GameSignal<GameContactRoleItem, ContactGiftData>>();
    public static GameSignal<string> ContactDiloagBoxShow => Hub<GameSignal<string>>();
    public static GameSignal<GameContactRoleItem, string> ContactRoleTalk => Hub<GameSignal<GameContactRoleItem, string>>();
    /// <summary>
    /// Shares its payload type with OnContactCallTalkEmojiButtonClick, so the payload alone does
    /// not show which of the two was raised.
    /// </summary>
    public static GameSignal<ContactMsgEmojiType> OnContactRoleTalkButtonClick => Hub<GameSignal<ContactMsgEmojiType>>();
    public static GameSignal<ContactGiftData> OnContactGiftItemSendSuccess => Hub<GameSignal<ContactGiftData>>();
    public static GameSignal<ContactMsgEmojiType> OnContactCallTalkEmojiButtonClick => Hub<GameSignal<ContactMsgEmojiType>>();
    public static GameSignal<ContactMsgTextType> OnContactCallTalkTextButtonClick => Hub<GameSignal<ContactMsgTextType>>();

    public static GameSignal GymSelectGrade => Hub<GameSignal>();
    public static GameSignal<int> GymShowSendScoreSignal => Hub<GameSignal<int>>();
    public static GameSignal GymMissSignal => Hub<GameSignal>();
    public static GameSignal GymClickPerfectSignal => Hub<GameSignal>();
    public static GameSignal<int, Vector3> GymClickButtonSignal => Hub<GameSignal<int, Vector3>>();
    public static GameSignal<int, Vector3> GymGenerateStarSignal => Hub<GameSignal<int, Vector3>>();

    public static GameSignal<bool> SalonPayItemAnimationSignal => Hub<GameSignal<bool>>();
    public static GameSignal<bool> SalonPlayIdleAniSignal => Hub<GameSignal<bool>>();
    public static GameSignal<bool> SalonChangeHairActiveSignal => Hub<GameSignal<bool>>();
    public static GameSignal<int> SalonSetWaterActiveSignal => Hub<GameSignal<int>>();
    public static GameSignal SalonBacteriaCountAddSignal => Hub<GameSignal>();
    public static GameSignal SalonChangeMaterialColorSignal => Hub<GameSignal>();
    public static GameSignal SalonCloseBactrtiaPanleSignal => Hub<GameSignal>();
    public static GameSignal SalonSelectColorItemSignal => Hub<GameSignal>();
    public static GameSignal<SalonItemData> SalonSelectItemSignal => Hub<GameSignal<SalonItemData>>();
    public static GameSignal<SalonItemType> SalonNextPrevChangeSignal => Hub<GameSignal<SalonItemType>>();

    public static GameSignal MapStarFlyFinishSignal => Hub<GameSignal>();

    /// <summary>
    /// Start and finish both carry a GameRestaurantItemId, which lets a listener match a finish to
    /// its start.
    /// </summary>
    public static GameSignal<GameRestaurantItemId> RestaurantStartMiniGameSignal => Hub<GameSignal<GameRestaurantItemId>>();
    public static GameSignal<Vector3> RestaurantAddItemModeSignal => Hub<GameSignal<Vector3>>();
    public static GameSignal<GameRestaurantItemId> RestaurantFinishGameSignal => Hub<GameSignal<GameRestaurantItemId>>();
    public static GameSignal<RestaurantTipType, bool> RestaurantCommonTip => Hub<GameSignal<RestaurantTipType, bool>>();
    /// <summary>
    /// Showing and hiding are two empty signals here, so a view that does both must listen to both;
    /// the hand tip below uses a single signal with a flag instead.
    /// </summary>
    public static GameSignal RestaurantGameShowOKSignal => Hub<GameSignal>();
    public static GameSignal RestaurantGameHideOKSignal => Hub<GameSignal>();
    public static GameSignal RestaurantGameHideArrowTipSignal => Hub<GameSignal>();
    public static GameSignal<bool> RestaurantGameShowHideDownHandTipSignal => Hub<GameSignal<bool>>();
    public static GameSignal<int> RestaurantGameShowDragItemSignal => Hub<GameSignal<int>>();
    public static GameSignal RestaurantGameHideDragItemSignal => Hub<GameSignal>();
    public static GameSignal<int, bool> RestaurantGameChangePrevNextBtnVisibleSignal => Hub<GameSignal<int, bool>>();
    public static GameSignal<bool> RestaurantGameChangeStepSignal => Hub<GameSignal<bool>>();

    public static GameSignal<DanceStep> processDanceStepSignal => Hub<GameSignal<DanceStep>>();

    /// <summary>
    /// The compiler fills in name with the calling member: reading GymMissSignal looks up
    /// "GymMissSignal". The name and not the type is the key, which keeps the many
    /// GameSignal&lt;bool&gt; properties apart. Were two properties to reach this through a shared
    /// helper method, both would get the helper's name and so the same entry.
    /// </summary>
    private static T Hub<T>([CallerMemberName] string name = "") where T : SignalBase, new()
    {
        var signals = HostState<Signals>.Value.byName;
        // The cast holds because a property asks for the same T each time; a second type under the
        // same name would throw an InvalidCastException.
        if (signals.TryGetValue(name, out var signal)) return (T)signal;
        var made = new T();
        // Stored before it is returned, so the next read gets the same object with its listeners;
        // otherwise each AddListener would land on a fresh signal and no later dispatch would
        // reach it.
        signals.Add(name, made);
        return made;
    }

    private sealed class Signals
    {
        /// <summary>
        /// Names are matched by exact case, just as C# tells properties apart.
        /// </summary>
        public readonly Dictionary<string, SignalBase> byName = new(StringComparer.Ordinal);
    }
}
