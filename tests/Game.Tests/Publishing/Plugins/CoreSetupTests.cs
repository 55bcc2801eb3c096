/*
 * Covers the one-time setup of the publishing core and what the desktop plug-in does around it.
 * Setup adds the callback components to a shared game object and calls the native setup once; the
 * plug-in then answers with messages a frame later. Other tests deliver the loading-screen
 * messages by hand, with and without a registered template, and check the limit on stored crumbs.
 */
using Game.Publishing.Native;
using Game.Publishing.Plugins;
using Xunit;

namespace Game.Tests.Publishing.Plugins;

public class CoreSetupTests
{
    /// <summary>
    /// The order matters: the first test compares it with the order of the log lines.
    /// </summary>
    private static readonly string[] Delegates =
    [
        "PrivacySettingsDelegate", "InterstitialsDelegate", "RewardedAdsDelegate", "AnalyticsDelegate", "PromotionDelegate",
        "CrossPromotionDelegate", "SocialDelegate", "OpenAdsDelegate", "CoreDelegate",
    ];

    [Fact]
    public void The_first_setup_adds_the_callback_components_in_order_and_a_second_only_warns()
    {
        using var world = new PublishingWorld();

        VXPCore.Setup();
        var added = world.Messages.Where(m => m.StartsWith("VXPCore::Setup: Added ", StringComparison.Ordinal)).ToList();
        Assert.Equal(Delegates.Select(d => "VXPCore::Setup: Added " + d + " to VXPluginsGameObject"), added);
        // The general setup line must be logged before the first component is added.
        Assert.True(world.Messages.ToList().IndexOf(VXPCore.SetupLine) < world.Messages.ToList().IndexOf(added[0]));
        Assert.Contains("VXPCore::Setup: Couldn't find initialiser class VXPAnalyticsAgent", world.Messages);
        Assert.Equal(1, world.Native.Communication.CallCount("setup"));
        // Marks the end of the first setup's output, so Skip leaves only what the second call
        // logs.
        var lines = world.Host.Log.Count;

        VXPCore.Setup();

        var after = world.Host.Log.Skip(lines).ToList();
        Assert.Equal(Engine.Logging.LogType.Warning, Assert.Single(after).Type);
        Assert.Equal(VXPCore.AlreadySetUp, after[0].Message);
        Assert.Equal(1, world.Native.Communication.CallCount("setup"));
        // One component on the object is not a callback component and is subtracted. Nine remain,
        // so the second Setup added no duplicates.
        Assert.Equal(Delegates.Length, VXPluginsGameObject.Instance.GetAll<Engine.Scene.Component>().Length - 1);
    }

    // The open-ad close is never sent: its music bookkeeping would unmute the game.
    [Fact]
    public void The_stand_in_answers_setup_with_a_new_session_and_the_loading_screen_close_one_frame_later()
    {
        using var world = new PublishingWorld();
        var sessions = 0;
        var finished = 0;
        var music = new List<bool>();
        // The handlers are attached before Setup, so an answer sent too early, during the call
        // itself, would be counted and fail the first check.
        VXPCore.OnNewVXPSessionEvent += () => sessions++;
        VXPOpenAds.OnShowingOpenAdsHasFinished += _ => finished++;
        VXPCore.PauseGameMusicEvent += music.Add;

        VXPCore.Setup();
        Assert.Equal((0, 0), (sessions, finished));
        world.Host.Step();

        Assert.Equal((1, 1), (sessions, finished));
        // The loading-screen close must not touch the music, so no pause or resume event may have
        // been raised.
        Assert.Empty(music);
    }

    [Fact]
    public void The_stand_in_keeps_the_last_fifty_crumbs()
    {
        using var world = new PublishingWorld();

        for (var i = 0; i < 60; i++) VXPCrashTool.AddBreadCrumb("crumb " + i);

        Assert.Equal(VXPluginsDesktop.KeptCrumbs, world.Native.Crumbs.Count);
        // Sixty crumbs, numbered 0 to 59, go in and the limit is fifty, so the ten oldest are
        // dropped and "crumb 10" comes first.
        Assert.Equal(("crumb 10", "crumb 59"), (world.Native.Crumbs[0], world.Native.Crumbs[^1]));
        VXPCrashTool.ClearAllBreadCrumbs();
        Assert.Empty(world.Native.Crumbs);
    }

    [Fact]
    public void The_loading_screen_shows_on_its_message_and_hides_when_the_open_ads_phase_ends()
    {
        using var world = new PublishingWorld();
        // The template has to be registered before the message arrives; the next test shows the
        // result without it.
        Game.Publishing.Plugins.LoadingScreenContent.Register();
        world.SetUp();

        world.Deliver("ShowLoadingScreen");
        Assert.True(VXPOpenAds.LoadingScreen!.Active);
        world.Deliver("CloseLoadingScreen");
        // The screen is switched off rather than cleared, so LoadingScreen still refers to the
        // object after closing.
        Assert.False(VXPOpenAds.LoadingScreen!.Active);
    }

    [Fact]
    public void A_missing_loading_screen_template_is_logged_and_nothing_is_shown()
    {
        using var world = new PublishingWorld();
        world.SetUp();

        world.Deliver("ShowLoadingScreen");

        Assert.Null(VXPOpenAds.LoadingScreen);
        Assert.Contains(world.Errors, e => e.Contains(VXPOpenAds.LoadingScreenTemplate, StringComparison.Ordinal));
    }
}
