/*
 * Runs the pause command by hand against a started sound service and checks that it changes the
 * listener volume, leaves the stored mute keys alone and logs two lines.
 */
using Engine.Audio;
using Engine.Logging;
using Game.Scenes.Sound;
using Xunit;

namespace Game.Tests.Scenes.Sound;

public class PauseGameMusicCommandTests
{
    [Theory]
    [InlineData(true, PauseGameMusicCommand.Muting, 0f)]
    [InlineData(false, PauseGameMusicCommand.Unmuting, 1f)]
    public void The_framework_pause_says_what_it_attempts_and_silences_without_storing(bool mute, string attempt, float volume)
    {
        // Music is stored as 1 and Main stays unset, which reads as -1, so a write to either key
        // would show.
        using var world = new SoundWorld(() => SoundWorld.Store(SoundLayer.Music, 1));
        var command = new PauseGameMusicCommand { soundManager = world.Manager, mute = mute, logger = Log.DefaultHandler };

        command.Execute();

        Assert.Equal(volume, SoundListener.Volume);
        Assert.Equal((1, -1), (SoundWorld.Stored(SoundLayer.Music), SoundWorld.Stored(SoundLayer.Main)));
        var lines = world.Messages.Where(m => m.Contains(nameof(PauseGameMusicCommand), StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        // Order counts: the executed line comes before the attempt.
        Assert.EndsWith(PauseGameMusicCommand.Executed, lines[0], StringComparison.Ordinal);
        Assert.EndsWith(attempt, lines[1], StringComparison.Ordinal);
    }
}
