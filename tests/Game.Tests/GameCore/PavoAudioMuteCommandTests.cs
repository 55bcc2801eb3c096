/*
 * Checks that PauseGameMusicSignal silences the running game without touching the player's stored
 * sound choices. The test boots both contexts, sets one layer on and one off, pauses twice,
 * resumes once, and compares the listener volume, the stored values and the playing music.
 */
using Engine.Audio;
using Game.Publishing.Ads;
using Game.Scenes.Sound;
using Game.Tests.Kernel;
using Game.Tests.Scenes.Sound;
using Xunit;

namespace Game.Tests.GameCore;

public class PavoAudioMuteCommandTests
{
    [Fact]
    public void A_plug_in_pause_silences_everything_for_the_run_and_its_resume_restores_the_sound_and_the_stored_choices()
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        var manager = world.Main.Injection.GetInstance<SoundManager>();
        var pause = world.Main.Injection.GetInstance<PauseGameMusicSignal>();
        manager.UnMuteSoundLayer(SoundLayer.Music);
        manager.MuteSoundLayer(SoundLayer.Main);
        manager.PlaySound(CustomSoundMapping.Map.RoomBgMusic, SoundLayer.Music, isLooping: true);
        SoundListener.Volume = 0.8f;

        pause.Dispatch(true);
        // The second pause must not save the volume 0 as the one to restore; a single resume has
        // to bring back 0.8.
        pause.Dispatch(true);

        Assert.Equal(0, SoundListener.Volume);
        Assert.True(manager.IsSilenced);
        // Stored as 0 for unmuted Music and 1 for muted Main, the same during and after the pause.
        Assert.Equal((0, 1), (SoundWorld.Stored(SoundLayer.Music), SoundWorld.Stored(SoundLayer.Main)));
        pause.Dispatch(false);
        Assert.Equal(0.8f, SoundListener.Volume);
        Assert.Equal((0, 1), (SoundWorld.Stored(SoundLayer.Music), SoundWorld.Stored(SoundLayer.Main)));
        Assert.True(manager.IsLayerMuted(SoundLayer.Main));
        Assert.False(manager.IsLayerMuted(SoundLayer.Music));
        var music = Assert.Single(SoundWorld.Clips(SoundLayer.Music)).AudioSource;
        Assert.True(music.IsPlaying && !music.Mute);
    }
}
