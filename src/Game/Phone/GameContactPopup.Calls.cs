/*
 * Builds the lines of a phone call from a boy's record, has the call screen play them and applies
 * what follows when the call ends. InviteCall, UnlockCall and FirstPairFinishCall each pick a boy
 * and prepare two line arrays, then go through RunCall, where isCalling admits one call at a time.
 * The result callback they pass carries out the consequence: storing a choice, unlocking a boy or
 * closing the phone. That callback also has to end isCalling, directly or through
 * ShowNewUnLockRoleEffect, because RunCall itself clears it only when the lines cannot be played.
 */
using Engine.Core;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Routines;
using Engine.Runtime;
using Engine.Tweens;
using Game.Foundation.Collections;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Phone.Contacts;
using Game.Scenes.Sound;

namespace Game.Phone;

// The three call scripts: the invitation to a pair show, a new boy's first call, and the call after the first pair show.
public partial class GameContactPopup
{
    public const float FlipSeconds = 0.3f;
    public const float FlipSettle = 1;
    public const string FirstPairKey = "txt_ftue_005";
    /// <summary>
    /// KevinGirl and KevinBoy are paired by index, and an empty entry skips the lookup and is
    /// passed on as an empty line. Read girl first at each index, the keys run 001, 002, 003, 004.
    /// </summary>
    public static readonly string[] KevinGirl = ["", "txt_ftue_002", "txt_ftue_004"];
    public static readonly string[] KevinBoy = ["txt_ftue_001", "txt_ftue_003", ""];
    private static readonly int[] InviteVariants = [1, 2, 3];

    private static string Text(string key) => GameLocalization.Get(key);

    private static string Numbered(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);

    // Plays one script on the call screen, refused while another runs; lines that cannot be played bring the list and
    // the close button back and change nothing.
    public IEnumerator RunCall(ContactRoleData boy, string[] girlLines, string[] boyLines, bool ring, Action result)
    {
        if (isCalling || m_CallCtrl == null) yield break;
        // The setter also hides the boy list and the close button, so the call screen stands alone
        // until isCalling falls again.
        isCalling = true;
        m_CallCtrl.Object.Active = true;
        yield return m_CallCtrl.Call(boy, girlLines, boyLines, ring, result, () =>
        {
            isCalling = false;
            m_CallCtrl.Object.Active = false;
        });
    }

    private IEnumerator InviteCall()
    {
        if (isCalling || CurrentCard.Alive()?.roleData is not { } boy || m_CallCtrl == null) yield break;
        // Reaching the minimum is enough: a relationship of 30 against a minimum of 30 is
        // accepted.
        var accepts = boy.relationship >= boy.minNecessaryRelationship;
        string girl, answer;
        if (gameData.CurSceneID == GameSceneID.CoverShoot)
        {
            girl = Text("txt_covershoot_invite_girl");
            answer = Text(accepts ? "txt_covershoot_invite_boy_success" : "txt_covershoot_invite_boy_fail");
        }
        else
        {
            var k = InviteVariants.GetRandomItem();
            // The localized text is itself a format string that takes the character's name. With k
            // = 2 the key is txt_invite_002_girl, and the answer below reuses k so that question
            // and reply belong together.
            girl = string.Format(CultureInfo.InvariantCulture, Text(Numbered("txt_invite_{0:D3}_girl", k)), gameData.curCharacterName);
            answer = Text(Numbered(accepts ? "txt_invite_{0:D3}_boy_success" : "txt_invite_{0:D3}_boy_fail", k));
        }
        yield return RunCall(boy, [girl], [answer], true, () => InviteAnswered(boy, accepts));
    }

    private void InviteAnswered(ContactRoleData boy, bool accepted)
    {
        if (accepted)
        {
            if (State != null) State.curRole = boy.name;
            Contacts?.Save();
            isCalling = false;
            onClose = () => OnChooseContactEvent?.Invoke(true);
            // The base close is called directly, because this class's own CloseBtnClick would
            // overwrite the onClose just set, with ChoiceDeclined when showCall is on.
            base.CloseBtnClick();
            return;
        }
        isCalling = false;
        if (m_CallCtrl != null && m_CallCtrl.m_Root != null) m_CallCtrl.m_Root.Active = false;
        CurrentCard.Alive()?.ShowHeartTip();
    }

