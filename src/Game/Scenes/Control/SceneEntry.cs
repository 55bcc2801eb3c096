using Engine.Scene;

namespace Game.Scenes.Control;

// The base of entry parts; a derived part sets _done when its work is finished.
public class SceneEntry : Component, ISceneEntry
{
    protected bool _done;
    protected bool _active;

    public bool Done => _done;
}
