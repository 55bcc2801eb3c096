/*
 * Tests the sound manager with a fresh SoundWorld each time, in three groups: stored mute
 * switches, the pool of sources, and timed loops with pauses. A played sound becomes an entry in
 * its layer's list, and the entry points to a source on the shared player object. The tests
 * compare entries with sources because the two counts can differ. Nothing ends, runs out or is
 * freed by time until the host is stepped, so the frames between calls are part of each case.
 */
using Engine.Audio;
using Engine.Device;
using Engine.Resources;
using Game.Scenes.Sound;
using Xunit;

namespace Game.Tests.Scenes.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// Played once it is over within 0.3 s, which the pool tests rely on when they need an ended
    /// source.
    /// </summary>
    private const string Click = "1.01";
    private const string Loop = "1.10";

    private static string PathOf(string name) => SoundMapping.GetSoundClipPathForEventType(name);

    public class StoredSwitches
    {
        /// <summary>
        /// Only a stored 1 means muted; 0 and any other number, such as 2, leave the layer audible.
        /// </summary>
        [Theory]
        [InlineData(SoundLayer.Main, 1, true)]
        [InlineData(SoundLayer.Music, 2, false)]
        [InlineData(SoundLayer.Music, 1, true)]
        [InlineData(SoundLayer.Main, 0, false)]
        public void A_stored_1_starts_the_run_with_that_layer_muted_until_it_is_unmuted(SoundLayer layer, int stored, bool muted)
        {
            // The key is written before the manager starts, so the first sound already meets the
            // stored state.
            using var world = new SoundWorld(() => SoundWorld.Store(layer, stored));

            world.Manager.PlaySound([Click], layer, isLooping: false);

            Assert.Equal(muted, world.Manager.IsLayerMuted(layer));
            Assert.Equal(muted, SoundWorld.Clips(layer)[0].AudioSource.Mute);
            world.Manager.UnMuteSoundLayer(layer);
            world.Manager.PlaySound([Loop], layer, isLooping: true);
            // The click's entry is still in the list, so this covers sources made before the
            // unmute as well as the new one.
            Assert.All(SoundWorld.Clips(layer), c => Assert.False(c.AudioSource.Mute));
            // Unmuting writes 0 whatever was stored, even in the row that began with 2.
            Assert.Equal(0, SoundWorld.Stored(layer));
        }

        [Fact]
        public void Muting_all_layers_stores_both_keys_as_1_at_once_and_unmuting_stores_both_as_0()
        {
            using var world = new SoundWorld();
            var prefs = Path.Combine(DataFolders.Writable, "prefs.json");

            world.Manager.MuteAllLayers();

            Assert.Equal((1, 1), (SoundWorld.Stored(SoundLayer.Music), SoundWorld.Stored(SoundLayer.Main)));
            // The file is read straight after the call, with no frame or shutdown between, so the
            // mute has to reach the disk at once.
            Assert.Contains("soundMute/Music", File.ReadAllText(prefs), StringComparison.Ordinal);
            world.Manager.UnMuteAllLayers(alsoPlayTheSoundsOnLayer: true);
            Assert.Equal((0, 0), (SoundWorld.Stored(SoundLayer.Music), SoundWorld.Stored(SoundLayer.Main)));
            Assert.False(world.Manager.IsLayerMuted(SoundLayer.Main));
        }

        [Fact]
        public void Starting_finds_or_makes_one_kept_player_and_announces_itself()
        {
            var ready = 0;
            // The constructor has already run Init once. The listener is added afterwards and so
            // counts only the second run, which must find the existing player and not make
            // another.
            using var world = new SoundWorld();
            world.Ready.AddListener(() => ready++);

            world.Manager.Init();

            Assert.Equal(1, ready);
            Assert.Single(Engine.Scene.SceneObject.FindAll<SoundManagerPlayer>());
            Assert.Equal("KeptAcrossLoads", SoundWorld.PlayerObject.Scene.Name);
        }
    }

    public class Pool
    {
        [Theory]
        [InlineData(SoundLayer.Main)]
        [InlineData(SoundLayer.Music)]
        public void The_first_source_of_a_layer_plays_into_its_mixer_group_and_says_so(SoundLayer layer)
        {
            using var world = new SoundWorld();

            world.Manager.PlaySound([Click], layer, isLooping: false);

            // The layer's name is also the name of its mixer group, so renaming either one breaks
            // the link.
            var group = ResourceLibrary.Load<SoundMixer>("Framework/VXMasterMixer")!.FindGroups(layer.ToString())[0];
            Assert.Same(group, Assert.Single(SoundWorld.Sources).Output);
            Assert.Contains($"SetAudioGroup to: {layer}", world.Messages);
        }

        [Fact]
        public void One_click_thrice_while_it_sounds_restarts_on_one_source_and_the_list_grows_by_two_entries_sharing_it()
        {
            using var world = new SoundWorld();

            // No frame passes between the calls, so the click is still sounding. The first call
            // makes the source, and each of the next two adds an entry that shares it: three
            // entries, one source.
            for (var i = 0; i < 3; i++) world.Manager.PlaySound([Click], SoundLayer.Main, isLooping: false);

            var source = Assert.Single(SoundWorld.Sources);
            Assert.Equal(3, SoundWorld.Clips(SoundLayer.Main).Count);
            Assert.All(SoundWorld.Clips(SoundLayer.Main), c => Assert.Same(source, c.AudioSource));
            Assert.True(source.IsPlaying);
        }

        [Fact]
        public void Two_clips_at_once_get_two_sources_and_once_both_ended_any_next_clip_reuses_the_first()
        {
            using var world = new SoundWorld();
            world.Manager.PlaySound([Click], SoundLayer.Main, isLooping: false);
            world.Manager.PlaySound(["1.02"], SoundLayer.Main, isLooping: false);
            Assert.Equal(2, SoundWorld.Sources.Length);
            var first = SoundWorld.Clips(SoundLayer.Main)[0];

            // Long enough for both clicks to end, which frees their entries.
            world.Host.StepSeconds(0.3f);
            world.Manager.PlaySound(["1.06"], SoundLayer.Main, isLooping: false);

            // The list stays at two: the first free entry takes the new clip although it last held
            // another one.
            Assert.Equal(2, SoundWorld.Clips(SoundLayer.Main).Count);
            Assert.Equal(PathOf("1.06"), first.AudioClipPath);
            Assert.True(first.AudioSource.IsPlaying);
        }

        // The pool outlives scenes: when a scene's resources go, a source that has ended lets its clip go (a scene's music is
        // megabytes of samples), one still sounding keeps it, and the ended one plays its next clip as before.
        [Fact]
        public void An_unload_lets_ended_sources_drop_their_clips_and_the_playing_keep_theirs()
        {
            using var world = new SoundWorld();
            world.Manager.PlaySound([Click], SoundLayer.Main, isLooping: false);
            world.Manager.PlaySound([Loop], SoundLayer.Music, isLooping: true);
            world.Host.StepSeconds(0.3f);
            // The entries are fetched before the unload so that the same two can be followed
            // through it.
            var (ended, looping) = (SoundWorld.Clips(SoundLayer.Main)[0], SoundWorld.Clips(SoundLayer.Music)[0]);

            ResourceLibrary.UnloadUnused();
            world.Host.Step();
            // Taken down now, because the next play gives the ended source a clip again and would
            // hide that it had let go.
            var kept = (ended.AudioSource.Clip == null, looping.AudioSource.Clip != null, looping.AudioSource.IsPlaying);
            world.Manager.PlaySound([Click], SoundLayer.Main, isLooping: false);

            Assert.Equal((true, true, true), kept);
            Assert.True(ended.AudioSource.IsPlaying && ended.AudioSource.Clip != null, "the ended source does not play its next clip");
        }

        [Fact]
        public void A_missing_clip_an_empty_list_and_an_empty_name_play_nothing_and_log_nothing()
        {
            using var world = new SoundWorld();
            // Leaves one ended entry behind, so the calls below have something to reuse. The log
            // is then cleared so that only their output counts.
            world.Manager.PlaySound([Click], SoundLayer.Main, isLooping: false);
            world.Host.StepSeconds(0.3f);
            world.Host.ClearLog();

            world.Manager.PlaySound(["no_such_clip"], SoundLayer.Main, isLooping: false);
            world.Manager.PlaySound([], SoundLayer.Main, isLooping: false);
            // This event supplies the empty name; the call above supplies the empty list.
            world.Manager.PlaySound(CustomSoundMapping.Map.EatCake, SoundLayer.Main, isLooping: false);
            world.Manager.PlayTimedSound([], SoundLayer.Main, 3);
            world.Manager.StopSound([], SoundLayer.Main);
            world.Host.Step();

            Assert.False(SoundWorld.AnyPlaying);
            // The ended entry no longer holds the earlier click, and the missing clip put nothing
            // in its place.
            Assert.Null(SoundWorld.Clips(SoundLayer.Main)[0].AudioSource.Clip);
            Assert.Empty(world.Host.Log);
        }

        [Fact]
        public void Without_the_mixer_a_source_plays_ungrouped_and_a_warning_names_the_group()
        {
            // Leaving out the shipped content removes the mixer but also the clips, so the click
            // is registered by hand. That happens in beforeInit, once the host exists.
            using var world = new SoundWorld(() => ResourceLibrary.Register("Sounds/" + Click, () => ToneKitClip()), withContent: false);

            world.Manager.PlaySound([Click], SoundLayer.Main, isLooping: false);

            Assert.Null(Assert.Single(SoundWorld.Sources).Output);
            // A missing group costs only the grouping and a warning; the sound still plays.
            Assert.True(SoundWorld.Sources[0].IsPlaying);
            Assert.Contains(world.Messages, m => m.Contains("no mixer group Main", StringComparison.Ordinal));
        }

        private static SoundClip ToneKitClip() => ToneKit.Clip(Click, ToneKit.Tone(880, 0.1f));
    }

    public class TimedLoopsAndPauses
    {
        [Fact]
        public void A_timed_loop_of_5_s_extended_after_3_s_by_5_s_stops_about_8_s_after_its_start()
        {
            using var world = new SoundWorld();
            var start = SoundWorld.Now;
            // The second call restarts the countdown and does not add to it: 3 s played plus 5 s
            // gives 8 s, where adding would give 10 s.
            world.Manager.PlayTimedSound([Loop], SoundLayer.Main, 5);
            world.Host.StepUntil(() => SoundWorld.Now >= start + 3);

            world.Manager.PlayTimedSound([Loop], SoundLayer.Main, 5);
            // At 5.5 s the first deadline of 5 s has passed, so a loop still playing proves the
            // extension took hold.
            world.Host.StepUntil(() => SoundWorld.Now >= start + 5.5f);
            Assert.True(world.Manager.IsClipPlaying(PathOf(Loop), SoundLayer.Main));
            world.Host.StepUntil(() => !world.Manager.IsClipPlaying(PathOf(Loop), SoundLayer.Main));

            // Time moves in frames of 0.1 s, so the stop may be seen a little late; 0.25 s leaves
            // room for two frames.
            Assert.InRange(SoundWorld.Now - start, 8f, 8.25f);
            // Extending reuses the loop's entry.
            Assert.Single(SoundWorld.Clips(SoundLayer.Main));
        }

        [Fact]
        public void A_clip_started_on_a_paused_layer_starts_paused_and_unpausing_starts_it()
        {
            using var world = new SoundWorld();
            world.Manager.PauseSoundLayer(SoundLayer.Main);

            world.Manager.PlaySound([Loop], SoundLayer.Main, isLooping: true);
            // A few frames pass to show that the pause holds and does not merely delay the start.
            world.Host.Step(3);

            var entry = Assert.Single(SoundWorld.Clips(SoundLayer.Main));
            // IsPaused tells a held entry from an ended one; in both cases the source is not
            // playing.
            Assert.True(entry.IsPaused);
            Assert.False(entry.AudioSource.IsPlaying);
            world.Manager.UnPauseSoundLayer(SoundLayer.Main);
            Assert.True(entry.AudioSource.IsPlaying);
        }

        [Fact]
        public void A_timed_loop_paused_past_its_end_runs_out_once_unpaused_and_leaves_its_entry_free()
        {
            using var world = new SoundWorld();
            world.Manager.PlayTimedSound([Loop], SoundLayer.Main, 1);
            world.Host.StepSeconds(0.3f);
            world.Manager.PauseSoundLayer(SoundLayer.Main);
            // The loop has played 0.3 s of its 1 s, and the pause carries it well past the end.
            // The entry still counts as paused, so running out of time does not free it yet.
            world.Host.StepSeconds(2);
            Assert.True(SoundWorld.Clips(SoundLayer.Main)[0].IsPaused);

            world.Manager.UnPauseSoundLayer(SoundLayer.Main);
            // One frame after the unpause the loop is over, so the time spent paused counted. Had
            // the timer stood still, 0.7 s would be left.
            world.Host.Step();

            Assert.False(SoundWorld.AnyPlaying);
            Assert.All(SoundWorld.Clips(SoundLayer.Main), c => Assert.True(c.IsFree));
            // A freed entry must be taken up again, so the list does not grow.
            world.Manager.PlaySound([Click], SoundLayer.Main, isLooping: false);
            Assert.Single(SoundWorld.Clips(SoundLayer.Main));
        }

        [Fact]
        public void A_stopped_timed_loop_leaves_no_timer_on_the_next_sound_of_its_entry()
        {
            using var world = new SoundWorld();
            world.Manager.PlayTimedSound([Loop], SoundLayer.Main, 1);
            // Stopped well before its 1 s is up, so a timer left on the entry would still be
            // waiting.
            world.Manager.StopSoundLayer(SoundLayer.Main);

            world.Manager.PlaySound(["activities"], SoundLayer.Main, isLooping: true);
            // Two seconds go past the old deadline; a leftover timer would have cut off the new
            // loop.
            world.Host.StepSeconds(2);

            Assert.True(world.Manager.IsClipPlaying(PathOf("activities"), SoundLayer.Main));
            // Dropping the old timer must not keep the same clip from being timed again.
            world.Manager.PlayTimedSound([Loop], SoundLayer.Main, 1);
            Assert.True(world.Manager.IsClipPlaying(PathOf(Loop), SoundLayer.Main));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_sound_stopped_while_paused_stays_stopped_at_the_unpause(bool wholeLayer)
        {
            using var world = new SoundWorld();
            world.Manager.PlaySound([Loop], SoundLayer.Main, isLooping: true);
            world.Manager.PauseSoundLayer(SoundLayer.Main);

            // Both ways of stopping have to clear the paused state, or the unpause below would
            // bring the loop back.
            if (wholeLayer) world.Manager.StopSoundLayer(SoundLayer.Main);
            else world.Manager.StopSound([Loop], SoundLayer.Main);
            world.Manager.UnPauseSoundLayer(SoundLayer.Main);
            world.Host.Step();

            Assert.False(SoundWorld.AnyPlaying);
            // The entry must be free as well as silent, so that a later sound can use it.
            Assert.True(SoundWorld.Clips(SoundLayer.Main)[0].IsFree);
        }
    }
}
