namespace Game.Scenes.Sound;

public enum SoundLayer
{
    Main = 1,
}
