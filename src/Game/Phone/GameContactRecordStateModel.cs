/*
 * Wraps the stored contacts record in properties: a read goes straight to the live Data, and an
 * assignment goes through one helper that writes the field and calls Save. A change made inside a
 * list, or to a boy or gift in it, bypasses the setters, so the caller has to finish it with
 * PublicSave. Loaded repairs the lists of the record it is given.
 */
using Engine.Logging;
using Game.Data.Models;

namespace Game.Phone;

// Hands out the live record's lists; the contacts game changes boys and gifts in place and then calls PublicSave.
public class GameContactRecordStateModel : StateModel<GameContactRecordStateData>
{
    public List<ContactRoleData> RoleList
    {
        get => Data.RoleList;
        // A null list is stored as an empty one, so readers can loop over it without a check.
        set => Stored(ref Data.RoleList, value ?? []);
    }

    public List<ContactGiftData> GiftList
    {
        get => Data.GiftList;
        set => Stored(ref Data.GiftList, value ?? []);
    }

    public ContactRoleName curRole
    {
        get => Data.curRoleData;
        set => Stored(ref Data.curRoleData, value);
    }

    public bool callButtonClicked
    {
        get => Data.isCallButtonClicked;
        set => Stored(ref Data.isCallButtonClicked, value);
    }

    public bool talkPopupButtonClicked
    {
        get => Data.isTalkPopupButtonClicked;
        set => Stored(ref Data.isTalkPopupButtonClicked, value);
    }

    public int giftSendTimes
    {
        get => Data.giftSendTimes;
        set => Stored(ref Data.giftSendTimes, value);
    }

    public int msgSendTimes
    {
        get => Data.msgSendTimes;
        set => Stored(ref Data.msgSendTimes, value);
    }

    public void PublicSave() => Save();

    // Null entries hold nothing, and every reader expects a boy or a gift.
    protected override void Loaded(GameContactRecordStateData data)
    {
        data.RoleList ??= [];
        data.GiftList ??= [];
        // Has to come before the Hobby loop below, which would fail on a null role.
        var dropped = data.RoleList.RemoveAll(r => r == null) + data.GiftList.RemoveAll(g => g == null);
        if (dropped > 0) Log.Warning($"GameContactRecordStateModel: dropped {dropped} empty entries of the stored contacts");
        foreach (var role in data.RoleList) role.Hobby ??= [];
    }

    /// <summary>
    /// Taking the field by ref lets one helper serve properties of different types. It saves even
    /// when the value has not changed.
    /// </summary>
    private void Stored<T>(ref T field, T value)
    {
        field = value;
        Save();
    }
}
