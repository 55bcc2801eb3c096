/*
 * Drives the gesture controller with a simulated mouse and counts its swipe events. A drag must
 * raise exactly one, whichever axis it follows, and a press held still must raise none.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Game.UI.Touch;
using Xunit;

namespace Game.Tests.UI.Touch;

public class GestureControllerTests
{
    [Fact]
    public void The_mouse_reports_one_swipe_per_press()
    {
        using var host = new HeadlessHost();
        var gestures = new SceneObject("Gestures").Add<GestureController>();
        var swipes = 0;
        gestures.OnSwipeEvent += () => swipes++;
        host.Step();

        host.Drag(new Vector2(100, 100), new Vector2(300, 100));
        host.Step();
        Assert.Equal(1, swipes);

        // Held for three frames without moving and then released, so the count has to stay at 1.
        host.PointerDown(new Vector2(300, 100));
        host.Step(3);
        host.PointerUp();
        host.Step();
        Assert.Equal(1, swipes);

        host.Drag(new Vector2(300, 100), new Vector2(300, 400));
        host.Step();
        Assert.Equal(2, swipes);
        Assert.Contains(host.Log, e => e.Message == "Swipe detected");
    }
}
