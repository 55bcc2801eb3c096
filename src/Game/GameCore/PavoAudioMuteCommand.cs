using Engine.Injection;
using Game.Kernel.Commands;
using Game.Scenes.Sound;

namespace Game.GameCore;

// The plug-in asks for silence and then for sound again: a run-time silence, so the player's stored mute choices survive it.
public class PavoAudioMuteCommand : GameCommand
{
    [Inject] public bool Mute { get; set; }

    public override void Execute() => PavoAudio.SilenceAll(Mute);
}
