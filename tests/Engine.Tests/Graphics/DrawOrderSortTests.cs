using Engine.Graphics;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Graphics;

public class DrawOrderSortTests
{
    // Few distinct keys make many ties, so the creation-order tie-breaker decides often.
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(3, 17, false)]
    [InlineData(4, 64, true)]
    [InlineData(5, 333, false)]
    [InlineData(6, 1000, true)]
    public void Entries_in_any_order_come_out_by_layer_order_far_first_then_creation(int seed, int count, bool shuffled)
    {
        using var host = new HeadlessHost();
        var random = new Random(seed);
        var entries = Enumerable.Range(0, count).Select(_ =>
        {
            var visual = new SceneObject("Quad").Add<QuadVisual>();
            visual.SortingLayer = random.Next(2);
            visual.SortingOrder = random.Next(-1, 3);
            return new DrawEntry(visual, random.Next(3) - 1f);
        }).ToArray();
        var expected = entries.OrderBy(e => e.Layer).ThenBy(e => e.Order).ThenByDescending(e => e.Distance).ThenBy(e => e.Sequence)
            .Select(e => e.Visual).ToList();
        if (shuffled) random.Shuffle(entries);

        DrawOrderSort.Sort(entries, new DrawEntry[count]);

        Assert.Equal(expected, entries.Select(e => e.Visual).ToList());
    }
}
