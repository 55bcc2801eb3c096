using Engine.Art;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.Art;
using Game.Character.Art;
using Xunit;

namespace Game.Tests.Character.Art;

// Drawn shapes are shared while a doll part of the world wears them; an unload of the resources (a scene left, a popup
// closed) lets the others go, and one asked for again is drawn afresh as it was.
public sealed class DollShapeCacheTests : IDisposable
{
    private readonly EngineHost host = new(new HostOptions(new ManualClock(), null, new NullInputSource(), null));

    public void Dispose() => host.Dispose();

    private static readonly PartPiece Bow = new("bow_001", DollDepth.Earrings, [new PartLayer(DollProportions.Head, new Rect(-0.2f, 0.1f, 0.4f, 0.3f), (c, _) =>
        DollInk.Flat(c, ArtShapes.Circle(new System.Numerics.Vector2(0, 0.25f), 0.1f), Palette.Pink))]);

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_shape_stays_shared_while_worn_or_until_an_unload_and_comes_back_drawn_as_it_was(bool keepWearer, bool unload, bool same)
    {
        var wearer = PartTemplates.Build("Items/bow_001", "Bow", [Bow]);
        var shape = ShapeOf(wearer);
        var pixels = shape.Layers[0].Sprite.Texture.GetPixels32();
        var other = PartTemplates.Build("Items/bow_001", "Bow", [Bow]);
        Assert.Same(shape, ShapeOf(other));
        EngineObject.DestroyNow(other);
        if (!keepWearer) EngineObject.DestroyNow(wearer);

        if (unload) ResourceLibrary.UnloadUnused();
        host.RunFrame();
        var again = ShapeOf(PartTemplates.Build("Items/bow_001", "Bow", [Bow]));

        Assert.Equal(same, ReferenceEquals(shape, again));
        Assert.Equal(pixels, again.Layers[0].Sprite.Texture.GetPixels32());
    }

    private static DollShape ShapeOf(SceneObject wearer) => wearer.GetInChildren<DollPart>()!.SharedShape!;
}
