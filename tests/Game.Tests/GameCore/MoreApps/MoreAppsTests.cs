/*
 * Checks the promotion button of the title scene and the picture that fades through the app icons.
 * The button tests open the cover page in a SceneFlowWorld, swap in a location manager whose
 * readiness depends on the game clock, and step the host to see when the button asks and where it
 * stands. The picture tests need just a headless host and a UiTexture. All timing is game time
 * made by stepping, so the frame length passed to Title sets how finely it is measured.
 */
using Engine.Graphics;
using Engine.Promises;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.MoreApps;
using Game.Publishing.Locations;
using Game.Publishing.Sharing;
using Xunit;

namespace Game.Tests.GameCore.MoreApps;

public class MoreAppsTests
{
    // Ready from a given game time on; notes when it was asked.
    private sealed class TimedLocations(float readyAt) : ILocationManager
    {
        public List<float> Asked { get; } = [];

        public LocationLoadedSignal locationLoadedSignal { get; set; } = new();

        public LocationClosedSignal locationClosedSignal { get; set; } = new();

        public bool IsReady(ApplicationLocation location)
        {
            // Noted before the answer is given, so refused checks are listed too and the last
            // entry is the latest check.
            Asked.Add(Clocks.FrameTime);
            return location == ApplicationLocation.MoreApps && Clocks.FrameTime >= readyAt;
        }

        public bool IsViewVisible() => false;

        public IPopupHandle Get(ApplicationLocation location) => new NullPopupHandle();

        /// <summary>
        /// The promise is left pending, so nothing that waits for the location to close will run.
        /// </summary>
        public IPromise<LocationResult> Show(ApplicationLocation location) => new Promise<LocationResult>();
    }

    /// <summary>
    /// Gives the button after two steps in the scene. The caller must dispose the returned flow,
    /// which each test does through a using on the first half of the pair.
    /// </summary>
    private static (SceneFlowWorld Flow, PavoMoreAppsControllerView Button) Title(float delta = 0.1f)
    {
        var flow = new SceneFlowWorld(delta, drawsFrames: false);
        Assert.True(flow.Change(GameSceneID.CoverPage));
        flow.Host.Step(2);
        return (flow, SceneObject.FindFirst<PavoMoreAppsControllerView>()!);
    }

    [Fact]
    public void A_promotion_ready_at_3_5_s_brings_the_button_in_at_the_check_near_4_s()
    {
        var (flow, button) = Title(delta: 0.02f);
        using var _ = flow;
        var start = Clocks.FrameTime;
        // readyAt is a point on the game clock, not a delay, so the start time has to be added.
        var locations = new TimedLocations(start + 3.5f);
        (button.locationManager, button.checkTime) = (locations, 0);

        flow.Host.StepSeconds(6);

        // The last check must be the one that was told yes, which holds because the button stops
        // asking once it is shown; otherwise this would lie near 6 s.
        var shownAt = locations.Asked[^1] - start;
        Assert.InRange(shownAt, 3.5f, 4.2f);
        Assert.False(button.hideIfNotReady);
        Assert.Equal(button.showPosVec, button.Transform.LocalPosition);
    }

    [Fact]
    public void A_hide_before_the_promotion_is_ready_keeps_it_hidden_and_stops_asking()
    {
        var (flow, button) = Title();
        using var _ = flow;
        var locations = new TimedLocations(Clocks.FrameTime + 1.5f);
        button.locationManager = locations;

        // Sent before the first check is due, so the empty list below proves that the hide cancels
        // the checks and does not merely ignore their answers.
        PavoSignals.ShowOrHideMoreAppsSignal.Dispatch(false);
        flow.Host.StepSeconds(4);

        Assert.Empty(locations.Asked);
        Assert.Equal(button.hidePosVec, button.Transform.LocalPosition);
    }

    [Fact]
    public void With_no_promotion_stand_the_button_stays_hidden()
    {
        var (flow, button) = Title();
        using var _ = flow;

        flow.Host.StepSeconds(4);

        Assert.True(button.hideIfNotReady);
        Assert.Equal(button.hidePosVec, button.Transform.LocalPosition);
    }

    /// <summary>
    /// Dress stands for a scene without an event name: nothing is logged, yet the shelf is still
    /// requested.
    /// </summary>
    [Theory]
    [InlineData(GameSceneID.CoverPage, "Cover_Page")]
    [InlineData(GameSceneID.Map, "Map")]
    [InlineData(GameSceneID.Dress, null)]
    public void A_click_names_the_title_or_the_map_and_always_asks_for_the_shelf(GameSceneID scene, string? eventName)
    {
        var (flow, button) = Title();
        using var _ = flow;
        var asked = 0;
        button.requestAppShelfSignal.AddListener(() => asked++);
        flow.Data.CurSceneID = scene;

        button.OnClick();

        Assert.Equal(1, asked);
        Assert.Equal(eventName, PavoMoreAppsControllerView.ClickEventName(scene));
        // Looks at both names each time, so a click on the map that also logged the title would
        // fail.
        foreach (var name in new[] { "Cover_Page", "Map" })
            Assert.Equal(name == eventName ? 1 : 0, flow.Count("NullAnalyticsProvider - LogEvent : " + name));
    }

    [Fact]
    public void After_the_first_random_icon_the_cycle_shows_every_icon_in_order()
    {
        using var host = new HeadlessHost();
        MoreAppsContent.Register();
        var icons = Enumerable.Range(0, MoreAppsContent.IconCount).Select(i => ResourceLibrary.Load<Texture32>(MoreAppsContent.IconPath(i))).ToList();
        var image = SceneObject.CreateUi("Icon").Add<UiTexture>();
        image.Object.Add<PavoAppShelfFadeDisplay>();
        var shown = new List<int>();
        // An icon counts when the picture has dropped below half opacity and come back to nearly
        // full, which gives one entry per change. The random first icon has no fade before it and
        // is left out.
        var faded = false;

        // The frame limit ends the loop if the picture stops changing; the comparison below then
        // fails instead of the test hanging.
        for (var frame = 0; frame < 4000 && shown.Count < 11; frame++)
        {
            host.Step();
            if (image.Color.A < 0.5f) faded = true;
            else if (faded && image.Color.A > 0.99f)
            {
                faded = false;
                shown.Add(icons.IndexOf(image.Texture.Texture));
            }
        }

        // Eleven entries: the ten icons in order and the return to the first.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0], shown);
    }

    [Fact]
    public void Without_icons_the_picture_logs_once_and_shows_nothing()
    {
        using var host = new HeadlessHost();
        var image = SceneObject.CreateUi("Icon").Add<UiTexture>();
        image.Object.Add<PavoAppShelfFadeDisplay>();

        // Thirty frames without an icon must still give a single log line.
        host.Step(30);

        Assert.Single(host.Log, e => e.Message == PavoAppShelfFadeDisplay.NoIcons);
        Assert.True(image.Texture.IsNone);
    }
}
