/*
 * Maps a character's animation clip to the voice sound that goes with it. InitCharacterAnimAudio
 * builds one table for girls and one for boys, and GetCharacterAnimAudio picks the table by the
 * isGirl flag and looks the clip up. Before the tables are built, every lookup returns an empty
 * string.
 */
using Engine.Logging;

namespace Game.GameCore;

public partial class GameData
{
    // Animation clip name to sound name; the sound is the audio resource "Sounds/" + name.
    public Dictionary<string, string> dicCharacterAnimAudio = [];
    /// <summary>
    /// Holds only the four group poses, so a boy has no voice for any other clip: gym_jump01 gives
    /// 2.12 for a girl and an empty string here.
    /// </summary>
    public Dictionary<string, string> dicCharacterAnimAudioForBoy = [];

    private void InitCharacterAnimAudio()
    {
        // Clip names match exactly, case included. Several clips may share a sound, as com_pose01
        // and du_pose01 share 2.01, but a clip listed twice would silently keep its last sound.
        dicCharacterAnimAudio = new()
        {
            ["com_pose01"] = "2.01", ["com_pose02"] = "2.02", ["com_pose03"] = "2.03",
            ["du_pose01"] = "2.01", ["du_pose02"] = "2.02", ["du_top"] = "2.03", ["du_bottom"] = "2.04",
            ["salon_look"] = "2.28", ["salon_mirror_01"] = "2.30", ["salon_mirror_02"] = "2.32", ["salon_win"] = "2.31", ["salon_smile"] = "2.29",
            ["gym_jump01"] = "2.12", ["gym_jump02"] = "2.13", ["gym_jump03"] = "2.14",
            [""] = "2.40",
            ["stage_pose1"] = "2.15", ["stage_pose2"] = "2.16", ["stage_pose3"] = "2.17", ["stage_win_001"] = "2.18", ["stage_win_002"] = "2.19",
            ["main_scene_group_pose1_left"] = "2.20", ["main_scene_group_pose1_right"] = "2.21",
            ["main_scene_group_pose2_left"] = "2.22", ["main_scene_group_pose2_right"] = "2.23",
            ["face_happylook"] = "2.24", ["face_hi"] = "2.25", ["face_look"] = "2.26", ["face_no"] = "2.27", ["face_nod"] = "2.28",
            ["face_pain"] = "player@face_pain", ["face_perfume"] = "2.30", ["face_see"] = "2.31", ["face_sing"] = "2.32",
            ["Clinic_chiyao"] = "2.33", ["Clinic_dazhen"] = "2.34", ["Clinic_fubingdai"] = "2.35", ["Clinic_penwu"] = "2.36",
            ["Clinic_shengli"] = "2.37", ["Clinic_daiji02"] = "2.38",
        };
        dicCharacterAnimAudioForBoy = new()
        {
            ["main_scene_group_pose1_left"] = "2.44", ["main_scene_group_pose1_right"] = "2.45",
            ["main_scene_group_pose2_left"] = "2.46", ["main_scene_group_pose2_right"] = "2.47",
        };
    }

    // Most clips have no voice, so a missing name is the common, silent answer.
    public string GetCharacterAnimAudio(string animationName, bool isGirl)
    {
        // A dictionary lookup with a null key throws, so null is answered before the tables are
        // touched.
        if (animationName == null)
        {
            Log.Warning("GetCharacterAnimAudio: no animation name");
            return "";
        }
        // The same clip can differ by table: main_scene_group_pose1_left is 2.20 for a girl and
        // 2.44 for a boy.
        var table = isGirl ? dicCharacterAnimAudio : dicCharacterAnimAudioForBoy;
        return table.GetValueOrDefault(animationName, "");
    }
}
