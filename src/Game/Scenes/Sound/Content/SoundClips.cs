/*
 * Maps clip names to functions that synthesise the samples from the SoundSynth blocks.
 * SoundContent.Register walks Recipes and registers one resource per entry, so a clip added here
 * needs no further registration; its recipe runs when that resource is made, not when the table is
 * built. Loops is a separate list of names: being built with Loop does not put a clip in it, as
 * roll and calling show, while each name in it has a recipe. Lengths are in seconds and pitches in
 * hertz, and both lookups are ordinal, so case counts.
 */
using static Game.Scenes.Sound.Content.SoundSynth;

namespace Game.Scenes.Sound.Content;

// The recipe of every clip the mappings and the popups name, by clip name (the resource is "Sounds/" + name).
public static class SoundClips
{
    /// <summary>
    /// Rises one octave, from 450 to 900 Hz, in 0.12 s. The constants here serve as keys in
    /// Recipes, so a changed value renames the clip and its resource together.
    /// </summary>
    public const string PopupShow = "showPopupAudio";
    /// <summary>
    /// Mixes 0.03 s of noise with a 0.06 s sweep from 700 to 250 Hz, each at half of the soft peak,
    /// so 0.15 + 0.15 stays at 0.3 of full scale.
    /// </summary>
    public const string BubblePop = "pop";
    /// <summary>
    /// The first thump falls from 90 * 1.6 = 144 Hz to 90 Hz between 0 and 0.12 s, the second from
    /// 120 to 75 Hz between 0.22 and 0.34 s; silence fills the rest. The clip named heartbeat is a
    /// separate recipe with a 0.5 s loop.
    /// </summary>
    public const string Heartbeat = "clinic_heartbeat";
    /// <summary>
    /// One 0.6 s burst spans the whole 0.6 s loop, so no silent padding is added before the repeat.
    /// </summary>
    public const string SpaWater = "spa_water";
    /// <summary>
    /// Two 0.25 s glides, 300 to 340 Hz and back, fill the 0.5 s loop, so the pitch ends where it
    /// began.
    /// </summary>
    public const string SpaHum = "spa_hum";
    /// <summary>
    /// Three notes of 0.7 s, each with a partial at 2.76 times its pitch for half as long: 1568 Hz
    /// brings about 4328 Hz for 0.35 s. The mix is scaled down by 3 * 1.3 to leave room for the
    /// notes and their partials together.
    /// </summary>
    public const string PhotoSparkle = "photo_sparkle";
    public const string PhotoHearts = "photo_hearts";
    public const string PhotoConfetti = "photo_confetti";

    // Clips played looping until their owner stops them; each wraps from its end to its start without a click.
    public static readonly IReadOnlySet<string> Loops = new HashSet<string>(StringComparer.Ordinal)
    {
        "activities", "map", "1.10", "5.06", "phone", "skate_loop", "dance_01", Heartbeat, SpaWater, SpaHum,
        "hair_scissors1", "3.12_new", "3.13_new", "hair_comb", "hair_shower", "hair_drier",
    };

