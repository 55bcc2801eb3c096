/*
 * Keeps the rules for the player's contacts: who is open, how many hearts each boy has and who the
 * current partner is. Instance builds it over the two stored models, and Init fills the role and
 * gift lists when they are empty. Queries read the role list afresh on each call, so they follow a
 * change to the model at once. Heart changes pass through Clamped and end in Save, and the unlock
 * methods save once after their loop.
 */
using Engine.Logging;
using Engine.Maths;
using Engine.Runtime;
using Game.Foundation.Studio;
using Game.GameCore;

namespace Game.Phone;

// The contacts game over the live lists of the contact state; it keeps no state of its own.
public class GameContactData
{
    public const int MaxRelationship = 100;
    public const int ChatHearts = 10;

    /// <summary>
    /// HeartAutoReduce also divides by a 12 of its own when it counts steps, so the two must be
    /// changed together.
    /// </summary>
    private static readonly TimeSpan DecayStep = TimeSpan.FromHours(12);

    private readonly GameRecordStateModel _gameRecord;

    public GameContactData(GameContactRecordStateModel pRecordModel, GameRecordStateModel pGameRecord)
    {
        recordModel = pRecordModel;
        _gameRecord = pGameRecord;
    }

    // Null, with the reason logged, until the game's start command has bound both models.
    public static GameContactData? Instance =>
        ContextSingleton<GameContactData>.Of<GameContactRecordStateModel, GameRecordStateModel>((contacts, record) =>
        {
            var data = new GameContactData(contacts, record);
            data.Init();
            return data;
        });

    public GameContactRecordStateModel recordModel { get; }

    public ContactRoleData? curRoleData => GetRoleData(recordModel.curRole);

    public int curGirlPairRank => _gameRecord.couplelastrankValue;

    /// <summary>
    /// Compares the partner's enum value with the number of unlocked boys: with 3 unlocked it is
    /// true for the one whose value is 3. This relies on the values counting up from 1 in the order
    /// of unlocking.
    /// </summary>
    public bool isLatestUnlocked => (int)recordModel.curRole == AllUnlockRoleCount();

    /// <summary>
    /// A tie still counts as most, since only a strictly higher number beats the partner; without a
    /// partner it is false.
    /// </summary>
    public bool isMostGift => curRoleData is { } partner && !Unlocked.Any(r => r.getGiftNumber > partner.getGiftNumber);

    public bool isMostMsg => curRoleData is { } partner && !Unlocked.Any(r => r.getMsgNumber > partner.getMsgNumber);

    private IEnumerable<ContactRoleData> Roles => recordModel.RoleList;

    private IEnumerable<ContactRoleData> Unlocked => Roles.Where(r => r.isNewUnLock == ContactNewUnlockType.Unlocked);

    public void Init()
    {
        InitRole();
        InitGift();
    }

    // A stored list is never refilled from the tables.
    public void InitRole()
    {
        if (recordModel.RoleList.Count > 0) return;
        recordModel.RoleList = [.. ContactRoleTable.Rows.Select(ContactRoleTable.Build)];
    }

    public void InitGift()
    {
        if (recordModel.GiftList.Count > 0) return;
        recordModel.GiftList = [.. ContactGiftExtentations.Rows.Select(r => new ContactGiftData(r.Name, r.Hearts, r.Minutes, r.Kind))];
    }

    public void Save() => recordModel.PublicSave();

    public ContactRoleData? GetRoleData(ContactRoleName name) => Roles.FirstOrDefault(r => r.name == name);

    /// <summary>
    /// A boy in the CanUnlock state still counts as locked here.
    /// </summary>
    public bool RoleLock(ContactRoleData role) => role.isNewUnLock != ContactNewUnlockType.Unlocked;

    public int GetHeart(ContactRoleData role) => role.relationship;

    // The one way hearts change: clamped to the boy's minimum and 100.
    public void AddHeart(ContactRoleData role, int amount)
    {
        // Added as long, so a huge amount cannot overflow before the clamp; 95 hearts plus 10
        // gives 100.
        role.relationship = Clamped(role, (long)role.relationship + amount);
        Save();
    }

    // Whole 12-hour steps since lastActivity; the part of a step not yet counted carries over to the next check.
    public void HeartAutoReduce(ContactRoleData role)
    {
        if (role.isNewUnLock != ContactNewUnlockType.Unlocked) return;
        // Negative when the clock has been set back before lastActivity; the next check then
        // returns without a change.
        var away = WallClock.UtcNow.Ticks - role.lastActivity;
        if (away < DecayStep.Ticks) return;
        // Whole division drops the remainder: 30 hours away gives 2 steps, lastActivity moves on
        // by 24 hours and 6 hours stay for later. The loss per step is added, so
        // timeDownRelationship must be negative to take hearts.
        var steps = away / TimeSpan.TicksPerHour / 12;
        role.relationship = Clamped(role, role.relationship + role.timeDownRelationship * steps);
        role.lastActivity += steps * DecayStep.Ticks;
        Save();
    }

