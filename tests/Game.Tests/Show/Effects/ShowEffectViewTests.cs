/*
 * Sends effect names through the item select signal in the PlayDance step and checks how the
 * particle, shadow, sound and trail views answer: what plays, what it ends, what it scores and
 * what is recorded. Stage opens a world with effects allowed and empty records, Fire sends a name,
 * and Recorded reads back what was written for the replay. Effects run out only as the host is
 * stepped, so the waits between sends decide whether a send meets a running effect or a finished
 * one. The last test sends tabs instead of effects and watches the panel's hint.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show;
using Game.Show.Effects;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Effects;

// The effect views of the show's stage, fed names as the effect buttons and the replay send them.
public sealed class ShowEffectViewTests
{
    /// <summary>
    /// Allows effects by hand because no dance is running here, and clears the score and both
    /// records so that the tests can compare exact totals. The caller disposes the world.
    /// </summary>
    private static ShowWorld Stage(int guideIndex = 3)
    {
        var world = ShowTransitionTests.Ready(guideIndex);
        world.Data.canPlayDanceEffect = true;
        world.Data.EffectsScore = 0;
        world.Data.listRecordDanceEffect = [];
        world.Data.curRecordVideoData = new RecordVideoData();
        return world;
    }

    private static void Fire(string name) => GameData.Instance.curDanceItemSelectSignal.Dispatch(DanceStep.PlayDance, name);

    /// <summary>
    /// An entry is a tick, a comma and a name, and the text after the first comma is kept:
    /// "120,Light_Effect_1" gives "Light_Effect_1".
    /// </summary>
    private static List<string> Recorded(ShowWorld world) => [.. world.Data.curRecordVideoData!.danceEffectData.Select(e => e[(e.IndexOf(',') + 1)..])];

    /// <summary>
    /// Takes the first view of that name and throws when there is none; the foot trails, where the
    /// left and right views share a name, are looked up with isLeft instead.
    /// </summary>
    private static T View<T>(string name) where T : Component => SceneObject.FindAll<T>().First(v => v.Object.Name == name);

    [Fact]
    public void A_particle_effect_scores_its_first_start_only_and_is_ended_by_its_own_category_alone()
    {
        using var world = Stage();
        for (var i = 0; i < 3; i++)
        {
            // Stepping 5.1 seconds lets the effect run out, so the three sends are three fresh
            // starts. All are recorded and listed, but the score stays at the 40 of the first.
            Fire("Character_Effect_1");
            world.Host.StepSeconds(5.1f);
        }
        Assert.Equal(40, world.Data.EffectsScore);
        Assert.Equal(["Character_Effect_1", "Character_Effect_1", "Character_Effect_1"], Recorded(world));
        Assert.Equal(3, world.Data.listRecordDanceEffect.Count(n => n == "Character_Effect_1"));

        var first = View<PlayDanceParticleEffectView>("Character_Effect_1");
        Fire("Character_Effect_1");
        // A viewer effect belongs to another category and leaves the character effect running;
        // Character_Effect_2 shares its category and ends it.
        Fire("Viewer_Effect_1");
        Assert.True(first.isPlaying);
        Fire("Character_Effect_2");
        Assert.False(first.isPlaying);
        Assert.True(View<PlayDanceParticleEffectView>("Character_Effect_2").isPlaying);
    }

    [Fact]
    public void A_shadow_switched_off_and_on_again_scores_once_and_records_its_switch_off()
    {
        using var world = Stage();
        var light = View<PlayDanceShadowEffectView>("Light_Effect_1");

        Fire("Light_Effect_1");
        Assert.True(light.IsShown);
        // The suffix turns the name into a switch-off, which is recorded under the full text,
        // "Light_Effect_1unSelect".
        Fire("Light_Effect_1" + Game.Show.Design.DanceUIItemView.UnSelectSuffix);
        Assert.False(light.IsShown);
        Fire("Light_Effect_1");

        Assert.True(light.IsShown);
        Assert.Equal(40, world.Data.EffectsScore);
        Assert.Equal(["Light_Effect_1", "Light_Effect_1unSelect", "Light_Effect_1"], Recorded(world));
        Fire("Light_Effect_2");
        Assert.False(light.IsShown);
    }

    [Fact]
    public void One_sound_plays_at_a_time_a_sound_without_a_clip_blocks_nothing_and_a_muted_music_layer_keeps_sounds_out()
    {
        using var world = Stage();
        // Without a clip the third sound neither plays nor is recorded, and the first can start
        // right after it. The second is then refused because the first is still playing.
        View<PlayDanceAudioEffectView>("Audio_Effect_3").audioSource!.Clip = null;

        Fire("Audio_Effect_3");
        Fire("Audio_Effect_1");
        Fire("Audio_Effect_2");
        Assert.Equal(["Audio_Effect_1"], Recorded(world));
        Assert.True(View<PlayDanceAudioEffectView>("Audio_Effect_1").audioSource!.IsPlaying || PlayDanceAudioEffectView.isPlaying);

        // Waits for the clip's own length and a little more, after which the next sound is let in.
        world.Host.StepSeconds(View<PlayDanceAudioEffectView>("Audio_Effect_1").audioSource!.Clip!.Length + 0.2f);
        Fire("Audio_Effect_2");
        Assert.Equal(["Audio_Effect_1", "Audio_Effect_2"], Recorded(world));

        world.Host.StepSeconds(2);
        var sounds = world.Flow.World.Game.Injection.GetInstance<SoundManager>();
        sounds.MuteSoundLayer(SoundLayer.Music);
        Fire("Audio_Effect_1");
        // The muted music layer holds back the sound only; a particle effect sent at the same
        // moment still plays and is recorded.
        Fire("Character_Effect_3");
        Assert.Equal(["Audio_Effect_1", "Audio_Effect_2", "Character_Effect_3"], Recorded(world));
        sounds.UnMuteSoundLayer(SoundLayer.Music);
    }

    [Fact]
    public void A_replayed_effect_plays_without_scoring_listing_or_recording()
    {
        using var world = Stage();
        world.Data.isPlayingRecord = true;
        var teach = world.Record.ShowTeachStep;

        Fire("Character_Effect_2");
        Fire("Light_Effect_3");
        Fire("Character_Foot_3");

        Assert.True(View<PlayDanceParticleEffectView>("Character_Effect_2").isPlaying);
        Assert.True(View<PlayDanceShadowEffectView>("Light_Effect_3").IsShown);
        // The teach step is compared too, since a replayed effect must not move the teaching on as
        // a player's tap might.
        Assert.Equal((0, 0, 0, teach), (world.Data.EffectsScore, world.Data.listRecordDanceEffect.Count, Recorded(world).Count, world.Record.ShowTeachStep));
        world.Data.isPlayingRecord = false;
    }

    [Fact]
    public void A_picked_trail_hands_back_to_the_default_after_five_seconds_and_lays_pieces_only_on_the_ice()
    {
        using var world = Stage();
        Fire("Character_Foot_2");
        world.Host.StepSeconds(4.9f);
        Assert.Equal(["Character_Foot_2"], Recorded(world));
        // 4.9 and 0.2 seconds straddle the five-second limit. The return to the default trail is
        // recorded like a pick, so a replay can follow it.
        world.Host.StepSeconds(0.2f);
        Assert.Equal(["Character_Foot_2", "Character_Foot_1"], Recorded(world));
        var left = SceneObject.FindAll<PlayDanceTrailEffectView>().Single(v => v.Object.Name == "Character_Foot_1" && v.isLeft);
        Assert.True(left.isPlaying);
        Assert.NotNull(left.childEffect.Alive());
        Assert.True(world.Data.leftFootSkating);

        // She leaves the ice: the piece stays where it lies, on the stage, and goes five seconds later.
        var root = world.Manager!.characterController!.Transform.Parent!;
        // Kept in a local because the view lets go of its piece once she leaves the ice.
        var dropped = left.childEffect!;
        // Raises her parent by half a unit, which lifts the feet off the ice lying at height zero.
        root.Position = root.Position with { Y = 0.5f };
        world.Host.Step(2);
        Assert.Null(left.childEffect.Alive());
        Assert.Same(left.Transform.Root, dropped.Transform.Parent);
        // Without this, the check above would prove nothing if the trail view were itself the
        // root.
        Assert.NotSame(left.Transform, left.Transform.Root);
        var lying = dropped.Transform.Position;
        world.Host.Step(2);
        Assert.Equal(lying, dropped.Transform.Position);
        Assert.False(world.Data.leftFootSkating);
        // Together with the few steps already taken this stays short of five seconds since the
        // piece was dropped; the 0.4 below goes past it.
        world.Host.StepSeconds(4.8f);
        Assert.NotNull(dropped.Alive());
        world.Host.StepSeconds(0.4f);
        Assert.Null(dropped.Alive());

        root.Position = root.Position with { Y = 0 };
        world.Host.Step(2);
        // Back at height zero the same view starts a new piece without another pick.
        Assert.NotNull(left.childEffect.Alive());
    }

    /// <summary>
    /// The hint depends on the record's flag and not on the guide index: indices 3 and 1 both show
    /// it, and a flag already set keeps it away.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(1, false, true)]
    [InlineData(3, true, false)]
    public void The_effect_hint_shows_once_per_game_record_at_the_first_performance_guided_or_not(int guideIndex, bool shownBefore, bool shown)
    {
        using var world = Stage(guideIndex);
        world.Record.showSceneDanceEffectTipShowed = shownBefore;
        var panel = SceneObject.FindFirst<PlayDanceManagerView>()!;
        var seen = 0;
        // Two tabs are opened in turn so that a hint shown again on the second would raise the
        // count to two.
        foreach (var tab in new[] { "UIPrefabs/Show_Effect_Sparkles", "UIPrefabs/Show_Effect_Crowd" })
        {
            GameData.Instance.curDanceCategorySelectSignal.Dispatch(DanceStep.PlayDance, tab);
            world.Host.StepSeconds(0.5f);
            if (panel.secondTipObj!.Active)
            {
                seen++;
                // The hand points at the panel's first button.
                var first = panel.targetItemsParent!.Transform.GetChild(0).GetChild(0);
                Assert.True(System.Numerics.Vector3.Distance(first.Position, panel.handParent!.Transform.Position) < 80, $"{first.Position} {panel.handParent!.Transform.Position}");
            }
            // Outlasts the hint, so one still up from the first tab is not counted again on the
            // second.
            world.Host.StepSeconds(PlayDanceManagerView.HintSeconds + 0.5f);
        }
        Assert.Equal(shown ? 1 : 0, seen);
        Assert.True(world.Record.showSceneDanceEffectTipShowed);
    }
}
