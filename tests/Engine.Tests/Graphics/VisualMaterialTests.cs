/*
 * Checks when a visual shares a material and when it owns a copy. Reading Material swaps the
 * shared material for a clone, which later reads and SharedMaterial then return. Assigning
 * SharedMaterial or instantiating the object ends that ownership, so the next read of Material
 * clones again.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Graphics;

public class VisualMaterialTests
{
    [Fact]
    public void The_first_read_of_Material_makes_the_visuals_own_copy_and_leaves_the_shared_one_alone()
    {
        using var host = new HeadlessHost();
        var shared = new Material("Unlit") { Name = "Ice", Color = Color.Cyan };
        var a = new SceneObject("A").Add<QuadVisual>();
        var b = new SceneObject("B").Add<QuadVisual>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        var own = a.Material;
        own.Color = Color.Red;

        Assert.Equal("Ice(Clone)", own.Name);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Cyan, shared.Color);
    }

    [Fact]
    public void Assigning_another_shared_material_ends_the_own_copy()
    {
        using var host = new HeadlessHost();
        var visual = new SceneObject("A").Add<QuadVisual>();
        visual.SharedMaterial = new Material("Unlit") { Name = "First" };
        var first = visual.Material;
        var second = new Material("Unlit") { Name = "Second" };

        visual.SharedMaterial = second;

        Assert.NotSame(first, visual.Material);
        // Depends on the line above: reading Material there made the clone that SharedMaterial now
        // returns.
        Assert.Equal("Second(Clone)", visual.SharedMaterial!.Name);
    }

    [Fact]
    public void A_copied_object_makes_its_own_material_on_its_first_read()
    {
        using var host = new HeadlessHost();
        var source = new SceneObject("Skater").Add<QuadVisual>();
        source.SharedMaterial = new Material("Unlit") { Name = "Dress" };
        var sourceOwn = source.Material;
        sourceOwn.Color = Color.Red;

        var copy = EngineObject.Instantiate(source.Object).Get<QuadVisual>()!;
        // The copied visual starts out sharing the source's own clone. Its first read of Material
        // clones that again, hence the doubled suffix in the name, and painting it blue leaves the
        // source red.
        Assert.Same(sourceOwn, copy.SharedMaterial);
        copy.Material.Color = Color.Blue;

        Assert.NotSame(sourceOwn, copy.Material);
        Assert.Equal("Dress(Clone)(Clone)", copy.Material.Name);
        Assert.Equal(Color.Red, source.Material.Color);
    }

    [Fact]
    public void Without_a_material_Material_gives_a_fresh_white_one()
    {
        using var host = new HeadlessHost();
        var visual = new SceneObject("A").Add<QuadVisual>();

        var material = visual.Material;

        Assert.Equal(Color.White, material.Color);
        // The new material is stored in the visual, not made afresh for each read.
        Assert.Same(material, visual.SharedMaterial);
    }
}
