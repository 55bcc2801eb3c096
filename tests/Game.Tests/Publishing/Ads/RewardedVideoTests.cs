/*
 * Tests rewarded videos at several levels: the booted game with the twin provider, the Nuvik
 * provider over a scripted plug-in, the command that asks for a video, and the button view.
 * Provider tests set what the native show call answers, push plug-in messages in with Deliver, and
 * check that the promise, the signals and the playing flag agree. Rewards are credited by the
 * result handling and not by the provider, so only the booted game checks balances.
 */
using Engine.Logging;
using Engine.Promises;
using Engine.Scene;
using Engine.UI;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Records;
using Game.Publishing.Ads;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Publishing.Ads;

public class RewardedVideoTests
{
    /// <summary>
    /// Binds the signals as singletons so that a test's listeners and the provider share the same
    /// instances. The world is set up before the provider is fetched. The caller owns the returned
    /// world and has to dispose it.
    /// </summary>
    private static (PublishingWorld World, NuvikRewardedAdsProvider Provider) ProviderWorld()
    {
        var world = new PublishingWorld(map: binder =>
        {
            binder.Bind<RewardedAdReadySignal>().ToSingleton();
            binder.Bind<RewardedAdWillShowSignal>().ToSingleton();
            binder.Bind<RewardedAdClosedSignal>().ToSingleton();
            binder.Bind<IRewardedAds>().To<NuvikRewardedAdsProvider>().ToSingleton();
        });
        world.SetUp();
        return (world, (NuvikRewardedAdsProvider)world.Get<IRewardedAds>());
    }

    /// <summary>
    /// Reads a promise without waiting, relying on a settled promise calling its handlers at once.
    /// Pending gives (false, null, null), a watched video (true, true, null), and a rejection
    /// (true, null, message).
    /// </summary>
    private static (bool Settled, bool? Watched, string? Error) Outcome(IPromise<bool> promise)
    {
        bool? watched = null;
        string? error = null;
        promise.Then(w => watched = w).Catch(e => error = e.Message);
        return (promise.State != PromiseState.Pending, watched, error);
    }

    // The twin reports a video as ready and every request as not watched; the reward is credited all the same.
    [Fact]
    public void With_the_twin_each_request_ends_at_once_as_not_watched_and_the_reward_is_credited_but_never_a_state()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        var injection = world.Main.Injection;
        var request = injection.GetInstance<RequestRewardedAdsSignal>();
        var results = new List<(bool, GameElementData)>();
        injection.GetInstance<RewardedAdResultSignal>().AddListener((w, r) => results.Add((w, r)));
        var inventory = injection.GetInstance<InventoryStateModel>();
        var currency = injection.GetInstance<CurrencyStateModel>();
        // The balance and the warning count are read before the requests, so the asserts measure
        // only what the four rewards add.
        var soft = currency.GetCurrencyAmount(CurrenciesType.soft);
        var warnings = world.Host.Log.Count(e => e.Type == LogType.Warning);

        var item = GameElementData.CreateItem("skates_silver", 1);
        var coins = GameElementData.CreateCurrency(CurrenciesType.soft, 30);
        // This state shares the name soft with the currency. Crediting it as money would end at
        // soft + 530 instead of soft + 30.
        var state = GameElementData.CreateState("soft", 500);
        foreach (var reward in new[] { item, item, coins, state }) request.Dispatch(reward);

        Assert.Equal([(false, item), (false, item), (false, coins), (false, state)], results);
        Assert.Equal(2, inventory.GetQuantity("skates_silver"));
        Assert.Equal(soft + 30, currency.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Equal(warnings, world.Host.Log.Count(e => e.Type == LogType.Warning));
        Assert.Contains(world.Lines, l => l.Message == "RewardedAdResultHandlerCommand.Execute - watched ad result:False");
    }

    [Fact]
    public void A_refused_show_reports_the_close_then_not_watched_and_never_that_a_video_will_show()
    {
        var (world, provider) = ProviderWorld();
        using var _w = world;
        var events = new List<string>();
        world.Get<RewardedAdClosedSignal>().AddListener(w => events.Add("closed " + w));
        world.Get<RewardedAdWillShowSignal>().AddListener(() => events.Add("will show"));

        // No answer is scripted for the native show call, so it is refused. The close is signalled
        // during ShowAd itself, which is why the listeners are attached first, and the promise has
        // already resolved when Then is added.
        var promise = provider.ShowAd();
        promise.Then(w => events.Add("resolved " + w));

        Assert.Equal(["closed False", "resolved False"], events);
        Assert.False(provider.IsAdPlaying());
    }

