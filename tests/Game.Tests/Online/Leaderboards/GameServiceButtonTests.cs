/*
 * Checks what the leaderboard and achievements buttons do for each state of connection and
 * sign-in, and what the debug suite for the same screens lists and reports. A ScriptedFacade
 * stands in for the platform's game service and records the calls it gets, while the world records
 * popups, signals, sounds and log lines. A click passes the connection check first, then the
 * sign-in check, and only then asks for the screen, so each test reads these records to see how
 * far it came.
 */
using Engine.Scene;
using Game.Kernel.Network;
using Game.Online.Leaderboards;
using Game.Online.Social;
using Game.Tests.Online.Social;
using Xunit;

namespace Game.Tests.Online.Leaderboards;

[Collection(LoopbackCollection.Name)]
public sealed class GameServiceButtonTests
{
    /// <summary>
    /// Sets the sign-in state in the facade and forces the connection state through the fake
    /// switch, so no real network decides the result. The two listeners write a readable name into
    /// Signals in the order the requests arrive.
    /// </summary>
    private static SocialWorld World(bool online, bool signedIn)
    {
        var world = new SocialWorld(facade: new ScriptedFacade { SignedIn = signedIn });
        NetworkCheck.NetworkCheckUrl = "";
        world.Get<NetworkCheck>().SetFakeNoConnection(!online);
        world.Get<RequestShowLeaderboardSignal>().AddListener(() => world.Signals.Add("show-leaderboard"));
        world.Get<RequestShowAchievementsSignal>().AddListener(() => world.Signals.Add("show-achievements"));
        return world;
    }

    /// <summary>
    /// Both offline rows expect the same popup and no facade call, so sign-in is not even looked at
    /// without a connection. Online, a signed-out player gets a sign-in attempt and no screen, and
    /// only the last row reaches the leaderboard.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, new string[0], new string[0])]
    [InlineData(false, true, 1, new string[0], new string[0])]
    [InlineData(true, false, 0, new[] { "signin:False" }, new string[0])]
    [InlineData(true, true, 0, new[] { "leaderboard:" }, new[] { "show-leaderboard" })]
    public void The_leaderboard_button_checks_the_connection_then_the_sign_in(bool online, bool signedIn, int popups, string[] facade, string[] signals)
    {
        using var world = World(online, signedIn);
        var button = new SceneObject("Leaderboard").Add<LeaderboardButtonView>();

        button.OnClick();

        Assert.Equal(popups, world.Dialogs.Shown.Count);
        if (popups > 0) Assert.Equal(NetworkCheck.NoConnectionMessage, world.Dialogs.Shown[0].Data.message);
        Assert.Equal(facade, world.Facade.Calls);
        Assert.Equal(signals, world.Signals);
        // The click sound is expected in all four cases, so it must not depend on either check.
        Assert.Equal(["general_button:Main"], world.Sound.Played);
        Assert.Equal(online ? 1 : 0, world.Online.Containing("PassedConnectionCheck").Count());
    }

    [Fact]
    public void The_achievements_button_asks_for_its_screen_once_signed_in()
    {
        using var world = World(online: true, signedIn: true);
        var button = new SceneObject("Achievements").Add<AchievementsButtonView>();

        button.OnClick();

        Assert.Equal(["show-achievements"], world.Signals);
        // The list holds nothing but the screen call, so a player already signed in is not asked
        // to sign in again.
        Assert.Equal(["achievements"], world.Facade.Calls);
        Assert.Single(world.Online.Containing("AchievementsButton.OnClick"));
    }

    [Fact]
    public void The_suite_lists_its_three_screens_each_conditional_on_the_connection_when_it_was_built()
    {
        using var world = World(online: false, signedIn: false);
        var suite = (SocialTestSuite)world.Sync.Get<Engine.Injection.IInjector>().Create(typeof(SocialTestSuite));

        Assert.Equal(["Connect to GooglePlay", "Show Leaderboard", "Show Achievements"], suite.tests.Select(t => t.Description));
        // The suite was built offline, so the single connection precondition of each case must
        // fail and carry the no-network text.
        Assert.All(suite.tests, t => Assert.False(t.preconditions.Single().preCondition()));
        Assert.All(suite.tests, t => Assert.Equal(SocialTestSuite.NoNetwork, t.preconditions.Single().notMetDetails));

        var results = new List<Game.Kernel.DebugTools.TestCaseResult>();
        // The cases are run directly, without asking their preconditions, so they reach the facade
        // even offline. Their results are read right after the loop, which means each must call
        // back at once.
        foreach (var test in suite.tests) test.Test(results.Add);

        Assert.Equal(["signin:False", "leaderboard:", "achievements"], world.Facade.Calls);
        Assert.Equal([SocialTestSuite.NativeNotice, SocialTestSuite.NativePopup, SocialTestSuite.NativePopup], results.Select(r => r.Details));
        // A native screen cannot be verified from code, so each case reports Inconclusive with a
        // notice instead of success.
        Assert.All(results, r => Assert.Equal(Game.Kernel.DebugTools.TestCaseResultCode.Inconclusive, r.Result));
    }
}
