/*
 * Drives a single source through looping, one-shots, pausing, stopping and pitch, and reads the
 * recorded frames to prove which clip frame was heard when. Clip frame n of a ramp holds n + 1, so
 * a sample names its position. Steps move playback on by 800 frames each, and Time is checked
 * against that count at 48 kHz. The last test sets up no recording output and measures by elapsed
 * seconds.
 */
using Engine.Audio;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Audio.AudioFixture;

namespace Engine.Tests.Audio;

public class SoundSourceTests
{
    [Fact]
    public void A_looping_source_repeats_its_clip_sample_exactly()
    {
        using var host = new HeadlessHost();
        var (source, output) = Source(RampClip(700));
        source.Loop = true;
        source.Play();
        host.Step(3);

        Assert.Equal(3 * FramesPerMix, output.FrameCount);
        // The clip wraps inside a mix: output frame 699 holds 700 and frame 700 holds 1 again,
        // with no gap.
        var expected = Enumerable.Range(0, output.FrameCount).Select(i => (short)(i % 700 + 1));
        Assert.Equal(expected, output.Left(0, output.FrameCount));
        Assert.True(source.IsPlaying);
        // Three mixes make 2400 frames, which is three full loops and 300 frames into the fourth.
        Assert.Equal(2400 % 700 / 48000f, source.Time, 6);
    }

    [Fact]
    public void A_one_shot_plays_once_over_a_silent_source_and_then_ends()
    {
        using var host = new HeadlessHost();
        var (source, output) = Source(RampClip(10));
        source.PlayOneShot(RampClip(500), 0.5f);
        // The source's own clip was never started; the one-shot alone makes IsPlaying true.
        Assert.True(source.IsPlaying);
        host.Step(2);

        // MathF.Round sends halves to the even number, so 1 becomes 0 and 3 becomes 2. The mixer
        // has to round the same way to match.
        Assert.Equal(Ramp(500).Select(s => (short)MathF.Round(s * 0.5f)), output.Left(0, 500));
        Assert.Equal(0, output.Peak(500, 2 * FramesPerMix - 500));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_rewound()
    {
        using var host = new HeadlessHost();
        var (source, output) = Source(RampClip(1000));
        source.Play();
        host.Step(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(800 / 48000f, source.Time, 6);

        host.Step(1);
        // The 1000-frame clip ran out 200 frames into the second mix, so the source has stopped
        // and its time is back at 0.
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        Assert.Equal(Ramp(1000), output.Left(0, 1000));
        // Two mixes recorded 1600 frames, which leaves 600 after the clip's end.
        Assert.Equal(0, output.Peak(1000, 600));
    }

    [Fact]
    public void Pause_and_resume_keep_the_position_and_are_silent_between()
    {
        using var host = new HeadlessHost();
        var (source, output) = Source(RampClip(48000));
        source.Play();
        host.Step(2);
        source.Pause();
        var pausedAt = source.Time;
        host.Step(3);

        Assert.False(source.IsPlaying);
        Assert.Equal(pausedAt, source.Time);
        // Paused steps still record output, so the three silent mixes fill frames 1600 to 3999.
        Assert.Equal(0, output.Peak(2 * FramesPerMix, 3 * FramesPerMix));

        source.Resume();
        host.Step(1);
        Assert.True(source.IsPlaying);
        // Output frame 4000 must carry on with clip frame 1600, where the pause fell.
        Assert.Equal(Ramp(48000).Skip(1600).Take(FramesPerMix), output.Left(5 * FramesPerMix, FramesPerMix));
    }

    [Theory]
    [InlineData("play after a pause continues", false, 1600)]
    [InlineData("play after a stop starts over", true, 0)]
    public void Play_continues_a_pause_but_restarts_after_a_stop(string name, bool stop, int expectedFrame)
    {
        using var host = new HeadlessHost();
        var (source, output) = Source(RampClip(48000));
        source.Play();
        host.Step(2);
        source.Pause();
        // Stopping comes on top of the pause, so the row proves that Stop discards the kept
        // position.
        if (stop) source.Stop();
        source.Play();
        // Dropping the earlier recording makes output frame 0 the first one after the second Play.
        output.Clear();
        host.Step(1);

        Assert.True(source.IsPlaying, name);
        Assert.Equal((short)(expectedFrame + 1), output.Left(0, 1)[0]);
    }

    [Fact]
    public void Pitch_two_reads_every_other_sample()
    {
        using var host = new HeadlessHost();
        var (source, output) = Source(RampClip(4000));
        source.Pitch = 2;
        source.Play();
        host.Step(1);

        // Output frame i reads clip frame 2i, whose ramp value is 2i + 1; 800 output frames thus
        // use up 1600 clip frames.
        Assert.Equal(Enumerable.Range(0, FramesPerMix).Select(i => (short)(2 * i + 1)), output.Left(0, FramesPerMix));
        Assert.Equal(1600 / 48000f, source.Time, 6);
    }

    [Fact]
    public void Without_a_device_positions_follow_real_time()
    {
        using var host = new HeadlessHost();
        var source = new Engine.Scene.SceneObject("Speaker").Add<SoundSource>();
        source.Clip = ToneKit.Clip("Beep", ToneKit.Tone(440, 0.5f));
        source.Play();
        host.StepSeconds(0.25f);
        Assert.True(source.IsPlaying);
        // Real time is only followed to within a tolerance here, so the position is checked as a
        // range around 0.25 s.
        Assert.InRange(source.Time, 0.2f, 0.3f);

        // The total reaches 0.55 s, past the end of the half-second tone.
        host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
    }
}
