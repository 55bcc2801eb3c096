/*
 * Runs the same show-and-close checks over four advert facades, then tests what sets some of them
 * apart. Kind hides the differences: it picks the native service, calls the right show method and
 * names the closing message. A test scripts the native answer, calls Show, and delivers messages
 * as the plug-in would, collecting callbacks in a list. SetUp must come before Deliver, since it
 * creates the components that receive the messages.
 */
using Game.Publishing.Native;
using Game.Publishing.Plugins;
using Xunit;

namespace Game.Tests.Publishing.Plugins;

public class AdvertFacadeTests
{
    // One advert kind: its native service on the stand-in, its show method, and the message that closes it.
    public sealed record Kind(string Name, string ShowMethod, string Closed, string ClosedText)
    {
        /// <summary>
        /// The last arm takes every name not listed above, so a new kind needs its own arm here and
        /// in Show.
        /// </summary>
        public NativeObject Service(VXPluginsDesktop plugins) => Name switch
        {
            nameof(VXPInterstitials) => plugins.Interstitials,
            nameof(VXPRewardedAds) => plugins.RewardedAds,
            nameof(VXPPromotion) => plugins.Promotion,
            _ => plugins.CrossPromotion,
        };

        /// <summary>
        /// Only the rewarded callback carries a value of its own; the others add true, so one entry
        /// in the list means one callback whatever the kind.
        /// </summary>
        public bool Show(List<bool> results) => Name switch
        {
            nameof(VXPInterstitials) => VXPInterstitials.Show("interstitial", () => results.Add(true)),
            nameof(VXPRewardedAds) => VXPRewardedAds.Show("rv", results.Add),
            nameof(VXPPromotion) => VXPPromotion.ShowStand("moreApps", () => results.Add(true)),
            _ => VXPCrossPromotion.Show("sessionStart", () => results.Add(true)),
        };

        /// <summary>
        /// The test runner shows this text for each theory case.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The rewarded closing text grants the reward, so its callback also yields true and one
    /// expected list fits all four kinds.
    /// </summary>
    private static readonly Kind[] AllKinds =
    [
        new(nameof(VXPInterstitials), "show", "OnInterstitialClosed", ""),
        new(nameof(VXPRewardedAds), "show", "OnRewardedAdsClosed", """{"shouldReward":true}"""),
        new(nameof(VXPPromotion), "showStand", "OnPromotionClosed", ""),
        new(nameof(VXPCrossPromotion), "show", "OnCrossPromotionClosed", ""),
    ];

