/*
 * Tests the Nuvik location manager, which shows interstitials and promotion screens by location
 * and answers through a promise and shared signals. World() binds the provider with its signals
 * and a breadcrumb recorder; the tests then script the plug-in's ready and show answers and push
 * its events in with Deliver. Only one request may be pending, and a refused show signals its
 * close before its promise resolves. The remaining tests cover the popup handles, the registry of
 * locations and the twins that do nothing.
 */
using Engine.Injection;
using Engine.Promises;
using Game.Publishing.Ads;
using Game.Publishing.Locations;
using Game.Publishing.Setup;
using Game.Publishing.Sharing;
using Xunit;

namespace Game.Tests.Publishing.Locations;

public class LocationManagerTests
{
    /// <summary>
    /// Keeps breadcrumbs in call order, so a test can tell which shows got far enough to write one.
    /// </summary>
    public sealed class RecordingCrumbs : ICrashTools
    {
        public List<string> Crumbs { get; } = [];

        public void AddBreadCrumb(string crumb) => Crumbs.Add(crumb);

        public void ClearAllBreadCrumbs() => Crumbs.Clear();
    }

    /// <summary>
    /// The order in which a single ready event must announce the locations. It is compared as a
    /// sequence, so moving an entry breaks the test.
    /// </summary>
    private static readonly string[] InterstitialOrder =
    [
        "preLevel", "sceneTransitions", "postLevel", "replayLevel", "interstitial", "retry", "fail", "achievementWon", "backToMainMenu",
        "genericLocation", "inScene",
    ];

    /// <summary>
    /// The signals are singletons shared by the provider and the tests, while IPopupHandle is not,
    /// so each handle is a new object. The injector resolves to the binder itself. The caller has
    /// to dispose the returned world.
    /// </summary>
    private static (PublishingWorld World, NuvikLocationManagerProvider Provider, RecordingCrumbs Crumbs) World()
    {
        var crumbs = new RecordingCrumbs();
        var world = new PublishingWorld(map: binder =>
        {
            binder.Bind<ICrashTools>().ToValue(crumbs).NoInject();
            binder.Bind<PauseGameMusicSignal>().ToSingleton();
            binder.Bind<LocationLoadedSignal>().ToSingleton();
            binder.Bind<LocationClosedSignal>().ToSingleton();
            binder.Bind<LocationShownSignal>().ToSingleton();
            binder.Bind<IInjector>().ToFactory(b => b).NoInject();
            binder.Bind<ILocationManager>().To<NuvikLocationManagerProvider>().ToSingleton();
            binder.Bind<IPopupHandle>().To<PopupHandle>();
        });
        world.SetUp();
        return (world, (NuvikLocationManagerProvider)world.Get<ILocationManager>(), crumbs);
    }

    /// <summary>
    /// Returns the rejection message, or null if the promise is resolved or still pending, so null
    /// alone does not prove that a show has ended.
    /// </summary>
    private static string? Failure(IPromise<LocationResult> promise)
    {
        string? message = null;
        promise.Catch(e => message = e.Message);
        return message;
    }

    [Fact]
    public void One_interstitial_ready_event_loads_the_eleven_interstitial_locations_in_order()
    {
        var (world, provider, _) = World();
        using var _w = world;
        var loaded = Game.Tests.UI.StudioWorld.Record(provider.locationLoadedSignal);

        world.Deliver("OnInterstitialLoaded", """{"loaded":true}""");

        Assert.Equal(InterstitialOrder, loaded.Select(r => r.location.Name));
        // A loaded result reports success and music but no assigned source, and its message is
        // empty, not null.
        Assert.All(loaded, r => Assert.Equal((false, true, true, ""), (r.sourceAssigned, r.success, r.playsMusic, r.message)));
        Assert.Same(ApplicationLocation.SceneTransitions, loaded[1].location);
    }

    [Fact]
    public void More_apps_not_ready_fails_naming_it_and_writes_no_breadcrumb()
    {
        var (world, provider, crumbs) = World();
        using var _w = world;

        // Nothing is scripted as ready, so the show fails before the point where the breadcrumb is
        // written.
        var promise = provider.Show(ApplicationLocation.MoreApps);

        Assert.Equal("NuvikLocationManagerProvider.Show : location [moreApps] not ready", Failure(promise));
        Assert.Empty(crumbs.Crumbs);
    }

    [Fact]
    public void A_refused_show_reports_the_close_first_and_then_resolves_with_no_source()
    {
        var (world, provider, crumbs) = World();
        using var _w = world;
        // Only readiness is scripted, so the show passes the ready check, leaves its breadcrumb
        // and is then refused by the plug-in.
        world.Native.Interstitials.On("isReady", true);
        var events = new List<string>();
        provider.locationClosedSignal.AddListener(r => events.Add("closed " + r.location));

        var promise = provider.Show(ApplicationLocation.Interstitial);
        // A refusal is not a rejection: the promise resolves with all three flags false, so
        // callers have to look at the result and not only at Catch.
        promise.Then(r => events.Add($"resolved {r.sourceAssigned} {r.success} {r.playsMusic}"));

        Assert.Equal(["closed interstitial", "resolved False False False"], events);
        Assert.Equal(["Nuvik.LocationManager.ShowLocation: interstitial"], crumbs.Crumbs);
        Assert.Contains("NuvikLocationManagerProvider - no source for location:interstitial", world.Messages);
    }

