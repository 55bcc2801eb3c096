using Engine.Runtime;

namespace Game.Phone;

// One gift with its hearts, kind and cool-down; the cool-down is only recorded, a gift can always be sent.
public class ContactGiftData
{
    public const string IconFolder = "gifts/";
    public const int DefaultRelationships = 20;
    public const int HobbyMatchHearts = 10;

    public ContactGiftName giftName;
    public int relationships = DefaultRelationships;
    public GiftInLockState lockState = GiftInLockState.Free;
    // Seconds.
    public int lockTime;
    // UTC ticks: the last sending plus the cool-down.
    public long nextUnLockTime;
    public int matchBoyHobbyAddScore = HobbyMatchHearts;

    public ContactGiftData() { }

    public ContactGiftData(ContactGiftName pName, int pRelationships, int pLockMinutes, GiftInLockState pLockState)
    {
        giftName = pName;
        relationships = pRelationships;
        lockTime = pLockMinutes * 60;
        lockState = pLockState;
    }

    public string GetNamePath() => IconFolder + giftName.ToString().ToLowerInvariant();

    public bool TimeCountFinished() => nextUnLockTime < WallClock.UtcNow.Ticks;
}
