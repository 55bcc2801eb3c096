/*
 * Checks two lookups that fall back instead of throwing: skin colour by index, and voice sound by
 * animation clip and sex. Both read tables built by InitTables, and a failed colour lookup also
 * leaves a warning in the host's log.
 */
using Engine.Maths;
using Engine.Testing;
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class GameDataCharacterTablesTests
{
    private readonly GameData _data = ContentTables.Build();

    /// <summary>
    /// Valid indexes run from 0 to 5, so 6 and -1 are the nearest misses on either side. Comparing
    /// as Color32 checks whole bytes rather than fractions.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 240, 232)]
    [InlineData(1, 255, 229, 213)]
    [InlineData(3, 236, 182, 151)]
    [InlineData(5, 206, 127, 88)]
    [InlineData(6, 255, 255, 255)]
    [InlineData(-1, 255, 255, 255)]
    public void Skin_colours_by_index_and_white_beyond_the_six(int index, byte r, byte g, byte b) =>
        Assert.Equal(new Color32(r, g, b, 255), _data.GetColorByIndex(index).ToColor32());

    [Fact]
    public void A_skin_index_beyond_the_table_is_logged()
    {
        using var host = new HeadlessHost();

        _data.GetColorByIndex(6);

        Assert.True(host.Warned("no skin colour 6"));
    }

    /// <summary>
    /// The flag selects the table, so main_scene_group_pose2_right gives 2.23 for the girl and 2.47
    /// for the boy.
    /// </summary>
    [Theory]
    [InlineData("face_nod", true, "2.28")]
    [InlineData("salon_look", true, "2.28")]
    [InlineData("face_pain", true, "player@face_pain")]
    [InlineData("Clinic_daiji02", true, "2.38")]
    [InlineData("", true, "2.40")]
    [InlineData("main_scene_group_pose2_right", true, "2.23")]
    [InlineData("main_scene_group_pose2_right", false, "2.47")]
    [InlineData("com_pose01", false, "")]
    [InlineData("", false, "")]
    [InlineData("no_such_clip", true, "")]
    public void Voice_clips_come_from_the_girl_or_the_boy_table(string clip, bool isGirl, string sound) =>
        Assert.Equal(sound, _data.GetCharacterAnimAudio(clip, isGirl));

    [Fact]
    public void The_voice_tables_hold_40_girl_and_4_boy_clips()
    {
        Assert.Equal(40, _data.dicCharacterAnimAudio.Count);
        Assert.Equal(4, _data.dicCharacterAnimAudioForBoy.Count);
        Assert.All(_data.dicCharacterAnimAudioForBoy.Keys, clip => Assert.StartsWith("main_scene_group_pose", clip));
    }
}
