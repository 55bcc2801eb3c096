/*
 * Checks that the list grows by doubling its buffer and that clearing resets only the count,
 * keeping the buffer and its old contents.
 */
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class GameBetterListTests
{
    [Fact]
    public void The_33rd_add_doubles_the_buffer_keeping_the_entries_and_clear_reuses_it_from_index_0()
    {
        var list = new GameBetterList<int>();
        for (var i = 0; i < 32; i++) list.Add(i);
        Assert.Equal(32, list.buffer!.Length);

        list.Add(32);

        Assert.Equal(64, list.buffer!.Length);
        Assert.Equal(33, list.size);
        Assert.Equal(Enumerable.Range(0, 33), list.buffer.Take(33));

        var grown = list.buffer;
        list.Clear();
        list.Add(99);

        Assert.Same(grown, list.buffer);
        // Add overwrote index 0 only, so index 1 still reads the 1 stored before Clear, although
        // size is 1.
        Assert.Equal((1, 99, 1), (list.size, list[0], list[1]));
    }
}