    // Chatting pays once a day: the message panel calls this when it closes after a message was sent.
    public bool PayChatHeart(ContactRoleData role)
    {
        var now = WallClock.UtcNow.Ticks;
        if (now <= role.lastSendMessageTime) return false;
        // Holds the moment after which chatting pays again, not the time of the message: paid at
        // noon, it pays next after noon the following day. It is set before AddHeart so that the
        // save there covers it too.
        role.lastSendMessageTime = now + TimeSpan.TicksPerDay;
        AddHeart(role, ChatHearts);
        return true;
    }

    public void HeartAutoReduceAfterDance()
    {
        if (curRoleData is { } partner) AddHeart(partner, partner.showDownRelationship);
    }

    public void UpdateFavorPoints(FavorPointsActivityType activity)
    {
        var amount = activity switch
        {
            FavorPointsActivityType.DanceWin => 18,
            FavorPointsActivityType.DanceLose => 4,
            FavorPointsActivityType.Photo => Rng.Global.Range(3, 7),
            FavorPointsActivityType.Gym => Rng.Global.Range(5, 11),
            _ => 0,
        };
        // Nothing is changed or saved for None, an unknown value or a missing partner.
        if (amount == 0 || curRoleData is not { } partner) return;
        AddHeart(partner, amount);
    }

    // Top before bottom, unlike GetDress; the draws come in this order.
    public List<string> GetRandomBoyDress()
    {
        // One draw serves both head and body, so the two match: 7 gives Boy_Head_007_1 and
        // Boy_Body_007_1.
        var look = Draw(10);
        var eyeball = Draw(10);
        var hair = Draw(10);
        var shoes = Draw(6);
        var (topStyle, topColour) = (Draw(8), Draw(4));
        var (bottomStyle, bottomColour) = (Draw(8), Draw(4));
        return
        [
            ContactRoleData.Numbered("Boy_Head_{0:D3}_1", look), ContactRoleData.Numbered("Boy_Body_{0:D3}_1", look),
            ContactRoleData.Numbered("Boy_Eyeball_{0:D3}_1", eyeball), ContactRoleData.FlagItemId,
            ContactRoleData.Numbered("boy_hair_{0:D3}_1", hair), ContactRoleData.Numbered("boy_shoes_{0:D3}_1", shoes),
            ContactRoleData.Numbered("Boy_Top_{0:D3}_{1}", topStyle, topColour), ContactRoleData.Numbered("Boy_Bottom_{0:D3}_{1}", bottomStyle, bottomColour),
        ];
    }

    public bool HadNewUnLock() => Roles.Any(r => r.isNewUnLock == ContactNewUnlockType.CanUnlock);

    public ContactRoleData? NewUnLockRole() => Roles.FirstOrDefault(r => r.isNewUnLock == ContactNewUnlockType.CanUnlock);

    // A boy opens once the player's pair place is his unlock rank or better (lower).
    public void AddNewUnLockRole()
    {
        // At place 5, locked boys with unlock rank 5 or 8 become CanUnlock and one with rank 3
        // stays locked. Boys already past Locked are left alone.
        var place = curGirlPairRank;
        foreach (var role in Roles.Where(r => r.isNewUnLock == ContactNewUnlockType.Locked && r.unLockRank >= place))
            role.isNewUnLock = ContactNewUnlockType.CanUnlock;
        Save();
    }

    public int AllUnlockRoleCount() => Unlocked.Count();

    public void SetDefaultRole()
    {
        // The partner stays while his hearts reach his necessary minimum; below it, or if he is
        // not in the list, Kevin takes over.
        if (curRoleData is { } partner && partner.relationship >= partner.minNecessaryRelationship) return;
        if (curRoleData == null) Log.Warning($"GameContactData: the partner {recordModel.curRole} is not a contact; Kevin stands in");
        recordModel.curRole = ContactRoleName.Kevin;
    }

    public void UnLockAllRole() => SetEveryRole(_ => true, ContactNewUnlockType.Unlocked);

    public bool IsAllUnlock() => Roles.All(r => r.isNewUnLock == ContactNewUnlockType.Unlocked);

    /// <summary>
    /// Only Locked boys move up, so one already unlocked is not set back to CanUnlock.
    /// </summary>
    public void AllowUnLockAllRole() => SetEveryRole(r => r.isNewUnLock == ContactNewUnlockType.Locked, ContactNewUnlockType.CanUnlock);

    public bool IsAllAllowUnlock() => Roles.All(r => r.isNewUnLock != ContactNewUnlockType.Locked);

    private void SetEveryRole(Func<ContactRoleData, bool> which, ContactNewUnlockType state)
    {
        foreach (var role in Roles.Where(which)) role.isNewUnLock = state;
        Save();
    }

    // A synced minimum above 100 cannot lift hearts past 100.
    private static int Clamped(ContactRoleData role, long hearts) =>
        (int)Math.Clamp(hearts, Math.Min(role.minRelationship, MaxRelationship), MaxRelationship);

    /// <summary>
    /// Range leaves out its upper end, hence the + 1: Draw(4) gives 1 to 4.
    /// </summary>
    private static int Draw(int highest) => Rng.Global.Range(1, highest + 1);
}
