/*
 * Checks the plugin manager's services: alerts, saved pictures, the parents' pages, the test popup
 * for reward videos, camera mirror factors and video readiness. Each test builds its own
 * MainWorld, gets the manager from world.Plugins() where it needs one, and reads the outcome from
 * what the world recorded, such as opened addresses, logged events and errors. Coroutines begin
 * through StartRoutine, directly or by way of Run, and go on as the host is stepped, so the step
 * counts are part of what is checked.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.GameCore.PluginPopups;
using Xunit;

namespace Game.Tests.GameCore;

public class GamePluginManagerServicesTests
{
    /// <summary>
    /// Goes through the shared Instance, so a manager must already exist in the current world when
    /// this is called.
    /// </summary>
    private static void Run(IEnumerator routine) => GamePluginManager.Instance!.StartRoutine(routine);

    /// <summary>
    /// An empty second label selects the one-button layout: button one sits at X 0 and the second
    /// button's parent is inactive. With "Later" the two stand at -112 and 112, evenly about the
    /// centre.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("Later", false)]
    public void An_alert_shows_one_centred_button_or_two_apart(string second, bool centred)
    {
        using var world = new MainWorld();
        // Registration has to come before the load, which asks for the template by AlertPath.
        PluginPopupsContent.Register();
        var alert = PVLoadTemplate(PluginPopupsContent.AlertPath);
        var adjuster = alert.Get<GameUIAlertViewContentAdjuster>()!;

        adjuster.UpdateContent("Oops", "No video right now", "OK", second);

        Assert.Equal(centred ? 0 : -112, adjuster.buttonOneParent!.LocalPosition.X);
        Assert.Equal(!centred, adjuster.buttonTwoParent!.Object.Active);
        Assert.Equal("OK", adjuster.buttonOneLabel!.Text);
        if (!centred) Assert.Equal(112, adjuster.buttonTwoParent.LocalPosition.X);
    }

    /// <summary>
    /// The name alone decides the answer: only ButtonOneName gives true, while a name that belongs
    /// to no button still closes the alert with false.
    /// </summary>
    [Theory]
    [InlineData(GameUIAlertViewContentAdjuster.ButtonOneName, true)]
    [InlineData(GameUIAlertViewContentAdjuster.ButtonTwoName, false)]
    [InlineData("Anything", false)]
    public void Any_button_name_ends_the_alert_after_a_short_delay_and_only_the_first_answers_true(string name, bool expected)
    {
        using var world = new MainWorld();
        var plugins = world.Plugins();
        bool? answer = null;
        plugins.StartRoutine(plugins.ShowAlert("Oops", "No video", "OK", "", ok => answer = ok));
        // One step lets the alert open and start listening; a name dispatched before that would
        // reach nobody.
        world.Studio.Host.Step();

        PavoSignals.pavoUIButtonNameSignal.Dispatch(name);
        world.Studio.Host.Step(2);
        // The answer is still missing two steps after the click and must be there after five,
        // which brackets the delay without fixing its exact length.
        Assert.Null(answer);
        world.Studio.Host.Step(3);

        Assert.Equal(expected, answer);
        Assert.Equal(PluginPopupsContent.AlertPath, ((Game.UI.Modals.AppModalHandle)Assert.Single(world.Studio.Modality.Added).Handle).ResourcePath);
        // The signal is reached through the PavoSignals type and not through this alert, so a
        // listener left on it could answer for a later popup.
        Assert.Equal(0, PavoSignals.pavoUIButtonNameSignal.ListenerCount);
    }

    [Fact]
    public void Picture_paths_lie_in_the_writable_folder_and_only_the_game_pictures_are_read_back()
    {
        using var world = new MainWorld();
        var plugins = world.Plugins();
        var big = plugins.GetTexturePersistentDataPath(GamePluginManager.characterAvatarImagePathForBig);
        Assert.Equal(Engine.Device.DataFolders.Writable + "/characterAvatarImageBig.png", big);

        plugins.SaveTextureToPersistentDataPath(new Texture32(4, 3), GamePluginManager.characterAvatarImagePathForBig);
        // The copy is a valid picture, so a refusal of "secret" must come from its name and not
        // from a broken file.
        File.WriteAllBytes(Path.Combine(world.Studio.Host.DataRoot, "secret.png"), File.ReadAllBytes(big));
        var loaded = new List<Texture32?>();
        foreach (var path in new[] { big, "characterAvatarImageBig", "secret", "../characterAvatarImageBig", "file:///etc/characterAvatarImage" })
            Run(plugins.ProcessDownloadImage(path, loaded.Add));
        world.Studio.Host.Step();

        // A null texture counts as width 0. Five entries are expected, so a refused path must
        // still call back; the full path and the bare name both give the saved width of 4.
        Assert.Equal([4, 4, 0, 0, 0], loaded.Select(t => t?.Width ?? 0));
        Assert.Contains(world.Errors, e => e.Contains("secret", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first click finds no site and the second an http one. Neither opens a page, yet both are
    /// logged under "Map" as For_Parents, so the count is 2.
    /// </summary>
    [Fact]
    public void The_parents_pages_open_nothing_until_an_https_site_is_configured()
    {
        using var world = new MainWorld();
        var plugins = world.Plugins();
        world.Data.CurSceneID = GameSceneID.Map;

        plugins.ShowPrivacyPolicyPage();
        Site("http://parents.example.org/");
        plugins.ShowTermsOfUse();

        Assert.Empty(world.Studio.Host.OpenedUrls);
        Assert.Equal(2, world.Analytics.Logged.Count(l => l.Name == "Map" && (string?)l.Parameters["Clicks"] == "For_Parents"));
    }

    [Fact]
    public void With_an_https_site_the_parents_pages_open_under_it()
    {
        using var world = new MainWorld();
        Site("https://parents.example.org/skater/");
        var plugins = world.Plugins();
        world.Data.CurSceneID = GameSceneID.Gym;

        plugins.ShowPrivacyPolicyPage();
        plugins.ShowTermsOfUse();

        Assert.Equal(["https://parents.example.org/skater/privacy_policy_none_multiview.html", "https://parents.example.org/skater/terms_of_use_none_multiview.html"],
            world.Studio.Host.OpenedUrls);
        // The scene here is Gym, for which neither the Map nor the Cover_Page click event may be
        // logged.
        Assert.DoesNotContain(world.Analytics.Names, n => n is "Map" or "Cover_Page");
    }

    /// <summary>
    /// The outcome stays null until the Yes button is invoked; then it is (true, true), the first
    /// part telling that the test popup decided and the second that the reward is granted.
    /// </summary>
    [Fact]
    public void The_video_test_popup_decides_the_reward_in_a_debug_build()
    {
        using var world = new MainWorld();
        PluginPopupsContent.Register();
        var plugins = world.Plugins();
        (bool Debug, bool Reward)? outcome = null;
        Run(plugins.ShowWatchRvConfirmPopup((debug, reward) => outcome = (debug, reward), true, "Try the new spin?"));
        world.Studio.Host.Step();

        var popup = plugins.watchRvConfirmPopup!;
        Assert.Equal("Try the new spin?", popup.Transform.FindNode(PluginPopupsContent.TitleName, true)!.Object.GetInChildren<UiLabel>()!.Text);
        Assert.Null(outcome);
        popup.Transform.FindNode(PluginPopupsContent.YesName, true)!.Object.Get<UiButton>()!.OnClick.Invoke();
        world.Studio.Host.Step(2);

        Assert.Equal((true, true), outcome);
        // The local still holds its reference, so this is true only because the engine's equality
        // reports a destroyed object as null; Assert.Null would not use that operator.
        Assert.True(popup == null);
    }

    /// <summary>
    /// Each case drops one of the two conditions, so the popup needs both a debug build and the
    /// switch. No step follows Run, which means the callback must come while the routine is being
    /// started.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Without_the_test_switch_or_in_a_release_build_the_real_video_is_asked_for_at_once(bool debugBuild, bool testSwitch)
    {
        using var world = new MainWorld(debugBuild: debugBuild);
        PluginPopupsContent.Register();
        var plugins = world.Plugins();
        (bool Debug, bool Reward)? outcome = null;

        Run(plugins.ShowWatchRvConfirmPopup((debug, reward) => outcome = (debug, reward), testSwitch, ""));

        Assert.Equal((false, false), outcome);
        Assert.Null(plugins.watchRvConfirmPopup);
    }

    /// <summary>
    /// Tuples read front X, front Y, back X, back Y. From the base (-1, 1, 1, -1), "Amazon KFTT"
    /// flips all four and "Nexus 5X" only the back pair, giving (-1, 1, -1, 1). The factors must
    /// follow deviceModel when it changes on a live manager.
    /// </summary>
    [Fact]
    public void The_camera_mirror_factors_take_the_phone_base_and_the_listed_devices_invert_them()
    {
        using var world = new MainWorld();
        var plugins = world.Plugins();
        Assert.Equal((-1f, 1f, 1f, -1f), Factors(plugins));

        plugins.deviceModel = "Amazon KFTT";
        Assert.Equal((1f, -1f, -1f, 1f), Factors(plugins));

        plugins.deviceModel = "Nexus 5X";
        Assert.Equal((-1f, 1f, -1f, 1f), Factors(plugins));
    }

    [Fact]
    public void A_video_readiness_report_refreshes_the_video_locks_whatever_it_says()
    {
        using var world = new MainWorld();
        // Called for its effect: the manager has to exist before the reports are dispatched.
        world.Plugins();
        var refreshes = 0;
        PavoSignals.refreshButtonRvSignal.AddListener(() => refreshes++);

        world.Get<Game.Publishing.Ads.RewardedAdReadySignal>().Dispatch(false);
        world.Get<Game.Publishing.Ads.RewardedAdReadySignal>().Dispatch(true);

        Assert.Equal(2, refreshes);
        // RvIsReady stays false even after a report of true, so the report only triggers the
        // refresh and does not set the flag.
        Assert.False(GamePluginManager.Instance!.RvIsReady);
    }

    private static (float, float, float, float) Factors(GamePluginManager p) =>
        (p.FrontCamScaleXReverse, p.FrontCamScaleYReverse, p.BackCamScaleXReverse, p.BackCamScaleYReverse);

    /// <summary>
    /// The address is pasted into the JSON without escaping, so it must hold no quotes or
    /// backslashes.
    /// </summary>
    private static void Site(string address) =>
        ResourceLibrary.Register("Framework/Config/" + Game.Kernel.Application.GameApplication.s_defaultConfigName,
            () => new TextResource("gameConfig", "{\"" + GamePluginManager.ParentsSiteKey + "\":\"" + address + "\"}"));

    private static SceneObject PVLoadTemplate(string path) => Game.Foundation.Studio.PVLoad.LoadGameObject(path, null)!;
}
