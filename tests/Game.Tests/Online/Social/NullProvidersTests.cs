/*
 * Calls each provider that does nothing through its operations and checks that it reports no login
 * and leaves a log line for each call. Both tests run in a bare HeadlessHost with CoreLogger
 * switched on first, and Lines picks a provider's entries out of the host's log by class name.
 */
using Engine.Testing;
using Game.Kernel.Logging;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Xunit;

namespace Game.Tests.Online.Social;

public sealed class NullProvidersTests
{
    /// <summary>
    /// The query is evaluated lazily, so callers take a list after the last call they want
    /// included.
    /// </summary>
    private static IEnumerable<string> Lines(HeadlessHost host, string tag) =>
        host.Log.Select(e => e.Message).Where(m => m.Contains(tag, StringComparison.Ordinal));

    [Fact]
    public void The_game_service_twin_is_never_signed_in_never_calls_its_listeners_and_logs_each_call()
    {
        using var host = new HeadlessHost();
        CoreLogger.Enabled = true;
        var provider = new NullSocialProvider();
        var called = 0;
        provider.onAuthenticateEvent += _ => called++;
        provider.onSignOutEvent += () => called++;

        provider.Init();
        provider.Authenticate();
        provider.SignOut();
        provider.ReportProgress("first_spin", 0.5);
        provider.ResetAllAchievements();
        provider.SetPlayerScore("fans", 12);
        provider.ShowLeaderboard();
        provider.ShowAchievements();

        Assert.Equal((false, "", 0), (provider.IsAuthenticated, provider.SocialId, called));
        // Both handlers were really registered, so the count of zero calls is not due to lost
        // subscriptions.
        Assert.Equal(2, provider.ListenerCount);
        var lines = Lines(host, nameof(NullSocialProvider)).ToList();
        foreach (var text in new[] { "init called", "authenticate user called", "sign out", "reporting achievement first_spin: 0.5", "resetting achievements",
                     "reporting for leaderboard fans: 12", "Leaderboard showing", "Achievements showing" })
            Assert.Single(lines, l => l.EndsWith(text, StringComparison.Ordinal));
    }

    [Fact]
    public void The_friend_network_twin_writes_one_debug_line_per_call_and_stays_logged_out()
    {
        using var host = new HeadlessHost();
        CoreLogger.Enabled = true;
        var provider = new NullSocialNetworkProvider();

        provider.Init();
        provider.Login();
        provider.Logout();
        provider.GetFriendList();
        provider.Publish();
        provider.RequestPhoto("u1", 64, 64);
        // This call is logged under another name, RecommendToFriends, as the expected list below
        // shows.
        provider.FacebookNotificationRequest("m", "t", null, ["r"]);
        provider.GetPermissions();
        provider.InviteFriends();

        Assert.False(provider.IsLoggedIn || provider.IsInitialized);
        Assert.Null(provider.UserId);
        var lines = Lines(host, nameof(NullSocialNetworkProvider)).ToList();
        // Zip stops at the shorter sequence, so without this count a missing or extra line would
        // pass unnoticed. Pairing by position then checks the order too.
        Assert.Equal(9, lines.Count);
        foreach (var (line, text) in lines.Zip(new[] { "Init", "Login", "Logout", "GetFriendList", "Publish", "RequestPhoto", "RecommendToFriends", "GetPermissions", "InviteFriends" }))
            Assert.EndsWith(text, line, StringComparison.Ordinal);
    }
}
