/*
 * Checks generated tones by their samples: length, period, loudness, envelope slopes and the
 * mixing of parts, all at 48 kHz and without a host.
 */
using Engine.Audio;
using Xunit;

namespace Engine.Tests.Audio;

public class ToneKitTests
{
    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Saw)]
    public void A_tone_has_its_length_and_its_pitch(Wave wave)
    {
        // This envelope holds a constant level, so samples one period apart can be compared
        // directly.
        var pcm = ToneKit.Tone(480, 0.5f, wave, new Envelope(0, 0, 1, 0));

        Assert.Equal(24000, pcm.Length);
        // 480 Hz at 48 kHz repeats every 100 samples.
        Assert.All(Enumerable.Range(1000, 500), i => Assert.InRange(pcm[i] - pcm[i + 100], -2, 2));
        Assert.InRange(pcm.Max(p => Math.Abs((int)p)), 15000, 20000);
    }

    [Fact]
    public void The_envelope_fades_in_and_out()
    {
        var pcm = ToneKit.Tone(480, 1, Wave.Square, new Envelope(0.1f, 0, 1, 0.1f));

        // The fade-in lasts 4800 samples, so sample 480 is at about a tenth of full level, under
        // the fifth allowed.
        Assert.True(Math.Abs((int)pcm[480]) < Math.Abs((int)pcm[24000]) / 5);
        Assert.True(Math.Abs((int)pcm[^10]) < Math.Abs((int)pcm[24000]) / 100);
    }

    [Fact]
    public void Sequence_places_parts_at_their_times_and_mixes_overlaps()
    {
        short[] one = [1000, 1000];
        var pcm = ToneKit.Sequence((one, 0), (one, 1 / 48000f), ([32000], 1 / 48000f));

        // The middle sample sums to 1000 + 1000 + 32000 = 34000 and is clamped to 32767 instead of
        // wrapping negative.
        Assert.Equal(new short[] { 1000, 32767, 1000 }, pcm);
        Assert.Equal(new short[] { 2000, 1000 }, ToneKit.Mix(one, [1000]));
    }
}