    [Fact]
    public void A_request_while_a_video_plays_ends_both_as_failed_and_the_close_settles_nothing_twice()
    {
        var (world, provider) = ProviderWorld();
        using var _w = world;
        // Makes the plug-in accept the show. Without this the request would end as refused and no
        // video would be playing when the second one comes.
        world.Native.RewardedAds.On("show", true);
        var closed = Game.Tests.UI.StudioWorld.Record(world.Get<RewardedAdClosedSignal>());
        var willShow = 0;
        world.Get<RewardedAdWillShowSignal>().AddListener(() => willShow++);

        var first = provider.ShowAd();
        Assert.True(provider.IsAdPlaying());
        // The second call rejects its own promise and the first one's with the same message, but
        // the video itself goes on playing.
        var second = provider.ShowAd();

        Assert.Equal((true, (bool?)null, NuvikRewardedAdsProvider.WhilePlaying), Outcome(first));
        Assert.Equal((true, (bool?)null, NuvikRewardedAdsProvider.WhilePlaying), Outcome(second));

        // The close still reaches the signal and clears the playing flag, although the promise it
        // belonged to is already rejected and must stay so.
        world.Deliver("OnRewardedAdsClosed", """{"shouldReward":true}""");

        Assert.Equal([true], closed);
        Assert.Equal(PromiseState.Rejected, first.State);
        Assert.False(provider.IsAdPlaying());
        Assert.Equal(1, willShow);
        // After the close the provider takes requests again. This one stays pending until its own
        // close message, whose shouldReward value becomes the result.
        var next = provider.ShowAd();
        Assert.Equal(PromiseState.Pending, next.State);
        world.Deliver("OnRewardedAdsClosed", """{"shouldReward":true}""");
        Assert.Equal((true, (bool?)true, (string?)null), Outcome(next));
    }

    [Fact]
    public void The_plug_in_s_ready_messages_reach_the_ready_signal()
    {
        var (world, provider) = ProviderWorld();
        using var _w = world;
        var ready = Game.Tests.UI.StudioWorld.Record(world.Get<RewardedAdReadySignal>());

        world.Deliver("OnRewardedAdsReady", """{"loaded":true}""");
        // A failed load is also passed on, as false, so listeners of the ready signal have to
        // check the value.
        world.Deliver("OnRewardedAdsReady", """{"loaded":false,"error":"none"}""");

        Assert.Equal([true, false], ready);
        Assert.False(provider.IsAdReady());
    }

    [Fact]
    public void With_no_video_ready_the_command_ends_not_watched_without_asking_the_plug_in()
    {
        var (world, _) = ProviderWorld();
        using var _w = world;
        // ProviderWorld leaves out the request and result signals. They are added here, and the
        // command is bound so that dispatching the request runs it.
        world.Context.Injection.Bind<RequestRewardedAdsSignal>().ToSingleton();
        world.Context.Injection.Bind<RewardedAdResultSignal>().ToSingleton();
        world.Context.Commands.Bind<RequestRewardedAdsSignal>().To<ShowRewardedAdsCommand>();
        var results = new List<bool>();
        world.Get<RewardedAdResultSignal>().AddListener((w, _) => results.Add(w));

        world.Get<RequestRewardedAdsSignal>().Dispatch(GameElementData.CreateItem("x", 1));

        Assert.Equal([false], results);
        // A refused show would give the same false result, so only the call count tells that the
        // command stopped before reaching the plug-in.
        Assert.Equal(0, world.Native.RewardedAds.CallCount("show"));
    }

    /// <summary>
    /// Hiding and greying exclude each other: a hidden button keeps its interactable flag, and a
    /// greyed one stays active.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_button_registered_while_no_video_is_ready_is_hidden_or_greyed(bool hide, bool active, bool interactable)
    {
        using var world = new PublishingWorld(map: binder =>
        {
            binder.Bind<IRewardedAds>().ToValue(new ScriptedAds()).NoInject();
            binder.Bind<RequestRewardedAdsSignal>().ToSingleton();
        });
        var button = SceneObject.CreateUi("Rewarded");
        var ui = button.Add<UiButton>();
        // The button is inactive while the view is added and configured, so hideWhenUnavailable is
        // already set when activation brings the view to life.
        button.Active = false;
        button.Add<RewardedAdsButtonView>().hideWhenUnavailable = hide;

        button.Active = true;

        Assert.Equal((active, interactable), (button.Active, ui.Interactable));
    }

    [Fact]
    public void A_click_asks_for_a_video_with_the_button_s_reward()
    {
        using var world = new PublishingWorld(map: binder =>
        {
            binder.Bind<IRewardedAds>().ToValue(new NullRewardedAds()).NoInject();
            binder.Bind<RequestRewardedAdsSignal>().ToSingleton();
        });
        var requests = Game.Tests.UI.StudioWorld.Record(world.Get<RequestRewardedAdsSignal>());
        var view = SceneObject.CreateUi("Rewarded").Add<RewardedAdsButtonView>();
        view.rewardType = GameElementType.Currency;
        view.rewardKey = "soft";
        view.amount = 5;

        // Called directly, without a pointer event. The view's type, key and amount must arrive as
        // one reward in a single request, along with one click sound.
        view.OnClick();

        var asked = Assert.Single(requests);
        Assert.Equal((GameElementType.Currency, "soft", 5), (asked.type, asked.key, asked.value));
        Assert.Single(world.Sound.Played);
    }

    /// <summary>
    /// Never ready and never playing, so the button sees only the unavailable state. A promise from
    /// ShowAd would stay pending.
    /// </summary>
    private sealed class ScriptedAds : IRewardedAds
    {
        public IPromise<bool> ShowAd() => new Promise<bool>();

        public bool IsAdReady() => false;

        public bool IsAdPlaying() => false;
    }
}
