/*
 * Covers the static PavoAudio facade in two settings. Targets uses a bare SoundWorld, where sounds
 * on scene objects work but no game context exists for music and effects. InTheGame boots a
 * ContextWorld, so the facade reaches the injected SoundManager as well. A target's sound plays
 * from a source on the target itself, while music and effects play from the shared player object,
 * so the tests check the two separately.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.Scenes.Sound;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Scenes.Sound;

public class PavoAudioTests
{
    private const string Curler = "5.06";

    /// <summary>
    /// Only for targets that have been given a source; others would yield null here.
    /// </summary>
    private static SoundSource SourceOf(SceneObject target) => target.Get<SoundSource>()!;

    public class Targets
    {
        [Fact]
        public void One_name_twice_replays_without_unloading_and_another_name_unloads_the_old_clip_first()
        {
            using var world = new SoundWorld();
            var target = new SceneObject("HairTool");
            PavoAudio.PlayOnTarget(target, Curler, loop: true);
            var curler = SourceOf(target).Clip!;

            PavoAudio.PlayOnTarget(target, Curler, loop: true);
            Assert.Same(curler, SourceOf(target).Clip);
            // Loading the path again gives the same instance, which shows the replay did not
            // unload the clip.
            Assert.Same(curler, ResourceLibrary.Load<SoundClip>("Sounds/" + Curler));
            Assert.True(SourceOf(target).IsPlaying);

            PavoAudio.PlayOnTarget(target, "1.01", loop: false);
            Assert.Same(ResourceLibrary.Load<SoundClip>("Sounds/1.01"), SourceOf(target).Clip);
            // A different instance now comes back for the old name, so the first clip was unloaded
            // when the name changed.
            Assert.NotSame(curler, ResourceLibrary.Load<SoundClip>("Sounds/" + Curler));
            Assert.False(SourceOf(target).PlayOnEnable);
            Assert.Contains(target, PavoAudio.Targets);
        }

        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void Target_sounds_start_muted_until_the_facade_is_switched_on(bool isOn, bool muted)
        {
            using var world = new SoundWorld();
            // Set before the sound starts, because the new source takes its mute state from this
            // switch.
            PavoAudio.IsOn = isOn;
            var target = new SceneObject("Stage");

            PavoAudio.PlayOnTarget(target, "activities", loop: true);

            Assert.Equal(muted, SourceOf(target).Mute);
        }

        [Fact]
        public void Missing_objects_sources_clips_and_names_are_ignored_without_a_word()
        {
            using var world = new SoundWorld();
            var bare = new SceneObject("Bare");
            var gone = new SceneObject("Gone");
            // The object gets a sound first and is destroyed afterwards, so the later calls meet a
            // target that the facade once knew. The step lets the destruction take effect, and
            // clearing the log leaves only what those calls write.
            PavoAudio.PlayOnTarget(gone, Curler, loop: true);
            EngineObject.Destroy(gone);
            world.Host.Step();
            world.Host.ClearLog();

            PavoAudio.PlayOnTarget(null, Curler, loop: true);
            PavoAudio.PlayOnTarget(bare, "", loop: true);
            PavoAudio.PlayOnTarget(bare, "no_such_clip", loop: true);
            PavoAudio.PlayTargetSound(bare, loop: true);
            PavoAudio.PlayTargetSound(gone, loop: true);
            // Each call has to cope with null, with an object that has no source and with a
            // destroyed object.
            foreach (var target in new[] { null, bare, gone })
            {
                PavoAudio.StopOnTarget(target);
                PavoAudio.StopTargetSound(target);
                PavoAudio.PauseOnTarget(target, pause: true);
                PavoAudio.MuteOnTarget(target, mute: true);
            }
            PavoAudio.StopOnAllTargets();
            PavoAudio.PauseOnAllTargets(pause: true);
            PavoAudio.MuteOnAllTargets(mute: true);

            Assert.Null(bare.Get<SoundSource>());
            // One target is still listed after all the calls, and the bare object has gained no
            // source.
            Assert.Single(PavoAudio.Targets);
            Assert.Empty(world.Host.Log);
        }

        [Fact]
        public void Without_a_game_context_music_and_effects_stay_silent_after_one_warning()
        {
            using var world = new SoundWorld();

            PavoAudio.PlayBgMusic("map");
            PavoAudio.PlaySound("1.01", loop: false);
            PavoAudio.StopAll();

            // A SoundManager is running in this world, yet the facade does not use it without a
            // game context, so its player object has no sources. Three calls leave a single
            // warning.
            Assert.Empty(SoundWorld.Sources);
            Assert.Single(world.Host.Log, e => e.Type == LogType.Warning && e.Message == PavoAudio.NoContext);
        }
    }

    public class InTheGame
    {
        private static SoundManager Boot(ContextWorld world)
        {
            // Booting comes first, as the injector can hand out the manager only afterwards. The
            // facade must hold that same instance, and IsOn is set so that target sounds start
            // unmuted.
            Assert.True(world.Boot());
            var manager = world.Main.Injection.GetInstance<SoundManager>();
            Assert.Same(manager, PavoAudio.Manager);
            PavoAudio.IsOn = true;
            return manager;
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void With_Main_muted_stopping_the_target_or_all_sound_stops_a_looping_target_sound(bool stopAll)
        {
            using var world = new ContextWorld();
            var manager = Boot(world);
            // Muting comes before any sound starts, to show that a muted layer does not keep a
            // stop from working.
            manager.MuteSoundLayer(SoundLayer.Main);
            PavoAudio.PlayBgMusic("map");
            PavoAudio.PlaySound("1.10", loop: true);
            var tool = new SceneObject("CurlerTool");
            PavoAudio.PlayOnTarget(tool, Curler, loop: true);

            if (stopAll) PavoAudio.StopAll();
            else PavoAudio.StopOnTarget(tool);
            world.Host.Step();

            Assert.False(SourceOf(tool).IsPlaying);
            Assert.Null(SourceOf(tool).Clip);
            Assert.Empty(PavoAudio.Targets);
            // AnyPlaying looks only at the shared player object. Stopping the target leaves the
            // music and the effect running, so true is expected; stopping everything gives false.
            Assert.Equal(!stopAll, SoundWorld.AnyPlaying);
        }

        [Fact]
        public void Background_music_replaces_the_music_before_it_and_pausing_all_holds_music_effects_and_targets()
        {
            using var world = new ContextWorld();
            var stage = BootWithLoopingStage(world);
            PavoAudio.PlayBgMusic("map");
            PavoAudio.PlayBgMusic("activities");
            PavoAudio.PlaySound("5.06", loop: true);

            // Only the second tune is playing, so starting it ended the first.
            Assert.Equal(["Sounds/activities"], PlayingOn(SoundLayer.Music));
            PavoAudio.PauseAll(pause: true);
            // The stage plays from its own source, which AnyPlaying does not cover, hence the
            // second condition.
            Assert.False(SoundWorld.AnyPlaying || SourceOf(stage).IsPlaying);
            PavoAudio.PauseAll(pause: false);
            Assert.Equal(["Sounds/activities"], PlayingOn(SoundLayer.Music));
            Assert.Equal(["Sounds/5.06"], PlayingOn(SoundLayer.Main));
            Assert.True(SourceOf(stage).IsPlaying);
        }

        [Fact]
        public void The_players_own_mute_of_all_sound_stores_both_layers_and_mutes_the_targets()
        {
            using var world = new ContextWorld();
            var stage = BootWithLoopingStage(world);

            PavoAudio.MuteAll(mute: true);
            // Muting through the facade goes to the stored keys, with 1 for muted and 0 for
            // unmuted, besides silencing the targets.
            Assert.Equal((1, 1), (SoundWorld.Stored(SoundLayer.Music), SoundWorld.Stored(SoundLayer.Main)));
            Assert.True(SourceOf(stage).Mute);
            PavoAudio.MuteAll(mute: false);
            Assert.Equal((0, 0), (SoundWorld.Stored(SoundLayer.Music), SoundWorld.Stored(SoundLayer.Main)));
            Assert.False(SourceOf(stage).Mute);
        }

        private static SceneObject BootWithLoopingStage(ContextWorld world)
        {
            // Boot has to run first: it switches the facade on, so the stage starts unmuted and a
            // later mute is a real change.
            Boot(world);
            var stage = new SceneObject("Stage");
            PavoAudio.PlayOnTarget(stage, "1.10", loop: true);
            return stage;
        }

        /// <summary>
        /// Several entries can share one source and path, so repeats are dropped before comparing.
        /// </summary>
        private static IEnumerable<string> PlayingOn(SoundLayer layer) =>
            SoundWorld.Clips(layer).Where(c => c.AudioSource.IsPlaying).Select(c => c.AudioClipPath).Distinct();
    }
}
