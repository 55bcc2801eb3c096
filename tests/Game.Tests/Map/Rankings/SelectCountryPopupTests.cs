/*
 * Checks the country choice: the order of its entries, what is pre-selected, and what confirming
 * or closing changes. CountryChoice starts a map, records analytics and country announcements, and
 * opens the popup either directly or, in one test, through the profile. Tests tap an entry, press
 * OK or close, and then compare the live record, the saved state and the announcements. Changing
 * the country also affects the score table, which is only rebuilt by the next Init.
 */
using Engine.Core;
using Game.Foundation.SceneObjects;
using Engine.Scene;
using Game.Data.Db;
using Game.GameCore;
using Game.Map;
using Game.Map.Rankings;
using Game.Tests.GameCore;
using Game.Tests.Map.WorldMap;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Map.Rankings;

public class SelectCountryPopupTests
{
    [Fact]
    public void The_first_eleven_countries_stay_on_top_and_the_rest_go_by_their_first_letter_in_list_order()
    {
        using var choice = new CountryChoice(firstRun: false);
        var popup = choice.Open();
        var list = CountryJsonData.Instance;
        var names = popup.items.Select(i => i.CountryName).ToList();
        // The first FixedOnTop entries follow the country list as it stands; only those after them
        // are sorted.
        var rest = names.Skip(SelectCountryPopup.FixedOnTop).ToList();

        Assert.Equal(CountryJsonData.MainCountryCount, names.Count);
        Assert.Equal(Enumerable.Range(0, SelectCountryPopup.FixedOnTop).Select(list.GetCountryName), names.Take(SelectCountryPopup.FixedOnTop));
        Assert.Equal(rest.Select(n => n[0]).Order(), rest.Select(n => n[0]));
        // GroupBy keeps the order within a group, so each letter's names can be compared with the
        // same names sorted by their index in the country list. Within a letter the order is thus
        // not alphabetical.
        foreach (var letter in rest.GroupBy(n => n[0]))
            Assert.Equal(letter.OrderBy(n => Enumerable.Range(0, list.Count).First(i => list.GetCountryName(i) == n)), letter);
        Assert.StartsWith("Z", names[^1], StringComparison.Ordinal);
        // The children of the grid decide what is seen, so their order must match the items list
        // too.
        Assert.Equal(popup.items.Select(i => i.Object), popup.grid!.Transform.GetChildren().Select(c => c.Object));
    }

    /// <summary>
    /// Without a tap OK confirms the pre-selected country; with one it confirms the tapped entry.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_run_pre_selects_the_device_country_and_OK_ends_it(bool tapAnother)
    {
        using var choice = new CountryChoice(firstRun: true);
        var popup = choice.Open();
        var us = popup.items.Single(i => i.CountryIconName == "Flags/us");

        Assert.Same(us, popup.lastButton);
        Assert.True(us.isSelect);
        Assert.Same(us.focusSpr, us.bgImage!.Sprite);
        Assert.False(popup.closeButton!.Active);
        var opened = choice.Analytics.Logged.Single(e => e.Name == "FirstTimeFlow_Country_PopUp_Open");
        Assert.Equal(us.CountryName, opened.Parameters["Default_Country"]);
        // The default is in the record as soon as the popup has opened, before OK is pressed.
        Assert.Equal((us.CountryName, "Flags/us"), (choice.Record.CountryName, choice.Record.CountryIconName));

        var chosen = us;
        if (tapAnother)
        {
            // Has to be an entry other than the pre-selected one, or the check that the old
            // selection was dropped would fail.
            chosen = popup.items[1];
            choice.Host.ClickOn(chosen.Object);
            choice.Host.Step();
            Assert.True(chosen.isSelect);
            Assert.False(us.isSelect);
            Assert.Same(us.commonSpr, us.bgImage.Sprite);
            Assert.Equal(chosen.CountryName, choice.Analytics.Logged.Single(e => e.Name == "FirstTimeFlow_Country_Clicked").Parameters["Country"]);
        }
        choice.Press(SelectCountryPopup.OkName);

        Assert.False(choice.Record.FirstChooseCountry);
        Assert.Equal((chosen.CountryName, chosen.CountryIconName), (choice.Record.CountryName, choice.Record.CountryIconName));
        // Exactly one announcement, made on OK; neither the pre-selection nor the tap adds
        // another.
        Assert.Equal([chosen.CountryIconName], choice.Announced);
        Assert.Equal(chosen.CountryName, choice.Analytics.Logged.Single(e => e.Name == "FirstTimeFlow_Country_Selected").Parameters["Country"]);
        Assert.True(choice.Host.StepUntil(() => choice.Popup == null, 40));
    }

