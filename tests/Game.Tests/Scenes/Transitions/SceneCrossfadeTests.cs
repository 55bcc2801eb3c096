/*
 * Switches from a red scene to a blue one through a SceneCrossfade and reads the centre pixel of
 * captured frames to see how much of each is visible. RedScene registers both scenes and the
 * transition template, then loads red; each test starts the switch and steps the clock to a chosen
 * point in the out or in phase. Red and blue share no channel, so R measures the old image and B
 * the new scene.
 */
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Scenes.Control;
using Game.Scenes.Transitions;
using Xunit;

namespace Game.Tests.Scenes.Transitions;

public class SceneCrossfadeTests
{
    /// <summary>
    /// Registers a scene holding only a main camera with a plain background, plus a SceneController
    /// on request. The scene being left gets the controller here, the one being entered does not.
    /// </summary>
    private static void Coloured(string name, Color background, bool controller)
    {
        Engine.Scenes.Scenes.Register(name, () =>
        {
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camera.Add<Camera>().Background = background;
            if (controller) new SceneObject(name + "Controller").Add<SceneController>().sceneName = name;
        });
    }

    /// <summary>
    /// The in phase is fixed at two seconds, and only the out phase varies between tests. The
    /// template must be registered before it is loaded as the default transition.
    /// </summary>
    private static SceneWorld RedScene(float outSeconds)
    {
        var world = new SceneWorld();
        Coloured("Red", new Color(1, 0, 0), controller: true);
        Coloured("Blue", new Color(0, 0, 1), controller: false);
        ResourceLibrary.RegisterTemplate("Transitions/Crossfade", () =>
        {
            var root = new SceneObject("Crossfade");
            var fade = root.Add<SceneCrossfade>();
            fade.transitionOutMinimalDuration = outSeconds;
            fade.transitionInMinimalDuration = 2;
            return root;
        });
        world.Manager.defaultSceneTransition = ResourceLibrary.Load<Template>("Transitions/Crossfade");
        world.Host.LoadScene("Red");
        world.Host.Step(2);
        return world;
    }

    private static Color Centre(SceneWorld world)
    {
        var shot = world.Host.Capture();
        return shot.GetPixel(shot.Width / 2, shot.Height / 2);
    }

    [Fact]
    public void The_old_image_stays_on_screen_through_the_out_phase_and_fades_out_over_the_new_scene()
    {
        using var world = RedScene(outSeconds: 1);
        world.Manager.SwitchScene("Blue");
        world.Host.StepSeconds(0.5f);
        var during = Centre(world);
        Assert.InRange(during.R, 0.98f, 1f);
        Assert.InRange(during.B, 0f, 0.02f);

        world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Blue");
        // One second of the two-second in phase has passed, so both colours should stand near 0.5.
        world.Host.StepSeconds(1f);
        var halfWay = Centre(world);
        Assert.InRange(halfWay.R, 0.35f, 0.65f);
        Assert.InRange(halfWay.B, 0.35f, 0.65f);

        // That makes 2.2 seconds in all, past the end of the in phase, so the transition object
        // must be gone too.
        world.Host.StepSeconds(1.2f);
        var after = Centre(world);
        Assert.InRange(after.R, 0f, 0.02f);
        Assert.InRange(after.B, 0.98f, 1f);
        Assert.Null(SceneObject.FindFirst<SceneCrossfade>());
    }

    [Fact]
    public void The_old_scene_keeps_showing_while_the_new_one_loads_behind_the_frozen_image()
    {
        using var world = RedScene(outSeconds: 0);
        world.Manager.SwitchScene("Blue");
        world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Blue");
        var justLoaded = Centre(world);
        // The bounds are looser than in the out phase, leaving room for the fade to have begun by
        // the time the new scene is active.
        Assert.InRange(justLoaded.R, 0.9f, 1f);
        Assert.InRange(justLoaded.B, 0f, 0.1f);
    }
}
