namespace Game.Scenes.Control;

// A part of a scene that must finish its work before the scene counts as started.
public interface ISceneEntry
{
    bool Done { get; }
}
