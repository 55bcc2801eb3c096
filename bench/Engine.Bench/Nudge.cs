using System.Numerics;
using Engine.Scene;

namespace Engine.Bench;

/// <summary>Moves its object a tenth of a pixel back and forth each frame.</summary>
/// <remarks>The engine redraws only the pixels that changed since the last frame, so over a still scene it would draw
/// nothing; nudging the camera changes every quad, and the engine draws all of them as the bare loop does.</remarks>
internal sealed class Nudge : Component
{
    private const float Step = 0.001f;
    private bool back;

    protected override void OnUpdate()
    {
        Transform.Position += new Vector3(back ? -Step : Step, 0, 0);
        back = !back;
    }
}