    private IEnumerator UnlockCall()
    {
        if (Contacts?.NewUnLockRole() is not { } boy || isCalling || m_CallCtrl == null) yield break;
        // Names count from 1 and cards from 0, so name 3 selects card 2. The inner Max keeps the
        // upper bound at 0 for an empty list, where Math.Clamp would throw on a bound of -1.
        mCurRole = Math.Clamp((int)boy.name - 1, 0, Math.Max(0, mRoleItemList.Count - 1));
        m_RoleScrollSnap.Alive()?.GoTo(mCurRole, instant: true);
        RefreshFunctionUI();
        string[] girl, lines;
        if (boy.name == ContactRoleName.Kevin)
        {
            girl = [.. KevinGirl.Select(k => k.Length == 0 ? "" : Text(k))];
            lines = [.. KevinBoy.Select(k => k.Length == 0 ? "" : Text(k))];
        }
        else
        {
            var n = (int)boy.name;
            // The blanks sit at opposite ends, so the boy has the line at index 0 and the girl the
            // one at index 1.
            girl = ["", string.Format(CultureInfo.InvariantCulture, Text(Numbered("txt_boyunlock_girl_{0:D3}", n)), gameData.curCharacterName)];
            lines = [string.Format(CultureInfo.InvariantCulture, Text(Numbered("txt_boyunlock_boy_{0:D3}", n)), boy.name), ""];
        }
        yield return RunCall(boy, girl, lines, false, () => Unlocked(boy));
    }

    private void Unlocked(ContactRoleData boy)
    {
        if (Contacts is not { } contacts) return;
        boy.isNewUnLock = ContactNewUnlockType.Unlocked;
        boy.lastActivity = WallClock.UtcNow.Ticks;
        contacts.Save();
        // Counted after the boy's state has changed, so a count of 1 means he is the first; the
        // phone then closes instead of showing the flip.
        var count = contacts.AllUnlockRoleCount();
        pluginManager.LogEvent("Partner_unlocked", "boy", count.ToString(CultureInfo.InvariantCulture));
        ReportFirstTimeFlow();
        if (count == 1)
        {
            isCalling = false;
            base.CloseBtnClick();
            return;
        }
        // isCalling is still true here, so the list is switched on by hand while the close button
        // stays hidden and new calls stay refused until the flip is over.
        if (m_CallCtrl != null) m_CallCtrl.Object.Active = false;
        if (m_RoleRoot != null) m_RoleRoot.Active = true;
        StartRoutine(ShowNewUnLockRoleEffect());
    }

    public IEnumerator ShowNewUnLockRoleEffect()
    {
        if (CurrentCard.Alive() is not { } card)
        {
            isCalling = false;
            yield break;
        }
        // A pause, a turn away and a turn back of 0.3 seconds each bring the close button back
        // after about 0.9 seconds; FlipSettle then puts the gift hint at about 1.9.
        yield return Wait.Seconds(FlipSeconds);
        var away = card.Transform.LocalRotateTo(new Vector3(0, 90, 0), FlipSeconds).SetEase(Ease.InQuad);
        yield return Wait.Seconds(FlipSeconds);
        // The wait and the turn end in the same frame; the card is rebuilt edge-on.
        if (away.IsActive) away.Complete();
        card.RefreshUI();
        RefreshFunctionUI();
        card.OnCardUnLock();
        soundManager.PlaySound(CustomSoundMapping.Map.contact_bling, SoundLayer.Main, isLooping: false);
        var back = card.Transform.LocalRotateTo(Vector3.Zero, FlipSeconds).SetEase(Ease.OutQuad);
        yield return Wait.Seconds(FlipSeconds);
        if (back.IsActive) back.Complete();
        isCalling = false;
        yield return Wait.Seconds(FlipSettle);
        if (Contacts?.AllUnlockRoleCount() == 2 && m_GiftBtn != null) ShowHandTip(m_GiftBtn.Transform);
    }

    private IEnumerator FirstPairFinishCall()
    {
        // Init makes no cards before this call, so the partner comes from the contact data and not
        // from CurrentCard, which is null then.
        if (Contacts?.curRoleData is not { } partner) yield break;
        yield return RunCall(partner, [Text(FirstPairKey)], [""], false, () =>
        {
            isCalling = false;
            if (m_CallCtrl != null) m_CallCtrl.Object.Active = false;
            base.CloseBtnClick();
        });
    }

    private void ReportFirstTimeFlow()
    {
        // Logged only if the recorded version differs from the running one and
        // showSceneCompleteNEW is not set.
        if (recordStateModel.AppVersion != gameData.version && !recordStateModel.showSceneCompleteNEW)
            pluginManager.LogEvent("Old_Users_FirstTimeFlow_Phone_Conversation_Complete");
    }
}
