namespace Game.Scenes.Sound;

// Stands in for the sound service until the audio subsystem arrives: asked to play, it stays silent.
public class SoundManager
{
    // Plays one clip picked at random from the list, on the given layer.
    public virtual void PlaySound(IReadOnlyList<string> soundList, SoundLayer layer, bool isLooping) =>
        ArgumentNullException.ThrowIfNull(soundList);
}
