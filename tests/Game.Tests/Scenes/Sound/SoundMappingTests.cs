/*
 * Checks how sound events turn into clips: where each mapping asset comes from, what stands in
 * when it is missing, how a name is picked from a list and how a name becomes a resource path.
 * Most tests need only a headless host; the one that counts picks plays them through a SoundWorld
 * and reads the clip from the pool.
 */
using Engine.Logging;
using Engine.Resources;
using Engine.Testing;
using Game.Scenes.Sound;
using Game.Scenes.Sound.Content;
using Xunit;

namespace Game.Tests.Scenes.Sound;

public class SoundMappingTests
{
    [Fact]
    public void Two_reads_of_the_game_mapping_give_the_one_stored_asset()
    {
        using var host = new HeadlessHost();
        SoundContent.Register();

        var first = CustomSoundMapping.Map;

        Assert.Same(first, CustomSoundMapping.Map);
        Assert.Same(ResourceLibrary.Load(CustomSoundMapping.ResourceName), first);
        Assert.Same(ResourceLibrary.Load(SoundMapping.ResourceName), SoundMapping.Map);
    }

    [Fact]
    public void With_both_mapping_assets_missing_each_map_holds_the_default_lists_after_one_warning()
    {
        // The sound content is left unregistered on purpose, so neither asset can be found.
        using var host = new HeadlessHost();

        Assert.Equal(["general_button"], SoundMapping.Map.GeneralButtonClick);
        Assert.Equal(["match_start"], SoundMapping.Map.MatchEndList);
        Assert.Equal(["burst"], CustomSoundMapping.Map.OpenGift);
        Assert.Equal([""], CustomSoundMapping.Map.EatCoffee);
        Assert.Same(CustomSoundMapping.Map, CustomSoundMapping.Map);
        Assert.Same(SoundMapping.Map, SoundMapping.Map);
        var warnings = host.Log.Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToList();
        // The maps are read eight times above, four times each, and each warns once, so the
        // defaults are kept after the first read.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.StartsWith("SoundMapping - no mapping asset at CustomSoundMapping or SoundMapping", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.StartsWith("CustomSoundMapping - no mapping asset at CustomSoundMapping", StringComparison.Ordinal));
    }

    [Fact]
    public void A_two_name_event_plays_each_name_about_half_of_the_time()
    {
        const int plays = 400;
        // The replacement is registered after the shipped content under the same resource name,
        // and before the manager starts.
        using var world = new SoundWorld(() =>
            ResourceLibrary.Register(CustomSoundMapping.ResourceName, () => new CustomSoundMapping { OpenGift = ["burst", "bling"] }));
        var counts = new Dictionary<string, int>();

        for (var i = 0; i < plays; i++)
        {
            world.Manager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, isLooping: false);
            var clip = SoundWorld.Clips(SoundLayer.Main)[0].AudioSource.Clip!;
            counts[clip.Name] = counts.GetValueOrDefault(clip.Name) + 1;
            // No frame passes in the loop, so the clip would still be sounding at the next play.
            // Stopping frees the entry, which keeps the newest clip at index 0 and the list at one
            // entry.
            world.Manager.StopSoundLayer(SoundLayer.Main);
        }

        Assert.Equal(["bling", "burst"], counts.Keys.Order());
        // For 400 plays the range is 160 to 240. A fair random pick has a standard deviation of 10
        // around 200, so the limits lie four deviations away.
        Assert.All(counts.Values, n => Assert.InRange(n, plays * 0.4, plays * 0.6));
        Assert.Single(SoundWorld.Clips(SoundLayer.Main));
    }

    /// <summary>
    /// With a single name in the list there is nothing to choose, so the list and the plain name
    /// must give the same path. An empty name gives the bare folder.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1.01" }, "Sounds/1.01")]
    [InlineData(new[] { "" }, "Sounds/")]
    public void A_clip_list_names_its_resource_under_the_sounds_folder(string[] list, string path)
    {
        using var host = new HeadlessHost();

        Assert.Equal(path, SoundMapping.GetSoundClipPathForEventType(list));
        Assert.Equal(path, SoundMapping.GetSoundClipPathForEventType(list[0]));
    }
}
