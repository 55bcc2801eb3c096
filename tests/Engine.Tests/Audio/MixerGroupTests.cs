/*
 * Plays ramp clips through mixer groups into a recording output and reads the mixed samples back
 * to see what each volume and mute did. Each test opens a HeadlessHost first, then builds the
 * mixer and its sources, and only then steps the host, which mixes 800 frames per step here.
 * Because a ramp's samples count up from 1, the peak shows the gain and a stray source shows up as
 * a wrong sum.
 */
using Engine.Audio;
using Engine.Testing;
using Xunit;
using static Engine.Tests.Audio.AudioFixture;

namespace Engine.Tests.Audio;

public class MixerGroupTests
{
    [Theory]
    [InlineData("muted group", true, false, 1f, 1f, 0)]
    [InlineData("muted source", false, true, 1f, 1f, 0)]
    [InlineData("group at zero", false, false, 0f, 1f, 0)]
    [InlineData("group at half", false, false, 0.5f, 1f, 400)]
    [InlineData("listener at half", false, false, 1f, 0.5f, 400)]
    [InlineData("full volume", false, false, 1f, 1f, 800)]
    public void Group_source_and_listener_scale_the_sound_and_silence_keeps_the_place(
        string name, bool groupMute, bool sourceMute, float groupVolume, float listenerVolume, int expectedPeak)
    {
        using var host = new HeadlessHost();
        var mixer = new SoundMixer("Mixer", "Music", "Main");
        var music = mixer.FindGroups("Music").Single();
        music.Mute = groupMute;
        music.Volume = groupVolume;
        SoundListener.Volume = listenerVolume;
        var (source, output) = Source(RampClip(48000));
        source.Output = music;
        source.Mute = sourceMute;
        source.Play();
        host.Step(1);

        // The first mix ends on ramp sample 800, so the peak is 800 times the gain: a group or
        // listener at 0.5 gives 400.
        Assert.Equal(expectedPeak, output.Peak(0, FramesPerMix));
        Assert.True(source.IsPlaying, name);
        // Silent rows must advance by 800 frames too, so unmuting later would pick up in step.
        Assert.Equal(FramesPerMix / 48000f, source.Time, 6);
    }

    [Fact]
    public void Groups_are_found_by_name()
    {
        using var host = new HeadlessHost();
        var mixer = new SoundMixer("Mixer", "Music", "Main");

        Assert.Equal("Main", mixer.FindGroups("Main").Single().Name);
        Assert.Empty(mixer.FindGroups("Voices"));
        Assert.Equal(2, mixer.FindGroups("").Length);
    }

    [Fact]
    public void A_muted_group_silences_only_its_own_sources()
    {
        using var host = new HeadlessHost();
        var mixer = new SoundMixer("Mixer", "Music", "Main");
        var (music, output) = Source(RampClip(48000));
        music.Output = mixer.FindGroups("Music")[0];
        music.Output.Mute = true;
        var effects = new Engine.Scene.SceneObject("Effects").Add<SoundSource>();
        effects.Output = mixer.FindGroups("Main")[0];
        music.Play();
        effects.PlayOneShot(RampClip(100));
        host.Step(1);

        // Had the muted ramp leaked in, the first sample would be 2 instead of 1.
        Assert.Equal(Ramp(100), output.Left(0, 100));
        Assert.Equal(0, output.Peak(100, FramesPerMix - 100));
    }
}
