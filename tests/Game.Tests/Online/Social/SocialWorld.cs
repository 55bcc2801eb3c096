/*
 * Builds the surroundings that the social tests run in: a SyncWorld with a fake server, a seeded
 * database and the social bindings on top. The constructor creates the world, which receives Bind
 * as its binding step, then initialises the social sync and turns several signals into text
 * entries in the sync world's own list. Tests usually start from Connected(), which also logs in
 * and empties that list. The scripted facade and the recording sound stand in for platform
 * services by noting calls, and the facade answers sign-ins only when told to.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Signals;
using Game.Data.Config;
using Game.Data.Progress;
using Game.Kernel.Application;
using Game.Kernel.Network;
using Game.Online.Leaderboards;
using Game.Online.Relationships;
using Game.Online.Requests;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.Online.Sync;
using Game.Tests.Online.Sync;

namespace Game.Tests.Online.Social;

/// <summary>The sync world with the social layer bound as the main context binds it: the social sync, its models, the
/// requests and the game service over a scripted facade. The database holds the social state row and the three tables.</summary>
internal sealed class SocialWorld : IDisposable
{
    public SocialWorld(string? connectionKeys = null, string socialState = "", int syncLoopLength = 60, ScriptedFacade? facade = null, bool debugBuild = true,
        ISocialNetworkService? network = null)
    {
        // Facade and Network have to be set before SyncWorld is created, because Bind reads both
        // of them to make its bindings.
        Facade = facade ?? new ScriptedFacade();
        Network = network ?? new NullSocialNetworkProvider();
        Sync = new SyncWorld(syncLoopLength: syncLoopLength, seed: db =>
        {
            // Seeds the social state row with the given text and creates the shared and config
            // tables. An empty text is the state of a player who has no social record yet.
            db.State(SocialStateData.StateName, socialState);
            db.SharedTable(RequestStateData.TableName).SharedTable(RelationshipStateData.TableName).SharedTable(RelationshipScoreStateData.TableName);
            db.ConfigTable(GeneralParameterConfigData.TableName).ConfigTable("rank_config");
        }, bind: Bind, connectionKeys: connectionKeys, debugBuild: debugBuild);
        Social = Get<SocialSync>();
        // Init runs before the listeners below are attached, so a social signal raised during Init
        // would not appear in the list.
        Social.Init(new SyncWorld.Factory(Online));
        Get<SocialSyncCompletedSignal>().AddListener(() => Signals.Add("social-completed"));
        Get<SocialSyncStartedSignal>().AddListener(() => Signals.Add("social-started"));
        Get<SocialNetworkServerVerificationCompleteSignal>().AddListener(network => Signals.Add("verified:" + network));
        Get<SocialServiceAuthenticateSignal>().AddListener((success, id) => Signals.Add($"authenticate:{success}:{id}"));
        // The ids are sorted to make the entry independent of the order they arrive in: 6 and 5
        // are recorded as scores:5,6.
        Get<RelationshipsScoresUpdateSignal>().AddListener(ids => Signals.Add("scores:" + string.Join(",", ids.Order())));
    }

    /// <summary>A world whose sync has logged in as player 42 and reached Connected, with the signals so far forgotten.</summary>
    public static SocialWorld Connected(string? connectionKeys = null, string socialState = "", bool debugBuild = true)
    {
        var world = new SocialWorld(connectionKeys, socialState, debugBuild: debugBuild);
        var promise = world.Sync.Connect();
        // Both conditions are needed: the promise shows that the connect call succeeded, and the
        // state shows that the loop has really arrived at Connected.
        Xunit.Assert.True(world.Sync.StepUntil(() => promise.State == Engine.Promises.PromiseState.Resolved && world.Sync.Sync.State == SyncLoopState.Connected));
        // Drops the signals of the login itself, so that a test can compare the whole list with
        // what its own action raised.
        world.Signals.Clear();
        return world;
    }

    public SyncWorld Sync { get; }
    /// <summary>
    /// Online, Server, Dialogs and Signals pass through to the sync world, so there is one log, one
    /// server and one signal list however a test reaches them.
    /// </summary>
    public OnlineWorld Online => Sync.Online;
    public FakeGameServer Server => Sync.Server;
    public SocialSync Social { get; }
    public ScriptedFacade Facade { get; }
    public ISocialNetworkService Network { get; }

    public RecordingSound Sound { get; } = new();

    /// <summary>Every general dialog asked for, the no-connection popup among them.</summary>
    public Server.RecordingDialogs Dialogs => Sync.Dialogs;

    /// <summary>The sync world's signals and this world's, in the order they came.</summary>
    public List<string> Signals => Sync.Signals;

    public T Get<T>() => Sync.Get<T>();

    /// <summary>
    /// Social connects received under player 42 or player 0. They are grouped by player, so the
    /// sequence does not show the order of arrival across the two.
    /// </summary>
    public IEnumerable<FakeGameServer.Received> Connects => Server.To("/players/42/socialstate").Concat(Server.To("/players/0/socialstate"));

    public void Dispose() => Sync.Dispose();

    /// <summary>
    /// Handed to SyncWorld and run as part of building it. It must not touch Sync or Social, which
    /// are not assigned yet at that point.
    /// </summary>
    private void Bind(InjectionBinder binder, CommandBinder commands)
    {
        binder.Bind<ILogHandler>().ToValue(Log.DefaultHandler).NoInject();
        UI.Views.ViewBaseKeys.Bind(binder);
        binder.Bind<Game.Kernel.DebugTools.TestCase>();
        // One binding carries both the interface and the class as keys, so asking for either leads
        // to the same singleton.
        binder.Bind<ISocialSync>().Bind<SocialSync>().To<SocialSync>().ToSingleton();
        binder.Bind<ISocialNetworkService>().ToValue(Network).NoInject();
        // The service is a real one over the scripted facade, so its own logic runs and only the
        // platform calls are replaced.
        binder.Bind<ISocialService>().ToValue(new SocialService { facade = Facade }).NoInject();
        binder.Bind<Game.Online.Events.EventSystemService>().ToValue(new Game.Online.Events.EventSystemService()).NoInject();
        binder.Bind<Game.Scenes.Sound.SoundManager>().ToValue(Sound).NoInject();
        // The map view holds the match model without using it.
        binder.Bind<Game.Data.Match.MatchStateModel>().ToValue(new Game.Data.Match.MatchStateModel()).NoInject();
        // These types need no prepared value. A type that a newly added social class depends on
        // belongs in this list unless it needs a value or a command binding.
        foreach (var type in new[]
        {
            typeof(SocialStateModel), typeof(SocialImageReadySignal), typeof(RelationshipScoreStateModel), typeof(RelationshipStateModel),
            typeof(RequestStateModel), typeof(RequestsManager), typeof(RequestReceivedSignal), typeof(RelationshipsUpdateSignal),
            typeof(GeneralParameterConfigModel), typeof(PlayerInfoService), typeof(ProgressStateModel), typeof(RankConfigModel),
            typeof(FirstWinInLevelSignal), typeof(Game.Online.Teams.RankUpSignal), typeof(TopScoreSignal), typeof(SocialProgressUpdatedSignal),
            typeof(SocialNetworkServerVerificationCompleteSignal), typeof(SocialSyncStartedSignal), typeof(SocialSyncCompletedSignal),
            typeof(RelationshipsScoresUpdateSignal), typeof(ConnectionAllowUserToSwitchUserSignal), typeof(ConnectionAllowUserToStartNewGameSignal),
            typeof(SocialServiceEvents), typeof(SocialServiceAuthenticateSignal), typeof(NetworkCheck), typeof(NetworkConnectionChangedSignal),
            typeof(RequestShowLeaderboardSignal), typeof(RequestShowAchievementsSignal), typeof(Game.Online.Events.EventEndedSignal),
            typeof(SocialNetworkLoginCompletedSignal), typeof(Game.Data.Match.MatchEndSignal), typeof(Game.Data.Models.LevelStateModel), typeof(RemoteImageService),
        })
            binder.Bind(type).ToSingleton();
        // Ties signals to commands, so that dispatching one runs the same follow-up work as in the
        // game and not just the recording listeners.
        commands.Bind<SocialServiceAuthenticateSignal>().To<SocialServiceAuthenticateCommand>();
        commands.Bind<SocialNetworkLoginCompletedSignal>().To<SocialNetworkAuthenticateCommand>();
        commands.Bind<RelationshipsUpdateSignal>().To<HandleRelationshipsUpdateCommand>();
        commands.Bind<SocialNetworkUserEmailReadySignal>().To<SocialNetworkUserEmailReadyCommand>();
        commands.Bind<RequestShowLeaderboardSignal>().To<ShowLeaderboardButtonCommand>();
        commands.Bind<RequestShowAchievementsSignal>().To<ShowAchievementsCommand>();
    }
}

/// <summary>The native facade as a test drives it: sign-in results are handed back when the test says so.</summary>
internal sealed class ScriptedFacade : ISocialFacade
{
    /// <summary>
    /// Callbacks of sign-ins that have been asked for but not yet answered, in the order of the
    /// calls.
    /// </summary>
    private readonly List<Action<bool>> pendingSignIns = [];

    /// <summary>
    /// Set by the test alone; neither SignIn nor Answer changes it. A test that needs a signed-in
    /// player after a successful answer has to set it too.
    /// </summary>
    public bool SignedIn { get; set; }
    public List<string> Calls { get; } = [];

    public bool IsSignedIn() => SignedIn;
    public void ReportProgress(string achievementId, double progress) => Calls.Add($"progress:{achievementId}:{progress}");
    public void ResetAllAchievements() => Calls.Add("reset");
    public void SetPlayerScore(long score, string leaderboardId) => Calls.Add($"score:{leaderboardId}:{score}");
    public void ShowAchievements() => Calls.Add("achievements");
    public void ShowLeaderboard(string? leaderboardId) => Calls.Add("leaderboard:" + leaderboardId);

    public void SignIn(bool force, Action<bool> callback)
    {
        // Notes the call and keeps the callback without running it, which lets a test look at the
        // state between request and answer.
        Calls.Add("signin:" + force);
        pendingSignIns.Add(callback);
    }

    public void SignOut(Action? callback)
    {
        Calls.Add("signout");
        // Unlike a sign-in, a sign-out is answered at once, within the same call.
        callback?.Invoke();
    }

    /// <summary>The platform answers every sign-in asked for so far.</summary>
    public void Answer(bool success)
    {
        // Works on a copy and clears the list first, so a callback that signs in again joins the
        // next round and does not change the list while it is being walked.
        var waiting = pendingSignIns.ToList();
        pendingSignIns.Clear();
        foreach (var callback in waiting) callback(success);
    }
}

/// <summary>A silent sound service that notes each clip list it is asked to play.</summary>
internal sealed class RecordingSound : Game.Scenes.Sound.SoundManager
{
    public List<string> Played { get; } = [];

    /// <summary>
    /// Records the clips and the layer, such as a,b:layer, and leaves out whether the sound loops.
    /// </summary>
    public override void PlaySound(IReadOnlyList<string> soundList, Game.Scenes.Sound.SoundLayer layer, bool isLooping) =>
        Played.Add(string.Join(",", soundList) + ":" + layer);
}
