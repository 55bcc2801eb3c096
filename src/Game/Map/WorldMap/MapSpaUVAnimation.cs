using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Game.Map.WorldMap;

// One pane whose texture runs sideways, backwards at the default speed.
public class MapSpaUVAnimation : Component
{
    public UiTexture? water;
    public float speed = -5;
    public float offsetX;

    protected override void OnUpdate()
    {
        var x = offsetX + Clocks.Delta / speed;
        if (x > 1) x = 0;
        offsetX = x < 0 ? 1 : x;
        if (water != null) water.UvRect = water.UvRect with { X = offsetX, Y = 0 };
    }
}
