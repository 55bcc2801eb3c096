/*
 * Turns the bytes of a WAV file into 16-bit samples for SoundClip.FromWav, which logs the problem
 * text and gives null when this fails. TryRead walks the chunks in file order, keeps the layout
 * from the format chunk in locals, and hands the first data chunk to Read16 or Read8. No state
 * outlives a call.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Parses the RIFF chunks of an uncompressed WAV file.</summary>
internal static class WavReader
{
    public static bool TryRead(ReadOnlySpan<byte> wav, out short[] pcm, out int rate, out int channels, out string problem)
    {
        pcm = [];
        rate = 0;
        channels = 0;
        var bits = 0;
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
            return Fail("not a RIFF WAVE file", out problem);
        // The RIFF size field in bytes 4 to 7 is not read; the length of the array bounds the
        // walk.
        var at = 12;
        var haveFormat = false;
        while (at + 8 <= wav.Length)
        {
            var id = wav.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.Slice(at + 4, 4));
            var body = at + 8;
            if (size < 0 || body + size > wav.Length) return Fail("a chunk runs past the end of the file", out problem);
            var chunk = wav.Slice(body, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) return Fail("the format chunk is too short", out problem);
                if (BinaryPrimitives.ReadUInt16LittleEndian(chunk) != 1) return Fail("only PCM samples are read", out problem);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (channels is < 1 or > 2 || rate <= 0 || bits is not (8 or 16))
                    return Fail($"unsupported layout ({channels} channels, {rate} Hz, {bits} bits)", out problem);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) return Fail("the data chunk comes before the format", out problem);
                pcm = bits == 16 ? Read16(chunk, channels) : Read8(chunk, channels);
                problem = "";
                return true;
            }
            // An odd-sized chunk is followed by a pad byte that its size leaves out: a body at 20
            // with size 5 puts the next header at 26.
            at = body + size + (size & 1);
        }
        return Fail("no data chunk", out problem);
    }

    private static short[] Read16(ReadOnlySpan<byte> data, int channels)
    {
        // Integer division drops a trailing partial frame, as FromWav does not pass through the
        // whole-frame check of FromPcm: 10 bytes of stereo give 10 / 2 / 2 * 2 = 4 samples.
        var count = data.Length / 2 / channels * channels;
        var pcm = new short[count];
        for (var i = 0; i < count; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        return pcm;
    }

    // 8-bit WAV samples are unsigned around 128.
    private static short[] Read8(ReadOnlySpan<byte> data, int channels)
    {
        var count = data.Length / channels * channels;
        var pcm = new short[count];
        // The shift spreads 8 bits over the 16-bit range: 0 becomes -32768, 128 becomes 0 and 255
        // becomes 32512.
        for (var i = 0; i < count; i++) pcm[i] = (short)((data[i] - 128) << 8);
        return pcm;
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
