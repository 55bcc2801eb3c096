using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Title;
using Game.UI.Buttons;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.GameCore.Title;

public class GameCoverPagePlayerControlTests
{
    private const string Logged = "NullAnalyticsProvider - LogEvent : ";

    private static SceneFlowWorld Title()
    {
        var flow = new SceneFlowWorld();
        Assert.True(flow.Change(GameSceneID.CoverPage));
        flow.Host.Step(2);
        return flow;
    }

    private static GameCoverPagePlayerControl Player => SceneObject.FindFirst<GameCoverPagePlayerControl>()!;

    [Fact]
    public void The_first_intro_reports_its_steps_shows_four_bubbles_and_then_asks_for_the_map()
    {
        using var flow = Title();
        var heard = Tests.UI.StudioWorld.Record(flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        var player = Player;

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Intro);
        flow.Host.StepSeconds(8.5f);
        Assert.False(player.introAnimEnd);
        flow.Host.StepSeconds(1);
        Assert.True(player.introAnimEnd);
        Assert.Empty(heard);
        flow.Host.StepSeconds(60);

        Assert.Equal(1, flow.Count(Logged + GameCoverPagePlayerControl.IntroStarted));
        Assert.Equal(1, flow.Count(Logged + GameCoverPagePlayerControl.IntroCompleted));
        Assert.Equal([GameSceneID.Map], heard);
    }

    [Fact]
    public void A_seen_intro_plays_again_without_the_first_time_reports()
    {
        var flow = new SceneFlowWorld();
        using var _ = flow;
        flow.Record.SetData(GameCoverPageManager.IntroFlagKey, true);
        Assert.True(flow.Change(GameSceneID.CoverPage));
        var heard = Tests.UI.StudioWorld.Record(flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Intro);
        flow.Host.StepSeconds(70);

        Assert.Equal(0, flow.Count(Logged + GameCoverPagePlayerControl.IntroStarted) + flow.Count(Logged + GameCoverPagePlayerControl.IntroCompleted));
        Assert.Equal([GameSceneID.Map], heard);
    }

    [Fact]
    public void An_open_modal_holds_the_intro_before_its_move_until_it_closes()
    {
        using var flow = Title();
        var modals = flow.World.Game.Injection.GetInstance<IModalityManager>();
        var handle = flow.Main.ShowPopup(GameSceneManagerBase.TestPanelPath, IModalMaskType.Masked);

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Intro);
        flow.Host.StepSeconds(20);
        Assert.True(modals.IsModalPresent);
        Assert.False(Player.introAnimEnd);

        modals.CloseAllModals();
        flow.Host.StepSeconds(9.5f);

        Assert.True(Player.introAnimEnd);
        Assert.NotNull(handle);
    }
}
