/*
 * Checks when DamageRects joins two changed blocks into one rectangle and when it keeps them
 * apart.
 */
using Xunit;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.Tests.Graphics;

public class DamageRectsTests
{
    // Blocks as x,y,w,h separated by ';', and the rectangles the damage keeps, largest first.
    [Theory]
    [InlineData("0,0,400,300;100,50,400,300", "0,0,500,350")]
    [InlineData("0,0,400,300;390,290,400,300", "0,0,400,300;390,290,400,300")]
    [InlineData("0,0,20,20;30,0,20,20", "0,0,50,20")]
    [InlineData("0,0,100,100;20,20,10,10", "0,0,100,100")]
    [InlineData("0,0,600,100;250,0,100,500", "0,0,600,100;250,0,100,500")]
    public void Blocks_merge_when_the_union_draws_no_more_pixels_than_the_two_apart_or_only_a_few(string blocks, string kept)
    {
        // The first pair merges because its union has 175000 pixels against 240000 apart. The
        // third merges although its union has 1000 against 800, only a few more.
        var damage = new DamageRects();
        foreach (var block in Parse(blocks)) damage.Add(block);

        // Sorting by area, then X, makes the check independent of the order the rectangles are
        // kept in.
        Assert.Equal(Parse(kept), damage.Rects.OrderByDescending(r => r.Area).ThenBy(r => r.X));
    }

    private static RectInt[] Parse(string text) =>
        [.. text.Split(';').Select(r => r.Split(',').Select(int.Parse).ToArray()).Select(v => new RectInt(v[0], v[1], v[2], v[3]))];
}
