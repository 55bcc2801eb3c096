namespace Game.Scenes.Sound.Content;

// The two music loops, as phrases of sixteen notes (Hz) played one per beat over a bass drone; long enough
// (about 25 s) that a child hears a tune, not a clip going round.
public static class SoundTunes
{
    public const float MapBeat = 0.25f;
    public const float MapBass = 131;
    public const float ActivitiesBeat = 0.2f;
    public const float ActivitiesBass = 147;
    public const float DanceBeat = 0.22f;
    public const float DanceBass = 98;

    // C major, calm: the title and the world map.
    private static readonly float[] MapA = [523, 659, 784, 659, 698, 880, 784, 659, 587, 698, 659, 523, 587, 659, 523, 392];
    private static readonly float[] MapB = [523, 659, 784, 1047, 988, 880, 784, 659, 698, 784, 880, 698, 659, 587, 523, 587];
    private static readonly float[] MapC = [659, 784, 880, 784, 659, 587, 523, 587, 659, 698, 784, 659, 587, 523, 494, 523];
    private static readonly float[] MapD = [440, 523, 659, 523, 587, 698, 880, 698, 784, 659, 587, 494, 523, 659, 523, 523];

    // D major, livelier: every activity.
    private static readonly float[] PlayA = [587, 740, 880, 740, 784, 988, 880, 740, 659, 784, 740, 587, 659, 740, 587, 440];
    private static readonly float[] PlayB = [587, 740, 880, 1175, 1109, 988, 880, 740, 784, 880, 988, 784, 740, 659, 587, 659];
    private static readonly float[] PlayC = [740, 880, 988, 880, 740, 659, 587, 659, 740, 784, 880, 740, 659, 587, 554, 587];
    private static readonly float[] PlayD = [494, 587, 740, 587, 659, 784, 988, 784, 880, 740, 659, 554, 587, 740, 587, 587];

    // G major in a lilting waltz-like run: the skater's dance on the title's ice.
    private static readonly float[] DanceA = [784, 988, 1175, 988, 880, 1047, 1319, 1047, 988, 1175, 988, 784, 880, 988, 784, 587];
    private static readonly float[] DanceB = [659, 784, 988, 784, 740, 880, 1175, 880, 784, 988, 1175, 1319, 1175, 988, 880, 784];

    public static float[] Map => [.. MapA, .. MapB, .. MapA, .. MapC, .. MapD, .. MapA];

    public static float[] Activities => [.. PlayA, .. PlayB, .. PlayC, .. PlayA, .. PlayB, .. PlayD, .. PlayA, .. PlayC];

    public static float[] Dance => [.. DanceA, .. DanceB, .. DanceA, .. DanceB, .. DanceA, .. DanceB, .. DanceA];
}
