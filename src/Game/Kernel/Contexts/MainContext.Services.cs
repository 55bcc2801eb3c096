/*
 * Binds the service side of the main context: social service, social network, publishing,
 * analytics, events and teams. The methods follow one pattern: BindShared registers signals and
 * concrete classes as cross-context singletons, interfaces get a binding of their own to name the
 * implementation, and Commands.Bind ties a signal to the command that its dispatch runs.
 * StartContext calls the groups; BindServices itself calls the two social ones. To add a reaction
 * to a signal, share the signal and bind its command in the same group.
 */
using Game.Data;
using Game.Data.Economy.Currency;
using Game.Kernel.Routines;
using Game.Online.Events;
using Game.Online.Leaderboards;
using Game.Online.Multiplayer;
using Game.Online.Relationships;
using Game.Online.Requests;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.Online.Teams;
using Game.Publishing.Ads;
using Game.Publishing.Analytics;
using Game.Publishing.Locations;
using Game.Publishing.Notifications;
using Game.Publishing.Setup;
using Game.Publishing.Sharing;

namespace Game.Kernel.Contexts;

public partial class MainContext
{
    public void BindServices()
    {
        // The social signals are shared first, then rewards and the mystery box, then the social
        // network; keep the order unless the bindings are known not to depend on each other.
        BindSocialService();
        PlayEconomyBindings.BindRewardService(Injection);
        PlayEconomyBindings.BindMysteryBox(Injection, Commands);
        BindSocialNetworkService();
        BindShared(typeof(RateUsStateModel), typeof(NotificationClickedSignal), typeof(NotificationsReceivedSignal),
            typeof(RemoteImageService), typeof(RegionalService), typeof(PlayerInfoService), typeof(ConfigurationService));
        // BindShared binds a type to itself, so a service that is requested by its interface needs
        // this longer form to name its class.
        Injection.Bind<IRoutineRunner>().To<RoutineRunner>().ToSingleton().CrossContext();
        Injection.Bind<IAndroidPermissionWrapper>().To<NuvikAndroidPermissionsWrapper>().ToSingleton().CrossContext();
        // Callers depend on the interface alone, so another gallery can be put in by changing the
        // class named here.
        Injection.Bind<Game.Publishing.Gallery.INativeGallery>().To<Game.Publishing.Gallery.DesktopNativeGallery>().ToSingleton().CrossContext();
    }

    public void BindSocialService()
    {
        BindShared(typeof(SocialServiceAuthenticateSignal), typeof(SocialServiceEvents), typeof(SocialSyncStartedSignal),
            typeof(SocialSyncCompletedSignal), typeof(RequestShowAchievementsSignal), typeof(RequestShowLeaderboardSignal),
            typeof(ReportSocialProgressSignal), typeof(RelationshipsScoresUpdateSignal), typeof(RelationshipsUpdateSignal),
            typeof(RequestReceivedSignal), typeof(RequestsManager), typeof(RequestMatchStartSignal), typeof(RequestMultiplayerMatchSignal),
            typeof(RequestMultiplayerQuickMatchSignal), typeof(RequestMultiplayerInviteSignal), typeof(RequestMultiplayerWaitingRoomSignal));
        // Five of the signals shared above start a command. The others, such as
        // RequestMatchStartSignal, get none in this method and are here just made available for
        // dispatching and listening.
        Commands.Bind<SocialServiceAuthenticateSignal>().To<SocialServiceAuthenticateCommand>();
        Commands.Bind<RequestShowAchievementsSignal>().To<ShowAchievementsCommand>();
        Commands.Bind<RequestShowLeaderboardSignal>().To<ShowLeaderboardButtonCommand>();
        Commands.Bind<RelationshipsUpdateSignal>().To<HandleRelationshipsUpdateCommand>();
        Commands.Bind<RequestReceivedSignal>().To<OnRequestReceivedCommand>();
    }

