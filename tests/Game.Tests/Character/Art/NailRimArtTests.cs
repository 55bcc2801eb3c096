using Engine.Core;
using Engine.Input;
using Game.Art;
using Game.Character.Art;
using Xunit;

namespace Game.Tests.Character.Art;

// A nail's rim is drawn over its finger's own room, not the whole raised hand: every line of every nail shape is still
// there, on a texture a small part of the hand's size.
public sealed class NailRimArtTests : IDisposable
{
    private readonly EngineHost host = new(new HostOptions(new ManualClock(), null, new NullInputSource(), null));

    public void Dispose() => host.Dispose();

    public static TheoryData<int, int> FingersAndShapes()
    {
        var cases = new TheoryData<int, int>();
        for (var finger = 0; finger < DollHand.Fingers; finger++)
            for (var shape = 1; shape <= 6; shape++) cases.Add(finger, shape);
        return cases;
    }

    [Theory]
    [MemberData(nameof(FingersAndShapes))]
    public void A_rim_keeps_all_its_ink_on_a_texture_far_smaller_than_the_hand(int finger, int shape)
    {
        var rim = AccessoryArt.Nail("nail_1_001", finger, shape)[1].Layers.Single();
        var (onHand, onHandPixels) = Ink(rim with { Area = BodyArt.RaisedHandArea });
        var (own, ownPixels) = Ink(rim);

        Assert.True(onHand > 0, "the rim draws nothing over the hand");
        Assert.InRange(own / onHand, 0.99, 1.01);
        Assert.True(ownPixels * 10 < onHandPixels, $"the rim's texture has {ownPixels} pixels against the hand's {onHandPixels}");
    }

    private static (double Alpha, int Pixels) Ink(PartLayer layer)
    {
        var sprite = DollSprites.Layer("rim", layer.Area, DollProportions.At(layer.Bone), c => layer.Paint(c, DollBody.Skin), layer.Detail);
        var pixels = sprite.Texture.GetPixels32();
        return (pixels.Sum(p => (double)p.A), pixels.Length);
    }
}
