using Engine.Audio;

namespace Game.Scenes.Sound.Content;

// Building blocks of the game's short, soft sounds; every block stays at or under the soft peak.
public static class SoundSynth
{
    // Of full scale: quiet enough for a child's ears with several sounds at once.
    public const float SoftPeak = 0.3f;

    private const float ToneKitPeak = 0.6f;
    private static readonly Envelope Click = new(0.003f, 0.04f, 0.3f, 0.03f);
    private static readonly Envelope Smooth = new(0.01f, 0.05f, 0.6f, 0.06f);
    private static readonly Envelope Endless = new(0, 0, 1, 0);

    // A sine blip: the clicks and dings.
    public static short[] Blip(float hz, float seconds = 0.07f) => Soft(ToneKit.Tone(hz, seconds, Wave.Sine, Click), 1);

    // A sine whose pitch glides: whooshes, flights, slides.
    public static short[] Glide(float fromHz, float toHz, float seconds) => Soft(ToneKit.Sweep(fromHz, toHz, seconds, Wave.Sine, Smooth), 1);

    // Blips one after another, each sounding until the next starts.
    public static short[] Notes(float step, params float[] hz) =>
        ToneKit.Sequence([.. hz.Select((h, i) => (Blip(h, step), i * step))]);

    // A bell chord: each note with a quieter inharmonic partial, dying away together.
    public static short[] Bell(float seconds, params float[] hz)
    {
        var ring = new Envelope(0.002f, seconds * 0.8f, 0, seconds * 0.2f);
        var parts = hz.SelectMany(h => new[] { ToneKit.Tone(h, seconds, Wave.Sine, ring), Soft(ToneKit.Tone(h * 2.76f, seconds * 0.5f, Wave.Sine, ring), 0.3f) });
        return Soft(ToneKit.Mix([.. parts]), 1f / (hz.Length * 1.3f));
    }

    // A noise burst that falls away: opening gifts, sprays, swishes.
    public static short[] Burst(float seconds, int seed = 1) =>
        Soft(ToneKit.Noise(seconds, new Envelope(0.002f, seconds * 0.5f, 0.15f, seconds * 0.4f), seed), 0.7f);

    // A tiny noise click over a falling blip.
    public static short[] Pop() => ToneKit.Mix(
        Soft(ToneKit.Noise(0.03f, new Envelope(0.001f, 0.01f, 0.2f, 0.015f), 7), 0.5f),
        Soft(ToneKit.Sweep(700, 250, 0.06f, Wave.Sine, Click), 0.5f));

    // A low soft knock: drops, landings, heartbeats.
    public static short[] Thump(float hz) => Soft(ToneKit.Sweep(hz * 1.6f, hz, 0.12f, Wave.Sine, Envelope.Pluck), 1);

    // The parts played together, each at its share of the soft peak.
    public static short[] Layered(params short[][] parts) => ToneKit.Mix([.. parts.Select(p => Scale(p, 1f / parts.Length))]);

    // The parts at their start times, padded to exactly the loop's length.
    public static short[] Loop(float seconds, params (short[] Part, float At)[] parts) =>
        ToneKit.Sequence([(new short[Frames(seconds)], 0f), .. parts]);

    // A tune of even beats over a bass drone; the drone fits whole cycles, so the loop wraps without a click.
    public static short[] Tune(float beat, float bassHz, params float[] hz)
    {
        var seconds = beat * hz.Length;
        var drone = Soft(ToneKit.Tone(WholeCycles(bassHz, seconds), seconds, Wave.Sine, Endless), 0.25f);
        var notes = hz.Select((h, i) => (Soft(ToneKit.Tone(h, beat * 0.9f, Wave.Triangle, Smooth), 0.6f), i * beat));
        return ToneKit.Mix(drone, Loop(seconds, [.. notes]));
    }

    // A steady hum of whole cycles: a machine that runs until stopped.
    public static short[] Hum(float seconds, params float[] hz) =>
        Soft(ToneKit.Mix([.. hz.Select(h => ToneKit.Tone(WholeCycles(h, seconds), seconds, Wave.Sine, Endless))]), 1f / hz.Length);

    // Noise that swells and fades within the loop, so the ends meet in silence.
    public static short[] Swish(float seconds, int seed = 5) =>
        Soft(ToneKit.Noise(seconds, new Envelope(seconds / 2, 0, 1, seconds / 2), seed), 0.4f);

    private static short[] Soft(short[] pcm, float share) => Scale(pcm, SoftPeak / ToneKitPeak * share);

    private static short[] Scale(short[] pcm, float gain) => [.. pcm.Select(s => (short)MathF.Round(s * gain))];

    private static float WholeCycles(float hz, float seconds) => MathF.Max(1, MathF.Round(hz * seconds)) / seconds;

    private static int Frames(float seconds) => (int)MathF.Round(seconds * ToneKit.Rate);
}
