using System.Collections;

namespace Game.Scenes.Control;

// A way out of a scene with an exit sequence that the scene waits for.
public interface ISceneExit
{
    // The exit has finished when the routine made by this factory ends.
    Func<IEnumerator> ExitSequence { get; }
}