    [Fact]
    public void A_started_show_resolves_with_its_source_and_its_close_arrives_later()
    {
        var (world, provider, _) = World();
        using var _w = world;
        // More apps goes through the promotion part of the plug-in, so its two answers are
        // scripted here and not those of the interstitials.
        world.Native.Promotion.On("isStandReady", true).On("showStand", true);
        var closed = Game.Tests.UI.StudioWorld.Record(provider.locationClosedSignal);
        LocationResult? shown = null;

        provider.Show(ApplicationLocation.MoreApps).Then(r => shown = r);
        // The promise has resolved as soon as the show starts. The view then counts as visible
        // until the plug-in's close event, which also raises the closed signal.
        Assert.Equal((true, true, false), (shown!.sourceAssigned, shown.success, shown.playsMusic));
        Assert.True(provider.IsViewVisible());
        Assert.Empty(closed);

        world.Deliver("OnPromotionClosed");
        Assert.Same(ApplicationLocation.MoreApps, Assert.Single(closed).location);
        Assert.False(provider.IsViewVisible());
    }

    // The second request comes from a listener of the first one's close, while the first is still pending.
    [Fact]
    public void A_second_show_while_the_first_is_pending_fails_both_and_a_later_show_runs_normally()
    {
        var (world, provider, _) = World();
        using var _w = world;
        world.Native.Interstitials.On("isReady", true);
        IPromise<LocationResult>? second = null;
        void Again(LocationResult _)
        {
            // Removed first so that it asks only once. The later shows in this test are refused as
            // well and signal a close, which would start further requests.
            provider.locationClosedSignal.RemoveListener(Again);
            second = provider.Show(ApplicationLocation.Interstitial);
        }
        provider.locationClosedSignal.AddListener(Again);

        // The refusal signals the close while this call is still running, and Again then calls
        // Show from inside it. That nested call rejects both promises, so when the outer call goes
        // on it finds its request already ended and logs an error instead of resolving.
        var first = provider.Show(ApplicationLocation.Interstitial);

        Assert.Equal("NuvikLocationManagerProvider.Show : Terminate last location [interstitial] that was already requested without result", Failure(first));
        Assert.Equal("NuvikLocationManagerProvider.Show : Terminate location [interstitial] because last one was already requested without result",
            Failure(second!));
        Assert.Contains("NuvikLocationManagerProvider.OnShown : location interstitial already ended with other reason.", world.Errors);

        LocationResult? later = null;
        // The double failure must leave nothing pending. Two more shows in a row end normally, and
        // the null from Failure means that the last one was not rejected.
        provider.Show(ApplicationLocation.Interstitial).Then(r => later = r);
        Assert.NotNull(later);
        Assert.Null(Failure(provider.Show(ApplicationLocation.Interstitial)));
    }

    [Fact]
    public void The_plug_in_s_music_pause_reaches_the_game_s_signal()
    {
        var (world, _, _) = World();
        using var _w = world;
        var paused = Game.Tests.UI.StudioWorld.Record(world.Get<PauseGameMusicSignal>());

        // Showing an interstitial sends true, to pause the music, and closing it sends false.
        world.Deliver("OnInterstitialShown");
        world.Deliver("OnInterstitialClosed");

        Assert.Equal([true, false], paused);
    }

    [Fact]
    public void Get_hands_out_a_new_handle_for_the_location()
    {
        var (world, provider, _) = World();
        using var _w = world;

        var first = provider.Get(ApplicationLocation.MoreApps);
        var second = provider.Get(ApplicationLocation.GameOver);

        // Each handle keeps its own location, so fetching the second does not redirect the first.
        Assert.NotSame(first, second);
        Assert.Equal(("NuvikPopup", ApplicationLocation.MoreApps, ApplicationLocation.GameOver), (first.Name, first.Location, second.Location));
    }

    [Fact]
    public void Locations_are_one_instance_per_name_in_registration_order()
    {
        Assert.Same(ApplicationLocation.MoreApps, ApplicationLocation.NameToEvent("moreApps"));
        Assert.Same(ApplicationLocation.AppLoaded, ApplicationLocation.NameToEvent(NuvikLocation.sessionStart));
        // Only the first sixteen are compared, because NameToEvent adds unknown names to the
        // shared registry and other tests may have done so.
        Assert.Equal(
            ["sessionStart", "moreApps", "MoreAppsInSeries", "SessionEnded", "SceneStart", "SceneEnd", "FocusGained", "FocusLost", "GameOver",
             "LevelStart", "LevelEnd", "GameStart", "RewardedAds", "interstitial", "BannerAds", "sceneTransitions"],
            ApplicationLocation.Events.Take(16).Select(e => e.ToString()));
        // An unknown name creates a location that later lookups return again. Names are
        // case-sensitive, so BonusRound gives a different one.
        var made = ApplicationLocation.NameToEvent("bonusRound");
        Assert.Same(made, ApplicationLocation.NameToEvent("bonusRound"));
        Assert.NotSame(made, ApplicationLocation.NameToEvent("BonusRound"));
    }

    [Fact]
    public void The_twins_never_settle_nor_call_back()
    {
        using var world = new PublishingWorld();
        var locations = new NullLocations();
        var handle = locations.Get(ApplicationLocation.MoreApps);
        var answers = 0;

        var shown = locations.Show(ApplicationLocation.MoreApps);
        handle.Open(_ => answers++, 0);
        handle.Open(5);
        // Lets time pass so that a delayed answer from either Open call would have arrived before
        // the count is checked.
        world.Host.StepSeconds(6);

        Assert.Equal(PromiseState.Pending, shown.State);
        // Show returns one shared promise whatever the location, whereas Closed gives a new object
        // on each read.
        Assert.Same(shown, locations.Show(ApplicationLocation.GameOver));
        Assert.Equal(0, answers);
        Assert.Equal(2, world.Count(NullPopupHandle.OpenLine));
        Assert.NotSame(handle.Closed, handle.Closed);
        Assert.Equal(("Null Popup", false, false), (handle.Name, handle.IsReady(), locations.IsReady(ApplicationLocation.MoreApps)));
    }
}
