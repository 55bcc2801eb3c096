/*
 * Checks that pointer drags and wheel turns on bare snow reach the game as its drag and pinch
 * signals. The listeners are added before the host plays the gestures, and the recorded phases and
 * positions are then compared.
 */
using System.Numerics;
using Engine.Input;
using Game.Map.WorldMap;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapDragPinchViewTests
{
    [Fact]
    public void A_drag_and_a_scroll_on_the_snow_are_handed_on_as_the_games_drag_and_pinch_signals()
    {
        using var map = new MapWorld();
        var drags = new List<(int Phase, Vector3 At)>();
        var pinches = StudioWorld.Record(map.Flow.Data.pinchUISignal);
        map.Flow.Data.dragUISignal.AddListener((phase, at) => drags.Add((phase, at)));
        var from = SnowPoint();
        var to = from + new Vector2(0, 60);

        map.Host.Drag(from, to, frames: 6);
        map.Host.PointerMove(from);
        map.Host.Step();
        map.Host.Wheel(2);
        map.Host.Step();

        // A drag has one beginning and one end, with only Dragged steps between them, and it ends
        // exactly where the pointer was let go.
        Assert.Equal((MapDragPinchView.DragBegan, MapDragPinchView.DragEnded), (drags[0].Phase, drags[^1].Phase));
        Assert.All(drags[1..^1], d => Assert.Equal(MapDragPinchView.Dragged, d.Phase));
        Assert.True(drags.Count > 2, "no drag steps were handed on");
        Assert.Equal(new Vector3(to, 0), drags[^1].At);
        var pinch = Assert.Single(pinches);
        Assert.NotEqual(Vector2.Zero, pinch);
    }

    // A point low on the screen where nothing but the snow answers the pointer.
    private static Vector2 SnowPoint()
    {
        for (var x = 20f; x < 1260; x += 20)
        {
            var at = new Vector2(x, 140);
            // Only the topmost hit counts: snow under a house or button would not receive the
            // drag. An empty hit list does not match either, and the search goes on 20 pixels
            // further.
            if (PointerRouter.Current.CastAll(at) is [{ } top, ..] && top.Object.Name == "Ground") return at;
        }
        throw new Xunit.Sdk.XunitException("no bare snow low on the map");
    }
}
