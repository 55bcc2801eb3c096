/*
 * Exercises the base scene manager inside a running scene: the back key, the end of an activity,
 * the thought bubble, music, the developer panel and leaving. StageWorld registers a minimal scene
 * around a plain GameSceneManagerBase, sets the current scene id and loads it, so one stage can
 * stand for any scene. Tests then act through key presses, signals or NextButton, step the host,
 * and look at objects, the record or counted log lines. A step lasts a tenth of a second here, so
 * step counts double as times.
 */
using Engine.Input;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Modals;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.GameCore;

public class GameSceneManagerBaseTests
{
    private const string Stage = "ManagerStage";
    private const string TestPanel = "TestPanel";

    // One scene whose manager is the plain base, with its next button and bubble hidden as scene content has them.
    private static SceneFlowWorld StageWorld(GameSceneID scene, bool debugBuild = true)
    {
        var flow = new SceneFlowWorld(debugBuild: debugBuild, content: () =>
        {
            // The scene is registered as a factory, so its objects are built when it is loaded and
            // not at registration.
            Engine.Scenes.Scenes.Register(Stage, () =>
            {
                var root = new SceneObject(Stage);
                var manager = root.Add<GameSceneManagerBase>();
                manager.nextButton = Hidden(root, "NextButton");
                manager.bubble = Hidden(root, "Bubble");
            });
            // The manager finds the developer panel by this path. The panel carries an
            // AppModalView so that it can be opened as a modal.
            ResourceLibrary.RegisterTemplate(GameSceneManagerBase.TestPanelPath, () =>
            {
                var panel = SceneObject.CreateUi(TestPanel);
                panel.Add<AppModalView>();
                return panel;
            });
        });
        // Set before the load, so that the manager already sees the scene under test when it
        // starts; its music, for one, depends on the id.
        flow.Data.CurSceneID = scene;
        flow.Host.LoadScene(Stage);
        flow.Host.Step(2);
        return flow;
    }

    /// <summary>
    /// The child is inactive from its creation, so a later Active can only come from the manager.
    /// </summary>
    private static SceneObject Hidden(SceneObject root, string name)
    {
        var child = new SceneObject(name) { Active = false };
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>
    /// Searched anew at each use, so it finds the manager of whichever scene is loaded at that
    /// moment.
    /// </summary>
    private static GameSceneManagerBase Manager => SceneObject.FindFirst<GameSceneManagerBase>()!;

    [Fact]
    public void A_first_escape_only_closes_an_auto_closing_bubble_and_the_second_changes_to_the_back_scene()
    {
        using var flow = StageWorld(GameSceneID.Dress);
        Manager.backSceneId = GameSceneID.CoverPage;
        // A close time five seconds ahead stands for a bubble that is still waiting to close by
        // itself.
        PavoDialogManager.Instance!.timeCount = Clocks.FrameTime + 5;

        flow.Host.Press(Key.Escape);
        flow.Host.Step();
        // The first press resets the close time to 0 and is used up by that, so no scene change
        // may have been logged yet.
        Assert.Equal(0, PavoDialogManager.Instance.timeCount);
        Assert.Equal(0, flow.Count(GameLoadLevelCommand.SceneIdPrefix + "CoverPage"));

        flow.Host.Press(Key.Escape);
        flow.Host.Step();
        Assert.Equal(1, flow.Count(GameLoadLevelCommand.SceneIdPrefix + "CoverPage"));
        Assert.Equal(EnteySceneClickType.From_Other, flow.Data.mClickEnteySceneType);
        Assert.True(flow.Host.StepUntil(() => flow.Main.SceneTranstionFinished, 300));
        Assert.Equal("CoverPage", Engine.Scenes.Scenes.Active.Name);
    }

    [Fact]
    public void A_finished_activity_counts_under_the_scene_id_and_shows_the_next_button_growing_then_pulsing()
    {
        using var flow = StageWorld(GameSceneID.Dress);
        // Moves the record past the first-time flow, in which the Dress scene would show no
        // bubble.
        flow.Record.curGuideIndex = 3;

        Manager.NextButton();
        var button = Manager.nextButton!;
        Assert.True(button.Active);
        Assert.Equal(0, button.Transform.LocalScale.X);
        // The growth from scale 0 is over after 1.1 seconds; the 20 steps that follow sample two
        // seconds of the pulse.
        flow.Host.StepSeconds(1.1f);
        var grown = button.Transform.LocalScale.X;
        var pulse = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            flow.Host.Step();
            pulse.Add(button.Transform.LocalScale.X);
        }

        // The count is kept under the scene id's own name, "Dress", and not under "Dressup".
        Assert.Equal(1, flow.Record.GetInt("Dress"));
        Assert.False(flow.Record.HasKey("Dressup"));
        Assert.Contains(GameSceneID.Dress, flow.Data.CompleteSceneData);
        Assert.InRange(grown, 0.9f, GameSceneManagerBase.PulseScale + 0.01f);
        // The largest sample must exceed 1.05 and the smallest lie below it, so a button resting
        // at a constant size fails; the pulse stays between 1 and PulseScale.
        Assert.InRange(pulse.Max(), 1.05f, GameSceneManagerBase.PulseScale + 0.001f);
        Assert.InRange(pulse.Min(), 0.999f, 1.05f);
        Assert.True(Manager.bubble!.Active);
    }

