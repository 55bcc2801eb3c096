using Engine.Core;

namespace Game.Scenes.Sound;

// The two mappings of one host, each loaded at its first use and kept for the run.
internal sealed class SoundMappingState
{
    public SoundMapping? Framework;
    public CustomSoundMapping? Game;

    public static SoundMappingState Current => EngineHost.Current.State<SoundMappingState>();
}
