using Engine.Scene;

namespace Engine.Audio;

/// <summary>The ears of the scene: a master volume and pause for every source of the host.</summary>
public sealed class SoundListener : Component
{
    public static float Volume
    {
        get => AudioState.Current.ListenerVolume;
        set => AudioState.Current.ListenerVolume = Math.Max(0, value);
    }

    /// <summary>While true no source advances and the output is silent.</summary>
    public static bool Paused
    {
        get => AudioState.Current.ListenerPaused;
        set => AudioState.Current.ListenerPaused = value;
    }
}
