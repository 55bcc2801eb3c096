/*
 * Checks what DrawList records for clears and quads by reading its commands back, without drawing
 * anything. A clear takes its rectangle from the target switch before it, so the order of calls
 * matters.
 */
using Engine.Graphics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public class DrawListTests
{
    [Fact]
    public void A_clear_fills_the_viewport_of_the_last_target_switch()
    {
        var list = new DrawList();
        var target = new RenderTarget(64, 32);
        list.SetTarget(target, new RectInt(8, 4, 16, 8));
        list.Clear(Color.Red);

        // Command 0 is the switch and command 1 the clear, which was given no rectangle of its
        // own.
        Assert.Equal(target, list.Commands[0].Target);
        Assert.Equal(new RectInt(8, 4, 16, 8), list.Commands[1].Rect);
        Assert.Equal(Color.Red, list.Commands[1].Clear);
    }

    [Fact]
    public void A_clear_without_a_target_switch_needs_its_block()
    {
        var list = new DrawList();
        Assert.Throws<InvalidOperationException>(() => list.Clear(Color.Red));
        list.SetTarget(new RectInt(0, 0, 10, 10));
        // Reset also forgets the last viewport, so a reused list must set a target again before it
        // clears.
        list.Reset();
        Assert.Throws<InvalidOperationException>(() => list.Clear(Color.Red));
    }

    [Fact]
    public void Textures_and_targets_both_convert_to_what_a_quad_samples()
    {
        var texture = new Texture32(2, 2);
        var target = new RenderTarget(2, 2);
        var list = new DrawList();
        list.Quad(QuadVertices.FromRect(0, 0, 1, 1), texture, new Color32(1, 2, 3, 4), Blend.Additive);
        list.Quad(QuadVertices.FromRect(0, 0, 1, 1), target, new Color32(1, 2, 3, 4));
        list.Quad(QuadVertices.FromRect(0, 0, 1, 1), new Color32(1, 2, 3, 4));

        // A TextureRef carries either a texture or a target; a quad given neither is recorded as
        // none.
        Assert.Equal(new TextureRef(texture, null), list.Commands[0].Texture);
        Assert.Equal(Blend.Additive, list.Commands[0].Blend);
        Assert.Equal(new TextureRef(null, target), list.Commands[1].Texture);
        Assert.True(list.Commands[2].Texture.IsNone);
    }
}
