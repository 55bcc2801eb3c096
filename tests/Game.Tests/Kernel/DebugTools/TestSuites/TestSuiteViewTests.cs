/*
 * Covers the suite modal: building one row per test case, running a case from its button and
 * showing the outcome as a lamp colour and a details text. World supplies a context with fake ad
 * and location services, Show builds the modal for a suite, and Press runs a row. On a press the
 * preconditions are checked first; only if they hold does the action run, and the row changes
 * again when the action calls back with a result. CustomSuite gives full control over results,
 * while the last tests use the real publishing suite.
 */
using Engine.Maths;
using Engine.Promises;
using Engine.UI;
using Game.Kernel.DebugTools;
using Game.Kernel.DebugTools.TestSuites;
using Game.Publishing.Ads;
using Game.Publishing.Locations;
using Xunit;

namespace Game.Tests.Kernel.DebugTools.TestSuites;

public class TestSuiteViewTests
{
    /// <summary>
    /// ShowAd returns the one promise held in Shown, so a test decides when and how the video ends
    /// by resolving it.
    /// </summary>
    public sealed class FakeAds : IRewardedAds
    {
        public bool Ready { get; set; }

        public Promise<bool> Shown { get; } = new();

        public bool IsAdReady() => Ready;

        public IPromise<bool> ShowAd() => Shown;

        public bool IsAdPlaying() => false;
    }

    /// <summary>
    /// Ready applies to the MoreApps location alone; other locations report not ready. Show returns
    /// a promise that is not resolved.
    /// </summary>
    public sealed class FakeLocations : ILocationManager
    {
        public bool Ready { get; set; }

        public LocationLoadedSignal locationLoadedSignal { get; set; } = new();

        public LocationClosedSignal locationClosedSignal { get; set; } = new();

        public bool IsReady(ApplicationLocation location) => Ready && location == ApplicationLocation.MoreApps;

        public bool IsViewVisible() => false;

        public Game.Publishing.Sharing.IPopupHandle Get(ApplicationLocation location) => new Game.Publishing.Sharing.NullPopupHandle();

        public IPromise<LocationResult> Show(ApplicationLocation location) => new Promise<LocationResult>();
    }

    private sealed class CustomSuite : TestSuite
    {
        /// <summary>
        /// Counts runs of the action itself, so it stays at 0 when a precondition stops the case.
        /// </summary>
        public int Runs { get; private set; }

        public void Add(TestCaseResult result, params TestPrecondition[] preconditions) =>
            AddTest(onResult => { Runs++; onResult(result); }, "Case", "own details", [.. preconditions]);
    }

    private static DebugToolsWorld World(FakeAds? ads = null, FakeLocations? locations = null) => new(injection =>
    {
        injection.Bind<IRewardedAds>().ToValue(ads ?? new FakeAds()).NoInject();
        injection.Bind<ILocationManager>().ToValue(locations ?? new FakeLocations()).NoInject();
        // A singleton, so that the listener a test attaches sits on the same signal the suite
        // dispatches.
        injection.Bind<RequestAppShelfSignal>().ToSingleton();
    });

    // The suite's modal with its rows built, as the debug panel shows it.
    private static TestSuiteView Show(TestSuite suite)
    {
        var view = DebugToolsWorld.Instantiate(TestSuitesContent.SuiteTemplatePath).Get<TestSuiteView>()!;
        view.SetData(suite);
        // Builds the rows at once, so callers can read them without stepping the host.
        view.LoadTestCaseViews();
        return view;
    }

    private static TestCaseView[] Rows(TestSuiteView view) => view.layout!.GetAllInChildren<TestCaseView>(includeInactive: true);

    private static void Press(TestCaseView row) => row.ActButton!.OnClick.Invoke();

    private static string Label(TestCaseView row) => row.ActButton!.Object.GetInChildren<UiLabel>()!.Text;

    /// <summary>
    /// The expected red, green and blue for each result code. The inconclusive yellow is 235/255
    /// and 4/255 written out as fractions.
    /// </summary>
    public static TheoryData<TestCaseResultCode, float, float, float> Lamps => new()
    {
        { TestCaseResultCode.Success, 0, 1, 0 },
        { TestCaseResultCode.Failure, 1, 0, 0 },
        { TestCaseResultCode.CannotArrange, 1, 0, 1 },
        { TestCaseResultCode.Inconclusive, 1, 0.92156863f, 0.015686275f },
    };

    [Theory]
    [MemberData(nameof(Lamps))]
    public void A_run_colours_the_lamp_opaque_by_its_result_and_shows_the_result_details(TestCaseResultCode code, float r, float g, float b)
    {
        using var world = World();
        var suite = world.Create<CustomSuite>();
        suite.Add(TestCaseResult.Create(code, "reported"));
        var row = Assert.Single(Rows(Show(suite)));

        Press(row);

        Assert.Equal(new Color(r, g, b, 1), row.resultImage!.Color);
        Assert.Equal("reported", row.details!.Text);
    }

    /// <summary>
    /// Preconditions are tried in order and the first failure decides: "first" holds, so the row
    /// shows "second" and never gets to "third".
    /// </summary>
    [Fact]
    public void The_first_failing_precondition_shows_magenta_with_its_text_and_the_action_does_not_run()
    {
        using var world = World();
        var suite = world.Create<CustomSuite>();
        suite.Add(TestCaseResult.Create(TestCaseResultCode.Success, "ran"),
            TestPrecondition.Create(() => true, "first"), TestPrecondition.Create(() => false, "second"), TestPrecondition.Create(() => false, "third"));
        var row = Rows(Show(suite))[0];

        Press(row);

        Assert.Equal((new Color(1, 0, 1), "second", 0), (row.resultImage!.Color, row.details!.Text, suite.Runs));
    }

