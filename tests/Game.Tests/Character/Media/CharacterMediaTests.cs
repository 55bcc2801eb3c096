/*
 * Checks the generated voices and the eyelash textures that stand behind the game's resource
 * paths. The voice names come from the girl and boy animation tables in GameData, so a table entry
 * without a registered clip is caught here. The sound comparisons read the samples straight from
 * CharacterVoices and need neither a host nor any registration.
 */
using Engine.Audio;
using Engine.Graphics;
using Engine.Resources;
using Engine.Testing;
using Game.Character.Animation;
using Game.Character.Media;
using Game.GameCore;
using Game.Scenes.Sound.Content;
using Xunit;

namespace Game.Tests.Character.Media;

public class CharacterMediaTests
{
    [Fact]
    public void Every_voice_the_girl_and_boy_tables_name_loads_a_soft_short_clip_of_its_own()
    {
        using var host = new HeadlessHost();
        CharacterMediaContent.Register();
        var data = new GameData();
        data.InitTables();
        var named = data.dicCharacterAnimAudio.Values.Concat(data.dicCharacterAnimAudioForBoy.Values).Distinct().ToList();

        var clips = named.ToDictionary(n => n, n => ResourceLibrary.Load<SoundClip>(GameAnimtorController.SoundsFolder + n));

        // Some poses share a voice: 33 distinct girl voices and the boy's 4.
        Assert.Equal(37, named.Count);
        var silent = clips.Where(c => c.Value == null).Select(c => c.Key).ToList();
        Assert.True(silent.Count == 0, "no clip for " + string.Join(", ", silent));
        Assert.All(clips.Values, clip => Assert.InRange(clip!.Length, 0.2f, 1f));
        // A name that the tables do not use has no clip, and loading it gives null instead of some
        // default sound.
        Assert.Null(ResourceLibrary.Load<SoundClip>(GameAnimtorController.SoundsFolder + "2.41"));
    }

    [Theory]
    [InlineData("2.01", "2.02")]
    [InlineData("2.20", "2.21")]
    [InlineData("2.39", "2.40")]
    [InlineData("2.44", "2.45")]
    [InlineData("2.01", "player@face_pain")]
    public void Neighbouring_voices_differ_and_stay_under_the_soft_peak(string first, string second)
    {
        var (a, b) = (Samples(first), Samples(second));

        Assert.NotEqual(a, b);
        // The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart. The lower bound of 1 rules out pure silence.
        Assert.All(new[] { a, b }, pcm => Assert.InRange(pcm.Max(s => Math.Abs((int)s)), 1, SoundSynth.SoftPeak * short.MaxValue));
    }

    [Fact]
    public void The_boys_voices_sit_lower_than_the_girls()
    {
        // Sign changes per sample serve as a rough measure of pitch, since a higher tone crosses
        // zero more often. Dividing by the length makes clips of different duration comparable.
        double Crossings(string name) => Samples(name).Zip(Samples(name).Skip(1)).Count(p => p.First < 0 != p.Second < 0) / (double)Samples(name).Length;

        // Strict on purpose: the highest of voices 44 to 47 must still lie below the lowest of
        // voices 1 to 40.
        Assert.True(Enumerable.Range(44, 4).Max(n => Crossings(CharacterVoices.VoiceName(n))) < Enumerable.Range(1, 40).Min(n => Crossings(CharacterVoices.VoiceName(n))));
    }

    [Theory]
    [InlineData(MakeupMasks.BrushPath, "brush", TextureFormat.Alpha8)]
    [InlineData(MakeupMasks.EyelashMaskPath, "eyelash_mask", TextureFormat.Alpha8)]
    [InlineData(MakeupMasks.EyelashPatternPath, "eyelash_013", TextureFormat.Rgba32)]
    public void The_eyelash_kit_textures_load_by_their_paths_named_as_the_kit_checks_them(string path, string name, TextureFormat format)
    {
        using var host = new HeadlessHost();
        MakeupMasks.Register();

        var texture = ResourceLibrary.Load<Texture32>(path)!;

        Assert.Equal((name, format), (texture.Name, texture.Format));
        // A usable mask needs both nearly solid and fully clear pixels; a blank or completely
        // filled texture would fail one of the two checks.
        Assert.Contains(texture.Pixels, p => p.A > 200);
        Assert.Contains(texture.Pixels, p => p.A == 0);
    }

    private static short[] Samples(string name) => CharacterVoices.Pcm(name);
}
