/*
 * Runs the phone popup from opening to closing: it builds the boy cards, tracks which one is
 * shown, and routes button presses to calls, gifts or messages. Init chooses the mode from the
 * public flags, so these must be set before it runs. mCurRole is the shared centre: OnRoleSettled
 * updates it, CurrentCard reads it, and RefreshFunctionUI must follow each change so the buttons
 * match the boy shown. isCalling guards closing and starting calls, while the panel routines
 * switch touch off as they slide. ReportOpening stores the gift and message counts that
 * ReportClosing subtracts from.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Injection;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation;
using Game.Foundation.Studio;
using Engine.Core;
using Game.GameCore;
using Game.Phone.Contacts;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Popups;

namespace Game.Phone;

// The player's phone: the boys as cards in a snapping list, and for the boy shown, a call, a gift or a chat.
public partial class GameContactPopup : PavoPopupBase
{
    public const int MapPopupStatus = 1;
    public const string TemplatePath = "GameContactPopup";
    public const string PhoneName = "Phone";
    public const string GiftsName = "Phone_Gifts";
    public const string MessagesName = "Phone_Messages";
    public const float CellWidth = 400;
    public const float PanelSeconds = 0.3f;
    /// <summary>
    /// The list moves only 100 aside and is then switched off, while a panel waits 500 to the side
    /// and rests at 0 when open.
    /// </summary>
    public const float ListAside = -100;
    public const float PanelAside = 500;
    public const float LockedOpacity = 0.4f;
    public const int GiftsPerPage = 4;
    public static readonly Vector3 mOriginPosition = new(0, -1700, 0);
    public static readonly Vector3 mTargetPosition = Vector3.Zero;

    // The boy whose chat is open; the chat's messages read it for his picture. Kept per host, as every host has its phone.
    public static int curMsgRole
    {
        get => HostState<OpenChat>.Value.role;
        set => HostState<OpenChat>.Value.role = value;
    }

    [Inject] public GameData gameData = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    /// <summary>
    /// Chooses between two phones: when true only the call button is offered and closing counts as
    /// declining; when false the gift and message buttons are offered and a newly unlocked boy may
    /// call.
    /// </summary>
    public bool showCall;
    /// <summary>
    /// Takes effect only if m_ScaleParent is set; otherwise both animations fall back to the base
    /// popup's.
    /// </summary>
    public bool useDownUpAnim;
    /// <summary>
    /// Makes Init play the call after the first pair show and nothing else: no cards are built, and
    /// the phone closes when the call ends.
    /// </summary>
    public bool showFirstPairFinish;
    public event Action<bool>? OnChooseContactEvent;

    public PavoUIButtonView? m_CallBtn;
    public PavoUIButtonView? m_GiftBtn;
    public PavoUIButtonView? m_MsgBtn;
    public UiImage? m_CallBtnImage;
    public UiImage? m_GiftBtnImage;
    public UiImage? m_MsgBtnImage;
    public PavoUIButtonView? m_GiftBackBtn;
    public PavoUIButtonView? m_MsgBackBtn;
    public PavoUIButtonView? m_CloseBtn;
    public SceneObject? m_CloseBtnObject;
    public PavoUIButtonView? m_UnlockAllBtn;
    public PavoUIButtonView? m_AllowUnlockAllBtn;
    public SceneObject? m_RoleRoot;
    public SceneObject? m_GiftRoot;
    public SceneObject? m_MsgRoot;
    public UiScroll? m_RoleScrollRect;
    public UiScrollSnap? m_RoleScrollSnap;
    public UiScroll? m_GiftScrollRect;
    public UiScrollSnap? m_GiftScrollSnap;
    public SceneObject? m_HandTip;
    public SceneObject? m_SendGiftMsgTipObject;
    public GameContactCallCtrl? m_CallCtrl;
    public GameContactMagCtrl? m_MsgCtr;
    public GameContactSpriteAnimCtrl? m_GiftCarCtrl;

    public EnteySceneClickType enteySceneClickType = EnteySceneClickType.From_Other;
    /// <summary>
    /// Once set, it stays set, and OnRoleSettled brings the hint back whenever the list settles on
    /// the first card.
    /// </summary>
    public bool pShowFirstCallTip;
    public List<GameContactRoleItem> mRoleItemList = [];
    /// <summary>
    /// Index into mRoleItemList, one less than the boy's enum value. This holds only while the
    /// cards stand in the order of those values, starting from 1.
    /// </summary>
    public int mCurRole;
    public bool mGiftItemsInit;
    /// <summary>
    /// The sent-message total when the chat was opened; HideMsgRoot compares against it to see
    /// whether anything was sent.
    /// </summary>
    public int mAllMessage;
    public int mOriginGift;
    public int mOriginMsg;
    /// <summary>
    /// Holds each boy's name once, however many gifts or messages he gets, so its count is the
    /// number of boys dealt with during this opening.
    /// </summary>
    public List<ContactRoleName> mInteractRole = [];

    private bool _isCalling;

    public bool isCalling
    {
        get => _isCalling;
        set
        {
            // The list and the close button always take the opposite of the value, even when it
            // has not changed. Code that needs the list during a call must therefore switch it on
            // after setting this, as Unlocked does.
            _isCalling = value;
            if (m_RoleRoot != null) m_RoleRoot.Active = !value;
            if (m_CloseBtnObject != null) m_CloseBtnObject.Active = !value;
        }
    }

    /// <summary>
    /// Null while there are no cards or the index is out of range, so callers go through Alive()
    /// and a null check before using the card.
    /// </summary>
    public GameContactRoleItem? CurrentCard => mCurRole >= 0 && mCurRole < mRoleItemList.Count ? mRoleItemList[mCurRole] : null;

    private static GameContactData? Contacts => GameContactData.Instance;

    private GameContactRecordStateModel? State => Contacts?.recordModel;

    private bool InShow => gameData.CurSceneID == GameSceneID.Show;

    public void ShowFirstCallTip()
    {
        pShowFirstCallTip = true;
        if (m_CallBtn != null) ShowHandTip(m_CallBtn.Transform);
    }

    public void ShowHandTip(Transform target)
    {
        if (m_HandTip == null) return;
        m_HandTip.Transform.Position = target.Position;
        m_HandTip.Active = true;
    }

    public void HideHandTip()
    {
        if (m_HandTip != null) m_HandTip.Active = false;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.PavoUIButtonSignal.AddListener(OnPavoUIButtonClick);
        PavoSignals.OnContactGiftItemSendSuccess.AddListener(OnGiftSendSuccess);
        PavoSignals.OnContactCallTalkEmojiButtonClick.AddListener(OnEmojiClick);
        PavoSignals.OnContactCallTalkTextButtonClick.AddListener(OnTextClick);
        // Held at MapPopupStatus while the popup listens, and put back to 0 in RemoveListeners.
        gameData.curMapPopupStatus = MapPopupStatus;
        ReportOpening();
    }

    protected override void RemoveListeners()
    {
        PavoSignals.PavoUIButtonSignal.RemoveListener(OnPavoUIButtonClick);
        PavoSignals.OnContactGiftItemSendSuccess.RemoveListener(OnGiftSendSuccess);
        PavoSignals.OnContactCallTalkEmojiButtonClick.RemoveListener(OnEmojiClick);
        PavoSignals.OnContactCallTalkTextButtonClick.RemoveListener(OnTextClick);
        gameData.curMapPopupStatus = 0;
        // Runs ahead of the base teardown and closes the durations that ReportOpening started, so
        // the two reports must stay paired with adding and removing the listeners.
        ReportClosing();
        base.RemoveListeners();
    }

    protected override void Init()
    {
        base.Init();
        if (PavoSettings.Instance.Alive()?.ShowsTestControls == true && Contacts is { } contacts)
        {
            if (m_UnlockAllBtn != null) m_UnlockAllBtn.Object.Active = !contacts.IsAllUnlock();
            if (m_AllowUnlockAllBtn != null) m_AllowUnlockAllBtn.Object.Active = !contacts.IsAllAllowUnlock();
        }
        HideHandTip();
        if (m_CallBtn != null) m_CallBtn.Object.Active = showCall;
        if (m_GiftBtn != null) m_GiftBtn.Object.Active = !showCall;
        if (m_MsgBtn != null) m_MsgBtn.Object.Active = !showCall;
        if (m_GiftRoot != null) m_GiftRoot.Active = false;
        if (m_MsgRoot != null) m_MsgRoot.Active = false;
        // The list stays off until the first-pair branch has been ruled out, so that call never
        // starts over an empty list.
        if (m_RoleRoot != null) m_RoleRoot.Active = false;
        if (showFirstPairFinish)
        {
            StartRoutine(FirstPairFinishCall());
            return;
        }
        if (m_RoleRoot != null) m_RoleRoot.Active = true;
        InitRoleItems();
        // Started after InitRoleItems, because UnlockCall scrolls to the new boy's card and needs
        // the list filled.
        if (!showCall) StartRoutine(UnlockCall());
    }

    private void InitRoleItems()
    {
        var content = m_RoleScrollRect.Alive()?.Content;
        if (State is not { } state || content == null) return;
        foreach (var role in state.RoleList)
            if (GameContactRoleItem.Create(role, content).Alive() is { } card) mRoleItemList.Add(card);
        // One cell of 400 per card, so six cards make the content 2400 wide. Cards that could not
        // be created are not counted.
        content.SizeDelta = content.SizeDelta with { X = mRoleItemList.Count * CellWidth };
        // The cards never change once made: laid out now, the grid goes off, so the cards the list switches off while
        // they are far from its view keep their places.
        UiLayout.ForceRebuild(content);
        var grid = content.Object.Get<UiGrid>();
        if (grid != null) grid.Enabled = false;
        // curRole counts from 1, so 2 opens on card 1; a value of 0 gives -1 and is clamped to the
        // first card.
        mCurRole = Math.Clamp((int)state.curRole - 1, 0, Math.Max(0, mRoleItemList.Count - 1));
        m_RoleScrollSnap.Alive()?.GoTo(mCurRole, instant: true);
        RefreshFunctionUI();
        // Listening starts after the opening jump, so nothing raised while that GoTo runs reaches
        // OnRoleSettled and its scroll sound.
        m_RoleScrollSnap.Alive()?.OnSettled.AddListener(OnRoleSettled);
    }

    private void OnRoleSettled(int index)
    {
        soundManager.PlaySound(CustomSoundMapping.Map.contactScrolling_01, SoundLayer.Main, isLooping: false);
        HideHandTip();
        mCurRole = Math.Clamp(index, 0, Math.Max(0, mRoleItemList.Count - 1));
        RefreshFunctionUI();
        // The hint was hidden a moment ago because it points at a button for one boy; it returns
        // only for the first card.
        if (mCurRole == 0 && pShowFirstCallTip && m_CallBtn != null) ShowHandTip(m_CallBtn.Transform);
    }

    public void RefreshFunctionUI()
    {
        // With no living card the comparison is against null and gives false, so the three buttons
        // end up dimmed and disabled.
        var unlocked = CurrentCard.Alive()?.roleData.isNewUnLock == ContactNewUnlockType.Unlocked;
        foreach (var (button, image) in new[] { (m_CallBtn, m_CallBtnImage), (m_GiftBtn, m_GiftBtnImage), (m_MsgBtn, m_MsgBtnImage) })
        {
            if (image != null) PVTool.SetImageOpacity(image, unlocked ? 1 : LockedOpacity);
            if (button != null) button.enableButton = unlocked;
        }
        // The null-forgiving access is reached only when unlocked is true, which already required
        // a card.
        if (m_SendGiftMsgTipObject != null) m_SendGiftMsgTipObject.Active = unlocked && CurrentCard!.roleData.hadNewGiftMsg;
    }

    private void OnPavoUIButtonClick(PavoUIButtonView button)
    {
        HideHandTip();
        // The card hears of the press before the action starts, and only for the three buttons
        // that concern the boy; the back and test buttons skip it.
        if (button == m_GiftBtn || button == m_CallBtn || button == m_MsgBtn) CurrentCard.Alive()?.OnInteractive();
        if (button == m_GiftBackBtn) StartRoutine(HideGiftRoot());
        else if (button == m_MsgBackBtn) StartRoutine(HideMsgRoot());
        else if (button == m_GiftBtn) OpenGifts();
        else if (button == m_CallBtn) CallButtonPressed();
        else if (button == m_MsgBtn) StartRoutine(ShowMsgRoot());
        else if (button == m_UnlockAllBtn) Contacts?.UnLockAllRole();
        else if (button == m_AllowUnlockAllBtn) Contacts?.AllowUnLockAllRole();
    }

    private void CallButtonPressed()
    {
        // The pattern matches only while the flag is false, so it is written on the first press
        // and left alone afterwards.
        if (State is { callButtonClicked: false } state) state.callButtonClicked = true;
        StartRoutine(InviteCall());
    }

    public override void CloseBtnClick()
    {
        if (isCalling) return;
        // Set anew on each ordinary close, so leaving the phone in call mode reports a declined
        // choice. An accepted invitation avoids this by going to the base method.
        onClose = showCall ? ChoiceDeclined : null;
        base.CloseBtnClick();
    }

    private void ChoiceDeclined()
    {
        // The default role is put in place before the event goes out, so listeners already see it
        // when they hear false.
        Contacts?.SetDefaultRole();
        OnChooseContactEvent?.Invoke(false);
    }

    protected override void ClosePopup()
    {
        base.ClosePopup();
        // The panel routines turn touch off while they slide. Turning it on here keeps the game
        // from staying locked if the popup closes before one of them reaches its own Touch(true).
        GameMainController.instance.Alive()?.SetTouchEnable(true);
    }

    protected override void ShowAnim()
    {
        if (!useDownUpAnim || m_ScaleParent == null)
        {
            base.ShowAnim();
            return;
        }
        var content = m_ScaleParent.Transform;
        // Placed below the screen first, since the tween starts from wherever the content stands.
        // IgnoreTimeScale lets the slide finish even when game time is paused.
        content.LocalPosition = mOriginPosition;
        content.LocalMoveTo(mTargetPosition, mNormalAniTime).SetEase(Ease.InOutSine).IgnoreTimeScale().OnComplete(OnShowFinished);
    }

    protected override void HideAnim()
    {
        if (!useDownUpAnim || m_ScaleParent == null)
        {
            base.HideAnim();
            return;
        }
        // A show slide that is still running would pull the content back up against this one, so
        // it is killed first. ClosePopup waits for the slide to end.
        Tweens.KillAllOf(m_ScaleParent);
        m_ScaleParent.Transform.LocalMoveTo(mOriginPosition, mNormalAniTime).SetEase(Ease.InOutSine).IgnoreTimeScale().OnComplete(ClosePopup);
    }

    /// <summary>
    /// Replaces the base handling with nothing, while ShowAnim still passes it as the callback for
    /// the end of its slide.
    /// </summary>
    protected override void OnShowFinished()
    {
    }

    private void OnEmojiClick(ContactMsgEmojiType emoji) => CountMessage();

    private void OnTextClick(ContactMsgTextType text) => CountMessage();

    private void CountMessage()
    {
        // Logged before the boy is looked up, so the event goes out even with no living card; the
        // per-boy counter and the save need one.
        pluginManager.LogEvent("Message_Sent");
        if (CurrentCard.Alive()?.roleData is not { } boy) return;
        Interacted(boy);
        boy.getMsgNumber++;
        Contacts?.Save();
    }

    private void Interacted(ContactRoleData boy)
    {
        if (!mInteractRole.Contains(boy.name)) mInteractRole.Add(boy.name);
    }

    private void ReportOpening()
    {
        // Inside a show neither the opening nor the closing is reported, and the same holds
        // without a contact record. Both methods share this test so that a start has its matching
        // end.
        if (InShow || State is not { } state) return;
        var main = GameMainController.instance;
        if (main != null) main.CurPopupName = PhoneName;
        pluginManager.SceneEntryRecord(PhoneName, false);
        pluginManager.StartSceneEntryFlurry(enteySceneClickType, false, PhoneName);
        pluginManager.ShowSceneStartDurationFlurry(PhoneName, false);
        // Baselines for the closing report: opened at 12 gifts and closed at 15, Phone_Opened logs
        // 12 and Phone_Closed logs 3.
        mOriginGift = state.giftSendTimes;
        mOriginMsg = state.msgSendTimes;
        // A negative rank is replaced in the record itself, so the closing report and other
        // readers see 97 too.
        if (recordStateModel.couplerankValue < 0) recordStateModel.couplerankValue = 97;
        pluginManager.LogEvent("Phone_Opened", new Dictionary<string, object?>
        {
            ["Pair_rank"] = recordStateModel.couplerankValue,
            ["Gifts_Sent"] = state.giftSendTimes,
            ["Messages_Sent"] = state.msgSendTimes,
            ["Main_SIngle_scenes_played"] = recordStateModel.ShowCompleteSoleTimes,
            ["Main_Couple_scenes_played"] = recordStateModel.ShowCompleteCoupleTimes,
        });
    }

    private void ReportClosing()
    {
        if (InShow || State is not { } state) return;
        var main = GameMainController.instance;
        if (main != null) main.CurPopupName = "";
        pluginManager.ShowSceneEndDurationFlurry(PhoneName, false);
        if (m_GiftRoot != null && m_GiftRoot.Transform.LocalPosition.X > 0) pluginManager.ShowSceneEndDurationFlurry(GiftsName, false);
        if (m_MsgRoot != null && m_MsgRoot.Transform.LocalPosition.X > 0) pluginManager.ShowSceneEndDurationFlurry(MessagesName, false);
        pluginManager.LogEvent("Phone_Closed", new Dictionary<string, object?>
        {
            ["Pair_rank"] = recordStateModel.couplerankValue,
            ["Gifts_Sent"] = state.giftSendTimes - mOriginGift,
            ["Messages_Sent"] = state.msgSendTimes - mOriginMsg,
            ["Partners_Interaction"] = string.Format(CultureInfo.InvariantCulture, "{0}of{1}", mInteractRole.Count, Contacts!.AllUnlockRoleCount()),
        });
    }

    private void ReportPanel(string opened, string name)
    {
        var main = GameMainController.instance;
        if (main != null) main.CurPopupName = name;
        pluginManager.LogEvent(opened);
        pluginManager.SceneEntryRecord(name, false);
        pluginManager.StartSceneEntryFlurry(enteySceneClickType, false, name);
        pluginManager.ShowSceneStartDurationFlurry(name, false);
    }

    private void EndPanel(string name)
    {
        var main = GameMainController.instance;
        // Closing a panel leads back to the phone, so its name is restored instead of being
        // cleared as in ReportClosing.
        if (main != null) main.CurPopupName = PhoneName;
        pluginManager.ShowSceneEndDurationFlurry(name, false);
    }

    private static void Touch(bool on) => GameMainController.instance.Alive()?.SetTouchEnable(on);

    // Slides the boy list aside and the panel in, or back.
    private void SlidePanel(SceneObject? panel, bool showPanel)
    {
        if (m_RoleRoot != null)
        {
            // The list was switched off when the panel came in, so it has to be on again before it
            // slides back into view.
            if (!showPanel) m_RoleRoot.Active = true;
            var list = m_RoleRoot;
            var move = list.Transform.LocalMoveXTo(showPanel ? ListAside : 0, PanelSeconds);
            // Each side is switched off only when its slide ends; doing it earlier would make it
            // vanish instead of moving away.
            if (showPanel) move.OnComplete(() => list.Active = false);
        }
        if (panel == null) return;
        var slide = panel.Transform.LocalMoveXTo(showPanel ? 0 : PanelAside, PanelSeconds);
        if (!showPanel) slide.OnComplete(() => panel.Active = false);
    }

    private IEnumerator ShowMsgRoot()
    {
        ReportPanel("Message_Opened", MessagesName);
        mAllMessage = State?.msgSendTimes ?? 0;
        Touch(false);
        if (m_SendGiftMsgTipObject != null) m_SendGiftMsgTipObject.Active = false;
        if (CurrentCard.Alive()?.roleData is { } boy)
        {
            // Set before the chat is filled, because messages created by Init may read curMsgRole
            // straight away.
            curMsgRole = (int)boy.name;
            m_MsgCtr.Alive()?.Init(boy);
        }
        if (m_MsgRoot != null) m_MsgRoot.Active = true;
        yield return Wait.EndOfFrame;
        SlidePanel(m_MsgRoot, showPanel: true);
        yield return Wait.Seconds(PanelSeconds);
        Touch(true);
    }

    private IEnumerator HideMsgRoot()
    {
        EndPanel(MessagesName);
        Touch(false);
        // ShowMsgRoot turned the badge off without asking, so it is worked out again here from the
        // boy's own flag; with no living card it stays off.
        if (m_SendGiftMsgTipObject != null) m_SendGiftMsgTipObject.Active = CurrentCard.Alive()?.roleData.hadNewGiftMsg == true;
        if (m_RoleRoot != null) m_RoleRoot.Active = true;
        yield return Wait.EndOfFrame;
        SlidePanel(m_MsgRoot, showPanel: false);
        yield return Wait.Seconds(PanelSeconds);
        // Cleared after the slide, so the messages do not disappear while the chat is still in
        // view.
        m_MsgCtr.Alive()?.Clear();
        // With 7 messages at opening and 9 now the card plays its reaction; with 7 and 7 it is
        // skipped. Touch stays off until the reaction is over.
        if ((State?.msgSendTimes ?? 0) > mAllMessage && CurrentCard.Alive() is { } card) yield return card.OnReceiveMessages();
        Touch(true);
    }

    /// <summary>
    /// A class and not a struct, so the setter of curMsgRole writes into the object that Value
    /// hands out and not into a copy.
    /// </summary>
    private sealed class OpenChat
    {
        public int role;
    }
}
