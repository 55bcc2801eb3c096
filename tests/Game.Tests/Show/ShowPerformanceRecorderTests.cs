/*
 * Checks how a performance becomes a saved recipe with a preview picture, and how that recipe is
 * read back. A RecorderWorld starts a performance with Perform and ends it with Finish; between
 * the two, a test may step the clock or call the recorder's Record methods, which fill the current
 * recipe in the shared data. Finish stores the recipe as JSON text in the save record and writes
 * the preview as a PNG in the writable folder. Reading goes through
 * RecordVideoData.FromRecordText, which repairs or rejects what it is given.
 */
using Engine.Device;
using Engine.Graphics;
using Engine.Json;
using Engine.Logging;
using Engine.Maths;
using Game.Character;
using Game.Show;
using Xunit;

namespace Game.Tests.Show;

public class ShowPerformanceRecorderTests
{
    /// <summary>
    /// The order matters, because the test compares this list with the parsed keys as a sequence. A
    /// key that is added, renamed or moved in the recipe must change here in the same place.
    /// </summary>
    private static readonly string[] RecipeKeys =
    [
        "skatingType", "showTimesIndex", "showName", "isMy", "avatarImage", "avatarImageBoy", "likesNum", "timeBaseFactor", "saveTime",
        "animController", "fansNum", "NumCup", "hairColor", "allCloths", "allBoyCloths", "allMakeupTools", "sceneModels", "CrewClothIndex",
        "crewIndex", "crewSkinIndex", "rolesPosIndex", "animOrderIndex", "danceEffectData", "preViewTexturePath", "morphData",
        "cheerAudioList", "isNew", "FlagPath",
    ];

    private static RecordVideoData Saved(RecorderWorld world, int index) =>
        RecordVideoData.FromRecordText(world.Saved.Record.ShowRecordList[index])!;

    /// <summary>
    /// The name joins the completed show count with a number that starts at 0 within the visit,
    /// while showTimesIndex starts at 1: the second recording is 1_1 with index 2.
    /// </summary>
    [Fact]
    public void The_first_recording_is_1_0_with_its_preview_and_a_second_of_the_visit_is_1_1()
    {
        using var world = new RecorderWorld();
        world.Saved.Record.ShowCompleteTimes = 1;

        world.Perform();
        // The clock makes about ten ticks a second and an empty programme has 107, so 12 seconds
        // reach past the capture, wherever in the second half it falls.
        world.Host.StepSeconds(12);
        world.Finish();
        world.Perform();
        world.Finish();

        var (first, second) = (Saved(world, 0), Saved(world, 1));
        Assert.Equal(("1_0", "ShowRecordTexture_1_0", 1), (first.showName, first.preViewTexturePath, first.showTimesIndex));
        Assert.Equal(("1_1", "ShowRecordTexture_1_1", 2), (second.showName, second.preViewTexturePath, second.showTimesIndex));
        Assert.True(File.Exists(Path.Combine(DataFolders.Writable, "ShowRecordTexture_1_0.png")));
        Assert.Equal((640, 360), world.Services.Captures[0]);
    }

    [Fact]
    public void A_saved_preview_gives_its_captured_picture_back_as_it_is_written()
    {
        using var world = new RecorderWorld();
        world.Perform();
        world.Host.StepSeconds(12);
        // The reference is taken before Finish, which clears the field; without it the test could
        // not ask whether the texture itself was released.
        var captured = world.Data.TempScreenCaptureTexture!;

        world.Finish();
        world.Host.Step(1);

        Assert.Null(world.Data.TempScreenCaptureTexture);
        Assert.False(captured.IsAlive);
        Assert.True(File.Exists(Path.Combine(DataFolders.Writable, "ShowRecordTexture_0_0.png")));
    }

    [Fact]
    public void One_performance_is_saved_once()
    {
        using var world = new RecorderWorld();

        world.Perform();
        world.Finish();
        // Finish has already stored the recipe, so this direct call must add neither a second
        // entry nor another count.
        world.Recorder.SaveRecordData();

        Assert.Single(world.Saved.Record.ShowRecordList);
        Assert.Equal(1, world.Saved.Record.ShowVideoTotalNum);
    }

