namespace Game.Scenes.Control;

// The controllers of one host: every awake controller and the one woken last.
internal sealed class SceneControllerState
{
    public List<SceneController> Active { get; } = [];
    public SceneController? Current { get; set; }
}
