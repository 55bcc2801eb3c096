/*
 * Builds a card, puts a close cross on it and checks the cross's parent, name, sprite, size and
 * place.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Art;
using Xunit;

namespace Game.Tests.Art;

public class UiPartsTests : IDisposable
{
    private const string CrossSprite = "Tests/UiParts/Cross";

    private static readonly Vector2 CardBody = new(600, 400);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_close_cross_shows_its_sprite_on_the_cards_top_right_corner_a_quarter_of_it_over_each_edge()
    {
        // Registers the sprite only while the path is still free, so the name is not taken twice.
        if (!ResourceLibrary.Exists(CrossSprite)) ResourceLibrary.Register(CrossSprite, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        var card = UiParts.Child(SceneObject.CreateUi("Root"), "Card", CardBody);

        var cross = UiParts.CloseCross(card, "Close", CrossSprite, CardBody);

        Assert.Same(card.Transform, cross.Transform.Parent);
        Assert.Equal("Close", cross.Name);
        Assert.Same(ResourceLibrary.Load<Engine.Graphics.Sprite>(CrossSprite), cross.Get<UiImage>()!.Sprite);
        var rect = (UiRect)cross.Transform;
        Assert.Equal(UiParts.SpriteSize(CrossSprite), rect.SizeDelta);
        // Measures how far the body's corner passes the card's. With a body 80 wide on the 600
        // card, a centre at 280 gives 280 + 40 - 300 = 20, a quarter of 80.
        var overhang = rect.AnchoredPosition + CloseButton.Body / 2 - CardBody / 2;
        Assert.Equal(CloseButton.Body / 4, overhang);
    }
}
