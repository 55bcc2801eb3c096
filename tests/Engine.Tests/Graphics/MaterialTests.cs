/*
 * Checks that a copied material takes over its source's values but shares none of them, and what a
 * new material gives before anything is set.
 */
using Engine.Graphics;
using Engine.Maths;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Graphics;

public class MaterialTests
{
    [Fact]
    public void A_copy_is_named_clone_carries_every_property_and_changes_alone()
    {
        using var host = new HeadlessHost();
        var source = new Material("Unlit") { Name = "Dress", Color = Color.Red };
        source.SetColor("_Tint", Color.Blue);
        source.SetFloat("_Hue", 0.25f);

        var copy = source.Copy();
        copy.Color = Color.Green;
        copy.SetFloat("_Hue", 0.75f);

        Assert.Equal("Dress(Clone)", copy.Name);
        Assert.Equal("Unlit", copy.RecipeName);
        Assert.Equal(Color.Blue, copy.GetColor("_Tint"));
        // Read after the copy was changed, so shared storage would show up here as green and 0.75.
        Assert.Equal((Color.Red, 0.25f), (source.Color, source.GetFloat("_Hue")));
        // The Color property and the named colour property are two ways to the same value.
        Assert.Equal(Color.Green, copy.GetColor(Material.ColorProperty));
    }

    [Fact]
    public void A_new_material_is_white_and_unset_properties_read_as_nothing()
    {
        using var host = new HeadlessHost();
        var material = new Material("Sprite");

        // With no name given, a material takes its recipe's.
        Assert.Equal(("Sprite", Color.White), (material.Name, material.Color));
        Assert.Equal(Color.Clear, material.GetColor("_Missing"));
        Assert.Equal(0f, material.GetFloat("_Missing"));
    }
}
