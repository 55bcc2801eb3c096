using Engine.Injection;
using Game.Kernel.Commands;

namespace Game.Scenes.Sound;

// The framework's answer to a plug-in pause; like the game's own, it silences for the run and leaves the stored mute choices alone.
public class PauseGameMusicCommand : GameCommand
{
    public const string Executed = "PauseGameMusicCommand executed!";
    public const string Muting = "PauseGameMusicCommand - Attempting to mute game sounds";
    public const string Unmuting = "PauseGameMusicCommand - Attempting to unmute game sounds";

    [Inject] public SoundManager soundManager { get; set; } = null!;

    [Inject] public bool mute { get; set; }

    public override void Execute()
    {
        LogTagged(Executed);
        LogTagged(mute ? Muting : Unmuting);
        soundManager.SilenceAll(mute);
    }
}