    /// <summary>
    /// Written with indexers, so a name entered twice is no error: the later recipe silently
    /// replaces the earlier one. The parts given to Loop here end within the loop's length, which
    /// keeps the repeat on time. In phone, sixteen 0.05 s blips alternate between 880 and 1047 Hz;
    /// the last starts at 15 * 0.05 = 0.75 s and ends at 0.8 s, and the other half of the 1.6 s
    /// loop is the pause between rings.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<short[]>> Recipes = new Dictionary<string, Func<short[]>>(StringComparer.Ordinal)
    {
        ["general_button"] = () => Blip(720),
        ["menu_slide_in"] = () => Glide(400, 800, 0.15f),
        ["menu_slide_out"] = () => Glide(800, 400, 0.15f),
        ["match_start"] = () => Notes(0.1f, 523, 659, 784),
        [PopupShow] = () => Glide(450, 900, 0.12f),
        [BubblePop] = Pop,
        ["burst"] = () => Burst(0.35f, 2),

        ["1.01"] = () => Blip(880),
        ["1.02"] = () => Blip(740),
        ["1.03"] = () => Notes(0.07f, 784, 988, 1175),
        ["1.04"] = () => Notes(0.07f, 988, 1319),
        ["1.05"] = () => Notes(0.05f, 1568, 1319, 1047),
        ["1.06"] = () => Glide(900, 1800, 0.25f),
        ["1.07"] = () => Notes(0.06f, 1319, 1760),
        ["1.09"] = () => Glide(700, 350, 0.3f),
        ["1.10"] = () => Loop(0.4f, (Blip(1047, 0.05f), 0), (Blip(1175, 0.05f), 0.1f), (Blip(1319, 0.05f), 0.2f), (Blip(1175, 0.05f), 0.3f)),
        ["1.11"] = () => Layered(Burst(0.5f, 11), Glide(600, 1200, 0.3f)),
        ["1.12"] = () => Glide(800, 300, 0.2f),
        ["1.13"] = () => Glide(500, 900, 0.12f),
        ["1.14"] = () => Blip(1047),
        ["1.15"] = () => Notes(0.05f, 1568, 2093, 2637),
        ["1.16"] = () => Notes(0.08f, 659, 880),
        ["1.17"] = () => Glide(300, 900, 0.25f),
        ["1.18"] = () => Blip(988, 0.06f),
        ["1.19"] = () => Layered(Burst(0.08f, 3), Blip(1800, 0.05f)),
        ["1.20"] = () => Blip(660, 0.15f),
        ["1.21"] = () => Blip(784),
        ["2.13"] = () => Thump(220),
        ["3.01"] = () => Notes(0.05f, 523, 784, 659, 988),
        ["3.12_new"] = () => Loop(0.5f, (Glide(500, 700, 0.2f), 0), (Glide(700, 500, 0.2f), 0.25f)),
        ["3.13_new"] = () => Loop(0.6f, (Blip(1320, 0.05f), 0), (Blip(1180, 0.05f), 0.3f)),
        ["hair_scissors1"] = () => Loop(0.3f, (Layered(Burst(0.05f, 21), Blip(2400, 0.03f)), 0), (Layered(Burst(0.05f, 22), Blip(2200, 0.03f)), 0.15f)),
        ["hair_comb"] = () => Swish(0.6f, 23),
        ["hair_shower"] = () => Swish(0.8f, 24),
        ["hair_drier"] = () => Hum(0.8f, 180, 360),
        ["3.03"] = () => Burst(0.3f, 4),
        ["3.05"] = () => Glide(300, 500, 0.15f),
        ["3.06"] = () => Layered(Burst(0.1f, 6), Glide(500, 250, 0.15f)),
        ["3.07"] = () => Blip(600, 0.12f),
        ["3.08"] = () => Burst(0.2f, 8),
        ["3.09"] = Pop,
        ["4.01"] = () => Glide(700, 500, 0.12f),
        ["4.02"] = () => Layered(Notes(0.06f, 1047, 1319, 1568), Burst(0.15f, 5)),
        ["5.01"] = () => Glide(1200, 1500, 0.15f),
        ["5.02"] = () => Notes(0.12f, 1760, 1760),
        ["5.03"] = () => Glide(400, 1000, 0.3f),
        ["5.04"] = () => Burst(0.3f, 9),
        ["5.05"] = () => Burst(0.4f, 10),
        ["5.06"] = () => Hum(1f, 120, 240),
        ["5.07"] = () => Notes(0.15f, 880, 660, 880, 660),
        ["5.13"] = () => Thump(300),
        ["5.14"] = () => Thump(360),
        ["5.15"] = () => Thump(420),
        ["5.16"] = () => Notes(0.04f, 2093, 2637, 2349),
        // The stethoscope's heart: a soft lub-dub, once a second.
        [Heartbeat] = () => Loop(1, (Thump(90), 0), (Thump(75), 0.22f)),
        ["7.07"] = () => Notes(0.12f, 523, 659, 784, 1047),
        ["7.10"] = () => Notes(0.06f, 1319, 1568, 2093),
        ["7.11"] = () => Glide(500, 700, 0.2f),
        ["7.12"] = () => Burst(0.6f, 12),
        ["7.13"] = () => Notes(0.2f, 392, 523),
        ["8.01"] = () => Blip(700),
        ["8.01_"] = () => Notes(0.08f, 659, 784, 988),
        ["8.03"] = () => Blip(1600, 0.05f),
        ["8.04"] = () => Burst(0.15f, 13),
        ["8.05"] = () => Glide(350, 600, 0.15f),
        ["8.06"] = () => Glide(600, 350, 0.15f),
        ["8.07"] = () => Burst(0.8f, 14),
        ["8.08"] = () => Thump(260),
        ["8.09"] = () => Blip(620),
        ["8.10"] = () => Burst(0.25f, 15),
        ["8.11"] = () => Blip(500, 0.05f),
        ["map"] = () => Tune(SoundTunes.MapBeat, SoundTunes.MapBass, SoundTunes.Map),
        ["activities"] = () => Tune(SoundTunes.ActivitiesBeat, SoundTunes.ActivitiesBass, SoundTunes.Activities),
        ["dance_01"] = () => Tune(SoundTunes.DanceBeat, SoundTunes.DanceBass, SoundTunes.Dance),
        [SpaWater] = () => Loop(0.6f, (Burst(0.6f, 19), 0)),
        [SpaHum] = () => Loop(0.5f, (Glide(300, 340, 0.25f), 0), (Glide(340, 300, 0.25f), 0.25f)),
        ["roll"] = () => Loop(0.24f, (Blip(1400, 0.03f), 0), (Blip(1250, 0.03f), 0.08f), (Blip(1100, 0.03f), 0.16f)),
        ["drink"] = () => Notes(0.09f, 392, 440, 494),
        ["Cheer_1"] = () => Layered(Burst(0.9f, 16), Notes(0.15f, 784, 988, 1175, 988)),
        ["skate_jump"] = () => Glide(400, 800, 0.2f),
        ["skate_land2"] = () => Layered(Thump(180), Burst(0.1f, 17)),
        ["skate_loop"] = () => Swish(0.8f),
        ["send_gift"] = () => Layered(Glide(600, 1200, 0.3f), Notes(0.1f, 1568, 2093)),
        ["heart"] = () => Notes(0.08f, 784, 1047),
        ["heartbeat"] = () => Loop(0.5f, (Thump(90), 0), (Thump(80), 0.18f)),
        ["whistle"] = () => Notes(0.15f, 1568, 2093),
        ["messages"] = () => Notes(0.1f, 1175, 1568),
        ["phone"] = () => Loop(1.6f, [.. Enumerable.Range(0, 16).Select(i => (Blip(i % 2 == 0 ? 880 : 1047, 0.05f), i * 0.05f))]),
        ["calling"] = () => Loop(0.6f, (Blip(425, 0.4f), 0)),
        ["scrolling5"] = () => Blip(1400, 0.03f),
        ["bling"] = () => Bell(0.9f, 1319, 1661, 1976),
        [PhotoSparkle] = () => Bell(0.7f, 1568, 1976, 2349),
        [PhotoHearts] = () => Notes(0.08f, 1047, 1319, 1568),
        [PhotoConfetti] = () => Burst(0.3f, 3),
        ["effect_clap"] = () => Loop(0.96f, (Burst(0.06f, 17), 0), (Burst(0.06f, 17), 0.24f), (Burst(0.06f, 17), 0.48f), (Burst(0.06f, 17), 0.72f)),
        ["effect_fanfare"] = () => Notes(0.16f, 523, 659, 784, 1047),
        ["effect_bells"] = () => Bell(0.95f, 1568, 1976, 2349),
    };
}
