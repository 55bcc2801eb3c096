/*
 * Drives complete scene changes through a SceneFlowWorld and checks what GameLoadLevelCommand does
 * from the request to the moment SceneTranstionFinished is true again. A change shows the loading
 * screen, loads the empty scene, waits for the dress catalogue, loads the target and then removes
 * the screen, reporting progress from 0.1 to 1.0 on the way. The tests step the host frame by
 * frame and watch signals, log lines and the active scene. They also cover what holds a change up,
 * such as a slow catalogue or a scene's delay request, what refuses it, and when it gives up.
 */
using Engine.Input;
using Engine.Resources;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Loading;
using Xunit;

namespace Game.Tests.GameCore;

public class GameLoadLevelCommandTests
{
    [Fact]
    public void A_change_reports_its_steps_in_order_ends_the_leaving_scene_once_and_keeps_the_loading_screen_over_both_loads()
    {
        using var flow = new SceneFlowWorld();
        // This first change gives the test a scene to leave. The listeners are attached after it,
        // so they record only the change to Map.
        Assert.True(flow.Change(GameSceneID.CoverPage));
        var progress = new List<float>();
        var fills = new List<float>();
        var screens = new HashSet<GameLoadingManager>();
        var loadedWithScreen = new List<string>();
        PavoSignals.SceneLoadProgress.AddListener(progress.Add);
        // A scene is noted only if the loading screen exists at the moment it finishes loading,
        // which proves the screen spans both loads.
        Engine.Scenes.Scenes.SceneLoaded += (scene, _) => { if (flow.Loading != null) loadedWithScreen.Add(scene.Name); };
        var endedAt = new List<int>();
        // Stores how many progress steps had been reported when the end signal fired, which places
        // the signal among the steps.
        flow.Data.endSceneSignal.AddListener(_ => endedAt.Add(progress.Count));

        flow.Request(GameSceneID.Map);
        // The repeated request arrives while the change is running and must not start another; a
        // second run would double the five progress values.
        flow.Request(GameSceneID.Map);
        flow.Data.endSceneSignal.Dispatch(GameSceneID.Map);
        // The limit of 300 frames stops a hanging change from hanging the test; the assertion
        // after the loop then fails.
        for (var i = 0; i < 300 && !flow.Main.SceneTranstionFinished; i++)
        {
            if (flow.Loading is { } screen)
            {
                screens.Add(screen);
                fills.Add(screen.m_ProcressBarImage!.FillAmount);
            }
            flow.Host.Step();
        }

        Assert.True(flow.Main.SceneTranstionFinished);
        Assert.Equal([0.1f, 0.3f, 0.6f, 0.9f, 1.0f], progress);
        Assert.Equal(0, fills[0]);
        // Comparing with the sorted copy shows that the bar never moves backwards.
        Assert.Equal(fills.Order(), fills);
        Assert.Single(screens);
        Assert.Null(flow.Loading);
        Assert.Equal(["Empty", "Map"], loadedWithScreen);
        Assert.Equal("Map", Engine.Scenes.Scenes.Active.Name);

        // The leaving title ends once, at the 0.3 step, although the end was also dispatched by hand before it.
        Assert.Equal(1, flow.Count("NullAnalyticsProvider - EndLogEvent : CoverPage_duration_unlocked"));
        Assert.Equal(2, endedAt.Count);
        // The end sent by hand came after one step; the command's own came after two, so directly
        // after 0.3 was reported.
        Assert.Equal(2, endedAt[1]);
        Assert.Equal(2, flow.Count(GameLoadLevelCommand.SceneIdPrefix + "Map"));
        var loadedLines = flow.World.Lines.Select(l => l.Message).Where(m => m.StartsWith(GameLoadLevelCommand.SceneLoadedPrefix, StringComparison.Ordinal));
        // Each of the two changes passes through Empty before its target, and Map is loaded once
        // despite two requests.
        Assert.Equal(["Empty", "CoverPage", "Empty", "Map"], loadedLines.Select(m => m[GameLoadLevelCommand.SceneLoadedPrefix.Length..]));
    }

