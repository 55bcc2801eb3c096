using System.Collections;
using Engine.Scene;

namespace Game.Scenes.Control;

// The base of exit parts; a derived part sets _done, and an exit that never does keeps its scene waiting.
public class SceneExit : Component, ISceneExit
{
    protected bool _active;
    protected bool _done;

    public virtual Func<IEnumerator> ExitSequence => _ExitSequence;

    // The flag is checked already in the first step, right after activation.
    protected virtual IEnumerator _ExitSequence()
    {
        _active = true;
        OnActivate();
        while (!_done) yield return null;
    }

    protected virtual void OnActivate()
    {
    }
}
