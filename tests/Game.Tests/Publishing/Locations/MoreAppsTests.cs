/*
 * Drives the more-apps button view in a headless publishing world, with a fake location manager
 * that records when it is asked about readiness. World binds the fake first and Button then builds
 * the view, so the view's first question already reaches it. After that each test steps the host,
 * dispatches a closed signal or clicks, and reads back the recorded times, the button's look, the
 * messages or the played sound.
 */
using Engine.Promises;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Kernel.Network;
using Game.Publishing.Locations;
using Game.Publishing.Sharing;
using Game.Scenes.Sound;
using Xunit;

namespace Game.Tests.Publishing.Locations;

public class MoreAppsTests
{
    // Notes the game time of every readiness question.
    private sealed class CountingLocations : ILocationManager
    {
        /// <summary>
        /// False unless a test sets it, so a plain CountingLocations keeps the button in its
        /// not-ready state.
        /// </summary>
        public bool Ready;

        public List<float> Asked { get; } = [];

        public LocationLoadedSignal locationLoadedSignal { get; set; } = new();

        public LocationClosedSignal locationClosedSignal { get; set; } = new();

        public bool IsReady(ApplicationLocation location)
        {
            // Noted before the answer is worked out, so a question counts whether or not the
            // location is ready.
            Asked.Add(Clocks.FrameTime);
            return Ready && location == ApplicationLocation.MoreApps;
        }

        public bool IsViewVisible() => false;

        public IPopupHandle Get(ApplicationLocation location) => new NullPopupHandle();

        public IPromise<LocationResult> Show(ApplicationLocation location) => new Promise<LocationResult>();
    }

    private sealed class RecordingController : GameMainController
    {
        public List<GameSceneID> Entered { get; } = [];

        public override void EnterScene(GameSceneID pTargetId) => Entered.Add(pTargetId);
    }

    /// <summary>
    /// The closed signal is bound apart from the manager's own locationClosedSignal property. A
    /// test that wants to dispatch it passes its own instance; otherwise a fresh one is bound.
    /// </summary>
    private static PublishingWorld World(CountingLocations locations, LocationClosedSignal? closed = null) => new(map: binder =>
    {
        binder.Bind<ILocationManager>().ToValue(locations).NoInject();
        binder.Bind<LocationClosedSignal>().ToValue(closed ?? new LocationClosedSignal()).NoInject();
        binder.Bind<RequestAppShelfSignal>().ToSingleton();
        binder.Bind<NetworkCheck>().ToValue(new NetworkCheck()).NoInject();
    });

    private static MoreAppsButtonView Button(bool hide = true)
    {
        var button = SceneObject.CreateUi("MoreApps");
        button.Add<UiButton>();
        // The object stays inactive until hideWhenNotReady is set, so the view does not start with
        // the wrong setting.
        button.Active = false;
        var view = button.Add<MoreAppsButtonView>();
        view.hideWhenNotReady = hide;
        button.Active = true;
        return view;
    }

    [Fact]
    public void With_the_defaults_readiness_is_checked_at_registration_and_four_times_two_seconds_apart()
    {
        var locations = new CountingLocations();
        using var world = World(locations);

        Button();
        // Twenty seconds runs far past the last expected question at 8 s, so a sixth one would
        // show up in the list.
        world.Host.StepSeconds(20);

        Assert.Equal([0f, 2f, 4f, 6f, 8f], locations.Asked.Select(t => MathF.Round(t, 1)));
    }

    /// <summary>
    /// Not ready with hiding on gives alpha 0 and lets the pointer through, yet Interactable stays
    /// true. With hiding off the button stays visible and only Interactable turns false.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f, true, true)]
    [InlineData(false, true, 0f, false, true)]
    [InlineData(false, false, 1f, true, false)]
    public void Readiness_shows_hides_or_greys_the_button(bool ready, bool hide, float alpha, bool blocks, bool interactable)
    {
        var locations = new CountingLocations { Ready = ready };
        using var world = World(locations);

        var view = Button(hide);

        var group = view.Object.Get<UiGroup>();
        // A missing group counts as fully visible and blocking, so the ready case passes with or
        // without one.
        Assert.Equal((alpha, blocks), (group?.Alpha ?? 1, group?.BlocksPointer ?? true));
        Assert.Equal(interactable, view.Object.Get<UiButton>()!.Interactable);
    }

    [Fact]
    public void A_closed_location_other_than_more_apps_refreshes_the_button()
    {
        var locations = new CountingLocations();
        var closed = new LocationClosedSignal();
        using var world = World(locations, closed);
        Button().refreshPeriod = 0;
        // Taken after the question asked at registration, so the difference measures only what the
        // two signals cause.
        var asked = locations.Asked.Count;

        closed.Dispatch(new LocationResult(ApplicationLocation.MoreApps, false, true, true, ""));
        closed.Dispatch(new LocationResult(ApplicationLocation.GameOver, false, true, true, ""));

        // Two dispatches add one question: MoreApps is ignored and GameOver triggers the refresh.
        Assert.Equal(asked + 1, locations.Asked.Count);
        Assert.Contains("MoreAppsButtonView.OnLocationClosed GameOver - Refreshing more apps button visibility", world.Messages);
    }

    [Fact]
    public void A_click_plays_the_general_click_and_the_app_shelf_asks_the_main_controller_for_the_title_scene()
    {
        var locations = new CountingLocations { Ready = true };
        using var world = World(locations);
        var controller = new SceneObject("GameMainController").Add<RecordingController>();
        // Ties the signal sent by the click to its command; without this binding nothing would
        // reach the controller and Entered would stay empty.
        world.Context.Commands.Bind<RequestAppShelfSignal>().To<ShowAppShelfCommand>();
        var view = Button();

        view.OnClick();

        Assert.Equal([GameSceneID.CoverPage], controller.Entered);
        Assert.Equal(SoundMapping.Map.GeneralButtonClick, world.Sound.Played.Single().SoundList);
        Assert.Equal(SoundLayer.Main, world.Sound.Played.Single().Layer);
    }
}
