using Engine.Audio;
using Engine.Resources;
using Game.Character.Animation;
using Game.Scenes.Sound.Content;

namespace Game.Character.Media;

// The characters' voice clips: little sung "ooh"s and "hee"s, each number with its own pitch and melody shape,
// so neighbouring poses never sound alike. The boy's four sit an octave lower.
public static class CharacterVoices
{
    public const string PainVoice = "player@face_pain";
    private const int LastGirlVoice = 40;
    private const int FirstBoyVoice = 44;
    private const int LastBoyVoice = 47;
    private const float GirlHz = 560;
    private const float BoyHz = 260;

    public static IReadOnlyList<string> Names { get; } =
    [
        .. Enumerable.Range(1, LastGirlVoice).Select(VoiceName),
        .. Enumerable.Range(FirstBoyVoice, LastBoyVoice - FirstBoyVoice + 1).Select(VoiceName),
        PainVoice,
    ];

    public static void Register()
    {
        foreach (var name in Names)
            ResourceLibrary.Register(GameAnimtorController.SoundsFolder + name, () => ToneKit.Clip(name, Pcm(name)));
    }

    public static string VoiceName(int number) => $"2.{number:D2}";

    // A falling, wobbling "ow" that ends low.
    private static short[] Pain() => SoundSynth.Layered(SoundSynth.Glide(820, 380, 0.45f), SoundSynth.Glide(1640, 760, 0.45f), SoundSynth.Glide(800, 560, 0.2f));

    // Any name but the voices above gets the plain first voice.
    public static short[] Pcm(string name)
    {
        if (name == PainVoice) return Pain();
        ArgumentNullException.ThrowIfNull(name);
        if (!name.StartsWith("2.", StringComparison.Ordinal) || !int.TryParse(name[2..], System.Globalization.CultureInfo.InvariantCulture, out var number)) number = 1;
        var root = (number >= FirstBoyVoice ? BoyHz : GirlHz) * Semitones(number * 5 % 9 - 4);
        var seconds = 0.28f + number % 3 * 0.08f;
        return (number % 4) switch
        {
            0 => Sung(root, root * Semitones(5), seconds),
            1 => Sung(root * Semitones(4), root, seconds),
            2 => SoundSynth.Loop(seconds * 1.6f, (Sung(root, root * Semitones(7), seconds * 0.6f), 0), (Sung(root * Semitones(7), root * Semitones(2), seconds), seconds * 0.6f)),
            _ => SoundSynth.Loop(seconds * 1.4f, (Sung(root, root, seconds * 0.5f), 0), (Sung(root * Semitones(9), root * Semitones(12), seconds * 0.8f), seconds * 0.6f)),
        };
    }

    // A glide with its octave above, which gives the sine a softer, voice-like colour.
    private static short[] Sung(float fromHz, float toHz, float seconds) =>
        SoundSynth.Layered(SoundSynth.Glide(fromHz, toHz, seconds), SoundSynth.Glide(fromHz, toHz, seconds), SoundSynth.Glide(fromHz * 2, toHz * 2, seconds));

    private static float Semitones(int steps) => MathF.Pow(2, steps / 12f);
}
