/*
 * Tests the component that gives the girl a voice to match her animation state, and two small
 * helpers that choose and vary her poses. The constructor boots a game context and builds a bare
 * model with a head, a teeth bone, and three states that stand for no voice, a voice with a clip,
 * and a voice without one. Enter starts a state and steps one frame, which is when the component
 * reacts. Most tests then read the component's audio source.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Game.Character.Animation;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Character.Animation;

// Voices that start with their states, stop with scene changes and the muted layer, and the teeth kept hidden.
public sealed class GameAnimtorControllerTests : IDisposable
{
    private readonly ContextWorld world = new();
    private readonly StateAnimator animator;
    private readonly GameAnimtorController voice;
    private readonly Transform tooth;

    public GameAnimtorControllerTests()
    {
        // Booting comes first, because the injected objects used below exist only afterwards.
        Assert.True(world.Boot());
        // One second of silence, 48,000 samples at 48,000 a second in one channel: long enough to
        // be still playing when the tests look at it.
        ResourceLibrary.Register("Sounds/2.03", () => SoundClip.FromPcm("2.03", new short[48_000], 48_000, 1));
        // Voices start only while no scene change is under way, so without this the model would
        // stay silent in every test.
        Main.SceneTranstionFinished = true;
        // The shipped voices cover every mapped name, so the mapped voice without a clip is one the content lacks.
        world.Game.Injection.GetInstance<GameData>().dicCharacterAnimAudio["du_bottom"] = "2.99";
        var model = new SceneObject("Girl_0");
        // The bones are found by name, so the teeth must carry the component's own constant, and
        // they are hung under the head before the component is added.
        tooth = new SceneObject(GameAnimtorController.ToothBoneName).Transform;
        var head = new SceneObject("Bip001 Head").Transform;
        head.SetParent(model.Transform, false);
        tooth.SetParent(head, false);
        animator = model.Add<StateAnimator>();
        animator.Machine = StateMachine.Build("girl").Bool(GameDressupAniClipCtr.VariantParameter)
            .State("Idle", Clip("com_standby0")).State("Top", Clip("du_top")).State("Bottom", Clip("du_bottom")).Default("Idle").Done();
        // Added after the animator has its state machine, since the voice is chosen from the state
        // that is playing.
        voice = model.Add<GameAnimtorController>();
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    private GameMainController Main => world.Game.Injection.GetInstance<GameMainController>();

    private SoundManager Sound => world.Game.Injection.GetInstance<SoundManager>();

    private static AnimClip Clip(string name) => AnimClip.Build(name, 2).Done();

    private void Enter(string state)
    {
        // Starts on layer 0 from time 0, so entering the same state again restarts it.
        animator.Play(state, 0, 0);
        world.Host.Step();
    }

    [Theory]
    [InlineData("Idle", false)]
    [InlineData("Bottom", false)]
    [InlineData("Top", true)]
    public void A_state_plays_its_mapped_voice_only_when_the_clip_exists(string state, bool plays)
    {
        Enter(state);
        Assert.Equal(plays, voice.audioSource!.IsPlaying);
        if (plays) Assert.Equal("2.03", voice.audioSource.Clip!.Name);
    }

    [Fact]
    public void A_shipped_voice_reaches_the_audio_output_when_its_pose_starts_and_a_voiceless_state_stays_silent()
    {
        var output = new RecordingAudioOutput();
        SoundDevice.Output = output;
        animator.Machine = StateMachine.Build("poses").State("Idle", Clip("com_standby0")).State("Pose", Clip("com_pose01")).Default("Idle").Done();
        world.Host.Step(3);
        Assert.Equal(0, output.Peak(0, output.FrameCount));
        // Drops what was recorded in the idle state, so the peak below can only come from the
        // pose's voice.
        output.Clear();

        Enter("Pose");
        world.Host.Step(3);

        Assert.Equal("2.01", voice.audioSource!.Clip!.Name);
        Assert.True(output.Peak(0, output.FrameCount) > 1000, "the voice never reached the output");
    }

    [Fact]
    public void A_scene_change_stops_the_voice_and_starts_none()
    {
        Enter("Top");
        Main.SceneTranstionFinished = false;
        world.Host.Step();
        Assert.False(voice.audioSource!.IsPlaying);

        // Enters the state anew during the scene change, which shows that new voices are blocked
        // and not just the old one stopped.
        Enter("Top");
        Assert.False(voice.audioSource.IsPlaying);
    }

    [Fact]
    public void The_muted_main_layer_stops_a_playing_voice_and_keeps_a_paused_one_paused()
    {
        Enter("Top");
        voice.PauseAudio(true);
        Sound.MuteSoundLayer(SoundLayer.Main);
        // Announces the end of a pause while the layer is muted; the voice must not resume from
        // it.
        PavoSignals.pauseGameSignal.Dispatch(false);
        Assert.False(voice.audioSource!.IsPlaying);

        Sound.UnMuteSoundLayer(SoundLayer.Main);
        voice.PauseAudio(false);
        // Playing again without entering a state proves that the voice had been kept paused and
        // was not dropped.
        Assert.True(voice.audioSource.IsPlaying);
        Sound.MuteSoundLayer(SoundLayer.Main);
        world.Host.Step();
        Assert.False(voice.audioSource.IsPlaying);
    }

    [Fact]
    public void The_teeth_bone_reads_zero_after_every_frame()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            // Undoes the hiding before each frame, as an animation writing the bone's scale would,
            // so a component that hid the teeth only once would fail.
            tooth.LocalScale = System.Numerics.Vector3.One;
            world.Host.Step();
            Assert.Equal(System.Numerics.Vector3.Zero, tooth.LocalScale);
        }
    }

    [Fact]
    public void The_pose_picker_answers_none_twice_then_a_pose()
    {
        var picker = new DressupAnimationData();
        // The picker counts its calls, so the four must be made in this order on one instance:
        // none, none, a pose, and none again.
        string?[] answers = [picker.GetNextAnimData(), picker.GetNextAnimData(), picker.GetNextAnimData(), picker.GetNextAnimData()];
        Assert.Null(answers[0]);
        Assert.Null(answers[1]);
        Assert.Contains(answers[2], picker.m_PoseData);
        Assert.Null(answers[3]);
    }

    [Fact]
    public void Ending_a_state_flips_the_variant_at_random()
    {
        var hook = new GameDressupAniClipCtr();
        var seen = new HashSet<bool>();
        // With an even chance each time, 32 draws that all agree would happen about once in two
        // billion runs, so the test is random but practically steady.
        for (var i = 0; i < 32; i++)
        {
            // Called directly with the current state, so no real transition has to be played for
            // each draw.
            hook.OnExit(animator, animator.GetCurrentState(0));
            seen.Add(animator.GetBool(GameDressupAniClipCtr.VariantParameter));
        }
        Assert.Equal(2, seen.Count);
    }
}
