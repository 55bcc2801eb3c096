/*
 * Checks how a boy's hearts rise and fall: gifts, the reduction after a dance, decay over time,
 * the daily chat reward and the points for shared activities. Each test builds its own
 * ContactsWorld, sets a boy's fields directly, calls one or more GameContactData methods and reads
 * the fields back. Time passes only when a test advances the host's wall clock, so waits of hours
 * or days cost nothing.
 */
using Game.Phone;
using Xunit;

namespace Game.Tests.Phone;

public class ContactsHeartsTests
{
    [Fact]
    public void Hearts_stay_between_the_boys_minimum_and_100()
    {
        using var world = new ContactsWorld();
        var mark = world.Boy(ContactRoleName.Mark);
        var victor = world.Boy(ContactRoleName.Victor);
        var kevin = world.Boy(ContactRoleName.Kevin);
        mark.relationship = 90;
        victor.relationship = 10;
        world.Saved.Contacts.curRole = ContactRoleName.Victor;

        Assert.True(ContactGiftName.Rose.GiftMappingBobby(mark.Hobby));
        var rose = world.Saved.Contacts.GiftList.Single(g => g.giftName == ContactGiftName.Rose);
        // Mark starts at 90 and the rose matches one of his hobbies, so both of its scores are
        // added; the sum is cut to 100.
        world.Contacts.AddHeart(mark, rose.relationships + rose.matchBoyHobbyAddScore);
        world.Contacts.HeartAutoReduceAfterDance();
        world.Contacts.AddHeart(kevin, -50);

        // Victor is the current partner, yet the dance reduction leaves him at 10. Kevin stays at
        // 80 although 50 was taken off.
        Assert.Equal((100, 10, 80), (mark.relationship, victor.relationship, kevin.relationship));
        // Index 3 is Mark, the fourth boy in the list; reading the stored record shows that the
        // change was saved as well as made in memory.
        Assert.Equal(100, world.Saved.Stored("GameContactState")["RoleList"][3]["relationship"].AsLong());
    }

    /// <summary>
    /// Each whole 12 hours costs 20 hearts. After 35 hours two steps have passed, so 100 falls to
    /// 60, lastActivity moves on by 24 hours and 11 hours count towards the next step.
    /// </summary>
    [Theory]
    [InlineData(11.9, 100, 11.9)]
    [InlineData(12, 80, 0)]
    [InlineData(35, 60, 11)]
    public void Decay_takes_whole_12_hour_steps_and_carries_the_rest(double hoursAway, int hearts, double hoursLeft)
    {
        using var world = new ContactsWorld();
        var victor = world.Boy(ContactRoleName.Victor);
        // A locked boy does not decay, so Victor has to be unlocked before the clock can cost him
        // anything.
        victor.isNewUnLock = ContactNewUnlockType.Unlocked;
        victor.relationship = 100;
        victor.lastActivity = ContactsWorld.Start.Ticks;
        world.Host.AdvanceWallClock(TimeSpan.FromHours(hoursAway));

        world.Contacts.HeartAutoReduce(victor);

        Assert.Equal(hearts, victor.relationship);
        // Compared within one second because the expected time is worked out from fractional
        // hours.
        Assert.Equal(ContactsWorld.Start.AddHours(hoursAway - hoursLeft).Ticks, victor.lastActivity, TimeSpan.FromSeconds(1).Ticks);
    }

    [Fact]
    public void Kevin_and_locked_boys_never_decay()
    {
        using var world = new ContactsWorld();
        var kevin = world.Boy(ContactRoleName.Kevin);
        var evan = world.Boy(ContactRoleName.Evan);
        // Unlocked so that a locked state cannot be what spares Kevin; Evan stays locked to cover
        // that case.
        kevin.isNewUnLock = ContactNewUnlockType.Unlocked;
        world.Host.AdvanceWallClock(TimeSpan.FromDays(400));

        world.Contacts.HeartAutoReduce(kevin);
        world.Contacts.HeartAutoReduce(evan);

        Assert.Equal((80, 50, 0L), (kevin.relationship, evan.relationship, evan.lastActivity));
    }

    [Fact]
    public void Chatting_pays_ten_hearts_once_in_24_hours()
    {
        using var world = new ContactsWorld();
        var evan = world.Boy(ContactRoleName.Evan);

        var paid = new List<bool> { world.Contacts.PayChatHeart(evan) };
        world.Host.AdvanceWallClock(TimeSpan.FromHours(23.9));
        paid.Add(world.Contacts.PayChatHeart(evan));
        // Now 24.1 hours after the first payment but only 0.2 after the refused one, so a refusal
        // must not restart the wait. Two payments of ten take Evan from 50 to 70.
        world.Host.AdvanceWallClock(TimeSpan.FromHours(0.2));
        paid.Add(world.Contacts.PayChatHeart(evan));

        Assert.Equal([true, false, true], paid);
        Assert.Equal(70, evan.relationship);
    }

    [Theory]
    [InlineData(FavorPointsActivityType.DanceWin, 18, 18)]
    [InlineData(FavorPointsActivityType.DanceLose, 4, 4)]
    [InlineData(FavorPointsActivityType.Photo, 3, 6)]
    [InlineData(FavorPointsActivityType.Gym, 5, 10)]
    [InlineData(FavorPointsActivityType.None, 0, 0)]
    public void Favour_points_go_to_the_partner(FavorPointsActivityType activity, int least, int most)
    {
        using var world = new ContactsWorld(seed: 3);
        var evan = world.Boy(ContactRoleName.Evan);
        world.Saved.Contacts.curRole = ContactRoleName.Evan;

        var gains = Enumerable.Range(0, 200).Select(_ =>
        {
            // Starting again from 50 for each draw keeps the limit of 100 from cutting a gain.
            evan.relationship = 50;
            world.Contacts.UpdateFavorPoints(activity);
            return evan.relationship - 50;
        }).ToHashSet();

        // Set equality checks both ends and that each value between them turns up in 200 draws.
        // Range takes a count, hence the + 1: Photo, 3 to 6, gives four values.
        Assert.Equal(Enumerable.Range(least, most - least + 1).ToHashSet(), gains);
    }
}