    [Fact]
    public void During_the_first_time_flow_the_dress_up_scene_leads_on_to_the_map_without_a_bubble()
    {
        using var flow = StageWorld(GameSceneID.Dress);
        // Photo is set first to show that the flow overrides a next scene that was already chosen.
        Manager.nextSceneId = GameSceneID.Photo;

        Manager.NextButton();
        var bubbleSeen = false;
        // Watches every step for 12 seconds, longer than the ten-second cycle of the bubble,
        // because a look at the end alone could miss one that had come and gone.
        for (var i = 0; i < 120; i++)
        {
            flow.Host.Step();
            bubbleSeen |= Manager.bubble!.Active;
        }

        Assert.Equal(GameSceneID.Map, Manager.nextSceneId);
        Assert.False(bubbleSeen);
        Assert.True(Manager.nextButton!.Active);
        Assert.Equal(1, flow.Record.GetInt("Dress"));
    }

    [Fact]
    public void The_thought_bubble_shows_every_ten_seconds_in_one_cycle_however_often_the_activity_ends()
    {
        using var flow = StageWorld(GameSceneID.MakeUp);
        Manager.NextButton();
        // The first showing comes with NextButton itself and is counted up front; the loop adds
        // only changes from hidden to shown. In 29 seconds these fall at 10 and 20 seconds, which
        // makes 3.
        var shown = 1;
        var wasShown = true;
        // The second end comes at 8 s, while the bubble is hidden (7-10 s): a second cycle would show it at 8, 18 and 28 s.
        for (var i = 0; i < 290; i++)
        {
            if (i == 80) Manager.NextButton();
            flow.Host.Step();
            var now = Manager.bubble!.Active;
            if (now && !wasShown) shown++;
            wasShown = now;
        }

        Assert.Equal(3, shown);
        // The second end still counts as a finished activity although it starts no new bubble
        // cycle.
        Assert.Equal(2, flow.Record.GetInt("MakeUp"));
    }

    [Theory]
    [InlineData(GameSceneID.CoverPage, "map")]
    [InlineData(GameSceneID.Map, "map")]
    [InlineData(GameSceneID.Dress, "activities")]
    [InlineData(GameSceneID.Nail, "activities")]
    [InlineData(GameSceneID.Clinic, "activities")]
    [InlineData(GameSceneID.Shaping, "activities")]
    [InlineData(GameSceneID.Gym, "activities")]
    [InlineData(GameSceneID.CoverShoot, "activities")]
    [InlineData(GameSceneID.Spa, "activities")]
    [InlineData(GameSceneID.MakeUp, "activities")]
    [InlineData(GameSceneID.HairSalon, "activities")]
    [InlineData(GameSceneID.DressBoy, "activities")]
    [InlineData(GameSceneID.Photo, null)]
    [InlineData(GameSceneID.Show, null)]
    public void Each_scene_starts_its_music_looping_on_the_music_layer_or_silence(GameSceneID scene, string? music)
    {
        using var flow = StageWorld(scene);
        var sound = flow.World.Game.Injection.GetInstance<SoundManager>();

        // Both clips are checked each time, so the wrong one must be silent as well. With null
        // neither name matches and both must be silent.
        foreach (var clip in new[] { "map", "activities" })
            Assert.Equal(clip == music, sound.IsClipPlaying(SoundMapping.GetSoundClipPathForEventType(clip), SoundLayer.Music));
    }

    /// <summary>
    /// Only the case with both conditions opens the panel; the other two each lack one of them.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_test_button_opens_the_developer_panel_only_in_a_debug_build_in_test_mode(bool debugBuild, bool testMode, bool opens)
    {
        using var flow = StageWorld(GameSceneID.Map, debugBuild);
        PavoSettings.Instance!.isTestMode = testMode;

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.TestButton);
        flow.Host.Step(5);

        Assert.Equal(opens, flow.World.Game.Injection.GetInstance<IModalityManager>().IsModalPresent);
    }

    [Fact]
    public void Leaving_the_scene_closes_its_open_modals_and_ends_its_analytics_once()
    {
        using var flow = StageWorld(GameSceneID.Map);
        PavoSettings.Instance!.isTestMode = true;
        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.TestButton);
        flow.Host.Step(3);
        var modals = flow.World.Game.Injection.GetInstance<IModalityManager>();
        // Makes sure that a modal is really open; otherwise its absence after leaving would prove
        // nothing.
        Assert.True(modals.IsModalPresent);

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.NextScene);
        flow.Host.StepSeconds(1);

        Assert.False(modals.IsModalPresent);
        // Leaving by the next-scene button is recorded as From_Done_Click, unlike the escape key,
        // which gives From_Other.
        Assert.Equal(EnteySceneClickType.From_Done_Click, flow.Data.mClickEnteySceneType);
        Assert.Equal(1, flow.Count("NullAnalyticsProvider - EndLogEvent : Map_duration_unlocked"));
    }
}
