/*
 * Checks the rules that decide whether the game may ask for a rating: the cool-down, the
 * never-show choice, the version check and the active switch. Most tests build RateUsService by
 * hand in a world with a pinned clock and version, then read back what it stored in VXPlayerPrefs.
 * A new RateUsService over the same prefs plays the part of a new run, as its fields start afresh
 * while stored values stay. The remaining tests cover the plug-in's review popup, the state
 * model's database row and the Null twin.
 */
using Engine.Runtime;
using Game.Data.Models;
using Game.Online.Sync;
using Game.Publishing.Sharing;
using Game.Tests.Data;
using Xunit;

namespace Game.Tests.Publishing.Sharing;

public class RateUsRuleTests
{
    private static readonly DateTime Noon = new(2025, 6, 1, 12, 0, 0);

    /// <summary>
    /// Clock and version are set before the caller builds a service, since the cool-down measures
    /// from the one and the version check compares with the other.
    /// </summary>
    private static PublishingWorld World(string version = "2.0")
    {
        var world = new PublishingWorld();
        world.Host.SetWallClock(Noon);
        HostInfo.Version = version;
        return world;
    }

    [Fact]
    public void The_first_question_of_a_run_passes_and_a_prompt_holds_the_next_for_three_minutes()
    {
        using var world = World();
        var service = new RateUsService();

        Assert.True(service.ShouldShowRateUs());
        service.Show(false);
        world.Host.AdvanceWallClock(TimeSpan.FromMinutes(2.9));
        Assert.False(service.ShouldShowRateUs());
        Assert.Contains("ShouldShow return false since CoolDown is not over", world.Messages);
        // 2.9 and 0.1 minutes make exactly 3, so the cool-down is over at the limit itself and not
        // only past it.
        world.Host.AdvanceWallClock(TimeSpan.FromMinutes(0.1));
        Assert.True(service.ShouldShowRateUs());
        // The clock now reads 12:03, so three minutes back is 12:00, the moment of Show. The text
        // is in the invariant culture, and asking the question did not move the stored time.
        Assert.Equal(WallClock.Now.AddMinutes(-3).ToString(System.Globalization.CultureInfo.InvariantCulture),
            VXPlayerPrefs.GetValue(RateUsService.LastDisplayedKey, ""));
    }

    [Fact]
    public void Never_show_holds_for_the_run_only_and_a_later_close_without_it_clears_it()
    {
        using var world = World();
        var service = new RateUsService();

        service.DialogResultEvent(RateUsDialogResult.Later, true, false);
        Assert.False(service.ShouldShowRateUs());
        Assert.True(service.NeverShow);
        Assert.Equal(1, VXPlayerPrefs.GetValue(RateUsService.NeverShowKey, 0));
        // The stored flag is 1, yet a new service passes: the block comes from the instance that
        // took the answer, not from the prefs.
        Assert.True(new RateUsService().ShouldShowRateUs());

        // The same service is unblocked at once, with no clock change, so closing the dialog
        // starts no cool-down.
        service.DialogResultEvent(RateUsDialogResult.Close, false, false);
        Assert.True(service.ShouldShowRateUs());
    }

    [Fact]
    public void Rate_prompts_the_store_review_which_the_stand_in_refuses()
    {
        using var world = World();
        var service = new RateUsService();

        service.DialogResultEvent(RateUsDialogResult.Rate, true, false);

        Assert.Contains("VXPRateUs::Popup", world.Messages);
        Assert.Contains(Game.Publishing.Plugins.VXPRateUs.Refused, world.Messages);
        // The refusal comes before the service manager is reached, so no review call is counted.
        Assert.Equal(0, world.Native.ServiceManager.CallCount("ShowInAppReview"));
        Assert.False(service.ShouldShowRateUs());
    }

    /// <summary>
    /// A review needs both conditions. In the last case the manager would agree, but being offline
    /// still logs showrateus as False and asks for no review.
    /// </summary>
    [Theory]
    [InlineData(true, true, "showrateus:True noInternet:False", 1)]
    [InlineData(true, false, "showrateus:False noInternet:False", 0)]
    [InlineData(false, true, "showrateus:False noInternet:True", 0)]
    public void The_review_is_asked_for_only_online_and_when_the_popup_manager_agrees(bool online, bool agrees, string logged, int reviews)
    {
        using var world = World();
        world.SetOnline(online);
        world.Native.PopupManager.On("showPopup", agrees);

        Game.Publishing.Plugins.VXPRateUs.Popup();

        // The third argument holds the event's parameters as JSON text, and Single also requires
        // that just one event was logged.
        var json = Engine.Json.JsonNode.Parse((string)world.Native.Analytics.Calls.Single(c => c.Method == "logEvent").Args[2]!);
        Assert.Equal(logged, $"showrateus:{json["showrateus"].AsBool()} noInternet:{json["noInternet"].AsBool()}");
        Assert.Equal("NA", json["response"].AsString());
        Assert.Equal("rateUsPopup", world.Native.Analytics.Calls.Single().Args[1]);
        Assert.Equal(reviews, world.Native.ServiceManager.CallCount("ShowInAppReview"));
    }

