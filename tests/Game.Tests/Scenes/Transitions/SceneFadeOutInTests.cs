/*
 * Moves between two white scenes under a SceneFadeOutIn and measures how dark the screen's centre
 * gets. World registers the scenes and a template with one second for each phase, and Grey samples
 * a captured frame halfway through the out phase, halfway through the in phase and after the end.
 * Because both scenes are white, any darkness comes from the cover and not from the change of
 * scene.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore.Loading;
using Game.Scenes.Control;
using Game.UI.Modals;
using Game.Scenes.Transitions;
using Xunit;

namespace Game.Tests.Scenes.Transitions;

public class SceneFadeOutInTests
{
    // A white screen: the camera's background, or, with a panel's sort order, a white overlay canvas over a black
    // background, as a scene's own UI draws after every camera.
    private static void Lit(string name, bool controller, int? panel)
    {
        Engine.Scenes.Scenes.Register(name, () =>
        {
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camera.Add<Camera>().Background = panel is null ? Color.White : Color.Black;
            if (panel is { } order) WhitePanel(order);
            if (controller) new SceneObject(name + "Controller").Add<SceneController>().sceneName = name;
        });
    }

    /// <summary>
    /// The image is stretched over the whole canvas with no extra size, so the centre pixel is
    /// certain to fall on it.
    /// </summary>
    private static void WhitePanel(int sortOrder)
    {
        var root = SceneObject.CreateUi("Panel");
        root.Add<UiCanvas>().SortOrder = sortOrder;
        var image = SceneObject.CreateUi("White");
        var rect = (UiRect)image.Transform;
        rect.SetParent(root.Transform, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        image.Add<UiImage>().Color = Color.White;
    }

    /// <summary>
    /// The panel setting goes to both scenes, so a cover that fails to hide it shows in the out
    /// phase and in the in phase alike.
    /// </summary>
    private static SceneWorld World(bool fadeOut, bool fadeIn, int? panel = null)
    {
        var world = new SceneWorld();
        Lit("LitOld", controller: true, panel);
        Lit("LitNew", controller: false, panel);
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

    /// <summary>
    /// One channel is enough, as the scenes and the cover hold only white, black and mixes of the
    /// two.
    /// </summary>
    private static float Grey(SceneWorld world)
    {
        var shot = world.Host.Capture();
        return shot.GetPixel(shot.Width / 2, shot.Height / 2).R;
    }

    // Grey levels of the screen's centre: white scene under a black cover. A scene's popup is covered with it; a loading
    // screen shown through the change is not.
    [Theory]
    [InlineData(true, true, 0.35f, 0.65f, 0.35f, 0.65f)]
    [InlineData(false, true, 0f, 0.02f, 0.35f, 0.65f)]
    [InlineData(true, false, 0.35f, 0.65f, 0f, 0.02f)]
    [InlineData(true, true, 0.35f, 0.65f, 0.35f, 0.65f, ModalsContent.SortOrder)]
    [InlineData(true, true, 0.98f, 1f, 0.98f, 1f, SceneTransitionContent.SortOrder)]
    public void The_cover_shows_the_fade_colour_at_the_phase_alpha(bool fadeOut, bool fadeIn, float outMin, float outMax, float inMin, float inMax, int? panel = null)
    {
        using var world = World(fadeOut, fadeIn, panel);
        Assert.InRange(Grey(world), 0.98f, 1f);

        world.Manager.SwitchScene("LitNew");
        // Half of the one-second phase gives a cover alpha near 0.5, and white under it reads
        // about 0.5. With fadeOut off the cover is fully black at once, so the reading is near 0.
        world.Host.StepSeconds(0.5f);
        Assert.InRange(Grey(world), outMin, outMax);

        world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "LitNew");
        // The same midpoint for the in phase: near 0.5 while fading, but near 0 with fadeIn off,
        // because the cover then stays black until the phase ends.
        world.Host.StepSeconds(0.5f);
        Assert.InRange(Grey(world), inMin, inMax);

        // At 1.5 seconds the one-second in phase is over, so the screen is white again and the
        // transition has been removed.
        world.Host.StepSeconds(1f);
        Assert.InRange(Grey(world), 0.98f, 1f);
        Assert.Null(SceneObject.FindFirst<SceneFadeOutIn>());
    }
}
