using System.Numerics;
using Engine.Scene;

namespace Engine.Bench;

/// <summary>Moves its object a pixel back and forth each frame.</summary>
/// <remarks>The engine redraws only the pixels that changed since the last frame, and leaves quads that drift by less than
/// half a pixel as the screen shows them, so over a still or swaying scene it would draw nothing; nudging the camera by a
/// pixel changes every quad, and the engine draws all of them as the bare loop does.</remarks>
internal sealed class Nudge : Component
{
    private const float Step = 0.01f;
    private bool back;

    protected override void OnUpdate()
    {
        Transform.Position += new Vector3(back ? -Step : Step, 0, 0);
        back = !back;
    }
}