    // Stored as the text's digits ("2.0" is 20); which is newer is read from the text, so "1.10.0" is older than "2.0".
    [Theory]
    [InlineData(null, null, true, 20)]
    [InlineData(1100, "1.10.0", true, 20)]
    [InlineData(1100, null, false, 1100)]
    [InlineData(20, "2.0", false, 20)]
    [InlineData(19, null, true, 20)]
    public void The_version_check_resets_the_points_only_for_an_older_stored_version(int? stored, string? storedText, bool reset, int after)
    {
        using var world = World("2.0");
        // A null leaves its key unset, which gives the cases of no stored version and of a number
        // without its text. With 1100 and "1.10.0" the text decides, 1.10.0 being older than 2.0,
        // so the points reset; with 1100 alone the numbers decide, 1100 is above 20 and nothing
        // changes; 19 alone is below 20 and resets.
        if (stored is int number) VXPlayerPrefs.SetValue(RateUsService.LastUpdatedVersionKey, number);
        if (storedText != null) VXPlayerPrefs.SetValue(RateUsService.LastUpdatedVersionTextKey, storedText);
        // Starting from 7 tells untouched points from reset ones; the call itself adds none in
        // either outcome.
        VXPlayerPrefs.SetValue(RateUsService.SatisfactionPointsKey, 7);

        new RateUsService().SmallSatisfactionPointReached();

        // The default of -1 differs from each expected number, so a key that was never written
        // fails here.
        Assert.Equal(after, VXPlayerPrefs.GetValue(RateUsService.LastUpdatedVersionKey, -1));
        Assert.Equal(reset ? 0 : 7, VXPlayerPrefs.GetValue(RateUsService.SatisfactionPointsKey, -1));
        // The line depends on the stored number only; a missing text does not cause it.
        Assert.Equal(stored is null, world.Messages.Contains(RateUsService.NoStoredVersion));
    }

    [Fact]
    public void A_version_that_is_not_digits_and_dots_skips_the_check_with_a_warning()
    {
        using var world = World("2.0-beta");

        // The call still answers true, so an unreadable version skips only the check and its
        // storing, not the rule.
        Assert.True(new RateUsService().SmallSatisfactionPointReached());

        Assert.False(VXPlayerPrefs.HasKey(RateUsService.LastUpdatedVersionKey));
        Assert.Contains(world.Messages, m => m.Contains("\"2.0-beta\"", StringComparison.Ordinal));
    }

    // Reading the property asks the question with its reset, as the game's own rate-us command does.
    [Fact]
    public void Reading_never_show_resets_the_points_when_the_rule_passes()
    {
        using var world = World();
        VXPlayerPrefs.SetValue(RateUsService.SatisfactionPointsKey, 5);
        var service = new RateUsService();

        // The property gives the opposite of the rule's answer: the rule passes on a fresh
        // service, so this is false, and asking takes the points from 5 to 0.
        Assert.False(service.NeverShow);

        Assert.Equal(0, VXPlayerPrefs.GetValue(RateUsService.SatisfactionPointsKey, -1));
    }

    [Fact]
    public void An_inactive_service_never_asks()
    {
        using var world = World();
        var service = new RateUsService();

        service.SetActive(false);

        Assert.False(service.ShouldShowRateUs());
        // No never-show choice was made; the property is true simply because the inactive service
        // answers no.
        Assert.True(service.NeverShow);
    }

    [Fact]
    public void The_state_model_saves_into_its_row_also_after_the_row_was_deleted()
    {
        // The row is deleted while the world is set up, so Init finds none and the setters below
        // must still end up with a saved row.
        using var world = new ModelWorld(db => db.Run("DELETE FROM state WHERE state_id = 'rateUsState'"));
        var model = new RateUsStateModel { _gameDB = world.Db, syncStateSignal = new SyncStatesSignal() };
        model.Init();

        // No save call follows: setting a property writes the row by itself, and so does the reset
        // further down.
        model.satisfactionPoints = 4;
        model.neverShow = true;

        var (data, _) = world.Row(RateUsStateData.StateName);
        Assert.Contains("\"satisfactionPoints\":4", data, StringComparison.Ordinal);
        Assert.Contains("\"neverShow\":true", data, StringComparison.Ordinal);
        model.ResetSatisfactionPoints();
        Assert.Contains("\"satisfactionPoints\":0", world.Row(RateUsStateData.StateName).Data, StringComparison.Ordinal);
        Assert.StartsWith("RateUsState: {", model.GetState().ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_twin_answers_no_and_logs_each_call()
    {
        using var world = World();
        var twin = new NullRateUsService();

        // The expression is false only if each of the three answers no, and in that case the
        // short-circuit skips none of the calls.
        Assert.False(twin.ShouldShowRateUs() || twin.SmallSatisfactionPointReached() || twin.LargeSatisfactionPointReached());
        twin.DialogResultEvent(RateUsDialogResult.Rate, true, true);

        Assert.Contains("NullRateUsService : ShouldShowRateUs", world.Messages);
        Assert.Contains("Obsolete function call", world.Messages);
    }
}
