/*
 * Follows the splash pictures through the boot scene by stepping the host and noting which sprite
 * is on screen. The tests cover the order of the pictures, the wait for the context services, the
 * moment the title card is made, the effect of slow first frames, and the pictures themselves.
 * They share the Shown property, which looks the splash up again at each read.
 */
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Boot;
using Xunit;

namespace Game.Tests.Kernel.Boot;

public class BootSplashTests
{
    /// <summary>
    /// Null both when no splash is in the scene, as after the title opens, and when its visual has
    /// no sprite yet.
    /// </summary>
    private static Sprite? Shown => SceneObject.FindFirst<SplashScreen>() is { } splash ? splash.Object.Get<SpriteVisual>()!.Sprite : null;

    [Fact]
    public void The_shipped_boot_scene_shows_both_pictures_and_opens_the_title_only_after_the_context_services_are_ready()
    {
        using var world = new TaskWorld();
        // No module here raises the context-services flag, so the boot scene stays open until the
        // test sets it by hand.
        BootContent.Register("Title");
        Engine.Scenes.Scenes.Register("Title", () => new SceneObject("TitleRoot"));
        world.Host.LoadScene(BootContent.BootScene);

        var seen = new List<Sprite?>();
        for (var i = 0; i < 60; i++)
        {
            world.Host.Step();
            // Adds an entry only on a change, so twenty frames of one picture and forty of the
            // next give two entries. The empty check comes first because seen[^1] needs an
            // element.
            if (seen.Count == 0 || seen[^1] != Shown) seen.Add(Shown);
        }
        Assert.Equal([ResourceLibrary.Load<Sprite>(BootSplash.StudioPicture), ResourceLibrary.Load<Sprite>(BootSplash.TitlePicture)], seen);
        Assert.Equal(BootContent.BootScene, Engine.Scenes.Scenes.Active.Name);
        Assert.Contains($"starting task...{GameInitializer.BuildTaskName}", world.Messages("Splash"));

        SceneObject.FindFirst<GameApplication>()!.ContextServicesInitDone = true;
        Assert.True(world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Title", 30));
        Assert.Contains(world.Messages("Default"), m => m.StartsWith("GameApplication.Instance == Korvane_Application"));
        Assert.Contains(world.Messages("Default"), m => m.StartsWith("GameApplication.Instance.SceneManager =="));
    }

    // The first frame waits for every picture made before it; the title card is made when it comes on screen.
    [Fact]
    public void The_title_card_is_drawn_when_it_is_shown_not_before_the_first_frame()
    {
        using var world = new TaskWorld();
        BootContent.Register("Title");
        Engine.Scenes.Scenes.Register("Title", () => new SceneObject("TitleRoot"));
        var made = new List<Sprite>();
        var studio = ResourceLibrary.Load<Sprite>(BootSplash.StudioPicture)!;
        // Registered after BootContent.Register so that it takes the place of the shipped title
        // card. The factory records what it makes, which shows when and how often it runs.
        ResourceLibrary.Register(BootSplash.TitlePicture, () =>
        {
            made.Add(Engine.Art.ArtKit.Sprite(8, 8, c => c.Clear(BootSplash.TitleSky)));
            return made[^1];
        });
        world.Host.LoadScene(BootContent.BootScene);

        world.Host.Step();
        Assert.Same(studio, Shown);
        Assert.Empty(made);
        for (var i = 0; i < 60 && made.Count == 0; i++) world.Host.Step();
        // Checks two things at once: the factory ran exactly once, and its sprite is the one on
        // screen.
        Assert.Same(Assert.Single(made), Shown);
    }

    // A slow machine spends long on the first frames, where the application is built, and start-up then ends quickly.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    public void After_slow_first_frames_the_real_boot_still_shows_both_pictures(float firstFrames)
    {
        // The given delta applies to the start and the first step; later frames take 0.1 s, as on
        // a machine that has caught up.
        using var world = new ContextWorld(delta: firstFrames);
        world.Start();
        world.Host.Step();
        world.Host.Delta = 0.1f;

        var seen = new List<Sprite?> { Shown };
        // Stops when the boot scene is left, with 100 frames as the limit so that a stuck start
        // fails instead of looping for ever.
        for (var i = 0; i < 100 && Engine.Scenes.Scenes.Active.Name == BootContent.BootScene; i++)
        {
            world.Host.Step();
            if (seen[^1] != Shown) seen.Add(Shown);
        }

        // Nulls are dropped because Shown is null on frames without a splash or a sprite.
        Assert.Equal([ResourceLibrary.Load<Sprite>(BootSplash.StudioPicture), ResourceLibrary.Load<Sprite>(BootSplash.TitlePicture)], seen.Where(s => s != null));
        Assert.Equal(ContextWorld.Opening, Engine.Scenes.Scenes.Active.Name);
    }

    [Fact]
    public void The_splash_pictures_span_the_window_and_are_filled_with_colour()
    {
        using var world = new TaskWorld();
        BootSplash.RegisterPictures();

        foreach (var path in new[] { BootSplash.StudioPicture, BootSplash.TitlePicture })
        {
            // LoadSprite is given the path without its leading "sprite/", so that part is cut off.
            var sprite = Game.Foundation.CommonKit.LoadSprite(path["sprite/".Length..])!;
            // The size is rounded to three decimals, since float bounds need not equal 12.8 and
            // 7.2 exactly.
            Assert.Equal((12.8f, 7.2f), (MathF.Round(sprite.Bounds.Size.X, 3), MathF.Round(sprite.Bounds.Size.Y, 3)));
            Assert.True(sprite.Texture.Pixels.Distinct().Count() > 50, $"{path} is nearly flat");
            Assert.All(sprite.Texture.Pixels, p => Assert.Equal(255, p.A));
        }
    }
}
