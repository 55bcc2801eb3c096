/*
 * Drives the full-screen replay through a ReplayWorld: a test stores recipes as text while the
 * world is being built, opens the list of dances, plays a card and steps the host frame by frame.
 * Recipe makes the stored data, PlayCard brings the world to the moment the replay is asked for,
 * and Watch runs it to its end and returns a timed log of animator states and effect names. Tests
 * that look at the stage itself stop at UntilPlaying, because the stage is gone once the replay
 * closes. Clock, sound channels and scene objects are reached through statics, so times are
 * compared with one another and not with fixed clock values.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Resources;
using Engine.Rig;
using Engine.Runtime;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show;
using Game.Show.Performance;
using Game.Show.Replay;
using Xunit;

namespace Game.Tests.Show.Replay;

// A recording replayed full screen from My Dances: its stage, its timing, the back key and what the close puts back.
public class ShowRecordVideoManagerViewTests
{
    private const float Frame = ReplayWorld.Delta;
    /// <summary>
    /// Seconds between the end of the first move and the first passed cheer; the timing check adds
    /// it to the start of the blend tree plus one move's length.
    /// </summary>
    private const float ShowEndCheer = 3;
    /// <summary>
    /// Taken from GameShowSceneManager and not typed here, so a change of the intro there moves the
    /// expectation with it.
    /// </summary>
    private const float CameraIntro = Game.Show.Steps.GameShowSceneManager.CameraIntroSeconds;

    // Everything a replay shows, written down frame by frame.
    private sealed class Watched
    {
        /// <summary>
        /// One entry for each state entered on layer 0, with the frame time at which it was first
        /// seen; further frames in the same state add nothing unless Note takes them for a restart.
        /// </summary>
        public readonly List<(string State, float At)> Girl = [];
        public readonly List<(string State, float At)> Camera = [];
        /// <summary>
        /// Filled by a signal listener and not by sampling, so two effects dispatched in one frame
        /// are both kept, in order of dispatch and with equal times.
        /// </summary>
        public readonly List<(string Name, float At)> Effects = [];
    }

    /// <summary>
    /// Starts from the world's rival recipe for the given type, so fields a test does not name keep
    /// a rival's values. Called without moves it leaves animOrderIndex empty, which the test of a
    /// dance without moves relies on.
    /// </summary>
    private static RecordVideoData Recipe(ReplayWorld world, string name, SkatingType type, params int[] moves)
    {
        var recipe = world.Rival(type);
        (recipe.showName, recipe.showTimesIndex, recipe.isMy) = (name, 1, true);
        recipe.animOrderIndex = [.. moves];
        return recipe;
    }

    // Opens My Dances and taps the card of that name, with the replay's sounds recorded.
    private static void PlayCard(ReplayWorld world, string name)
    {
        world.OpenMyDances();
        // Recording starts once the list is open, which keeps the sounds of the opening out of
        // Played, and before Play, so that none of the replay's are missed.
        world.RecordSounds();
        world.Play(world.Cards.First(c => c.targetShowName == name));
    }

    /// <summary>
    /// Steps until isPlayingRecord falls or maxFrames is used up; the assertion after the loop
    /// turns a replay that never ends into a failure instead of a short log. The replay must
    /// already be playing on entry, otherwise the loop does not run and the lists come back empty.
    /// </summary>
    private static Watched Watch(ReplayWorld world, int maxFrames = 3000)
    {
        var seen = new Watched();
        world.Data.curDanceItemSelectSignal.AddListener((step, name) => seen.Effects.Add((name, Clocks.FrameTime)));
        for (var i = 0; i < maxFrames && world.Data.isPlayingRecord; i++)
        {
            world.Host.Step();
            // While the stage is still being built there is no animator to read; such frames count
            // towards maxFrames but add no states.
            if (world.Replay?.stage is not { } stage) continue;
            Note(seen.Girl, stage.characterAnimator);
            Note(seen.Camera, stage.camAnim);
        }
        Assert.False(world.Data.isPlayingRecord);
        return seen;
    }

    /// <summary>
    /// Samples layer 0 once per call, so a state that begins and ends between two frames is not
    /// seen.
    /// </summary>
    private static void Note(List<(string State, float At)> states, Engine.Animation.StateAnimator? animator)
    {
        if (animator == null) return;
        var state = animator.GetCurrentState(0);
        // An entry is added when the name changes, or when the same state seems to start again:
        // normalized time below 0.01 and more than 0.5 s since the last entry. A blend tree
        // entered at 10.0 and back at its beginning at 14.2 gives two entries, while the frames at
        // 10.0 and 10.1 give one.
        if (states.Count == 0 || states[^1].State != state.Name || state.NormalizedTime < 0.01f && Clocks.FrameTime - states[^1].At > 0.5f)
            states.Add((state.Name, Clocks.FrameTime));
    }

    /// <summary>
    /// A state entered several times gives its earliest time; one that was never entered makes
    /// First throw, which fails the test.
    /// </summary>
    private static float Start(List<(string State, float At)> states, string name) => states.First(s => s.State == name).At;

    [Fact]
    public void A_pair_recording_stands_apart_with_its_garments_makeup_and_the_players_own_flag_on_both()
    {
        RecordVideoData recipe = null!;
        using var world = new ReplayWorld(w =>
        {
            recipe = Recipe(w, "Pair", SkatingType.Couple, 13);
            // The helmet goes in on purpose: the check below wants its slot absent from the
            // dressed ones, so the stage has to leave it out.
            recipe.allCloths.Add("helmet_001_1");
            recipe.allMakeupTools = ["lipstick_003_1", "cheek_002_1"];
            recipe.FlagPath = "Flags/fr";
            w.StoreText(recipe.ToRecordText());
        });
        var own = world.Record.CountryIconName;
        // If the stored flag and the player's own were the same, the comparison of pixels at the
        // end would prove nothing.
        Assert.NotEqual("Flags/fr", own);
        PlayCard(world, "Pair");
        Assert.True(world.UntilPlaying());

        var stage = world.Replay!.stage!;
        var root = world.Replay.environmentParent!;
        Assert.Equal(RecordStage.RootName, root.Name);
        Assert.Equal(new System.Numerics.Vector3(1000, 0, 0), root.Transform.Position);
        // The replay's girl is registered in the dress manager under her own name and made the
        // current character while the replay runs; the close has to undo both.
        Assert.Same(stage.characterController, world.Dress.dicCharacters[RecordStage.GirlName]);
        Assert.Same(world.Dress.mCurCharacterController, stage.characterController);
        Assert.DoesNotContain(AssetCategoryType.Tranining_Helmet, stage.characterController!.dicDressupStatus.Keys);
        // The recipe names just a lipstick and a cheek colour, so the eyelash has to come from the
        // stage's default.
        Assert.Contains(stage.makeupDataList, m => m.targetAssetId == RecordStage.DefaultEyelash);
        var parts = stage.mCharacterTrans!.Object.GetAllInChildren<DollPart>(includeInactive: true);
        var face = parts.First(p => p.Object.Name.Contains("head", StringComparison.Ordinal));
        // The first material is skipped as the face's own; the lipstick and the cheek colour add
        // one each, hence two clones after it. The eyelash is a separate part that carries its
        // makeup as its last material.
        Assert.Equal(["MakeupMat(Clone)", "MakeupMat(Clone)"], face.SharedMaterials.Skip(1).Select(m => m.Name));
        Assert.Equal("MakeupMat(Clone)", parts.First(p => p.Object.Name.Contains("eyelash", StringComparison.Ordinal)).SharedMaterials[^1].Name);
        // Compared by pixels, so the check holds whether or not a garment shares the loaded
        // texture object.
        var flag = ResourceLibrary.Load<Texture32>(own)!;
        foreach (var dancer in new[] { stage.characterController!, stage.mBoyEntity!.dress! })
            Assert.Equal(flag.Pixels, dancer.Object.GetAllInChildren<DollPart>(includeInactive: true).First(p => p.Object.Name.Contains("flag", StringComparison.Ordinal)).Material.MainTexture!.Pixels);
        // The boy hangs under GirlRoot, which hangs under the replay's root, so moving or
        // destroying the root takes him along.
        Assert.Same(root.Transform, stage.GirlRoot!.Parent);
        Assert.Same(stage.GirlRoot, stage.mBoyEntity.entity!.Transform.Parent);
    }

    [Fact]
    public void A_solo_replay_holds_the_camera_intro_fires_effects_and_cheers_on_their_ticks_and_every_second_passed_cheer()
    {
        using var world = new ReplayWorld(w =>
        {
            var recipe = Recipe(w, "Solo", SkatingType.Sole, 13, 13, 13, 13);
            // Each entry is a tick and an effect name. A tick is a tenth of a second from the
            // start of the dance, so 1 is expected at 0.1 s and 40 at 4.0 s; two entries share
            // tick 1 to show that both fire at the same frame time.
            recipe.danceEffectData = ["1,Character_Effect_1", "1,Light_Effect_1", "40,Viewer_Effect_1"];
            // Both cheers ask for tick 5; the first is expected there, at 0.5 s, and the second
            // one tick later, at 0.6 s.
            recipe.cheerAudioList = [5, 5];
            w.StoreText(recipe.ToRecordText());
        });
        PlayCard(world, "Solo");
        var seen = Watch(world);

        var camera = seen.Camera.Select(s => s.State).ToList();
        Assert.Equal(ShowDanceMachines.DanceIn, camera[camera.IndexOf(ShowDanceMachines.DanceIn0) + 1]);
        // She starts skating in when the camera intro has run, so the gap between the camera's
        // first state and hers is the intro's length, give or take a few frames.
        Assert.Equal(CameraIntro, Start(seen.Girl, ShowDanceMachines.DanceIn) - Start(seen.Camera, ShowDanceMachines.DanceIn0), 0.06f);
        // The first foot effect marks the zero of the dance clock; effect and cheer times below
        // are measured from it.
        var begun = seen.Effects.First(e => e.Name == "Character_Foot_1").At;
        var fired = seen.Effects.Where(e => e.Name is "Character_Effect_1" or "Light_Effect_1" or "Viewer_Effect_1").ToList();
        Assert.Equal(["Character_Effect_1", "Light_Effect_1", "Viewer_Effect_1"], fired.Select(e => e.Name));
        Assert.Equal(0.1f, fired[0].At - begun, 0.03f);
        Assert.Equal(fired[0].At, fired[1].At);
        Assert.Equal(4f, fired[2].At - begun, 0.06f);
        var cheers = world.Sounds.Played.Where(p => p.Clip == CustomSoundMapping.Map.ShowRandomCheer[0]).Select(p => p.At - begun).ToList();
        Assert.Equal(2, cheers.Count);
        Assert.Equal(0.5f, cheers[0], 0.03f);
        Assert.Equal(0.6f, cheers[1], 0.03f);
        var danceOut = Start(seen.Girl, ShowDanceMachines.DanceOut);
        // The same clip serves for the passed cheers and for the end of the show, so the start of
        // DanceOut divides them: two before it and one after.
        var passed = world.Sounds.Played.Where(p => p.Clip == CustomSoundMapping.Map.ShowEndEffect[0] && p.At < danceOut).Select(p => p.At).ToList();
        var moveLength = world.Data.GetAnimLengthByIndex(13, SkatingType.Sole);
        Assert.Equal(2, passed.Count);
        // With four moves of length L, the cheers are expected at L + 3 s and 3L + 3 s after the
        // blend tree first starts, which is one for every second move.
        Assert.Equal(Start(seen.Girl, DanceClips.BlendTree) + moveLength + ShowEndCheer, passed[0], 0.2f);
        Assert.Equal(2 * moveLength, passed[1] - passed[0], 0.2f);
        Assert.Single(world.Sounds.Played, p => p.Clip == CustomSoundMapping.Map.ShowEndEffect[0] && p.At > danceOut);
        Assert.Contains(ShowRecordVideoManagerView.CompleteEvent, world.Events);
    }

    [Fact]
    public void The_back_key_waits_while_the_stage_is_built_pauses_the_dance_and_closes_the_list_with_no_replay()
    {
        using var world = new ReplayWorld(w => w.StoreText(Recipe(w, "Keys", SkatingType.Sole, 13).ToRecordText()));
        PlayCard(world, "Keys");
        var replay = world.Replay!;

        // The replay has been asked for but is not playing yet. The key must neither pause it nor
        // fall through and close the list underneath.
        world.Host.Press(Key.Escape);
        Assert.False(replay.isPlayingVideo);
        Assert.False(replay.paused);
        Assert.NotNull(world.List);

        Assert.True(world.UntilPlaying());
        // Each press toggles: the first sets the flag, stops the global time scale and shows the
        // second pause sprite, the next one undoes it.
        world.Host.Press(Key.Escape);
        Assert.True(replay.paused);
        Assert.Equal(0, Clocks.TimeScale);
        Assert.Same(replay.pauseSprites[1], replay.pauseImage!.Sprite);
        world.Host.Press(Key.Escape);
        Assert.False(replay.paused);
        Assert.Equal(1, Clocks.TimeScale);

        // Within the second after the last move the key still pauses; the back button then closes the paused replay.
        Assert.True(world.Host.StepUntil(() => world.Events.Contains(ShowRecordVideoManagerView.CompleteEvent), 2000));
        world.Host.Press(Key.Escape);
        Assert.True(replay.paused);
        world.Host.ClickOn(SceneObject.FindActive("VideoBack")!);
        // The replay is left from its paused state, so the close has to clear the flag and also
        // lift the time scale from 0, or everything after it would stand still.
        Assert.True(world.WatchToTheEnd(200));
        Assert.False(replay.paused);
        Assert.Equal(1, Clocks.TimeScale);

        // With no replay left the same key reaches the list and closes it.
        world.Host.Press(Key.Escape);
        Assert.True(world.Host.StepUntil(() => world.List == null, 100));
        Assert.False(world.Data.popupIsShow);
    }

    [Fact]
    public void The_close_puts_back_every_object_the_persistent_girl_the_time_scale_and_the_music()
    {
        using var world = new ReplayWorld(w => w.StoreText(Recipe(w, "Back", SkatingType.Couple, 13).ToRecordText()));
        world.OpenMyDances();
        // Five frames let the opened list settle before its objects are counted; the two steps
        // after the close give the same grace before the second count.
        world.Host.Step(5);
        var before = ReplayWorld.LiveObjects;
        // Fetched before the replay, because this girl is hidden as soon as a card is played and
        // the same object has to be active again afterwards.
        var persistent = world.Dress.mCharacterRootTrans!.Object;
        Assert.True(persistent.Active);
        world.Play(world.Cards[0]);
        Assert.False(persistent.Active);
        Assert.True(SoundManagerState.Current.ChannelPaused[SoundLayer.Music]);

        Assert.True(world.UntilPlaying());
        world.Host.Press(Key.Escape);
        world.Host.ClickOn(SceneObject.FindActive("VideoBack")!);
        Assert.True(world.WatchToTheEnd(200));
        world.Host.Step(2);

        // The equal count is the broad check for things left behind; the lines after it name the
        // particular things that must be put back.
        Assert.Equal(before, ReplayWorld.LiveObjects);
        Assert.False(world.Dress.dicCharacters.ContainsKey(RecordStage.GirlName));
        Assert.Same(world.Dress.mCharacterController, world.Dress.mCurCharacterController);
        Assert.True(persistent.Active);
        Assert.Equal(1, Clocks.TimeScale);
        Assert.False(SoundManagerState.Current.ChannelPaused[SoundLayer.Music]);
        Assert.False(SoundManagerState.Current.ChannelPaused[SoundLayer.Main]);
        // The covered content and the shield are hidden by scale and not by deactivation: one
        // means shown, zero means hidden.
        Assert.Equal(System.Numerics.Vector3.One, world.Replay!.hideTargetParent!.Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, world.Replay.shieldBg!.Transform.LocalScale);
    }

    [Fact]
    public void A_name_with_no_recording_and_a_recipe_without_garments_end_at_once_with_everything_put_back()
    {
        using var world = new ReplayWorld(w =>
        {
            var bare = Recipe(w, "Bare", SkatingType.Sole, 13);
            bare.allCloths = [];
            w.StoreText(bare.ToRecordText());
        });
        world.OpenMyDances();
        var persistent = world.Dress.mCharacterRootTrans!.Object;
        // "Nobody" has no stored text at all, "Bare" has one with an empty garment list. Both run
        // in one world, so the second also shows that the first failure left the replay usable.
        foreach (var name in new[] { "Nobody", "Bare" })
        {
            // The signal is raised directly, since no card carries the name "Nobody".
            world.Data.playRecordVideoSignal.Dispatch(name, false);
            world.Host.Step(4);

            Assert.False(world.Data.isPlayingRecord);
            Assert.Null(world.Replay!.stage);
            Assert.DoesNotContain(SceneObject.FindAll<Transform>(includeInactive: true), t => t.Object.Name == RecordStage.RootName);
            Assert.True(persistent.Active);
            Assert.False(SoundManagerState.Current.ChannelPaused[SoundLayer.Music]);
            Assert.Equal(System.Numerics.Vector3.One, world.Replay.hideTargetParent!.Transform.LocalScale);
            Assert.Equal(System.Numerics.Vector3.Zero, world.Replay.transitionParent!.Transform.LocalScale);
            Assert.Equal(System.Numerics.Vector3.Zero, world.Replay.shieldBg!.Transform.LocalScale);
        }
        Assert.Contains(world.Host.Log, l => l.Message.Contains("\"Nobody\"", StringComparison.Ordinal));
        Assert.Contains(world.Host.Log, l => l.Message.Contains("\"Bare\" builds no dancer", StringComparison.Ordinal));
        // A failed replay must not keep hold of the back key: the list still has to close on it.
        world.Host.Press(Key.Escape);
        Assert.True(world.Host.StepUntil(() => world.List == null, 100));
    }

    // Whether she turns her back before the first move is read from the solo table for a pair recording too: move 1
    // starts facing front only for a pair, move 5 only alone.
    [Theory]
    [InlineData(SkatingType.Sole, 1, true)]
    [InlineData(SkatingType.Couple, 1, true)]
    [InlineData(SkatingType.Sole, 5, false)]
    [InlineData(SkatingType.Couple, 5, false)]
    public void The_turn_before_the_first_move_follows_the_solo_table_for_both_modes(SkatingType type, int first, bool turns)
    {
        using var world = new ReplayWorld(w => w.StoreText(Recipe(w, "Turn", type, first).ToRecordText()));
        PlayCard(world, "Turn");
        var seen = Watch(world);

        // Idle is left out so that the entry right after DanceIn is the deciding one: either the
        // turn or the blend tree straight away.
        var girl = seen.Girl.Select(s => s.State).Where(s => s != ShowDanceMachines.Idle).ToList();
        var entry = girl.IndexOf(ShowDanceMachines.DanceIn);
        Assert.Equal(turns ? GameData.FrontToBackTurn : DanceClips.BlendTree, girl[entry + 1]);
    }

    [Fact]
    public void A_recipe_without_moves_skates_in_and_out_and_closes_by_itself()
    {
        using var world = new ReplayWorld(w => w.StoreText(Recipe(w, "Still", SkatingType.Sole).ToRecordText()));
        PlayCard(world, "Still");
        var seen = Watch(world);

        // Distinct folds repeated entries, and the comparison still demands the order in, then
        // out, with neither a turn nor a blend tree between them.
        Assert.Equal([ShowDanceMachines.DanceIn, ShowDanceMachines.DanceOut], seen.Girl.Select(s => s.State).Where(s => s != ShowDanceMachines.Idle).Distinct());
        Assert.Contains(ShowRecordVideoManagerView.CompleteEvent, world.Events);
        Assert.DoesNotContain(world.Host.Log, l => l.Type == Engine.Logging.LogType.Exception);
    }

    [Fact]
    public void Stage_parts_outside_the_catalogue_are_skipped_with_a_log_line()
    {
        using var world = new ReplayWorld(w =>
        {
            var recipe = Recipe(w, "Parts", SkatingType.Sole, 13);
            // Two names that are no catalogue parts, then two real ones given in the reverse of
            // their drawing order, so the result shows both the skipping and the sorting.
            recipe.sceneModels = ["../x", "a/b", "theater_base", "Light_scene_02"];
            w.StoreText(recipe.ToRecordText());
        });
        PlayCard(world, "Parts");
        Assert.True(world.UntilPlaying());

        var models = world.Replay!.environmentParent!.Transform.Find(RecordStage.BackdropName + "/" + RecordStage.BackdropName + "Canvas/" + RecordStage.BackdropModelsName)!;
        // Only slots that hold something are taken; child order is drawing order, so the resulting
        // list can be compared as it stands.
        var parts = Enumerable.Range(0, models.ChildCount).Select(i => models.GetChild(i)).Where(slot => slot.ChildCount > 0).Select(slot => slot.GetChild(0)).ToList();
        // In the live show's drawing order, each in its slot where the show's stage puts it: the boards along the bottom.
        Assert.Equal(["Light_scene_02", "theater_base"], parts.Select(p => p.Object.Name));
        Assert.Equal(["Light_scene", "theater_base"], parts.Select(p => p.Parent!.Object.Name));
        Assert.Equal(Game.Show.Design.StageDesignContent.BaseAt, ((Engine.UI.UiRect)parts[1]).AnchoredPosition);
        foreach (var bad in new[] { "../x", "a/b" })
            Assert.Contains(world.Host.Log, l => l.Message == string.Format(System.Globalization.CultureInfo.InvariantCulture, RecordStage.NotAStagePart, bad));
    }

    [Fact]
    public void A_popup_that_goes_in_the_middle_of_a_replay_leaves_nothing_running_hidden_or_registered()
    {
        using var world = new ReplayWorld(w => w.StoreText(Recipe(w, "Gone", SkatingType.Sole, 13).ToRecordText()));
        PlayCard(world, "Gone");
        Assert.True(world.UntilPlaying());
        var persistent = world.Dress.mCharacterRootTrans!.Object;

        // Takes the popup away without the back button or the end of the dance, so the cleanup has
        // to follow from the popup's own removal.
        world.Flow.World.Game.Injection.GetInstance<Game.UI.Modals.IModalityManager>().CloseAllModals();
        Assert.True(world.Host.StepUntil(() => world.Replay == null, 100));
        world.Host.Step(2);

        Assert.False(world.Data.isPlayingRecord);
        Assert.False(world.Data.popupIsShow);
        Assert.True(persistent.Active);
        Assert.False(world.Dress.dicCharacters.ContainsKey(RecordStage.GirlName));
        Assert.DoesNotContain(SceneObject.FindAll<Transform>(includeInactive: true), t => t.Object.Name == RecordStage.RootName);
        Assert.False(SoundManagerState.Current.ChannelPaused[SoundLayer.Music]);
    }
}
