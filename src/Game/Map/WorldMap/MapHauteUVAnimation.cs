using System.Numerics;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;

namespace Game.Map.WorldMap;

// Two quads that take turns scrolling their texture upwards, one full cycle each.
public class MapHauteUVAnimation : Component
{
    public QuadVisual? MeshFirst, MeshSecond;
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
        var mesh = isPlayMeshFirst ? MeshFirst : MeshSecond;
        if (mesh != null) mesh.Material.MainTextureOffset = new Vector2(0, offsetY);
    }
}
