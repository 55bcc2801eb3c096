using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;

namespace App;

/// <summary>Glides its object from side to side along the rink, one step per frame, in a routine.</summary>
public sealed class DemoGlider : Component
{
    public const float Height = -1.2f;
    public const float Reach = 4f;
    public const float RadiansPerSecond = 1.2f;

    protected override void OnStart() => StartRoutine(Glide());

    private IEnumerator Glide()
    {
        while (true)
        {
            Transform.Position = new Vector3(Reach * MathF.Sin(Clocks.FrameTime * RadiansPerSecond), Height, 0);
            yield return Wait.Frame;
        }
    }
}
