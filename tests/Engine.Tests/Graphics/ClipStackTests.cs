using Engine.Graphics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public class ClipStackTests
{
    private static readonly RectInt Screen = new(0, 0, 100, 80);

    // Each step's clip after the list's commands so far: nested clips narrow, a pop widens again, a stray pop is ignored,
    // and a target starts in its own viewport with no clip carried over.
    [Fact]
    public void The_clip_follows_pushes_pops_and_targets_as_the_list_runs()
    {
        var list = new DrawList();
        list.PushClip(new RectInt(10, 10, 50, 50));
        list.PushClip(new RectInt(40, 0, 100, 30));
        list.PopClip();
        list.PopClip();
        list.PopClip();
        list.PushClip(new RectInt(90, 70, 40, 40));
        list.SetTarget(new RenderTarget(32, 16), new RectInt(0, 0, 32, 16));
        list.PushClip(new RectInt(-5, 4, 20, 20));

        var clips = new ClipStack();
        clips.Reset(Screen);
        var seen = new List<RectInt>();
        foreach (var command in list.Span)
        {
            clips.Follow(command);
            seen.Add(clips.Current);
        }

        Assert.Equal(
            [new RectInt(10, 10, 50, 50), new RectInt(40, 10, 20, 20), new RectInt(10, 10, 50, 50), Screen, Screen,
             new RectInt(90, 70, 10, 10), new RectInt(0, 0, 32, 16), new RectInt(0, 4, 15, 12)],
            seen);
    }
}
