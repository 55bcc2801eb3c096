/*
 * Builds and refreshes one boy's card from his ContactRoleData. Create loads the template, assigns
 * roleData and only then calls Init, which branches on the lock state: a locked card gets the lock
 * picture and the rank text, an unlocked one its profile, hearts and tip marker. The remaining
 * methods react to play by changing the role record, saving or paying through GameContactData, and
 * animating the hearts. The two that return IEnumerator do nothing until the caller runs them as
 * routines.
 */
using Engine.Core;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Phone.Contacts;
using Game.UI.Views;

namespace Game.Phone;

// One boy's card in the phone: his picture, name, hobbies, stars and hearts, or the pair place that unlocks him.
public class GameContactRoleItem : GameView
{
    public const string TemplatePath = "GameContactRoleItem";
    public const string UnlockKey = "txt_contact_unlock";
    public const float BarWidth = 290;
    public const float HintSeconds = 0.3f;
    /// <summary>
    /// An even number of ping-pong passes ends back at the starting scale and alpha, not at the
    /// enlarged, faded end.
    /// </summary>
    public const int HintLoops = 8;
    public static readonly Vector3 HintScale = new(1.05f, 1.1f, 0);

    public ContactRoleData roleData = null!;
    public UiImage? m_AvatarImage;
    public Sprite? m_AvatarLockSprite;
    public SceneObject? m_Profile;
    public SceneObject? m_LockSide;
    public UiLabel? m_RoleNameAgeText;
    public UiLabel? m_RoleHobbyText;
    public UiLabel? m_LockText;
    public SceneObject? m_NewTag;
    public GameContactRoleHeartCtrl? m_RoleHeartCtrl;
    public Transform? m_HeartTip;
    public Transform? m_ProcressParent;
    public UiImage? m_ProcressFG;
    public SceneObject? m_UnLockPS;
    public bool mRoleLock;

    private static GameContactData? Contacts => GameContactData.Instance;

    public static GameContactRoleItem? Create(ContactRoleData role, Transform parent)
    {
        var item = PVLoad.Load<GameContactRoleItem>(TemplatePath, parent);
        if (item == null) return null;
        // Init reads roleData from its first line on, so the assignment has to come first.
        item.roleData = role;
        item.Init();
        return item;
    }

    public void Init()
    {
        // Only Unlocked opens the card; the other states of ContactNewUnlockType show it as
        // locked.
        mRoleLock = roleData.isNewUnLock != ContactNewUnlockType.Unlocked;
        if (m_AvatarImage != null)
        {
            if (mRoleLock) PVLoad.SetSprite(m_AvatarImage, m_AvatarLockSprite, nativeSize: true);
            else PVLoad.SetSprite(m_AvatarImage, ContactsArt.BigAvatar((int)roleData.name), nativeSize: true);
        }
        if (m_Profile != null) m_Profile.Active = !mRoleLock;
        if (m_LockSide != null) m_LockSide.Active = mRoleLock;
        if (mRoleLock)
        {
            if (m_LockText != null) m_LockText.Text = string.Format(CultureInfo.InvariantCulture, GameLocalization.Get(UnlockKey), PVTool.RankSuffix(roleData.unLockRank));
            // Leaving here means a locked card's hearts are not reduced, and its name, hobby and
            // skill parts are not refreshed.
            return;
        }
        if (m_RoleNameAgeText != null) m_RoleNameAgeText.Text = string.Format(CultureInfo.InvariantCulture, "{0}, {1}", roleData.name, roleData.aga);
        if (m_RoleHobbyText != null) m_RoleHobbyText.Text = string.Join(", ", roleData.Hobby.Select(h => GameLocalization.Get(h.HobbyLanguage())));
        Object.GetInChildren<GameContactRoleSkillCtrl>(includeInactive: true).Alive()?.Init(roleData.skill);
        if (m_NewTag != null) m_NewTag.Active = !roleData.hadActivity;
        // The decay waits for a card that can show it.
        if (m_RoleHeartCtrl != null)
        {
            // Runs before the bar is set up, so the bar starts from the relationship that the
            // reduction leaves.
            Contacts?.HeartAutoReduce(roleData);
            m_RoleHeartCtrl.Init(roleData.relationship);
        }
        // Maps a minimum of 0 to 100 onto a bar 290 wide and centred on zero: 50 gives 0.5 * 290 -
        // 145 = 0, the middle, and 100 or more stops at the right end, 145.
        if (m_HeartTip != null)
            m_HeartTip.LocalPosition = m_HeartTip.LocalPosition with { X = Math.Min(roleData.minNecessaryRelationship / 100f, 1) * BarWidth - BarWidth / 2 };
    }

    /// <summary>
    /// Repeats all of Init, including the heart reduction, so a refresh can do more than redraw.
    /// </summary>
    public void RefreshUI() => Init();

    public void OnInteractive()
    {
        // Only the first touch of an unlocked boy counts; hadActivity then stops later touches
        // from saving again.
        if (roleData.isNewUnLock != ContactNewUnlockType.Unlocked || roleData.hadActivity) return;
        if (m_NewTag != null) m_NewTag.Active = false;
        roleData.hadActivity = true;
        Contacts?.Save();
    }

    public void ShowHeartTip()
    {
        if (roleData.relationship >= roleData.minNecessaryRelationship) return;
        m_ProcressParent.Alive()?.ScaleTo(HintScale, HintSeconds).SetLoops(HintLoops, LoopMode.PingPong);
        m_ProcressFG.Alive()?.FadeTo(0.5f, HintSeconds).SetLoops(HintLoops, LoopMode.PingPong);
    }

    /// <summary>
    /// The relationship must already include the gift's effect, because the bar moves to its
    /// current value and the gift itself is not read. Let the routine run to its end, since its
    /// last step gives touch back.
    /// </summary>
    public IEnumerator OnReciveGift(ContactGiftData gift)
    {
        var main = GameMainController.instance;
        main.Alive()?.SetTouchEnable(false);
        if (m_RoleHeartCtrl != null) yield return m_RoleHeartCtrl.UpdateHeart(roleData.relationship);
        main.Alive()?.SetTouchEnable(true);
    }

    public IEnumerator OnReceiveMessages()
    {
        // Nothing is paid until the clock has passed lastSendMessageTime; at exactly that tick it
        // still waits.
        if (WallClock.UtcNow.Ticks <= roleData.lastSendMessageTime || Contacts is not { } contacts) yield break;
        // Paid first, so UpdateHeart below receives the relationship with the payment in it.
        contacts.PayChatHeart(roleData);
        if (m_RoleHeartCtrl != null) yield return m_RoleHeartCtrl.UpdateHeart(roleData.relationship);
    }

    public void OnCardUnLock()
    {
        if (m_UnLockPS != null) PVTool.PlayParticle(m_UnLockPS);
    }
}
