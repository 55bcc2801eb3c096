/*
 * Counts how often each painter of a test layer runs, to show that a variant is painted on its
 * first request and kept afterwards. The painters differ only in circle radius, so their pictures
 * can be told apart, and the counters are copied between the steps to record the order.
 */
using Engine.Art;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Game.Art;
using Game.Character.Art;
using Xunit;

namespace Game.Tests.Character.Art;

// A drawn part's blend-shape variants (her mouths, her eyes' blinks), and the layer's own picture they stand in for, are
// painted when one first shows, not all with the part.
public sealed class LayerVariantsTests : IDisposable
{
    private readonly EngineHost host = new(new HostOptions(new ManualClock(), null, new NullInputSource(), null));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_part_s_variants_and_own_picture_are_painted_one_by_one_as_they_are_asked_for_and_as_a_whole_part_would_paint_them()
    {
        // Slot 0 counts the layer's own picture, slots 1 to 3 its variants.
        var painted = new int[4];
        Action<ArtCanvas, Color> Paint(int k) => (c, _) =>
        {
            painted[k]++;
            DollInk.Flat(c, ArtShapes.Circle(new System.Numerics.Vector2(0, 0.2f), 0.05f + 0.03f * k), Palette.Pink);
        };
        var piece = new PartPiece("mouth_test", DollDepth.Earrings, [new PartLayer(DollProportions.Head, new Rect(-0.2f, 0.05f, 0.4f, 0.3f), Paint(0),
            BlendFirst: 1, Variants: [Paint(1), Paint(2), Paint(3)])]);

        var layer = PartTemplates.Shape(piece).Layers[0];
        var blend = layer.Blend!;
        var beforeAsked = painted.ToArray();
        // Variant counts from zero, so index 1 is the one painted by Paint(2).
        var second = blend.Variant(1);
        var again = blend.Variant(1);
        var variantOnly = painted.ToArray();
        var own = layer.Sprite;
        var ownAgain = layer.Sprite;
        // Paints the same circle as an ordinary layer for comparison, which raises slot 2 a second
        // time.
        var alone = PartTemplates.Shape(piece with { Layers = [piece.Layers[0] with { Paint = Paint(2), Variants = null }] }).Layers[0].Sprite;

        Assert.Equal(3, blend.Count);
        // Three groups of four counters: 0 0 0 0 before asking, 0 0 1 0 after two requests for one
        // variant, and 1 0 2 0 at the end.
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 0, 1, 0, 2, 0], [.. beforeAsked, .. variantOnly, .. painted]);
        Assert.Same(second, again);
        Assert.Same(own, ownAgain);
        Assert.Equal(alone.Texture.GetPixels32(), second.Texture.GetPixels32());
    }
}
