/*
 * Checks the run-time state behind GameData.Instance: the face design, outfit records, finished
 * scenes, rewarded buttons and current scene. Each test opens its own headless host before it
 * touches the instance, because the state belongs to the host and starts afresh with the next one.
 * The face design exists in two forms, step records such as "Face,3" and option names such as
 * "face_04", and several tests check how a change to one reaches the other. Other tests fix which
 * lists are handed out as copies, which are kept by reference, and what a missing entry returns.
 */
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class GameDataTests
{
    /// <summary>
    /// Each entry is a step name and a zero-based option index. The order matters, since the tests
    /// compare the whole sequence.
    /// </summary>
    private static readonly string[] DefaultFace = ["Face,3", "Eye,0", "Nose,3", "Mouth,1", "Skin,1"];

    [Fact]
    public void There_is_one_state_per_host_and_a_second_Init_builds_nothing_twice()
    {
        // The first host is disposed at the end of this block, before the next one starts; the
        // changed name must not survive into the second.
        using (var host = new HeadlessHost())
        {
            var data = GameData.Instance;
            Assert.Same(data, GameData.Instance);
            data.Init();
            // Init has already run by the time the instance is handed out, so a second run that
            // added entries again would show in these two counts.
            Assert.Equal(2, data.GetCharacterDic.Count);
            Assert.Equal(5, data.designFaceDataList.Count);
            data.curCharacterName = "Mia";
        }
        using var next = new HeadlessHost();
        Assert.Equal("Me", GameData.Instance.curCharacterName);
    }

    [Fact]
    public void The_default_face_design_reads_as_steps_and_as_option_names()
    {
        using var host = new HeadlessHost();
        var data = GameData.Instance;

        Assert.Equal(DefaultFace, data.GetDesingFaceDataList());
        // An option name is the index plus one, so "Face,3" becomes face_04 and "Eye,0" becomes
        // eye_01.
        Assert.Equal(["face_04", "eye_01", "nose_04", "mouth_02", "skin_02"], data.designFaceDataList);
    }

    [Fact]
    public void A_changed_step_moves_last_in_both_forms_of_the_face_design()
    {
        using var host = new HeadlessHost();
        var data = GameData.Instance;

        data.AddDesignFaceData(DesignFaceStep.Face, 5);
        // Adding a step changes the records; this call then brings the option names into line with
        // them.
        data.InitDesignFaceDataByRecord();

        // The old entry is removed and the new one appended, so Face goes from first place to last
        // and the count stays at five.
        Assert.Equal(["Eye,0", "Nose,3", "Mouth,1", "Skin,1", "Face,5"], data.GetDesingFaceDataList());
        Assert.Equal("face_06", data.designFaceDataList[^1]);
        Assert.Single(data.designFaceDataList, n => n == "face_06");
        Assert.DoesNotContain("face_04", data.designFaceDataList);
        Assert.Equal(5, data.designFaceDataList.Count);
    }

    [Theory]
    [InlineData(DesignFaceStep.Eye, 9, "eye_010")]
    [InlineData(DesignFaceStep.Skin, 0, "skin_01")]
    public void An_option_name_counts_from_one(DesignFaceStep step, int index, string name)
    {
        using var host = new HeadlessHost();
        var data = GameData.Instance;

        data.SetDesignFaceDataInList(step, index);

        Assert.Equal(name, data.designFaceDataList[^1]);
    }

    [Fact]
    public void The_other_skin_step_has_no_option_name_and_changes_no_list()
    {
        using var host = new HeadlessHost();
        var data = GameData.Instance;
        // A copy is needed because the list is changed in place below and would otherwise be
        // compared with itself.
        var before = data.designFaceDataList.ToList();

        data.SetDesignFaceDataInList(DesignFaceStep.SkinOther, 2);
        data.designFaceDataList.Remove("mouth_02");
        // With the mouth entry removed there is nothing to replace, and the call then adds
        // nothing. A name is swapped for an existing one of the same step, never simply appended.
        data.SetDesignFaceDataInList(DesignFaceStep.Mouth, 4);

        Assert.Equal(before.Where(n => n != "mouth_02"), data.designFaceDataList);
    }

    [Fact]
    public void Only_Ada_and_the_boy_have_default_outfits_and_records()
    {
        using var host = new HeadlessHost();
        var data = GameData.Instance;

        Assert.Equal(17, data.GameDesignDressInfos(GameCharacterTypes.Ada).Length);
        Assert.Equal(["boy_head", "boy_eye", "boy_body", "boy_hair_001_1", "boy_shoes_001_1", "Boy_Top_001_1", "Boy_Bottom_001_1", "flag_002"],
            data.GameDesignDressInfos(GameCharacterTypes.Boy));
        Assert.Equal(["head_001", "flag_001"], new[] { data.GameDesignDressInfos(GameCharacterTypes.Ada)[0], data.GameDesignDressInfos(GameCharacterTypes.Ada)[^1] });
        // A fresh record starts out with the default outfit, and the default face is recorded
        // beside it.
        Assert.Equal(data.GameDesignDressInfos(GameCharacterTypes.Ada), data.GetCharacterDressRecord(GameCharacterTypes.Ada));
        Assert.Equal(DefaultFace, data.GetCharacterDic[GameCharacterTypes.Boy].faceRecordList);
        // A character without a record gives an empty list and not null. Asking for default
        // outfits, as for Bella below, gives an empty result too but also logs an error.
        Assert.Empty(data.GetCharacterDressRecord(GameCharacterTypes.Kelly));

        Assert.Empty(data.GameDesignDressInfos(GameCharacterTypes.Bella));
        Assert.Contains(host.Log, e => e.Type == LogType.Error && e.Message == "can't find Bella");
    }

    [Fact]
    public void A_saved_outfit_keeps_the_given_list_and_the_face_of_the_moment()
    {
        using var host = new HeadlessHost();
        var data = GameData.Instance;
        var worn = new List<string> { "head_001", "top_002_1" };
        // The face is changed before saving because the record takes the face design as it stands
        // at that moment.
        data.AddDesignFaceData(DesignFaceStep.Nose, 1);

        data.AddCharacterRecord(GameCharacterTypes.Ada, worn);
        // Adding after the save shows that the record holds the caller's own list, so later
        // changes by the caller reach the saved outfit.
        worn.Add("shoes_001_1");

        Assert.Same(worn, data.GetCharacterDressRecord(GameCharacterTypes.Ada));
        Assert.Equal("Nose,1", data.GetCharacterDic[GameCharacterTypes.Ada].faceRecordList[^1]);
        data.RemoveCharacterDressRecord(GameCharacterTypes.Ada);
        Assert.Empty(data.GetCharacterDressRecord(GameCharacterTypes.Ada));
    }

    [Fact]
    public void The_star_list_hands_out_copies_and_lists_keep_each_scene_once()
    {
        using var host = new HeadlessHost();
        var data = GameData.Instance;
        data.AddSceneFinishStar(GameSceneID.Spa);
        data.AddSceneFinishStar(GameSceneID.Spa);
        data.AddCompleteScene(GameSceneID.Spa);
        data.AddCompleteScene(GameSceneID.Spa);
        data.AddRvGetButtonDatas("hair_003");
        data.AddRvGetButtonDatas("hair_003");

        // The clear hits only the returned copy, so the next read still has the scene. Code that
        // wants to change the stars has to go through the Add method.
        data.SceneFinishStar.Clear();

        Assert.Equal([GameSceneID.Spa], data.SceneFinishStar);
        Assert.Equal([GameSceneID.Spa], data.CompleteSceneData);
        Assert.Equal(["hair_003"], data.listRvGetButtonDatas);
        data.ClearExistRvButtonData();
        Assert.False(data.GetExistRvButtonData("hair_003"));
    }

    [Fact]
    public void The_current_scene_is_learnt_from_the_loaded_scene_until_one_is_set()
    {
        using var host = new HeadlessHost();
        // The scene called Dressup answers to the id Dress, so the id is not simply the scene's
        // name.
        Engine.Scenes.Scenes.Register("Dressup", () => new SceneObject("Dress"));
        Engine.Scenes.Scenes.Register("Loader", () => new SceneObject("Loading"));
        var data = GameData.Instance;

        host.LoadScene("Loader");
        // Loader matches no id, so the value stays None and the next read may still learn it from
        // another scene.
        Assert.Equal(GameSceneID.None, data.CurSceneID);

        host.LoadScene("Dressup");
        Assert.Equal(GameSceneID.Dress, data.CurSceneID);

        host.LoadScene("Loader");
        // Once Dress is known it is kept, although the active scene is again one without an id.
        Assert.Equal(GameSceneID.Dress, data.CurSceneID);
    }

    [Fact]
    public void The_star_info_of_the_current_scene_follows_the_scene_rules()
    {
        using var host = new HeadlessHost();
        var data = GameData.Instance;
        // Setting the id directly spares the test from loading a scene, and the star lookup below
        // reads it.
        data.CurSceneID = GameSceneID.Clinic;
        Assert.Equal(13, data.GetSceneStarInfo(0).scores);

        data.CurSceneID = GameSceneID.MakeUp;
        Assert.Equal(25, data.GetSceneStarInfo(new PavoAssetData { targetIndex = 4 }, 2).scores);
    }
}