    [Fact]
    public void A_new_country_later_turns_the_table_into_its_scores_and_the_next_build_keeps_the_old_top_twelve_on_the_first_rivals()
    {
        using var choice = new CountryChoice(firstRun: false);
        var scores = CountryScoreData.Instance!;
        scores.Init();
        // Copied before the choice, because confirming a new country clears the table these scores
        // come from.
        var oldScores = choice.Scores.CountryDataList.Select(r => r.score).ToList();
        var popup = choice.Open();
        var chosen = popup.items[2];

        choice.Host.ClickOn(chosen.Object);
        choice.Host.Step();
        choice.Press(SelectCountryPopup.OkName);

        var stored = choice.Stored();
        // Confirming keeps only the scores, in their old order, and drops the rows. The rows are
        // made again by the next Init.
        Assert.Equal(oldScores, stored.CountryScoreList);
        Assert.Empty(stored.countryDataList);
        Assert.Equal(chosen.CountryIconName, choice.Record.CountryIconName);
        Assert.Equal([chosen.CountryIconName], choice.Announced);

        scores.Init();
        var table = choice.Scores.CountryDataList;
        var list = CountryJsonData.Instance;
        // The chosen country is now the player's own, so it is skipped and the next one in the
        // list moves up among the twelve.
        var firstRivals = Enumerable.Range(0, list.Count).Select(list.GetCountryName).Where(n => n != chosen.CountryName).Take(12);
        // These are the rivals alone; the player's own row makes 195 in the ranking table.
        Assert.Equal(194, table.Count);
        Assert.DoesNotContain(table, r => r.countrySimpleName == chosen.CountryIconName);
        // Pairs by position: the first remaining country gets the highest old score, the second
        // the next, down to the twelfth.
        Assert.Equal(firstRivals.Zip(oldScores.Take(12)), table.Take(12).Select(r => (r.countryName, r.score)));
    }

    [Fact]
    public void Confirming_the_stored_country_changes_nothing_and_the_close_button_after_the_first_run_only_closes()
    {
        using var choice = new CountryChoice(firstRun: false);
        CountryScoreData.Instance!.Init();
        // Copied into tuples, which compare by value, so a table rebuilt with other scores would
        // show up below.
        var before = choice.Scores.CountryDataList.Select(r => (r.countryName, r.score)).ToList();

        choice.Open();
        choice.Press(SelectCountryPopup.OkName);
        // The first popup must be gone before the next opening, or the lookup could return the
        // closing one.
        Assert.True(choice.Host.StepUntil(() => choice.Popup == null, 40));
        choice.Open();
        choice.Press(SelectCountryPopup.CloseName);
        Assert.True(choice.Host.StepUntil(() => choice.Popup == null, 40));

        Assert.Equal(before, choice.Scores.CountryDataList.Select(r => (r.countryName, r.score)));
        // An empty score list shows that the table was not turned into bare scores, as it is for a
        // new country.
        Assert.Empty(choice.Stored().CountryScoreList);
        Assert.Empty(choice.Announced);
        Assert.Equal("Flags/us", choice.Record.CountryIconName);
    }

    [Fact]
    public void A_tap_on_the_profile_s_country_button_opens_the_choice_with_the_stored_country_selected()
    {
        using var choice = new CountryChoice(firstRun: false);
        PavoSignals.pavoUIButtonIdSignal.Dispatch(Game.UI.Buttons.PavoUIButtonId.Map_Role);
        choice.Host.StepSeconds(0.6f);
        var profile = SceneObject.FindFirst<Game.GameCore.Rewards.Profile.GameProfilePopupView>()!;

        choice.Host.ClickOn(profile.Object.GetAllInChildren<Game.UI.Buttons.PavoUIButtonView>().Single(b => b.selfButtonName == "ProfileEditCountry").Object);
        // Waits out the popup's growth before looking at its selection.
        choice.Host.StepSeconds(SelectCountryPopup.ScaleSeconds + 0.1f);

        var popup = Assert.IsType<SelectCountryPopup>(choice.Popup);
        Assert.Equal("Flags/us", popup.lastButton!.CountryIconName);
        Assert.True(popup.closeButton!.Active);
    }

    // The map of a fresh game, the country choice opened over it as the intro and the profile open it.
    private sealed class CountryChoice : IDisposable
    {
        public CountryChoice(bool firstRun)
        {
            // Analytics and Announced are set by their initialisers before this body runs, so the
            // callback can already hand over the fake.
            Map = new MapWorld(flow =>
            {
                flow.Record.FirstChooseCountry = firstRun;
                SceneObject.FindFirst<GamePluginManager>()!.flurryAnalystics = Analytics;
            });
            // Collects each announced icon name in order, so tests can check how often as well as
            // what.
            Map.Flow.World.Game.Injection.GetInstance<CountrySelect>().AddListener(Announced.Add);
        }

        public MapWorld Map { get; }
        public MainWorld.FakeAnalytics Analytics { get; } = new();
        public List<string> Announced { get; } = [];
        public Engine.Testing.HeadlessHost Host => Map.Host;
        public GameRecordStateModel Record => Map.Flow.Record;
        public GameCountryScoreStateModel Scores => Map.Flow.World.Game.Injection.GetInstance<GameCountryScoreStateModel>();
        public SelectCountryPopup? Popup => SceneObject.FindFirst<SelectCountryPopup>().Alive();

        /// <summary>
        /// Loads from the database and not from the live model, so it shows what was really saved.
        /// </summary>
        public GameCountryScoreData Stored() => Map.Flow.World.Game.Injection.GetInstance<IGameDB>().LoadState<GameCountryScoreData>()!;

        public SelectCountryPopup Open()
        {
            Map.Flow.Main.ShowPopup(SelectCountryPopup.TemplatePath, IModalMaskType.Masked);
            // Covers both the growth and the scroll to the selected entry. A click during either
            // could miss its target.
            Host.StepSeconds(SelectCountryPopup.ScaleSeconds + SelectCountryPopup.ScrollSeconds + 0.2f);
            return Assert.IsType<SelectCountryPopup>(Popup);
        }

        public void Press(string button)
        {
            // Single throws if no active button, or more than one, has this name, so a hidden
            // close button cannot be pressed by mistake.
            Host.ClickOn(Popup!.Object.GetAllInChildren<Game.UI.Buttons.PavoUIButtonView>(includeInactive: false).Single(b => b.selfButtonName == button).Object);
            Host.Step();
        }

        public void Dispose() => Map.Dispose();
    }
}
