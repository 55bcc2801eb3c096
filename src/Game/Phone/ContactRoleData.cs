using System.Globalization;

namespace Game.Phone;

// One boy: his fixed profile from the role table and his changing hearts, unlock state, counters and times.
public class ContactRoleData
{
    public const string FlagItemId = "flag_002";
    public const int DefaultNecessaryRelationship = 65;

    public ContactRoleName name;
    public int aga;
    public int unLockRank;
    public float skill = 1;
    public int relationship;
    public int timeDownRelationship;
    public int showDownRelationship;
    public int minRelationship;
    public int minNecessaryRelationship = DefaultNecessaryRelationship;
    public bool hadActivity;
    public ContactNewUnlockType isNewUnLock;
    // UTC ticks from which the 12-hour decay is counted.
    public long lastActivity;
    public List<BoyHobby> Hobby = [];
    public bool hadNewGiftMsg;
    // UTC ticks before which chatting earns no hearts.
    public long lastSendMessageTime;
    public int getGiftNumber;
    public int getMsgNumber;
    public string headID = "";
    public string bodyID = "";
    public string eyeballID = "";
    public string hairID = "";
    public string shoesID = "";
    public string topID = "";
    public string bottomID = "";

    public ContactRoleData() { }

    public ContactRoleData(ContactRoleName pName, int pAge, int pUnLockRank, float pSkill, int pRelationship, int pTimeDown, int pShowDown,
        int pMinRelationship, int pMinNecessary)
    {
        name = pName;
        aga = pAge;
        unLockRank = pUnLockRank;
        skill = pSkill;
        relationship = pRelationship;
        timeDownRelationship = pTimeDown;
        showDownRelationship = pShowDown;
        minRelationship = pMinRelationship;
        minNecessaryRelationship = pMinNecessary;
        InitDress((int)pName);
    }

    // The order the dressing expects: the head parts and the flag, then hair, shoes, bottom and top.
    public List<string> GetDress => [headID, bodyID, eyeballID, FlagItemId, hairID, shoesID, bottomID, topID];

    public void InitDress(int role)
    {
        int look = 1, outfit = 1;
        RoleMapingBodyAndDress(role, ref look, ref outfit);
        headID = Numbered("Boy_Head_{0:D3}_1", look);
        bodyID = Numbered("Boy_Body_{0:D3}_1", look);
        eyeballID = Numbered("Boy_Eyeball_{0:D3}_1", look);
        hairID = Numbered("boy_hair_{0:D3}_1", look);
        shoesID = "boy_shoes_001_1";
        topID = Numbered("Boy_Top_{0:D3}_{1}", outfit, 1);
        bottomID = Numbered("Boy_Bottom_{0:D3}_{1}", outfit, 1);
    }

    public void InitHobbies(BoyHobby[] hobbies) => Hobby = [.. hobbies];

    // A role outside the table leaves both numbers as the caller set them.
    public static void RoleMapingBodyAndDress(int role, ref int look, ref int outfit)
    {
        if (ContactRoleTable.Find((ContactRoleName)role) is not { } row) return;
        look = row.Look;
        outfit = row.Outfit;
    }

    internal static string Numbered(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
