/*
 * Shows the gift panel and plays out a gift once it is sent. OpenGifts builds the pages on first
 * use and ShowGiftRoot slides the panel in. A successful send arrives by signal in
 * OnGiftSendSuccess, and DeliverGift then runs the van, HideGiftRoot and the card's own reaction
 * one after another. Touch is off while the van drives and while the panel slides, so a press
 * cannot start a second slide over the first.
 */
using Engine.Core;
using System.Collections;
using Engine.Routines;
using Game.GameCore;
using Game.Phone.Contacts;
using Game.Scenes.Sound;

namespace Game.Phone;

// The gift panel: five pages of four gifts, the delivery van and the hearts flying into the boy's bar.
public partial class GameContactPopup
{
    public const float BadgeDelay = 0.5f;

    private void OpenGifts()
    {
        if (m_GiftRoot != null) m_GiftRoot.Active = true;
        if (!mGiftItemsInit) InitGiftItems();
        StartRoutine(ShowGiftRoot());
    }

    private void InitGiftItems()
    {
        mGiftItemsInit = true;
        var content = m_GiftScrollRect.Alive()?.Content;
        if (State is not { } state || content == null) return;
        var pages = 0;
        // Steps through the list a page at a time: 18 gifts start pages at 0, 4, 8, 12 and 16, the
        // last holding two, for a width of 2000. A page that cannot be created is left out of the
        // width along with its gifts.
        for (var first = 0; first < state.GiftList.Count; first += GiftsPerPage)
        {
            if (GameContactGiftItemGrid.Create(content).Alive() is not { } page) continue;
            pages++;
            foreach (var gift in state.GiftList.Skip(first).Take(GiftsPerPage)) page.AddGiftItem(gift);
        }
        content.SizeDelta = content.SizeDelta with { X = pages * CellWidth };
        m_GiftScrollSnap.Alive()?.GoTo(0, instant: true);
        m_GiftScrollSnap.Alive()?.OnSettled.AddListener(_ =>
        {
            // X is 0 only when the panel is fully in, so the jump back to the first page in
            // HideGiftRoot, made with the panel aside, stays silent.
            if (m_GiftRoot != null && m_GiftRoot.Transform.LocalPosition.X == 0)
                soundManager.PlaySound(CustomSoundMapping.Map.contactScrolling_01, SoundLayer.Main, isLooping: false);
        });
    }

    private IEnumerator ShowGiftRoot()
    {
        ReportPanel("Gifts_Opened", GiftsName);
        Touch(false);
        yield return Wait.EndOfFrame;
        SlidePanel(m_GiftRoot, showPanel: true);
        yield return Wait.Seconds(PanelSeconds);
        if (CurrentCard.Alive() is { } card) PavoSignals.ContactGiftButtonClick.Dispatch(card);
        Touch(true);
    }

    private IEnumerator HideGiftRoot()
    {
        EndPanel(GiftsName);
        Touch(false);
        SlidePanel(m_GiftRoot, showPanel: false);
        yield return Wait.Seconds(PanelSeconds);
        m_GiftScrollSnap.Alive()?.GoTo(0, instant: true);
        Touch(true);
    }

    private void OnGiftSendSuccess(ContactGiftData gift)
    {
        if (CurrentCard.Alive() is not { } card) return;
        Interacted(card.roleData);
        pluginManager.LogEvent("GIft_Sent", "Gift_type", gift.lockState == GiftInLockState.Free ? "Free" : "RV_Unlocked");
        StartRoutine(DeliverGift(card, gift));
    }

    /// <summary>
    /// The card is passed in from the moment of sending, so the gift reaches the same boy even if
    /// the list is scrolled before his reaction plays.
    /// </summary>
    private IEnumerator DeliverGift(GameContactRoleItem card, ContactGiftData gift)
    {
        Touch(false);
        if (m_GiftCarCtrl != null) yield return m_GiftCarCtrl.PlayAnim();
        Touch(true);
        yield return Wait.EndOfFrame;
        yield return HideGiftRoot();
        yield return Wait.EndOfFrame;
        yield return card.OnReciveGift(gift);
        yield return Wait.Seconds(BadgeDelay);
        // The pattern matches only a badge that is still off, so the whistle does not repeat for
        // one already showing.
        if (card.roleData.hadNewGiftMsg && m_SendGiftMsgTipObject.Alive() is { Active: false } badge)
        {
            badge.Active = true;
            soundManager.PlaySound(CustomSoundMapping.Map.contactWhistle, SoundLayer.Main, isLooping: false);
        }
    }
}