    // A scene loaded before the catalogue's background read ends dresses its dolls from nothing: on a busy machine the
    // vote's rival came out in her bare doll parts, without garments or flag.
    [Fact]
    public void A_change_loads_its_scene_only_once_the_dress_catalogue_is_read_and_says_so_when_the_read_is_slow()
    {
        using var flow = new SceneFlowWorld(drawsFrames: false);
        var catalogue = Game.Character.PavoAssetsManager.instance;
        // The real read has to finish first, or it could set the flag back to true while the test
        // holds it at false.
        Assert.True(flow.Host.StepUntil(() => catalogue.GlobalConfigInit, 300));
        // As while the read still runs.
        catalogue.GlobalConfigInit = false;

        flow.Request(GameSceneID.Map);
        // Twice the time limit passes and the change still waits, so a slow catalogue is reported
        // but does not make the change give up.
        flow.Host.StepSeconds(GameLoadLevelCommand.WaitLimitSeconds * 2);

        Assert.False(flow.Main.SceneTranstionFinished);
        Assert.NotNull(flow.Loading);
        Assert.Equal(GameLoadLevelCommand.EmptySceneName, Engine.Scenes.Scenes.Active.Name);
        Assert.Equal(1, flow.Count(GameLoadLevelCommand.CatalogueSlow + "Map"));

        catalogue.GlobalConfigInit = true;
        Assert.True(flow.Host.StepUntil(() => flow.Main.SceneTranstionFinished, 300));
        Assert.Equal("Map", Engine.Scenes.Scenes.Active.Name);
    }

    [Fact]
    public void With_a_frame_of_a_fifth_of_a_second_the_bar_jumps_straight_to_each_reported_step()
    {
        // Frames of 0.2 seconds are long enough for the bar to cover the gap to a new step within
        // one update.
        using var flow = new SceneFlowWorld(delta: 0.2f);
        var targets = new List<float>();
        var jumped = true;
        PavoSignals.SceneLoadProgress.AddListener(targets.Add);

        flow.Request(GameSceneID.Map);
        for (var i = 0; i < 300 && !flow.Main.SceneTranstionFinished; i++)
        {
            // A step reported during a frame's routines is reached by the bar in the next frame's update.
            var target = targets[^1];
            flow.Host.Step();
            if (flow.Loading is { } screen) jumped &= MathF.Abs(screen.m_ProcressBarImage!.FillAmount - target) < 1e-5f;
        }

        Assert.True(flow.Main.SceneTranstionFinished);
        Assert.True(jumped, "the bar lagged behind a step");
    }

