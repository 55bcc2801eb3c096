using System.Numerics;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;

namespace Game.Map.WorldMap;

// One quad whose texture runs sideways, backwards at the default speed.
public class MapSpaUVAnimation : Component
{
    public QuadVisual? spaMeshRenderer;
    public float speed = -5;
    public float offsetX;

    protected override void OnUpdate()
    {
        var x = offsetX + Clocks.Delta / speed;
        if (x > 1) x = 0;
        offsetX = x < 0 ? 1 : x;
        if (spaMeshRenderer != null) spaMeshRenderer.Material.MainTextureOffset = new Vector2(offsetX, 0);
    }
}
