/*
 * Registers the rival portraits with the resource library and loads all hundred by path, checking
 * size, roundness and that neighbours differ. It also checks that numbers past fifty give nothing.
 */
using Engine.Graphics;
using Engine.Resources;
using Engine.Testing;
using Game.Character.Art;
using Xunit;

namespace Game.Tests.Character.Art;

// The fifty girls' and fifty boys' heads the rival recordings name as their avatars.
public sealed class RivalAvatarArtTests
{
    [Fact]
    public void Every_rival_head_path_loads_a_round_portrait_and_no_two_neighbours_look_alike()
    {
        using var host = new HeadlessHost();
        RivalAvatarArt.Register();
        // Girls and boys alternate: head_1, boy_001, head_2, boy_002 and so on.
        string[] paths = [.. Enumerable.Range(1, 50).SelectMany(n => new[] { "50head/head_" + n, $"boyHead/boy_{n:D3}" })];

        var pictures = paths.Select(p => ResourceLibrary.Load<Texture32>(p)).ToList();

        Assert.All(pictures, picture =>
        {
            Assert.NotNull(picture);
            Assert.Equal((RivalAvatarArt.Size, RivalAvatarArt.Size), (picture!.Width, picture.Height));
            // A clear corner and a solid centre stand for the round shape.
            Assert.Equal(0, picture.GetPixel32(1, 1).A);
            Assert.Equal(255, picture.GetPixel32(RivalAvatarArt.Size / 2, RivalAvatarArt.Size / 2).A);
        });
        // Two places back is the previous portrait of the same kind, because the paths alternate.
        for (var i = 2; i < pictures.Count; i++) Assert.NotEqual(pictures[i - 2]!.Pixels, pictures[i]!.Pixels);
        Assert.NotEqual(pictures[0]!.Pixels, pictures[1]!.Pixels);
        Assert.Null(ResourceLibrary.Load<Sprite>("50head/head_51"));
        Assert.Null(ResourceLibrary.Load<Sprite>("boyHead/boy_051"));
    }
}
