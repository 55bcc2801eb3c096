/*
 * Builds stages straight from a random recipe, without the replay's user interface, and checks
 * what stands on them and how they are taken down. A stage is built with BuildAll, moved to its
 * place with PlaceRoot and then stepped so its waits can run; at the end the girl is unregistered
 * and the stage destroyed. The last test needs no stage and runs the logged wait alone on a bare
 * host.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Rig;
using Engine.Scene;
using Game.Character;
using Game.GameCore.Title;
using Game.Show;
using Game.Show.Design;
using Game.Show.Replay;
using Game.Show.Steps;
using Engine.Testing;
using Xunit;

namespace Game.Tests.Show.Replay;

// A stage rebuilt from a recipe, as the replay and the vote both build it.
public class RecordStageTests
{
    [Theory]
    [InlineData(SkatingType.Sole)]
    [InlineData(SkatingType.Couple)]
    public void A_recipe_stands_apart_with_its_dancers_garments_and_stage_parts(SkatingType type)
    {
        using var world = new ReplayWorld();
        var recipe = world.Rival(type);
        var stage = world.Stage(recipe);

        var root = stage.BuildAll(type);
        stage.PlaceRoot();
        // Dressing runs over several frames after BuildAll returns, so the host is stepped, 200
        // times at most, before the stage is examined.
        world.Host.StepUntil(() => stage.GirlDressed && stage.BoyDressed, 200);

        Assert.Equal(RecordStage.RootName, root.Name);
        Assert.Equal(new Vector3(1000, 0, 0), root.Transform.Position);
        Assert.Same(stage.characterController, world.Dress.dicCharacters[RecordStage.GirlName]);
        Assert.Same(root.Transform, stage.GirlRoot!.Parent);
        Assert.Equal(GameShowSceneManager.DollToStageScale, stage.mCharacterTrans!.LocalScale.X, 3);
        Assert.Equal(RecordStage.CameraDepth, stage.mainCamera!.Depth);
        // A stage part counts when it bears a name from the recipe and hangs directly under a
        // slot. The name is tested first, so a transform with another name never has its parent
        // read.
        Assert.Equal(recipe.sceneModels.Count, root.GetAllInChildren<Transform>(includeInactive: true).Count(t => recipe.sceneModels.Contains(t.Object.Name) && StageLayout.Slots.Contains(t.Parent!.Object.Name)));
        Assert.Equal(type == SkatingType.Couple, stage.mBoyEntity?.entity != null);
        // The girl is entered in the shared dress controller, outside the stage's own objects, so
        // she is unregistered as well as the stage being destroyed. The step comes before the
        // checks to let the removal take effect.
        stage.UnregisterGirl();
        stage.Destroy();
        world.Host.Step();
        Assert.False(world.Dress.dicCharacters.ContainsKey(RecordStage.GirlName));
        Assert.Null(SceneObject.FindFirst<Camera>(includeInactive: true) is { } c && c.Depth == RecordStage.CameraDepth ? c : null);
    }

    // The camera opens each move behind the skater; the crew stand beyond her at the rink's sides, small and in view.
    [Fact]
    public void The_crew_stand_in_view_beyond_the_skater_from_where_the_camera_opens_a_move()
    {
        using var world = new ReplayWorld();
        var stage = world.Stage(world.Rival(SkatingType.Sole));
        var root = stage.BuildAll(SkatingType.Sole);
        stage.PlaceRoot();
        world.Host.Step();
        var camera = stage.mainCamera!;
        var origin = root.Transform.Position;
        // The title's paths are in doll units round zero. They are scaled to the stage and then
        // shifted by the root's position, since the stage stands 1000 units off; without the shift
        // the camera would look at empty space.
        camera.Transform.Position = origin + TitleDancePaths.CameraAt(Vector3.Zero, 0, 1) * GameShowSceneManager.DollToStageScale;
        camera.Transform.LookAt(origin + TitleDancePaths.LookAt(Vector3.Zero) * GameShowSceneManager.DollToStageScale);
        var skater = camera.WorldToViewport(origin);

        var crew = root.GetAllInChildren<Transform>(includeInactive: true).Where(t => t.Object.Name.StartsWith("Crew_", StringComparison.Ordinal)).ToList();
        // The count comes first because the loop below would pass with no crew at all.
        Assert.Equal(Game.Show.Effects.ShowCrewContent.Places.Length, crew.Count);
        foreach (var one in crew)
        {
            var seen = camera.WorldToViewport(one.Position);
            // The larger viewport Z is the farther one. The ranges after it keep a margin of a
            // twentieth of the picture at the edges, so a crew member's position may not sit right
            // on the border.
            Assert.True(seen.Z > skater.Z, one.Object.Name + " stands between the camera and the skater");
            Assert.InRange(seen.X, 0.05f, 0.95f);
            Assert.InRange(seen.Y, 0.05f, 0.95f);
        }
        stage.UnregisterGirl();
        stage.Destroy();
    }

    private sealed class Runner : Component;

    // The garment and clip waits have no limit; a test build names one that has run 30 s of game time, once.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_wait_past_thirty_seconds_is_named_once_in_a_test_build(bool debugBuild, int warnings)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f, DebugBuild = debugBuild });
        host.Step();
        var runner = new SceneObject("Runner").Add<Runner>();
        // The condition never comes true, so the wait lasts as long as the host is stepped.
        runner.StartRoutine(RecordStage.WaitLogged("the girl's garments", () => false));
        const string Warning = "RecordStage: still waiting for the girl's garments";

        host.StepSeconds(29.5f);
        Assert.DoesNotContain(host.Log, l => l.Message == Warning);
        // This brings the clock to 60.5 seconds, past a second span of thirty, so a warning that
        // came back every thirty seconds would be counted twice and fail.
        host.StepSeconds(31);
        Assert.Equal(warnings, host.Log.Count(l => l.Message == Warning && l.Type == Engine.Logging.LogType.Warning));
    }
}
