using Game.Data.Db;

namespace Game.Phone;

// The record of the state row "GameContactState": the boys, the gifts, the pair partner and the phone's totals.
public class GameContactRecordStateData : IStateData
{
    public const string StateName = "GameContactState";

    public List<ContactRoleData> RoleList = [];
    public List<ContactGiftData> GiftList = [];
    public ContactRoleName curRoleData = ContactRoleName.Kevin;
    public bool isCallButtonClicked;
    public bool isTalkPopupButtonClicked;
    public int giftSendTimes;
    public int msgSendTimes;

    public string GetStateName() => StateName;

    public override string ToString() => StateName;

    public string ToLogString() => StateName;

    // Shallow: the copy shares the two lists.
    public IStateData Clone() => (IStateData)MemberwiseClone();
}
