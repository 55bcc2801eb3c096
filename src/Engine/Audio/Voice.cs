namespace Engine.Audio;

/// <summary>One clip being read at a position, resampled to the output rate by linear interpolation.</summary>
internal sealed class Voice(SoundClip clip, float volume = 1)
{
    public SoundClip Clip { get; } = clip;
    public float Volume { get; } = volume;

    /// <summary>Clip frames read so far, fractional when the pitch or rates differ.</summary>
    public double Position { get; set; }

    /// <summary>Adds this voice to the stereo buffer (or only advances it when silent); false once a non-looping clip ended.</summary>
    public bool Render(Span<float> stereo, int outputRate, float pitch, bool loop, float gain, bool silent)
    {
        var frames = Clip.FrameCount;
        if (frames == 0 || pitch <= 0) return frames > 0;
        var step = (double)Clip.SampleRate / outputRate * pitch;
        gain *= Volume;
        for (var i = 0; i < stereo.Length / 2; i++)
        {
            if (Position >= frames)
            {
                if (!loop) return false;
                Position -= frames * Math.Floor(Position / frames);
            }
            if (!silent)
            {
                stereo[i * 2] += Read(0, loop) * gain;
                stereo[i * 2 + 1] += Read(1, loop) * gain;
            }
            Position += step;
        }
        if (Position < frames) return true;
        if (!loop) return false;
        Position -= frames * Math.Floor(Position / frames);
        return true;
    }

    private float Read(int channel, bool loop)
    {
        var first = (int)Position;
        var fraction = (float)(Position - first);
        var a = Clip.SampleAt(first, channel);
        if (fraction == 0) return a;
        var next = first + 1;
        if (next >= Clip.FrameCount) next = loop ? 0 : first;
        return a + (Clip.SampleAt(next, channel) - a) * fraction;
    }
}
