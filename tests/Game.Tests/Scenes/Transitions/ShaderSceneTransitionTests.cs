/*
 * Follows a ShaderSceneTransition from a red scene to a blue one: the cameras it copies, the
 * camera that receives the effect, the blend on screen and the release of what it made. World
 * builds both scenes with two cameras each and registers a template with a one-second out phase
 * and a two-second in phase. Tests start the switch, step to a stage and look at the live
 * transition through Running, which finds nothing once the transition has been destroyed.
 */
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Foundation.Graphics;
using Game.Scenes.Control;
using Game.Scenes.Transitions;
using Xunit;

namespace Game.Tests.Scenes.Transitions;

public class ShaderSceneTransitionTests
{
    /// <summary>
    /// Only the camera tagged MainCamera counts as the main one. The second camera of each scene
    /// gets depth -1, so it draws before the main camera at depth 0.
    /// </summary>
    private static Camera AddCamera(string name, Color background, float depth, bool main)
    {
        var camera = new SceneObject(name);
        if (main) camera.Tag = "MainCamera";
        var component = camera.Add<Camera>();
        component.Background = background;
        component.Depth = depth;
        return component;
    }

    /// <summary>
    /// The default target name matches no camera in either scene, so tests that leave it out get
    /// the main camera.
    /// </summary>
    private static SceneWorld World(bool withMaterial, string targetCameraName = "<unknown>")
    {
        var world = new SceneWorld();
        Engine.Scenes.Scenes.Register("Red", () =>
        {
            AddCamera("Main Camera", new Color(1, 0, 0), 0, main: true);
            AddCamera("Backdrop Camera", new Color(1, 0, 0), -1, main: false);
            new SceneObject("RedController").Add<SceneController>().sceneName = "Red";
        });
        Engine.Scenes.Scenes.Register("Blue", () =>
        {
            AddCamera("Main Camera", new Color(0, 0, 1), 0, main: true);
            AddCamera("Effect Camera", new Color(0, 0, 1), -1, main: false);
        });
        ResourceLibrary.RegisterTemplate("Transitions/Shader", () =>
        {
            var root = new SceneObject("Shader");
            var effect = root.Add<ShaderSceneTransition>();
            effect.transitionOutMinimalDuration = 1;
            effect.transitionInMinimalDuration = 2;
            effect.targetCameraName = targetCameraName;
            if (withMaterial) effect.material = new Material("Crossfade");
            return root;
        });
        world.Manager.defaultSceneTransition = ResourceLibrary.Load<Template>("Transitions/Shader");
        world.Host.LoadScene("Red");
        world.Host.Step(2);
        return world;
    }

    /// <summary>
    /// Copies are told from the scene's own cameras by their name suffix. Inactive objects are
    /// included, so a copy that was merely switched off would still be counted.
    /// </summary>
    private static int Copies() => SceneObject.FindAll<Camera>(includeInactive: true).Count(c => c.Object.Name.EndsWith(CameraUtils.CloneSuffix, StringComparison.Ordinal));

    private static ShaderSceneTransition Running() => SceneObject.FindFirst<ShaderSceneTransition>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_enabled_camera_is_copied_for_the_out_phase_only_with_a_material_and_the_copies_go_when_the_in_phase_starts(bool withMaterial)
    {
        using var world = World(withMaterial);
        world.Manager.SwitchScene("Blue");
        world.Host.Step();
        // The red scene has two enabled cameras, hence two copies. Without a material there is
        // nothing to draw the old image with, and neither copies nor texture appear.
        Assert.Equal(withMaterial ? 2 : 0, Copies());
        Assert.Equal(withMaterial, Running().OldSceneTexture != null);

        world.Host.StepUntil(() => Running().CurrentStage == SceneTransition.Stage.In);
        // One more frame is stepped after the stage changes, so that the copies are gone before
        // they are counted.
        world.Host.Step();
        Assert.Equal(0, Copies());
        Assert.Equal(withMaterial ? 1 : 0, Running().Processors.Count);
    }

    /// <summary>
    /// "Effect" is only part of "Effect Camera", so a partial match is enough. The other two
    /// targets match no camera and fall back to the main one.
    /// </summary>
    [Theory]
    [InlineData("Effect", "Effect Camera")]
    [InlineData("<unknown>", "Main Camera")]
    [InlineData("Nowhere", "Main Camera")]
    public void The_effect_goes_to_the_first_camera_whose_name_holds_the_target_else_the_main_camera(string target, string expected)
    {
        using var world = World(withMaterial: true, target);
        world.Manager.SwitchScene("Blue");
        world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Blue");
        world.Host.Step();

        var processor = Assert.Single(Running().Processors);
        Assert.Equal(expected, processor.Object.Name);
        Assert.Same(Running().OldSceneTexture, processor.material!.GetTextureRef(ShaderSceneTransition.OldImageProperty).Target);
        // The end time handed to the shader is the length of the in phase, two seconds.
        Assert.Equal(2f, processor.material.GetFloat(ShaderSceneTransition.EndTimeProperty));
    }

    [Fact]
    public void The_old_image_blends_into_the_new_scene_by_the_in_phase_clock_and_everything_is_released_at_its_end()
    {
        using var world = World(withMaterial: true);
        world.Manager.SwitchScene("Blue");
        world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Blue" && Running().CurrentStage == SceneTransition.Stage.In);
        // Processor and texture are kept in locals because the transition that leads to them no
        // longer exists when their release is checked.
        var processor = Assert.Single(Running().Processors);
        var texture = Running().OldSceneTexture!;

        world.Host.StepSeconds(1);
        // The shader's clock counts from the start of the in phase: one second of two gives a
        // half-and-half mix of red and blue.
        Assert.InRange(processor.material!.GetFloat(ShaderSceneTransition.NowProperty), 0.9f, 1.1f);
        var shot = world.Host.Capture();
        var halfWay = shot.GetPixel(shot.Width / 2, shot.Height / 2);
        Assert.InRange(halfWay.R, 0.35f, 0.65f);
        Assert.InRange(halfWay.B, 0.35f, 0.65f);

        world.Host.StepUntil(() => SceneObject.FindFirst<ShaderSceneTransition>() == null);
        // The locals still hold references, so these comparisons rely on the engine's own
        // equality, under which a destroyed object equals null. Assert.Null would look at the bare
        // reference and fail.
        Assert.True(processor == null);
        Assert.True(texture == null);
        Assert.Empty(SceneObject.FindAll<ShaderProcessor>(includeInactive: true));
    }
}
