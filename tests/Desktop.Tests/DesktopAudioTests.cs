/*
 * Checks how sound leaves the host: through a silent output when no device opens, and otherwise
 * through a stream that takes only whole sub-buffers. FakePort plays the device; a test sets how
 * many sub-buffers are free, and the port records each write and fails on one it has no room for.
 * Two tests drive the output directly with numbered samples, and the others let the headless
 * host's steps mix a looping source into it.
 */
using Engine.Audio;
using Engine.Desktop;
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;

namespace Desktop.Tests;

public class DesktopAudioTests
{
    private const int Chunk = 256;

    [Fact]
    public void Without_a_device_the_silent_output_is_used_with_one_log_line()
    {
        using var headless = new HeadlessHost();
        var now = 0.0;

        // An opener that returns null stands for a missing device. The clock lambda reads the
        // local variable, so raising it in the loop moves the output's time.
        var output = DesktopAudio.Open(() => now, () => null);
        SoundDevice.Output = output;
        var source = new SceneObject("Music").Add<SoundSource>();
        source.Clip = ToneKit.Clip("Hum", ToneKit.Tone(440, 0.5f));
        source.Loop = true;
        source.Play();
        for (var i = 0; i < 5; i++)
        {
            now += 0.1;
            headless.Step();
        }

        Assert.IsType<NullAudioOutput>(output);
        Assert.Equal(DesktopAudio.SampleRate, output.SampleRate);
        Assert.Single(headless.Log, e => e.Type == LogType.Warning && e.Message == DesktopAudio.NoDeviceMessage);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    // free sub-buffers, frames submitted -> sub-buffers written, frames wanted afterwards
    [InlineData(2, 2 * Chunk, 2, 2 * Chunk)]
    [InlineData(2, Chunk + 100, 1, 2 * Chunk - 100)]
    [InlineData(0, 2 * Chunk, 0, 0)]
    [InlineData(1, 2 * Chunk, 1, Chunk)]
    [InlineData(2, 99, 0, 2 * Chunk - 99)]
    public void The_stream_takes_whole_sub_buffers_and_asks_only_for_free_room(int free, int submitted, int written, int wantedAfter)
    {
        var port = new FakePort { Free = free };
        var output = new RaylibAudioOutput(port, DesktopAudio.SampleRate);

        // A new output wants two sub-buffers, 512 frames, even in the row where the port has none
        // free.
        Assert.Equal(2 * Chunk, output.FramesWanted);
        // With 356 frames and two free sub-buffers, one block of 256 is written and 100 frames
        // wait, so 512 - 100 = 412 are wanted next.
        output.Submit(Frames(submitted));

        Assert.Equal(written, port.Writes.Count);
        // A frame is a left and a right sample, hence twice the chunk in shorts.
        Assert.All(port.Writes, w => Assert.Equal(Chunk * 2, w.Length));
        Assert.Equal(wantedAfter, output.FramesWanted);
    }

    [Fact]
    public void Frames_reach_the_device_in_order_once_it_plays_a_sub_buffer()
    {
        var port = new FakePort { Free = 0 };
        var output = new RaylibAudioOutput(port, DesktopAudio.SampleRate);
        output.Submit(Frames(2 * Chunk));
        Assert.Empty(port.Writes);

        port.Free = 2;
        // Reading the property is what hands the waiting frames to the freed sub-buffers; its
        // value doesn't matter here.
        _ = output.FramesWanted;

        Assert.Equal(2, port.Writes.Count);
        Assert.Equal(Frames(2 * Chunk), port.Writes.SelectMany(w => w));
    }

    [Fact]
    public void The_host_mixer_feeds_a_playing_source_into_the_stream()
    {
        using var headless = new HeadlessHost();
        var port = new FakePort { Free = int.MaxValue };
        SoundDevice.Output = new RaylibAudioOutput(port, DesktopAudio.SampleRate);
        var source = new SceneObject("Music").Add<SoundSource>();
        source.Clip = ToneKit.Clip("Hum", ToneKit.Tone(440, 0.5f));
        source.Loop = true;
        source.Play();

        headless.Step(3);

        Assert.NotEmpty(port.Writes);
        // Silence would be written as well, so at least one sample must differ from zero.
        Assert.Contains(port.Writes.SelectMany(w => w), s => s != 0);
    }

    /// <summary>
    /// Samples count up from 1, so a lost, repeated or swapped one shows in a comparison.
    /// </summary>
    private static short[] Frames(int frames) => [.. Enumerable.Range(0, frames * 2).Select(i => (short)(i + 1))];

    private sealed class FakePort : IStreamPort
    {
        public int Free { get; set; }
        public List<short[]> Writes { get; } = [];
        public int BufferFrames => Chunk;
        public bool IsBufferFree => Free > 0;

        public void Write(ReadOnlySpan<short> stereo)
        {
            Assert.True(Free > 0, "written while the device had no free sub-buffer");
            Free--;
            // The span is valid only during the call, so the samples are copied.
            Writes.Add(stereo.ToArray());
        }

        public void Dispose() { }
    }
}