    public void BindSocialNetworkService()
    {
        BindShared(typeof(SocialNetworkInitSignal), typeof(SocialNetworkLoginCompletedSignal), typeof(SocialNetworkPhotoSignal),
            typeof(SocialNetworkAppRequestSignal), typeof(SocialNetworkUserNameReadySignal),
            typeof(SocialNetworkServerVerificationCompleteSignal), typeof(SocialImageReadySignal), typeof(SocialProgressUpdatedSignal));
        // Initialisation, login, app request and server verification each lead to a command. The
        // photo, user name, image and progress signals are shared above without one.
        Commands.Bind<SocialNetworkInitSignal>().To<OnSocialNetworkInitCommand>();
        Commands.Bind<SocialNetworkLoginCompletedSignal>().To<SocialNetworkAuthenticateCommand>();
        Commands.Bind<SocialNetworkAppRequestSignal>().To<SocialNetworkAppRequestResultCommand>();
        Commands.Bind<SocialNetworkServerVerificationCompleteSignal>().To<HandleSocialServerVerificationCompleteCommand>();
        Commands.Bind<SocialNetworkUserEmailReadySignal>().To<SocialNetworkUserEmailReadyCommand>();
    }

    public void BindPublishingInterface()
    {
        // The Request signals ask for something to be shown, and the rest mostly report what
        // happened. One shared instance matters here, because a sender and a listener in different
        // contexts must hold the same signal object.
        BindShared(typeof(NuvikSessionStartSignal), typeof(NuvikRestartAppSignal), typeof(RequestAppShelfSignal), typeof(RewardedAdReadySignal),
            typeof(RewardedAdWillShowSignal), typeof(RewardedAdClosedSignal), typeof(RequestRewardedAdsSignal), typeof(RewardedAdResultSignal),
            typeof(BannerAdsShownSignal), typeof(BannerAdsHiddenSignal), typeof(BannerAdsClosedSignal), typeof(BannerAdsWillDisplaySignal),
            typeof(RequestBannersSignal), typeof(PauseGameMusicSignal), typeof(RequestInterstitialSignal), typeof(InterstitialShownSignal),
            typeof(InterstitialDoneSignal), typeof(LocationLoadedSignal), typeof(LocationShownSignal), typeof(LocationClosedSignal));
        // Asks for neither ToSingleton nor CrossContext, so this binding differs in lifetime and
        // reach from the shared ones above.
        Injection.Bind<IAudience>().To<NuvikAudienceProvider>();
        // ShowSessionStartCommand has a second trigger: BindSceneManager also runs it, once, after
        // the first scene has loaded.
        Commands.Bind<NuvikSessionStartSignal>().To<ShowSessionStartCommand>();
        Commands.Bind<RequestAppShelfSignal>().To<ShowAppShelfCommand>();
        Commands.Bind<RequestRewardedAdsSignal>().To<ShowRewardedAdsCommand>();
        Commands.Bind<RewardedAdResultSignal>().To<RewardedAdResultHandlerCommand>();
        Commands.Bind<RequestBannersSignal>().To<ShowBannersCommand>();
        Commands.Bind<RequestInterstitialSignal>().To<ShowInterstitialCommand>();
    }

    public void BindAnalytics()
    {
        BindShared(typeof(AnalyticsService), typeof(AnalyticsEvents));
        Injection.Bind<IVellimAnalyticsProvider>().To<VellimAnalyticsProvider>().ToSingleton().CrossContext();
        // The two currency signals are bound in BindModelEvents, which StartContext reaches before
        // this method. Analytics thus follows currency changes through the signals, and the models
        // need no reference to it.
        Commands.Bind<CurrencyIncreasingSignal>().To<CurrencyIncreasingCommand>();
        Commands.Bind<CurrencyDecreasingSignal>().To<CurrencyDecreasingCommand>();
    }

    public void BindEventSystem() => BindShared(typeof(EventEndedSignal), typeof(EventConcludedSignal), typeof(EventSystemService));

    public void BindTeams()
    {
        BindShared(typeof(TeamScoreUpdatedSignal), typeof(TeamStateUpdatedSignal), typeof(TeamStateModel), typeof(RankChangedSignal));
        // The interface is the key here; the state model and the signals above are requested by
        // their own classes.
        Injection.Bind<ITeamSyncService>().To<TeamSyncService>().ToSingleton().CrossContext();
        Injection.Bind<TeamSyncConnectionHandler>().CrossContext();
    }
}
