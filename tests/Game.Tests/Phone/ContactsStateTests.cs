/*
 * Checks what the contacts record holds for a new player, after a reload and after damaged data
 * has been read. GameContactData.Init fills empty lists from built-in tables and leaves stored
 * entries alone. The tests see this through ContactsWorld, either on a fresh save, by opening a
 * second world on the same folder, or by passing JSON to be loaded.
 */
using Game.Phone;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Phone;

public class ContactsStateTests
{
    /// <summary>
    /// The order is part of the check, since the role list is compared with this table as a
    /// sequence; Kevin has to come first.
    /// </summary>
    private static readonly (ContactRoleName Name, int Hearts)[] TableHearts =
    [
        (ContactRoleName.Kevin, 80), (ContactRoleName.Evan, 50), (ContactRoleName.Charlie, 30), (ContactRoleName.Mark, 20), (ContactRoleName.Paul, 20),
        (ContactRoleName.Kurt, 20), (ContactRoleName.Brian, 20), (ContactRoleName.Scott, 20), (ContactRoleName.Yuri, 20), (ContactRoleName.Victor, 20),
    ];

    [Fact]
    public void A_new_player_meets_Kevin_unlockable_with_80_hearts_as_partner_and_nine_locked_boys()
    {
        using var world = new ContactsWorld();
        var roles = world.Saved.Contacts.RoleList;

        Assert.Equal(TableHearts, roles.Select(r => (r.name, r.relationship)));
        Assert.Equal([ContactNewUnlockType.CanUnlock, .. Enumerable.Repeat(ContactNewUnlockType.Locked, 9)], roles.Select(r => r.isNewUnLock));
        Assert.All(roles, r => Assert.Equal(65, r.minNecessaryRelationship));
        Assert.Equal(ContactRoleName.Kevin, world.Contacts.curRoleData!.name);
        Assert.Equal(20, world.Saved.Contacts.GiftList.Count);
        Assert.Equal(ContactGiftName.Watch, world.Saved.Contacts.GiftList[0].giftName);
        Assert.Equal(600, world.Saved.Contacts.GiftList[0].lockTime);
    }

    [Fact]
    public void The_stored_boys_are_never_refilled_from_the_tables()
    {
        using var world = new ContactsWorld();
        // Evan goes from 50 to 80 and one of the 20 gifts is removed, so a refill from the tables
        // would show as 50 hearts or 20 gifts.
        world.Contacts.AddHeart(world.Boy(ContactRoleName.Evan), 30);
        world.Saved.Contacts.GiftList.RemoveAt(0);
        world.Contacts.Save();

        // Init runs again on the live data and then on a second world reading the same folder,
        // which covers both a repeated call and a restart.
        world.Contacts.Init();
        using var reopened = new SavedGameWorld(world.Saved.Root);
        new GameContactData(reopened.Contacts, reopened.Record).Init();

        Assert.Equal(80, reopened.Contacts.RoleList[1].relationship);
        Assert.Equal(19, reopened.Contacts.GiftList.Count);
        Assert.Equal(80, world.Boy(ContactRoleName.Evan).relationship);
    }

    [Fact]
    public void Empty_entries_of_a_synced_record_are_dropped_and_a_broken_record_starts_afresh()
    {
        // One null boy and one null gift make the two dropped entries. Evan survives, his null
        // Hobby becomes an empty list, and the role list is not topped up because it still holds
        // him. The gift list is left empty, so it is filled with all 20.
        using (var world = new ContactsWorld(storedContacts: """{"RoleList":[null,{"name":2,"relationship":60,"Hobby":null}],"GiftList":[null],"curRoleData":2}"""))
        {
            var evan = Assert.Single(world.Saved.Contacts.RoleList);
            Assert.Equal((ContactRoleName.Evan, 60), (evan.name, world.Contacts.curRoleData!.relationship));
            Assert.Empty(evan.Hobby);
            Assert.Equal(20, world.Saved.Contacts.GiftList.Count);
            Assert.Contains(world.Host.Log, e => e.Message.Contains("dropped 2 empty entries", StringComparison.Ordinal));
        }

        // Here the name is a string where the record above uses a number; the whole record is
        // given up, and ten boys with Kevin as partner come back.
        using var broken = new ContactsWorld(storedContacts: "{\"RoleList\":[{\"name\":\"Kevin\"}]}");
        Assert.Equal(10, broken.Saved.Contacts.RoleList.Count);
        Assert.Equal(ContactRoleName.Kevin, broken.Contacts.curRoleData!.name);
    }
}
