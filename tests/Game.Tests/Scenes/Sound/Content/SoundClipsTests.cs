/*
 * Checks the sound content from two sides: that the names in both mappings lead to clips, and that
 * the samples of each recipe keep to limits of loudness, length and loop seam. The first test
 * needs a host with registered content, while the second calls the recipes directly and needs
 * none.
 */
using Engine.Audio;
using Engine.Resources;
using Engine.Testing;
using Game.Scenes.Sound;
using Game.Scenes.Sound.Content;
using Xunit;

namespace Game.Tests.Scenes.Sound.Content;

public class SoundClipsTests
{
    /// <summary>
    /// One row per recipe, so a newly added recipe is tested without a change here.
    /// </summary>
    public static TheoryData<string> Recipes => [.. SoundClips.Recipes.Keys];

    // Every clip name of a mapping's lists, read off its fields as the content gives them.
    private static IEnumerable<string> Names(object mapping) =>
        mapping.GetType().GetFields().Where(f => f.FieldType == typeof(List<string>)).SelectMany(f => (List<string>)f.GetValue(mapping)!);

    [Fact]
    public void Every_name_of_both_mappings_and_of_the_popups_loads_a_clip_and_only_the_eating_events_name_none()
    {
        using var host = new HeadlessHost();
        SoundContent.Register();
        var game = Names(CustomSoundMapping.Map).ToList();
        var framework = Names(SoundMapping.Map).ToList();

        var named = game.Concat(framework).Append(SoundClips.PopupShow).Append(SoundClips.BubblePop).Where(n => n.Length > 0).Distinct().ToList();

        // Of the 89 entries 5 are empty, which leaves 84; 72 of those are distinct, so 12 are
        // repeats. Adding or removing an event means updating these counts.
        Assert.Equal(89, game.Count);
        Assert.Equal(5, game.Count(n => n.Length == 0));
        Assert.Equal(72, game.Where(n => n.Length > 0).Distinct().Count());
        Assert.Equal(4, framework.Distinct().Count());
        // Missing names are gathered first so that a failure lists them all.
        var silent = named.Where(n => ResourceLibrary.Load<SoundClip>(SoundMapping.GetSoundClipPathForEventType(n)) == null).ToList();
        Assert.True(silent.Count == 0, "no clip for " + string.Join(", ", silent));
        Assert.Null(ResourceLibrary.Load<SoundClip>(SoundMapping.GetSoundClipPathForEventType("")));
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_clip_is_soft_and_short_and_every_loop_wraps_without_a_jump(string name)
    {
        var pcm = SoundClips.Recipes[name]();

        Assert.NotEmpty(pcm);
        // The cast to int matters because Math.Abs on a short throws for -32768. The lower bound
        // of 1 rejects a wholly silent clip.
        Assert.InRange(pcm.Max(s => Math.Abs((int)s)), 1, SoundSynth.SoftPeak * short.MaxValue);
        var seconds = (float)pcm.Length / ToneKit.Rate;
        if (!SoundClips.Loops.Contains(name))
        {
            Assert.InRange(seconds, 0.02f, 1f);
            return;
        }
        // The seam from last to first sample may be no larger than the largest step inside the
        // clip. For samples 0, 3, 5, 2 the steps are 3, 2, 3 and the seam is 2, which passes.
        var largestStep = pcm.Zip(pcm.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.InRange(Math.Abs(pcm[0] - pcm[^1]), 0, largestStep);
        // The music is a tune that takes a while to come round; the other loops are short machines and rings.
        if (name is "map" or "activities" or "dance_01") Assert.InRange(seconds, 20f, 40f);
        else Assert.InRange(seconds, 0.3f, 4f);
    }
}
