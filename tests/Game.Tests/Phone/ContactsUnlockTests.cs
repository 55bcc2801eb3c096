/*
 * Checks when boys can be unlocked, when the partner falls back to Kevin and when a gift can be
 * given again. A boy moves from Locked through CanUnlock to Unlocked, and the tests drive those
 * steps by the pair's place or by the switches that act on all boys. Each test sets saved fields
 * first and then calls GameContactData, which reads them.
 */
using Game.Phone;
using Xunit;

namespace Game.Tests.Phone;

public class ContactsUnlockTests
{
    /// <summary>
    /// A lower number is a better place: 97 opens nobody, 75 opens two boys and 45 opens five, in
    /// list order.
    /// </summary>
    [Theory]
    [InlineData(97, new ContactRoleName[0])]
    [InlineData(75, new[] { ContactRoleName.Evan, ContactRoleName.Charlie })]
    [InlineData(45, new[] { ContactRoleName.Evan, ContactRoleName.Charlie, ContactRoleName.Mark, ContactRoleName.Paul, ContactRoleName.Kurt })]
    public void A_pair_place_opens_every_boy_whose_rank_it_reaches(int pairPlace, ContactRoleName[] opened)
    {
        using var world = new ContactsWorld();
        world.Saved.Record.couplelastrankValue = pairPlace;

        world.Contacts.AddNewUnLockRole();

        // Kevin is skipped because he can be unlocked from the start, whatever the place.
        Assert.Equal(opened, world.Saved.Contacts.RoleList.Skip(1).Where(r => r.isNewUnLock == ContactNewUnlockType.CanUnlock).Select(r => r.name));
        Assert.Equal(ContactNewUnlockType.CanUnlock, world.Boy(ContactRoleName.Kevin).isNewUnLock);
        // Kevin is returned even when others have just opened, since he is the first in the list
        // who can be unlocked.
        Assert.Equal(ContactRoleName.Kevin, world.Contacts.NewUnLockRole()!.name);
    }

    /// <summary>
    /// The threshold of 65 is inclusive: at 64 Mark is replaced, at 65 he stays.
    /// </summary>
    [Theory]
    [InlineData(64, ContactRoleName.Kevin)]
    [InlineData(65, ContactRoleName.Mark)]
    public void A_partner_below_his_threshold_gives_way_to_Kevin(int hearts, ContactRoleName partner)
    {
        using var world = new ContactsWorld();
        world.Boy(ContactRoleName.Mark).relationship = hearts;
        world.Saved.Contacts.curRole = ContactRoleName.Mark;

        world.Contacts.SetDefaultRole();

        Assert.Equal(partner, world.Contacts.curRoleData!.name);
        // The record stores the partner as his enum number under curRoleData, so the fallback must
        // be saved too.
        Assert.Equal((long)partner, world.Saved.Stored("GameContactState")["curRoleData"].AsLong());
    }

    [Fact]
    public void The_test_switches_open_every_boy()
    {
        using var world = new ContactsWorld();

        world.Contacts.AllowUnLockAllRole();
        Assert.True(world.Contacts.IsAllAllowUnlock());
        // Being allowed to unlock is not the same as being unlocked; only UnLockAllRole below
        // completes the step.
        Assert.False(world.Contacts.IsAllUnlock());
        world.Contacts.UnLockAllRole();

        Assert.True(world.Contacts.IsAllUnlock());
        Assert.Equal(10, world.Contacts.AllUnlockRoleCount());
        Assert.False(world.Contacts.isLatestUnlocked);
        Assert.True(world.Contacts.isMostGift);
        // Yuri's two messages put him ahead of Victor, who becomes the partner next. The flags
        // describe the current partner, so isLatestUnlocked turns true with Victor while isMostMsg
        // is false.
        world.Boy(ContactRoleName.Yuri).getMsgNumber = 2;
        world.Saved.Contacts.curRole = ContactRoleName.Victor;
        Assert.Equal((true, false), (world.Contacts.isLatestUnlocked, world.Contacts.isMostMsg));
    }

    [Fact]
    public void A_gift_cool_down_is_over_once_its_end_has_passed()
    {
        using var world = new ContactsWorld();
        var rose = world.Saved.Contacts.GiftList.Single(g => g.giftName == ContactGiftName.Rose);
        // The end is stored as absolute ticks, 3600 seconds after the start; the clock is then
        // moved 3601 seconds, one past it.
        rose.nextUnLockTime = ContactsWorld.Start.AddSeconds(rose.lockTime).Ticks;

        var waiting = rose.TimeCountFinished();
        world.Host.AdvanceWallClock(TimeSpan.FromSeconds(3601));

        Assert.Equal((3600, false, true), (rose.lockTime, waiting, rose.TimeCountFinished()));
    }
}
