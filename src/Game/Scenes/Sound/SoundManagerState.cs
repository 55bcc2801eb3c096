using Engine.Core;

namespace Game.Scenes.Sound;

// What every sound service of one host shares: the player object, the mute and pause switches, the silence of a plug-in pause.
internal sealed class SoundManagerState
{
    public SoundManagerPlayer? Player;
    public Dictionary<SoundLayer, bool> ChannelMute = [];
    public Dictionary<SoundLayer, bool> ChannelPaused = [];
    public float? VolumeBeforeSilence;

    public static SoundManagerState Current => EngineHost.Current.State<SoundManagerState>();
}
