/*
 * Checks that contacts, feed posts and country scores survive a restart, land in their own
 * database rows with the expected keys, and are copied as intended. The saving tests use a
 * SavedGameWorld on a copy of the shipped database and change the models through their ordinary
 * calls, with no explicit save. The copy test works on bare state data without any world, and the
 * last one boots the whole game context to check that the singletons use its bound models.
 */
using Engine.Testing;
using Game.GameCore;
using Game.Tests.Kernel;
using Game.Map;
using Game.Phone;
using Xunit;

namespace Game.Tests.GameCore;

public class SavedSocialStateTests
{
    /// <summary>
    /// Read from the test's output folder and copied into each temporary root, so the tests do not
    /// write to this file.
    /// </summary>
    private static readonly string ShippedDb = Path.Combine(AppContext.BaseDirectory, "content", "DB", "game.db");

    /// <summary>
    /// Stored names exactly as they appear in the JSON, "aga" included. A renamed, missing or extra
    /// key fails the comparison, which guards saves already written with these names.
    /// </summary>
    private static readonly string[] RoleKeys =
    [
        "name", "aga", "unLockRank", "skill", "relationship", "timeDownRelationship", "showDownRelationship", "minRelationship",
        "minNecessaryRelationship", "hadActivity", "isNewUnLock", "lastActivity", "Hobby", "hadNewGiftMsg", "lastSendMessageTime",
        "getGiftNumber", "getMsgNumber", "headID", "bodyID", "eyeballID", "hairID", "shoesID", "topID", "bottomID",
    ];

    private static readonly string[] GiftKeys = ["giftName", "relationships", "lockState", "lockTime", "nextUnLockTime", "matchBoyHobbyAddScore"];

    [Fact]
    public void Contacts_feed_and_country_table_come_back_in_the_next_run()
    {
        using var folder = new SavedGameFolder();
        // A tick is 100 nanoseconds, so the extra 7 would vanish if the time were saved in whole
        // milliseconds or seconds.
        var lastActivity = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc).Ticks + 7;
        // The block closes the first world and then its host before the second pair opens, so the
        // data below can only come from the files on disk.
        using (var host = new HeadlessHost())
        using (var saved = new SavedGameWorld(folder.Root, shippedFile: ShippedDb))
        {
            var contacts = new GameContactData(saved.Contacts, saved.Record);
            contacts.Init();
            var paul = contacts.GetRoleData(ContactRoleName.Paul)!;
            paul.lastActivity = lastActivity;
            // Adds 33 to the 20 that Paul has after Init, which makes the 53 expected in the next
            // run.
            contacts.AddHeart(paul, 33);
            saved.Contacts.curRole = ContactRoleName.Paul;
            saved.Feed.AddItem("shot_1.png", 12, false);
            saved.Countries.CountryDataList = [new CountryData("France", "Flags/fr", 301, false)];
            // France is already listed with 301, so the 2 are added to that entry: the next run
            // finds one country with 303, not two.
            saved.Countries.AddCountryData("France", 2);
        }

        using var nextHost = new HeadlessHost();
        using var next = new SavedGameWorld(folder.Root, shippedFile: ShippedDb);