    public static TheoryData<Kind> Kinds => [.. AllKinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_started_show_calls_back_only_on_its_own_closed_message(Kind kind)
    {
        using var world = new PublishingWorld();
        world.SetUp();
        // The native show must be scripted to return true; unscripted it refuses, which the next
        // test relies on.
        kind.Service(world.Native).On(kind.ShowMethod, true);
        var results = new List<bool>();

        Assert.True(kind.Show(results));
        // The other three closing messages go first, each with its own text, and must leave this
        // callback waiting.
        foreach (var other in AllKinds.Where(k => k.Closed != kind.Closed)) world.Deliver(other.Closed, other.ClosedText);
        Assert.Empty(results);

        world.Deliver(kind.Closed, kind.ClosedText);
        Assert.Equal([true], results);
        Assert.Single(kind.Service(world.Native).Calls, c => c.Method == kind.ShowMethod);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_refused_show_calls_back_once_at_once_and_nothing_follows(Kind kind)
    {
        using var world = new PublishingWorld();
        world.SetUp();
        var results = new List<bool>();

        Assert.False(kind.Show(results));
        // The callback has already run when Show returns. A refused rewarded ad passes false,
        // while the other kinds add their fixed true.
        Assert.Equal([kind.Name != nameof(VXPRewardedAds)], results);
        world.Host.Step(5);
        Assert.Single(results);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Without_the_plug_in_a_show_is_false_runs_nothing_and_logs_one_error(Kind kind)
    {
        using var world = new PublishingWorld(standIn: false);
        var results = new List<bool>();

        // Called twice on purpose: the failed creation is reported by the first call and must not
        // be logged again by the second.
        Assert.False(kind.Show(results));
        Assert.False(kind.Show(results));

        Assert.Empty(results);
        Assert.Equal([kind.Name + "::Impl: failed to create native impl"], world.Errors);
    }

    [Fact]
    public void The_interstitial_close_clears_its_slot_while_the_cross_promotion_keeps_its_own()
    {
        using var world = new PublishingWorld();
        world.SetUp();
        world.Native.Interstitials.On("show", true);
        world.Native.CrossPromotion.On("show", true);
        var interstitials = 0;
        var crossPromotions = 0;
        VXPInterstitials.Show("interstitial", () => interstitials++);
        VXPCrossPromotion.Show("sessionStart", () => crossPromotions++);

        // Both closing messages arrive twice after a single Show each. The interstitial callback
        // is dropped after its first run, giving 1, while the cross promotion's stays and runs
        // again, giving 2.
        for (var i = 0; i < 2; i++)
        {
            world.Deliver("OnInterstitialClosed");
            world.Deliver("OnCrossPromotionClosed");
        }

        Assert.Equal(1, interstitials);
        Assert.Equal(2, crossPromotions);
    }

    [Fact]
    public void Overlapping_pauses_hold_the_music_until_the_last_caller_resumes()
    {
        using var world = new PublishingWorld();
        world.SetUp();
        var events = new List<bool>();
        VXPCore.PauseGameMusicEvent += events.Add;

        // Each shown message adds a hold and raises true. The first close only lowers the holds
        // from two to one and raises nothing; the second reaches zero and raises false.
        world.Deliver("OnInterstitialShown");
        world.Deliver("OnRewardedAdsShown");
        world.Deliver("OnInterstitialClosed");
        Assert.Equal([true, true], events);

        // The reward is refused here, so the music must resume whether or not the player earned
        // anything.
        world.Deliver("OnRewardedAdsClosed", """{"shouldReward":false}""");
        Assert.Equal([true, true, false], events);
    }

    /// <summary>
    /// Text that is not JSON, or a loaded field of the wrong type, counts as not ready with an
    /// empty error, so the line ends right after the dash.
    /// </summary>
    [Theory]
    [InlineData("Interstitials", """{"loaded":true,"error":""}""", true, "InterstitialsDelegate::OnInterstitialLoaded: ready")]
    [InlineData("Interstitials", """{"loaded":false,"error":"no fill"}""", false, "InterstitialsDelegate::OnInterstitialLoaded: not ready. error - no fill")]
    [InlineData("Interstitials", "not json", false, "InterstitialsDelegate::OnInterstitialLoaded: not ready. error - ")]
    [InlineData("CrossPromotion", """{"loaded":false,"error":"x"}""", false, "CrossPromotionDelegate::OnCrossPromotionReady: not ready. error - x")]
    [InlineData("CrossPromotion", """{"loaded":"yes"}""", false, "CrossPromotionDelegate::OnCrossPromotionReady: not ready. error - ")]
    public void Ready_messages_log_their_outcome_and_raise_the_ready_event(string kind, string text, bool loaded, string line)
    {
        using var world = new PublishingWorld();
        world.SetUp();
        var events = new List<bool>();
        // Both events feed one list, so a single expected entry also proves that the other facade
        // stayed silent.
        VXPInterstitials.ReadyEvent += events.Add;
        VXPCrossPromotion.ReadyEvent += events.Add;

        world.Deliver(kind == "CrossPromotion" ? "OnCrossPromotionReady" : "OnInterstitialLoaded", text);

        Assert.Equal([loaded], events);
        Assert.Contains(line, world.Messages);
    }
}