    [Fact]
    public void A_performance_ended_before_its_capture_still_gets_its_own_picture()
    {
        using var world = new RecorderWorld();
        world.Perform();
        world.Host.StepSeconds(12);
        world.Finish();
        var earlier = Png.Decode(File.ReadAllBytes(Path.Combine(DataFolders.Writable, "ShowRecordTexture_0_0.png")));

        // The second performance ends without a step, before its capture is due. A red background
        // marks its picture, so reusing the first performance's capture would show at pixel (10,
        // 10).
        world.Camera.Background = new Color(1, 0, 0);
        world.Perform();
        world.Finish();

        var preview = Png.Decode(File.ReadAllBytes(Path.Combine(DataFolders.Writable, "ShowRecordTexture_0_1.png")));
        Assert.Equal(new Color32(255, 0, 0, 255), preview.GetPixel32(10, 10));
        Assert.NotEqual(earlier.GetPixel32(10, 10), preview.GetPixel32(10, 10));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_empty_programme_runs_107_ticks_and_is_captured_in_their_second_half(int seed)
    {
        using var world = new RecorderWorld(seed);
        var capturedAt = -1;

        world.Perform();
        // The condition also stores the tick at which the texture first appears. The assignment
        // runs once a texture exists, and the comparison merely turns it into a bool. Without a
        // capture the value stays -1 and fails the range, whose lower edge is 107 / 2 = 53 in
        // whole numbers.
        world.Host.StepUntil(() => world.Data.TempScreenCaptureTexture != null && (capturedAt = world.Data.curTimeIndex) >= 0, 400);

        Assert.Equal(107, world.Recorder.PerformanceTicks());
        Assert.InRange(capturedAt, 53, 106);
        Assert.Empty(world.Data.curRecordVideoData!.animOrderIndex);
    }

    [Fact]
    public void The_pause_holds_the_clock()
    {
        using var world = new RecorderWorld();
        world.Perform();
        world.Host.StepSeconds(1);
        var ticks = world.Data.curTimeIndex;

        // With the time scale at zero, two more seconds of stepping may add at most one tick,
        // where a running clock would add about twenty.
        Engine.Runtime.Clocks.TimeScale = 0;
        world.Host.StepSeconds(2);

        Assert.InRange(ticks, 8, 11);
        Assert.InRange(world.Data.curTimeIndex, ticks, ticks + 1);
    }

    [Fact]
    public void The_recipe_holds_the_moves_makeup_face_and_fans_and_keeps_every_key_through_JSON()
    {
        using var world = new RecorderWorld();
        // A -1 is an empty slot and is left out of the recipe, so the moves become 3, 7, 12 in
        // their programme order.
        world.Data.designDanceDataArray = [3, -1, 7, -1, -1, 12, -1, -1];
        // Of the two lip entries the later one survives and moves behind the other makeup, and the
        // match ignores case: makeup_lip_01 is dropped and Makeup_LIP_03 comes last.
        world.Data.MakeupToolsRecordNameList = ["makeup_lip_01", "eye_02", "Makeup_LIP_03", "blush_01"];
        world.Data.AddDesignFaceData(DesignFaceStep.Eye, 2);
        world.Data.AddDesignFaceData(DesignFaceStep.Skin, 4);
        (world.Data.EffectsScore, world.Data.DanceScore) = (45, 300);
        world.Saved.Record.fansValue = 1000;

        world.Perform();
        world.Recorder.RecordClothData("GirlAnimController", ["dress_1", "shoes_2"]);
        world.Recorder.RecordCharacterAnims();
        world.Recorder.RecordMakeupData();
        world.Recorder.RecordMorphData();
        world.Finish();

        var text = world.Saved.Record.ShowRecordList[0];
        var recipe = RecordVideoData.FromRecordText(text)!;
        Assert.Equal([3, 7, 12], recipe.animOrderIndex);
        Assert.Equal([3, 7, 12], world.Services.Moves);
        Assert.Equal(["eye_02", "blush_01", "Makeup_LIP_03"], recipe.allMakeupTools);
        Assert.Equal(["Eye,2", "Skin,4"], recipe.morphData);
        Assert.Equal(1345, recipe.fansNum);
        Assert.Equal(("GirlAnimController", 2), (recipe.animController, recipe.allCloths.Count));
        Assert.Equal(RecipeKeys, JsonNode.Parse(text).Keys);
        Assert.Equal(text, recipe.ToRecordText());
    }

    [Fact]
    public void A_pair_recipe_holds_both_outfits_and_the_first_model_of_each_active_stage_slot()
    {
        using var world = new RecorderWorld();
        var stage = new Engine.Scene.SceneObject("environmentModelsParent");
        // Back and Front are active and hold a model, so they are recorded in child order. Empty
        // has no model and Side is inactive, and neither may leave a gap or a blank name.
        foreach (var (slot, model, active) in new[] { ("Back", "ice_castle", true), ("Empty", null, true), ("Side", "snow_tree", false), ("Front", "lamp_3", true) })
        {
            var view = new Engine.Scene.SceneObject(slot);
            view.Transform.SetParent(stage.Transform, keepWorldPose: false);
            view.Add<DesignStageModelView>();
            view.Active = active;
            if (model != null) new Engine.Scene.SceneObject(model).Transform.SetParent(view.Transform, keepWorldPose: false);
        }
        world.Recorder.environmentModelsParent = stage.Transform;

        world.Perform(SkatingType.Couple);
        world.Recorder.RecordClothData("PairController", ["dress_1"], ["Boy_Top_002_1"]);
        world.Recorder.RecordSceneModelsData();

        var recipe = world.Data.curRecordVideoData!;
        Assert.Equal(["ice_castle", "lamp_3"], recipe.sceneModels);
        Assert.Equal((SkatingType.Couple, "Boy_Top_002_1"), (recipe.skatingType, Assert.Single(recipe.allBoyCloths)));
    }

    [Fact]
    public void A_recipe_read_back_drops_what_a_replay_cannot_use_and_logs_it()
    {
        using var world = new RecorderWorld();
        // The list runs 0, 1, 40, 3, 4 and on to twenty entries. Move 40 is dropped and the rest
        // is cut to eight, so the result ends at 8; the dropped move does not use up one of the
        // eight places.
        var moves = string.Join(",", Enumerable.Range(0, 20).Select(i => i == 2 ? 40 : i % 16));
        // An unknown skating type falls back to Sole and a path outside the folder becomes empty.
        // Effects need a number and a name, so "x,Rose" and "13," go. The single warning must name
        // the listed faults together.
        var text = "{\"skatingType\":7,\"animOrderIndex\":[" + moves + "],\"morphData\":[\"Eye,3\",\"Hair,2\"],"
            + "\"danceEffectData\":[\"12,Rose\",\"x,Rose\",\"13,\"],\"preViewTexturePath\":\"../x\",\"unknown\":{\"a\":1}}";

        var recipe = RecordVideoData.FromRecordText(text)!;

        Assert.Equal(SkatingType.Sole, recipe.skatingType);
        Assert.Equal([0, 1, 3, 4, 5, 6, 7, 8], recipe.animOrderIndex);
        Assert.Equal(["Eye,3"], recipe.morphData);
        Assert.Equal(["12,Rose"], recipe.danceEffectData);
        Assert.Equal("", recipe.preViewTexturePath);
        var line = Assert.Single(world.Host.Log, e => e.Type == LogType.Warning && e.Message.StartsWith("RecordVideoData", StringComparison.Ordinal)).Message;
        Assert.All(new[] { "skating type 7", "move 40", "face step Hair,2", "preview path \"../x\"" }, part => Assert.Contains(part, line, StringComparison.Ordinal));
        // A list of the wrong kind is not repaired: the whole text is refused with null.
        Assert.Null(RecordVideoData.FromRecordText("{\"animOrderIndex\":\"x\"}"));
    }
}
