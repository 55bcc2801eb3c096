namespace Game.Scenes.Sound;

// The name of a layer forms the key of its stored mute switch.
public enum SoundLayer
{
    Music = 0,
    Main = 1,
}
