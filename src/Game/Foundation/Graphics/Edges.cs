using System.Numerics;

namespace Game.Foundation.Graphics;

// The limits a camera may show: x of left and right, y of top and bottom; each z is the depth of that limit.
[Serializable]
public struct Edges
{
    public Vector3 left;
    public Vector3 right;
    public Vector3 top;
    public Vector3 bottom;
}
