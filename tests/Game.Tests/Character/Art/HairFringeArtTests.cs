using Engine.Maths;
using Game.Art;
using Game.Character.Art;
using Xunit;

namespace Game.Tests.Character.Art;

// Her fringe is drawn over her face: in the head's own drawing, which every view maps as one, it must leave her brows clear and
// her lashes showing (only the outer flicks of long ones may tuck under the side locks), so a chosen brow or lash shows close up.
public sealed class HairFringeArtTests
{
    private static readonly Rect Eyes = FacePaintLayout.EyesArea;

    // The texels a layer of the head paints, drawn in the eyes' area at the head's detail.
    private static Color32[] Drawn(PartLayer layer) =>
        DollSprites.Layer("probe", Eyes, DollProportions.At(DollProportions.Head), c => layer.Paint(c, DollBody.Skin), 3).Texture.Pixels;

    public static TheoryData<int> Styles => [.. Enumerable.Range(1, 11)];

    [Theory]
    [MemberData(nameof(Styles))]
    public void Her_fringe_leaves_her_heaviest_brows_and_her_long_lashes_clear(int style)
    {
        var fringe = Drawn(HairArt.Girl("hair", style, false, HairArt.Undyed)[1].Layers[0]);
        var brows = Drawn(BodyArt.Brows("brows", Palette.Outline, 1.4f)[0].Layers[0]);
        var lashes = Drawn(BodyArt.Lashes("lashes", 0.085f)[0].Layers[0]);

        int Hidden(Color32[] feature) => Enumerable.Range(0, feature.Length).Count(i => feature[i].A > 64 && fringe[i].A > 0);
        Assert.True(brows.Count(p => p.A > 64) > 100, "no brows were drawn");
        Assert.Equal(0, Hidden(brows));
        Assert.InRange(Hidden(lashes), 0, lashes.Count(p => p.A > 64) / 5);
    }
}
