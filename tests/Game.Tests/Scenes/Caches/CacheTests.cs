/*
 * Pins down how MapCache picks the entry to evict when it is full, when a retain request takes
 * effect, and how the two mappers differ in keeping what they compute. The cache tests run under a
 * HeadlessHost and step frames between filling the cache and overflowing it.
 */
using Engine.Testing;
using Game.Scenes.Caches;
using Xunit;

namespace Game.Tests.Scenes.Caches;

public class CacheTests
{
    [Theory]
    [InlineData(false, new[] { "often", "new" }, new[] { "once" })]
    [InlineData(true, new[] { "often", "once", "new" }, new string[0])]
    public void A_full_cache_evicts_the_least_requested_unretained_entry(bool retainBoth, string[] kept, string[] destroyed)
    {
        using var host = new HeadlessHost();
        var gone = new List<string>();
        var cache = new MapCache<string, string>(key => key, gone.Add, 2);
        cache.Add("often");
        cache.Add("once");
        host.Step(3);
        // Four gets put "often" ahead of "once", which has none, so "new" pushes "once" out of the
        // cache of two.
        for (var i = 0; i < 4; i++) cache.Get("often", false);
        if (retainBoth)
        {
            // With both entries retained there is nothing to evict, so the cache grows to three,
            // past its capacity.
            cache.Get("often", true);
            cache.Get("once", true);
        }

        cache.Add("new");

        Assert.Equal(kept.OrderBy(k => k), kept.Where(cache.ContainsKey).OrderBy(k => k));
        Assert.Equal(destroyed, gone);
    }

    [Fact]
    public void An_entry_made_on_a_miss_is_not_retained_until_the_next_get()
    {
        using var host = new HeadlessHost();
        var cache = new MapCache<string, string>(key => key, _ => { }, 1);
        // This get misses and creates the entry; its retain flag does not stick, so adding "b"
        // evicts "a".
        cache.Get("a", true);
        host.Step();
        cache.Add("b");
        Assert.False(cache.ContainsKey("a"));

        cache.Get("c", true);
        // The second get finds "c" and retains it, so it survives the arrival of "d".
        cache.Get("c", true);
        host.Step();
        cache.Add("d");
        Assert.True(cache.ContainsKey("c"));
    }

    [Fact]
    public void Mappers_answer_unknown_keys_and_only_the_cached_one_keeps_them()
    {
        var plain = new DictionaryMapper<string, string>(key => key);
        var cached = new CachedMapper<string, string>(key => key);

        Assert.Equal("Main", plain["Main"]);
        Assert.Equal("Main", cached["Main"]);
        Assert.False(plain.ContainsKey("Main"));
        Assert.True(cached.ContainsKey("Main"));
    }
}
