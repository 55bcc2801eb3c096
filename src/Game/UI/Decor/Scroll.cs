using System.Numerics;
using Engine.Rig;
using Engine.Scene;

namespace Game.UI.Decor;

// Rolls a scroll open by one value: its two bends sit a gap either side of pos, and it slides along with them.
public class Scroll : Component
{
    public float pos;
    public float gap = 0.5f;
    public Vector3 wpos;
    public BendFlag[]? bends;

    protected override void OnUpdate()
    {
        bends ??= Object.GetAll<BendFlag>();
        if (bends.Length >= 2)
        {
            bends[1].CenterX = pos - gap;
            bends[0].CenterX = pos + gap;
        }
        Transform.Position = Transform.Position with { X = wpos.X + pos };
    }
}
