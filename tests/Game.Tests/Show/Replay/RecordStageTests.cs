using System.Numerics;
using Engine.Graphics;
using Engine.Rig;
using Engine.Scene;
using Game.Character;
using Game.Show;
using Game.Show.Replay;
using Game.Show.Steps;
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
        world.Host.StepUntil(() => stage.GirlDressed && stage.BoyDressed, 200);

        Assert.Equal(RecordStage.RootName, root.Name);
        Assert.Equal(new Vector3(1000, 0, 0), root.Transform.Position);
        Assert.Same(stage.characterController, world.Dress.dicCharacters[RecordStage.GirlName]);
        Assert.Same(root.Transform, stage.GirlRoot!.Parent);
        Assert.Equal(GameShowSceneManager.DollToStageScale, stage.mCharacterTrans!.LocalScale.X, 3);
        Assert.Equal(RecordStage.CameraDepth, stage.mainCamera!.Depth);
        Assert.Equal(recipe.sceneModels.Count, root.GetAllInChildren<Transform>(includeInactive: true).Count(t => recipe.sceneModels.Contains(t.Object.Name)));
        Assert.Equal(type == SkatingType.Couple, stage.mBoyEntity?.entity != null);
        stage.UnregisterGirl();
        stage.Destroy();
        world.Host.Step();
        Assert.False(world.Dress.dicCharacters.ContainsKey(RecordStage.GirlName));
        Assert.Null(SceneObject.FindFirst<Camera>(includeInactive: true) is { } c && c.Depth == RecordStage.CameraDepth ? c : null);
    }
}
