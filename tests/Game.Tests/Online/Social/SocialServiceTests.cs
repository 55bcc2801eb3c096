/*
 * Follows sign-in results from a scripted platform facade through SocialService and
 * SocialServiceEvents to the recorded signals and the connect requests. A test calls Init or
 * Authenticate, lets the facade answer, and steps the host where a link attempt needs time to
 * show.
 */
using Game.Online.Social;
using Xunit;

namespace Game.Tests.Online.Social;

[Collection(LoopbackCollection.Name)]
public sealed class SocialServiceTests
{
    private static SocialWorld World(bool signedIn = false)
    {
        var world = new SocialWorld(facade: new ScriptedFacade { SignedIn = signedIn });
        // Asking for the events object creates it, which ties it to the service; without this the
        // signals list would stay empty.
        world.Get<SocialServiceEvents>();
        return world;
    }

    [Fact]
    public void A_failed_sign_in_is_still_passed_on_and_the_command_links_nothing()
    {
        using var world = World();

        world.Get<ISocialService>().Init();
        world.Facade.Answer(false);
        world.Online.StepSeconds(0.5f);

        Assert.Equal(["signin:False"], world.Facade.Calls);
        // The entry holds the success flag and then the social id, which is empty here.
        Assert.Equal(["authenticate:False:"], world.Signals);
        Assert.Single(world.Online.Containing("SocialService:: Init:: SignIn:: success = False"));
        Assert.Empty(world.Connects);
    }

    [Fact]
    public void Only_the_first_sign_in_result_of_the_run_is_passed_on()
    {
        using var world = World();
        var service = world.Get<ISocialService>();

        service.Init();
        world.Facade.Answer(false);
        service.Authenticate();
        world.Facade.Answer(true);

        // The later success is dropped, because the first answer, though a failure, has already
        // been passed on.
        Assert.Equal(["authenticate:False:"], world.Signals);
    }

    [Fact]
    public void A_signed_in_service_without_a_social_id_sends_no_connect()
    {
        using var world = World();
        var service = world.Get<ISocialService>();

        service.Init();
        // The facade's own state is set before it answers, so the service finds it signed in when
        // the result arrives.
        world.Facade.SignedIn = true;
        world.Facade.Answer(true);
        world.Online.StepSeconds(1);

        Assert.Equal(["authenticate:True:"], world.Signals);
        Assert.Empty(world.Connects);
        Assert.Single(world.Online.Containing("ConnectToNetwork skipped: no user id for PlayServices"));
        Assert.Contains(world.Online.Messages, m => m == SocialService.NoSocialId);
    }

    [Fact]
    public void A_service_signed_in_before_the_events_exist_is_passed_on_at_once()
    {
        using var world = World(signedIn: true);

        // Neither Init nor an answer was needed: creating the events object already passed the
        // existing sign-in on.
        Assert.Equal(["authenticate:True:"], world.Signals);
    }

    [Fact]
    public void Each_operation_is_one_call_of_the_facade()
    {
        using var world = World();
        var service = (SocialService)world.Get<ISocialService>();
        var signedOut = 0;
        service.onSignOutEvent += () => signedOut++;

        service.ReportProgress("a1", 0.5);
        service.ResetAllAchievements();
        // The score is beyond the range of a 32-bit integer, so a narrowing on the way to the
        // facade would show.
        service.SetPlayerScore("lb", 1234567890123);
        service.ShowLeaderboard();
        service.ShowLeaderboard("lb");
        service.ShowAchievements();
        service.SignOut();

        Assert.Equal(["progress:a1:0.5", "reset", "score:lb:1234567890123", "leaderboard:", "leaderboard:lb", "achievements", "signout"], world.Facade.Calls);
        Assert.Equal(1, signedOut);
        Assert.Single(world.Online.Containing("SocialService::SetPlayerScore: leaderboardId = lb, score = 1234567890123"));
    }
}