    [Fact]
    public void Inconclusive_with_empty_details_keeps_the_case_details_and_every_run_recolours()
    {
        using var world = World();
        var suite = world.Create<CustomSuite>();
        var outcome = TestCaseResult.Create(TestCaseResultCode.Inconclusive, "");
        // The action reads the local variable when it runs, so assigning a new outcome below
        // changes what the next press reports without rebuilding the suite.
        suite.AddTest(onResult => onResult(outcome), "Case", "own details", null);
        var row = Rows(Show(suite))[0];

        Press(row);
        Assert.Equal((TestCaseView.ResultColor(TestCaseResultCode.Inconclusive), "own details"), (row.resultImage!.Color, row.details!.Text));

        outcome = TestCaseResult.Create(TestCaseResultCode.Failure, "");
        Press(row);
        Assert.Equal(new Color(1, 0, 0), row.resultImage.Color);
    }

    [Fact]
    public void The_rows_follow_the_list_with_their_labels_and_a_view_builds_them_once()
    {
        using var world = World();
        var suite = world.Create<CustomSuite>();
        suite.AddTest(_ => { }, "First", "one", null);
        suite.AddTest(new TestCase { Description = "Second", Details = "two" });
        var view = Show(suite);
        // Show has already built the rows. This second call must not add another set, so two rows
        // are still expected.
        view.LoadTestCaseViews();

        var rows = Rows(view);

        Assert.Equal([("First", "one"), ("Second", "two")], rows.Select(r => (Label(r), r.details!.Text)));
        Assert.All(rows, r => Assert.Equal(System.Numerics.Vector3.One, r.Object.Transform.LocalScale));
    }

    /// <summary>
    /// The action ignores its callback, so no result arrives and the row keeps its colour and its
    /// own text.
    /// </summary>
    [Fact]
    public void A_case_that_never_reports_leaves_the_lamp_as_it_was()
    {
        using var world = World();
        var suite = world.Create<CustomSuite>();
        suite.AddTest(_ => { }, "Silent", "waiting", null);
        var row = Rows(Show(suite))[0];
        var before = row.resultImage!.Color;

        Press(row);

        Assert.Equal((before, "waiting"), (row.resultImage.Color, row.details!.Text));
    }

    [Fact]
    public void The_close_button_closes_the_suite_modal()
    {
        using var world = World();
        var view = Show(world.Create<CustomSuite>());
        var modal = view.Object.Get<Game.UI.Modals.AppModalView>()!;
        // The modal has to be open first, otherwise the inactive state checked at the end would
        // say nothing about the button.
        modal.Open();

        view.closeButton!.OnClick.Invoke();

        Assert.False(view.Object.Active);
    }

    [Theory]
    [InlineData(true, "Successfully shown", 0)]
    [InlineData(false, "Failed to show", 1)]
    public void The_rewarded_ad_case_reports_how_the_video_ended(bool watched, string details, int code)
    {
        var ads = new FakeAds { Ready = true };
        using var world = World(ads);
        var row = Rows(Show(world.Create<PublishingTestSuite>()))[0];

        Press(row);
        // While the ad is playing no result exists yet, so the details are blank; resolving the
        // promise then fills in the text and colour.
        Assert.Equal("", row.details!.Text);
        ads.Shown.Resolve(watched);

        Assert.Equal((TestCaseView.ResultColor((TestCaseResultCode)code), details), (row.resultImage!.Color, row.details.Text));
    }

    /// <summary>
    /// The suite reads the ad's readiness while it is being created and its precondition keeps that
    /// value. Setting Ready later does not help the old row; only a newly created suite sees it.
    /// </summary>
    [Fact]
    public void A_flag_read_when_the_suite_was_built_holds_until_the_suite_is_built_again()
    {
        var ads = new FakeAds();
        using var world = World(ads);
        var stale = Rows(Show(world.Create<PublishingTestSuite>()))[0];
        ads.Ready = true;

        Press(stale);
        Assert.Equal((new Color(1, 0, 1), "Rewarded ads are not ready"), (stale.resultImage!.Color, stale.details!.Text));

        var fresh = Rows(Show(world.Create<PublishingTestSuite>()))[0];
        Press(fresh);
        Assert.Equal("", fresh.details!.Text);
    }

    [Theory]
    [InlineData(true, "More Apps Available")]
    [InlineData(false, "More apps location is not ready")]
    public void More_apps_asks_for_the_shelf_whether_or_not_the_location_is_ready(bool ready, string details)
    {
        var locations = new FakeLocations { Ready = ready };
        using var world = World(locations: locations);
        var shelfRequests = 0;
        world.Get<RequestAppShelfSignal>().AddListener(() => shelfRequests++);
        var suite = world.Create<PublishingTestSuite>();
        Assert.Equal(["Show Rewarded Ads", "MoreApps"], suite.tests.Select(t => t.Description));

        // Run past the precondition as well, so the action's own answer is seen even when the location is not ready.
        var shown = Rows(Show(suite))[1];
        Press(shown);
        Assert.Equal(details, shown.details!.Text);
        TestCaseResult? reported = null;
        // Calls the action directly and so bypasses the precondition. When ready, both the press
        // and this call ask for the shelf, giving 2 requests; when not, the press is stopped and
        // only this call counts, giving 1.
        suite.tests[1].Test(r => reported = r);

        Assert.Equal(ready ? TestCaseResultCode.Success : TestCaseResultCode.Failure, reported!.Result);
        Assert.Equal(ready ? "More Apps Available" : "More Apps Unavailable", reported.Details);
        Assert.Equal(ready ? 2 : 1, shelfRequests);
    }
}
