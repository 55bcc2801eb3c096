/*
 * Advances one shared offset on each update and writes it to the active pane's UvRect; the waiting
 * pane keeps the last offset it was given.
 */
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Game.Map.WorldMap;

// Two panes that take turns scrolling their texture upwards, one full cycle each.
public class MapHauteUVAnimation : Component
{
    public UiTexture? PaneFirst, PaneSecond;
    /// <summary>
    /// Seconds per cycle, so a larger value scrolls slower; a negative one makes the offset count
    /// down.
    /// </summary>
    public float speed = 3;
    public float offsetY;
    public bool isPlayMeshFirst = true;

    protected override void OnUpdate()
    {
        offsetY += Clocks.Delta / speed;
        if (offsetY > 1)
        {
            offsetY = 0;
            isPlayMeshFirst = !isPlayMeshFirst;
        }
        else if (offsetY < 0)
        {
            offsetY = 1;
            isPlayMeshFirst = !isPlayMeshFirst;
        }
        var pane = isPlayMeshFirst ? PaneFirst : PaneSecond;
        if (pane != null) pane.UvRect = pane.UvRect with { X = 0, Y = offsetY };
    }
}
