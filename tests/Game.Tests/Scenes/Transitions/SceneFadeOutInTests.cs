using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Scenes.Control;
using Game.Scenes.Transitions;
using Xunit;

namespace Game.Tests.Scenes.Transitions;

public class SceneFadeOutInTests
{
    private static void Lit(string name, bool controller)
    {
        Engine.Scenes.Scenes.Register(name, () =>
        {
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camera.Add<Camera>().Background = Color.White;
            if (controller) new SceneObject(name + "Controller").Add<SceneController>().sceneName = name;
        });
    }

    private static SceneWorld World(bool fadeOut, bool fadeIn)
    {
        var world = new SceneWorld();
        Lit("LitOld", controller: true);
        Lit("LitNew", controller: false);
        ResourceLibrary.RegisterTemplate("Transitions/Fade", () =>
        {
            var root = new SceneObject("Fade");
            var fade = root.Add<SceneFadeOutIn>();
            fade.transitionOutMinimalDuration = 1;
            fade.transitionInMinimalDuration = 1;
            fade.fadeOut = fadeOut;
            fade.fadeIn = fadeIn;
            return root;
        });
        world.Manager.defaultSceneTransition = ResourceLibrary.Load<Template>("Transitions/Fade");
        world.Host.LoadScene("LitOld");
        world.Host.Step(2);
        return world;
    }

    private static float Grey(SceneWorld world)
    {
        var shot = world.Host.Capture();
        return shot.GetPixel(shot.Width / 2, shot.Height / 2).R;
    }

    // Grey levels of the screen's centre: white scene under a black cover.
    [Theory]
    [InlineData(true, true, 0.35f, 0.65f, 0.35f, 0.65f)]
    [InlineData(false, true, 0f, 0.02f, 0.35f, 0.65f)]
    [InlineData(true, false, 0.35f, 0.65f, 0f, 0.02f)]
    public void The_cover_shows_the_fade_colour_at_the_phase_alpha(bool fadeOut, bool fadeIn, float outMin, float outMax, float inMin, float inMax)
    {
        using var world = World(fadeOut, fadeIn);
        Assert.InRange(Grey(world), 0.98f, 1f);

        world.Manager.SwitchScene("LitNew");
        world.Host.StepSeconds(0.5f);
        Assert.InRange(Grey(world), outMin, outMax);

        world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "LitNew");
        world.Host.StepSeconds(0.5f);
        Assert.InRange(Grey(world), inMin, inMax);

        world.Host.StepSeconds(1f);
        Assert.InRange(Grey(world), 0.98f, 1f);
        Assert.Null(SceneObject.FindFirst<SceneFadeOutIn>());
    }
}
