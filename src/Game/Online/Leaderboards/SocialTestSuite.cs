/*
 * Registers three manual checks that open the social service's native screens for a tester to
 * judge. AddTests runs after injection and wraps each service call with Run. Since the code cannot
 * see what appears on screen, a test reports Inconclusive together with the text of what to look
 * for.
 */
using Engine.Injection;
using Game.Kernel.DebugTools;
using Game.Kernel.Network;
using Game.Online.Social;

namespace Game.Online.Leaderboards;

// The platform game service's screens, for a tester to watch; the desktop follows the phone build, Google Play.
public class SocialTestSuite : TestSuite
{
    public const string ConnectTitle = "Connect to GooglePlay";
    public const string NoNetwork = "No network connection";
    public const string NativeNotice = "Expecting user to see native UI notifying of connection";
    public const string NativePopup = "Expecting user to see native UI popup";

    [Inject] public ISocialService socialService = null!;
    [Inject] public NetworkCheck networkCheck = null!;

    [PostConstruct]
    public void AddTests()
    {
        // Read once at registration, so all three tests get the same answer.
        var online = networkCheck.HasInternetConnection();
        AddTest(Run(socialService.Init, NativeNotice), ConnectTitle, "", online, NoNetwork);
        AddTest(Run(socialService.ShowLeaderboard, NativePopup), "Show Leaderboard", "", online, NoNetwork);
        AddTest(Run(socialService.ShowAchievements, NativePopup), "Show Achievements", "", online, NoNetwork);
    }

    /// <summary>
    /// Returns a delegate without calling the service; the action runs when the test does.
    /// </summary>
    private static TestAction Run(Action action, string details) => onResult =>
    {
        action();
        onResult(TestCaseResult.Create(TestCaseResultCode.Inconclusive, details));
    };
}