        // Paul is expected at index 4, so this checks the order of the saved list as well as its
        // content.
        var role = next.Contacts.RoleList[4];
        Assert.Equal((ContactRoleName.Paul, 53, lastActivity), (role.name, role.relationship, role.lastActivity));
        Assert.Equal(ContactRoleName.Paul, next.Contacts.curRole);
        Assert.Equal(20, next.Contacts.GiftList.Count);
        Assert.Equal(("shot_1.png", 12), (next.Feed.GetItems()[0].imageUrl, next.Feed.GetItems()[0].peopleLikeNum));
        Assert.Equal(303, Assert.Single(next.Countries.CountryDataList).score);
    }

    [Fact]
    public void One_save_of_each_model_lands_in_its_shipped_row_with_exactly_its_keys()
    {
        using var folder = new SavedGameFolder();
        using var host = new HeadlessHost();
        using var saved = new SavedGameWorld(folder.Root, shippedFile: ShippedDb);

        new GameContactData(saved.Contacts, saved.Record).Init();
        saved.Feed.AddItem("shot_2.png", false);
        saved.Countries.CountryDataList = [new CountryData("Peru", "Flags/pe", 40, false)];

        // Reads the file while the world is still open, so the rows must have been written by the
        // calls above and not by Dispose.
        var contacts = saved.Stored(GameContactRecordStateData.StateName);
        Assert.Equal(["RoleList", "GiftList", "curRoleData", "isCallButtonClicked", "isTalkPopupButtonClicked", "giftSendTimes", "msgSendTimes"],
            contacts.Keys);
        Assert.Equal(RoleKeys, contacts["RoleList"][0].Keys);
        Assert.Equal(GiftKeys, contacts["GiftList"][0].Keys);
        var feed = saved.Stored(StagramStateData.StateName);
        Assert.Equal(["items"], feed.Keys);
        Assert.Equal(["imageUrl", "peopleLikeNum", "time", "isCommonMessage"], feed["items"][0].Keys);
        var countries = saved.Stored(GameCountryScoreData.StateName);
        Assert.Equal(["countryDataList", "CountryScoreList"], countries.Keys);
        Assert.Equal(["countryName", "countrySimpleName", "score", "isMy"], countries["countryDataList"][0].Keys);
    }

    /// <summary>
    /// Contacts and country copies are shallow: a change made inside a list of the copy also shows
    /// in the source. A feed copy clones its posts too.
    /// </summary>
    [Fact]
    public void Contacts_and_country_copies_share_their_lists_while_a_feed_copy_has_its_own_posts()
    {
        var contacts = new GameContactRecordStateData { RoleList = [new ContactRoleData()] };
        var countries = new GameCountryScoreData { countryDataList = [new CountryData()] };
        var feed = new StagramStateData { items = [new StagramItemData("shot_1.png", 3, "10", false)] };

        var (contactsCopy, countriesCopy) = ((GameContactRecordStateData)contacts.Clone(), (GameCountryScoreData)countries.Clone());
        var feedCopy = (StagramStateData)feed.Clone();
        // Changes only the copy; the source post must still have 3 likes, both in the field and in
        // the log text.
        feedCopy.items[0].peopleLikeNum = 9;

        Assert.Same(contacts.RoleList, contactsCopy.RoleList);
        Assert.Same(contacts.GiftList, contactsCopy.GiftList);
        Assert.Same(countries.countryDataList, countriesCopy.countryDataList);
        Assert.Same(countries.CountryScoreList, countriesCopy.CountryScoreList);
        Assert.NotSame(feed.items[0], feedCopy.items[0]);
        Assert.Equal(3, feed.items[0].peopleLikeNum);
        Assert.Equal("StagramStateData: [ItemData: ImageUrl=shot_1.png, peoplelikeNum=3, time=10]\n", feed.ToLogString());
    }

    [Fact]
    public void The_contacts_and_country_singletons_work_on_the_models_the_game_start_bound()
    {
        // Boot has to succeed before the Instance properties are read, because the models they
        // work on are bound during the start.
        using var world = new ContextWorld();
        Assert.True(world.Boot());

        var contacts = GameContactData.Instance!;
        var countries = CountryScoreData.Instance!;
        // Fills the country list, whose 194 entries are counted below through the model from the
        // game's own injector. Contacts get no Init call here and still have ten roles.
        countries.Init();

        // Same object, not just equal data: with a second model, changes made through the
        // singleton would not reach the one the rest of the game uses.
        Assert.Same(world.Game.Injection.GetInstance<GameContactRecordStateModel>(), contacts.recordModel);
        Assert.Equal(10, contacts.recordModel.RoleList.Count);
        Assert.Same(contacts, GameContactData.Instance);
        Assert.Equal(194, world.Game.Injection.GetInstance<GameCountryScoreStateModel>().CountryDataList.Count);
        Assert.Equal(world.Game.Injection.GetInstance<GameRecordStateModel>().CountryIconName, CountryJsonData.Instance.GetRecordCountryIcon());
    }
}
