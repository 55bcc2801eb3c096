using System.Numerics;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Show.Design;

// The drop of a card measured on a camera of one unit a pixel, so a card can lie exactly on the limit: a dragged card
// in the real row lands within a fraction of a pixel of the finger, never exactly on a chosen distance.
public sealed class DanceDropLimitTests : IDisposable
{
    private readonly StudioWorld _world = new();

    [Theory]
    [InlineData(1f, 100f, true)]
    [InlineData(1f, 101f, false)]
    [InlineData(1.5f, 150f, true)]
    [InlineData(1.5f, 151f, false)]
    [InlineData(2f, 200f, true)]
    [InlineData(2f, 150f, true)]
    public void A_card_fills_the_nearest_slot_up_to_exactly_a_hundred_times_the_screen_factor(float factor, float away, bool fills)
    {
        var camera = new SceneObject("DropCamera").Add<Camera>();
        (camera.Orthographic, camera.OrthoSize) = (true, ScreenInfo.Height / 2f);
        camera.Transform.Position = new Vector3(0, 0, -10);
        var data = new GameData { ScreenUIFactor = factor };
        var slot = new SceneObject("Slot").Transform;
        data.danceListItemPosArray[3] = slot;
        var card = new SceneObject("Card").Transform;
        card.Position = new Vector3(0, away, 0);
        Assert.Equal(away, Vector3.Distance(camera.WorldToScreen(card.Position), camera.WorldToScreen(slot.Position)), 3);
        var filled = new List<int>();
        data.initDanceListItemSignal.AddListener((index, _, _, _) => filled.Add(index));

        data.CheckDanceListItemInitDis(camera, card, null, 7, false);

        Assert.Equal(fills ? [3] : [], filled);
    }

    public void Dispose() => _world.Dispose();
}