    [Fact]
    public void Each_scene_left_joins_the_rate_us_list_once_and_a_change_to_the_current_scene_loads_it_anew()
    {
        using var flow = new SceneFlowWorld();
        var before = flow.Record.EnterSceneCountWithRankPopClose;

        foreach (var target in new[] { GameSceneID.CoverPage, GameSceneID.Map, GameSceneID.CoverPage, GameSceneID.Map })
            Assert.True(flow.Change(target));
        // A scene joins when it is left, so CoverPage comes first, and leaving it a second time
        // adds nothing. None is filtered out because it is not a scene of interest here.
        Assert.Equal([GameSceneID.CoverPage, GameSceneID.Map], flow.Data.RateusSceneList.Where(id => id != GameSceneID.None));
        var mapLoads = flow.Count(GameLoadLevelCommand.SceneLoadedPrefix + "Map");

        Assert.True(flow.Change(GameSceneID.Map));

        Assert.Equal(GameSceneID.Map, flow.Data.lastSceneId);
        Assert.Equal(mapLoads + 1, flow.Count(GameLoadLevelCommand.SceneLoadedPrefix + "Map"));
        // Four changes in the loop and the reload of Map make five, so a change to the current
        // scene counts like the others.
        Assert.Equal(before + 5, flow.Record.EnterSceneCountWithRankPopClose);
        Assert.Equal(before + 5, flow.World.Lines.Count(l => l.Message.StartsWith(GameLoadLevelCommand.SceneIdPrefix, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_scene_that_asks_for_a_delay_holds_the_loading_screen_until_it_lets_go()
    {
        using var flow = new SceneFlowWorld();
        flow.Request(GameSceneID.Map);
        // The delay is asked for after the request, while the change is already under way.
        flow.Data.loadLevelDelaySignal.Dispatch(true);

        // Eight seconds let the load itself finish, so the delay is the only thing still holding
        // the screen.
        flow.Host.StepSeconds(8);
        Assert.Equal("Map", Engine.Scenes.Scenes.Active.Name);
        Assert.NotNull(flow.Loading);
        Assert.False(flow.Main.SceneTranstionFinished);

        flow.Data.loadLevelDelaySignal.Dispatch(false);
        Assert.True(flow.Host.StepUntil(() => flow.Main.SceneTranstionFinished, 50));
        Assert.Null(flow.Loading);
    }

    /// <summary>
    /// Half a centimetre is dpi / 2.54 / 2, cut to whole pixels: 320 gives 62.99 and so 62, and 96
    /// gives 18.9 and so 18. A density of 0 is treated like 96.
    /// </summary>
    [Theory]
    [InlineData(320f, 62)]
    [InlineData(96f, 18)]
    [InlineData(0f, 18)]
    public void After_a_change_a_drag_starts_half_a_centimetre_from_the_press(float dpi, int pixels)
    {
        using var flow = new SceneFlowWorld();
        // The density has to be set before the change, because the change is what sets the drag
        // threshold.
        SetDpi(flow.Host, dpi);

        Assert.True(flow.Change(GameSceneID.Map));

        Assert.Equal(pixels, PointerRouter.Current.DragThreshold);
    }

    [Fact]
    public void A_target_without_a_scene_is_refused_before_anything_starts()
    {
        using var flow = new SceneFlowWorld();
        var progress = Recorded(PavoSignals.SceneLoadProgress);

        flow.Request(GameSceneID.None);
        flow.Host.Step(3);

        Assert.Contains(GameLoadLevelCommand.NoSceneRefused + "None", flow.World.Lines.Select(l => l.Message));
        // No progress, no screen and an untouched scene list show that the refusal comes before
        // the first step.
        Assert.Empty(progress);
        Assert.Null(flow.Loading);
        Assert.True(flow.Main.SceneTranstionFinished);
        Assert.Empty(flow.Data.RateusSceneList);
    }

    /// <summary>
    /// Two ways to get stuck: a delay that is never released, or a transition template without a
    /// progress bar.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_that_never_completes_gives_up_after_its_time_limit_and_accepts_the_next_request(bool barless)
    {
        using var flow = new SceneFlowWorld();
        if (barless) ResourceLibrary.RegisterTemplate(SceneTransitionContent.TemplatePath, () => new SceneObject("Bare transition"));
        flow.Request(GameSceneID.Map);
        if (!barless) flow.Data.loadLevelDelaySignal.Dispatch(true);

        // Five seconds before the limit the change must still be running, which catches a limit
        // that fires too early.
        flow.Host.StepSeconds(GameLoadLevelCommand.WaitLimitSeconds - 5);
        Assert.False(flow.Main.SceneTranstionFinished);
        Assert.True(flow.Host.StepUntil(() => flow.Main.SceneTranstionFinished, 150));

        Assert.Single(flow.World.Lines, l => l.Message.StartsWith(GameLoadLevelCommand.TimedOutPrefix, StringComparison.Ordinal));
        Assert.Null(flow.Loading);
        Assert.Null(SceneObject.FindActive("Bare transition"));
        var progress = Recorded(PavoSignals.SceneLoadProgress);
        flow.Request(GameSceneID.CoverPage);
        // The 0.1 step is reported within the request itself, so no frame has to pass to see that
        // the command accepts work again.
        Assert.Equal([0.1f], progress);
    }

    // The headless host refuses an unknown density, which a real screen may still report; its state takes one directly.
    private static void SetDpi(Engine.Testing.HeadlessHost host, float dpi)
    {
        var flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;
        var info = typeof(Engine.Core.EngineHost).GetProperty("Info", flags)!.GetValue(host.Host)!;
        info.GetType().GetProperty("Dpi")!.SetValue(info, dpi);
    }

    /// <summary>
    /// The list goes on filling after it is returned, so it has to be requested before the action
    /// under test.
    /// </summary>
    private static List<float> Recorded(Engine.Signals.Signal<float> signal)
    {
        var seen = new List<float>();
        signal.AddListener(seen.Add);
        return seen;
    }
}
