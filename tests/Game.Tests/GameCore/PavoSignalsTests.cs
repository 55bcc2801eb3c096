/*
 * Checks that signals let go of a listener once the scene object behind it is destroyed, and that
 * other listeners are left alone. The nested components subscribe to several signals and have no
 * way to unsubscribe. A test makes one component to destroy and one to keep, steps the host after
 * the destruction and then dispatches. The heard counters, the listener counts and the warnings in
 * the host log together show which listener went and how it was reported.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class PavoSignalsTests
{
    // Subscribes and never unsubscribes, as a view destroyed without unregistering would.
    public sealed class CareLessListener : Component
    {
        public int heard;

        public void Listen()
        {
            // Both handlers are instance methods, so here the listener's target is the component
            // itself, unlike the closures in SlotView.
            PavoSignals.GenerateStarSingal.AddListener(OnStar);
            GameData.Instance.endSceneSignal.AddListener(OnEnd);
        }

        private void OnStar(int coins, int score) => heard++;

        private void OnEnd(GameSceneID scene) => heard++;
    }

    [Fact]
    public void A_listener_of_a_destroyed_object_is_dropped_with_a_warning_naming_it()
    {
        using var host = new HeadlessHost();
        var gone = new SceneObject("OldCoinView").Add<CareLessListener>();
        var live = new SceneObject("LiveCoinView").Add<CareLessListener>();
        gone.Listen();
        live.Listen();
        EngineObject.Destroy(gone.Object);
        host.Step();

        PavoSignals.GenerateStarSingal.Dispatch(3, 10);
        GameData.Instance.endSceneSignal.Dispatch(GameSceneID.Map);
        // The repeated star dispatch gives the live listener its third call, and it shows that a
        // drop is final: the dead listener left on the first star dispatch, so there are two
        // warnings, one per signal, and not three.
        PavoSignals.GenerateStarSingal.Dispatch(3, 10);

        Assert.Equal((0, 3), (gone.heard, live.heard));
        Assert.Equal(1, PavoSignals.GenerateStarSingal.ListenerCount);
        Assert.Equal(1, GameData.Instance.endSceneSignal.ListenerCount);
        var warnings = host.Log.Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.Contains("\"OldCoinView\"", w, StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("OnStar", StringComparison.Ordinal));
    }

    // A programme slot view that listens through closures over its slot number, so each listener's target is the
    // closure, not the view.
    public sealed class SlotView : Component
    {
        public int heard;

        public void Listen(int slot)
        {
            var data = GameData.Instance;
            // Each lambda uses the slot number and the view's own counter, so it holds both. A
            // call for another slot still arrives but adds 0.
            data.setDanceItemListItemDataSignal.AddListener((s, _) => heard += s == slot ? 1 : 0);
            data.initDanceListItemSignal.AddListener((s, _, _, _) => heard += s == slot ? 1 : 0);
            data.initDanceListItemDataSignal.AddListener(d => heard += d.targetIndex == slot ? 1 : 0);
        }
    }

    [Fact]
    public void A_closure_of_a_destroyed_slot_view_is_dropped_from_the_programme_signals_and_a_live_ones_stays()
    {
        using var host = new HeadlessHost();
        var data = GameData.Instance;
        var gone = new SceneObject("OldSlot").Add<SlotView>();
        var live = new SceneObject("LiveSlot").Add<SlotView>();
        gone.Listen(2);
        live.Listen(2);
        EngineObject.Destroy(gone.Object);
        host.Step();

        // Both views listen for slot 2, so a count of 0 on the destroyed one comes from the drop
        // and not from a slot that failed to match.
        data.setDanceItemListItemDataSignal.Dispatch(2, null);
        data.initDanceListItemSignal.Dispatch(2, null, 5, true);
        data.initDanceListItemDataSignal.Dispatch(new Game.Show.DesignDanceEffectData { targetIndex = 2 });

        Assert.Equal((0, 3), (gone.heard, live.heard));
        Assert.Equal([1, 1, 1], new[] { data.setDanceItemListItemDataSignal.ListenerCount, data.initDanceListItemSignal.ListenerCount,
            data.initDanceListItemDataSignal.ListenerCount });
        var warnings = host.Log.Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToList();
        Assert.Equal(3, warnings.Count);
        // The warning has to name the view's type and object, although the delegate points at a
        // closure.
        Assert.All(warnings, w => Assert.Contains("SlotView \"OldSlot\"", w, StringComparison.Ordinal));
    }

    [Fact]
    public void A_signal_without_listeners_does_nothing_and_listeners_that_are_not_objects_stay()
    {
        using var host = new HeadlessHost();
        // Nobody listens yet, so this call must pass quietly. It is also not kept for later: the
        // listener added below hears 2 calls, not 3.
        PavoSignals.GameGenerGiftSignal.Dispatch();
        var heard = 0;

        PavoSignals.GameGenerGiftSignal.AddListener(() => heard++);
        PavoSignals.GameGenerGiftSignal.Dispatch();
        PavoSignals.GameGenerGiftSignal.Dispatch();

        Assert.Equal(2, heard);
        // Reading the member twice must give one instance, or a listener added through one read
        // would miss a dispatch made through another.
        Assert.Same(PavoSignals.GameGenerGiftSignal, PavoSignals.GameGenerGiftSignal);
        Assert.NotSame(PavoSignals.pauseGameSignal, GameData.Instance.pauseGameSignal);
    }
}
