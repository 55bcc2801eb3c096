/*
 * Draws one gift and handles sending it. Create loads the template, and Init stores the gift and
 * draws it. The card signal supplies the receiver, and a press of this item's own button then
 * counts the send, adds the hearts through the contact data, saves and dispatches the success
 * signal. A press before a card has been signalled does nothing.
 */
using Engine.Core;
using System.Globalization;
using Engine.Injection;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.UI.Buttons;

namespace Game.Phone.Contacts;

// One gift with its hearts and a send button; it goes to the boy of the card the panel was opened for.
public class GameContactGiftItem : PVDragButton
{
    public const string TemplatePath = "GameContactGiftItem";

    [Inject] public GamePluginManager? pluginManager;

    public ContactGiftData mGiftData = null!;
    public GameContactRoleItem? mRoleButton;
    public ContactRoleData? mRoleData;
    public UiLabel? m_GiftNameText;
    public UiLabel? m_HeartText;
    public UiImage? m_GiftIconImage;
    public PavoUIButtonView? m_SendBtn;

    private static GameContactData? Contacts => GameContactData.Instance;

    public static GameContactGiftItem? Create(ContactGiftData gift, Transform parent)
    {
        var item = PVLoad.Load<GameContactGiftItem>(TemplatePath, parent);
        item.Alive()?.Init(gift);
        return item;
    }

    public void Init(ContactGiftData gift)
    {
        mGiftData = gift;
        InitUI();
    }

    public void InitUI()
    {
        // The field starts as null despite its type, and OnEnabled draws too, so a call before
        // Init has to leave quietly.
        if (mGiftData == null) return;
        if (m_GiftNameText != null) m_GiftNameText.Text = GameLocalization.Get(mGiftData.giftName.GiftNameLanguage());
        if (m_HeartText != null) m_HeartText.Text = "+" + mGiftData.relationships.ToString(CultureInfo.InvariantCulture);
        if (m_GiftIconImage != null) PavoSprite.SetSprite(m_GiftIconImage, mGiftData.giftName.GiftIco(), nativeSize: true);
        // Drawing ends in a save of the contact data, so an enabling or a refresh signal saves as
        // well.
        UpdateLockState();
    }

    // Every gift can be sent at any time; the refresh only keeps the button shown and the state saved.
    public void UpdateLockState()
    {
        if (m_SendBtn != null) m_SendBtn.Object.Active = true;
        Contacts?.Save();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        InitUI();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.PavoUIButtonSignal.AddListener(OnButtonSignal);
        PavoSignals.ContactGiftButtonClick.AddListener(OnReceiver);
        PavoSignals.refreshButtonRvSignal.AddListener(InitUI);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.PavoUIButtonSignal.RemoveListener(OnButtonSignal);
        PavoSignals.ContactGiftButtonClick.RemoveListener(OnReceiver);
        PavoSignals.refreshButtonRvSignal.RemoveListener(InitUI);
        base.RemoveListeners();
    }

    private void OnReceiver(GameContactRoleItem card)
    {
        // The gift goes to the card signalled last; its role is taken now and not read from the
        // card again on sending.
        mRoleButton = card;
        mRoleData = card.roleData;
    }

    private void OnButtonSignal(PavoUIButtonView button)
    {
        // The signal carries the pressed button, so the item has to pick out its own.
        if (button != m_SendBtn) return;
        if (mRoleData == null || Contacts is not { } contacts) return;
        var state = contacts.recordModel;
        state.giftSendTimes++;
        // lockTime counts seconds and is turned into ticks: 60 adds 600,000,000 to the current
        // time.
        mGiftData.nextUnLockTime = WallClock.UtcNow.Ticks + mGiftData.lockTime * TimeSpan.TicksPerSecond;
        var hearts = mGiftData.relationships;
        // A gift that suits the hobby adds its bonus to the base: 10 with a bonus of 5 gives 15.
        if (mGiftData.giftName.GiftMappingBobby(mRoleData.Hobby))
        {
            hearts += mGiftData.matchBoyHobbyAddScore;
            pluginManager.Alive()?.LogEvent("Gift_Match_Sent");
        }
        contacts.AddHeart(mRoleData, hearts);
        mRoleData.getGiftNumber++;
        InitUI();
        // Set after InitUI has already saved, so it needs the Save below. The conversation takes
        // the flag down when it next opens for this boy.
        mRoleData.hadNewGiftMsg = true;
        contacts.Save();
        PavoSignals.OnContactGiftItemSendSuccess.Dispatch(mGiftData);
    }
}
