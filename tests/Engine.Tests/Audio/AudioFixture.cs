using Engine.Audio;
using Engine.Scene;

namespace Engine.Tests.Audio;

/// <summary>A source on a recording output; clips are ramps so every sample names its frame.</summary>
internal static class AudioFixture
{
    public const int FramesPerMix = 800;

    public static short[] Ramp(int frames) => [.. Enumerable.Range(1, frames).Select(i => (short)i)];

    public static SoundClip RampClip(int frames) => SoundClip.FromPcm("Ramp", Ramp(frames), 48000, 1);

    public static (SoundSource Source, RecordingAudioOutput Output) Source(SoundClip clip)
    {
        var output = new RecordingAudioOutput(FramesPerMix);
        SoundDevice.Output = output;
        var source = new SceneObject("Speaker").Add<SoundSource>();
        source.Clip = clip;
        return (source, output);
    }
}
