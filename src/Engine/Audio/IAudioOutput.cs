namespace Engine.Audio;

/// <summary>A sound device fed with interleaved stereo 16-bit frames.</summary>
public interface IAudioOutput
{
    int SampleRate { get; }
    int FramesWanted { get; }
    void Submit(ReadOnlySpan<short> stereo);
}
