namespace Engine.Audio;

/// <summary>A named bus of a mixer; sources routed to it are scaled by its volume and silenced by its mute.</summary>
public sealed class MixerGroup
{
    internal MixerGroup(SoundMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public string Name { get; }
    public SoundMixer Mixer { get; }
    public float Volume { get; set; } = 1;
    public bool Mute { get; set; }
}
