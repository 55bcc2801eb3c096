namespace Game.scenes;

// A way out of a scene with an exit sequence that the scene waits for.
public interface ISceneExit
{
}
