/*
 * Builds small WAV files in memory, loads them through SoundClip.FromWav and compares the samples,
 * rate, name and length that come out. Broken files must give null and a logged error, while raw
 * PCM of the wrong length throws instead. The host is opened before a clip is loaded, as its log
 * is where the errors are read.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Logging;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Audio;

public class SoundClipTests
{
    /// <summary>
    /// Writes a 44-byte header followed by the data as given. Nothing is checked, so a test can ask
    /// for a format or bit depth that the loader must refuse.
    /// </summary>
    private static byte[] Wav(int channels, int rate, int bits, byte[] data, ushort format = 1)
    {
        var file = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out its own first 8 bytes: 44 + length - 8 = 36 + length.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(20), format);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(22), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(32), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(34), (ushort)bits);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), data.Length);
        data.CopyTo(file.AsSpan(44));
        return file;
    }

    /// <summary>
    /// Eight-bit samples are unsigned around 128, so 128 becomes 0 and 255 becomes 127 &lt;&lt; 8.
    /// </summary>
    [Theory]
    [InlineData(1, 22050, 16, new byte[] { 0x01, 0x00, 0xFF, 0x7F, 0x00, 0x80 }, new short[] { 1, 32767, -32768 })]
    [InlineData(2, 48000, 16, new byte[] { 0x10, 0x00, 0xF0, 0xFF }, new short[] { 16, -16 })]
    [InlineData(1, 8000, 8, new byte[] { 128, 255, 0 }, new short[] { 0, 127 << 8, -128 << 8 })]
    public void Wav_files_give_their_samples_rate_and_length(int channels, int rate, int bits, byte[] data, short[] samples)
    {
        using var host = new HeadlessHost();
        var clip = SoundClip.FromWav(Wav(channels, rate, bits, data), "Click");

        Assert.NotNull(clip);
        Assert.Equal((channels, rate, "Click"), (clip!.Channels, clip.SampleRate, clip.Name));
        Assert.Equal((float)samples.Length / channels / rate, clip.Length, 6);
        // Index i runs over interleaved samples: in stereo, i = 1 is frame 0, channel 1. SampleAt
        // returns a fraction of full scale, so times 32768 restores the 16-bit value.
        Assert.Equal(samples, Enumerable.Range(0, samples.Length).Select(i => (short)MathF.Round(clip.SampleAt(i / channels, i % channels) * 32768)));
    }

    /// <summary>
    /// The last entry drops 2 of its 4 data bytes, while its header still promises all 4.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "empty", [] },
        { "not RIFF", "JUNKJUNKJUNKJUNK"u8.ToArray() },
        { "compressed", Wav(1, 8000, 16, [0, 0], format: 3) },
        { "24 bits", Wav(1, 8000, 24, [0, 0, 0]) },
        { "cut short", Wav(1, 8000, 16, [0, 0, 0, 0])[..46] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_wav_logs_an_error_and_gives_no_clip(string name, byte[] file)
    {
        using var host = new HeadlessHost();

        Assert.Null(SoundClip.FromWav(file, name));
        Assert.Contains(host.Log, e => e.Type == LogType.Error && e.Message.Contains($"\"{name}\""));
    }

    [Fact]
    public void Pcm_that_does_not_fill_whole_frames_is_refused()
    {
        using var host = new HeadlessHost();
        // Three samples over two channels leave half a frame.
        Assert.Throws<ArgumentException>("pcm", () => SoundClip.FromPcm("Odd", [1, 2, 3], 48000, 2));
    }
}
