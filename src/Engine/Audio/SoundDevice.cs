namespace Engine.Audio;

/// <summary>The host's sound output: the device given in the host options, a silent one without it, or one a test installs.</summary>
public static class SoundDevice
{
    public static IAudioOutput Output
    {
        get => AudioState.Current.Output;
        set => AudioState.Current.Output = value;
    }
}
