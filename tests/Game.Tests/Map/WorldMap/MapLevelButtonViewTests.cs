/*
 * Feeds pointer events straight into the handlers of a house's MapLevelButtonView, without going
 * through the pointer router. The tests follow one press through down, drags, up and click, and
 * read the result from the button's scale, the requested scenes and the sound. The order is that
 * of a real press, because the drags counted between down and click decide whether the house
 * opens.
 */
using System.Runtime.CompilerServices;
using Engine.Input;
using Game.GameCore;
using Game.Map.WorldMap;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapLevelButtonViewTests
{
    // The handlers read nothing of the event itself.
    private static readonly PointerData AnyPointer = (PointerData)RuntimeHelpers.GetUninitializedObject(typeof(PointerData));

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_tap_after_more_than_four_drag_events_only_sounds(int drags, bool opens)
    {
        using var map = new MapWorld();
        var view = map.Building("CoverShoot").Get<MapLevelButtonView>()!;
        // A leftover count above the limit: the rows that should open pass only if the press
        // resets it, since 9 would otherwise keep the house shut even with no drag.
        view.dragCount = 9;

        view.OnPointerDown(AnyPointer);
        Assert.Equal(view.toScale, view.Transform.LocalScale);
        for (var i = 0; i < drags; i++) view.OnDrag(AnyPointer);
        view.OnPointerUp(AnyPointer);
        view.OnPointerClick(AnyPointer);

        // The release restores the scale even when the press turned into a drag.
        Assert.Equal(view.fromScale, view.Transform.LocalScale);
        Assert.Equal(opens ? [GameSceneID.CoverShoot] : [], map.Requests);
        // The sound is expected in all three rows, also after five drags, when no scene is
        // requested.
        Assert.True(map.Playing("1.01"));
    }

    [Fact]
    public void A_switched_off_button_neither_sounds_nor_opens()
    {
        using var map = new MapWorld();
        var view = map.Building("CoverShoot").Get<MapLevelButtonView>()!;
        // The switch has to stop sound and scene alike, so both are checked after a press and
        // click without any drag.
        view.enableButton = false;
        view.OnPointerDown(AnyPointer);
        view.OnPointerClick(AnyPointer);
        Assert.Empty(map.Requests);
        Assert.False(map.Playing("1.01"));
    }
}
