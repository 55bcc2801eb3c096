/*
 * Tests SplashScreen through SplashWorld, which builds a small boot tree with plain coloured
 * pictures and a frame of 0.1 s. A test sets the world up, calls Begin to queue a task and switch
 * the splash on, then steps frames while noting the picture shown. Clearing Busy ends the queued
 * task, after which Done should come, and its frames are collected in DoneFrames. The later tests
 * look at the camera and at the crossfade effect.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Game.Foundation.Collections;
using Game.Foundation.Graphics;
using Game.Kernel.Boot;
using Xunit;

namespace Game.Tests.Kernel.Boot;

public class SplashScreenTests
{
    /// <summary>
    /// One colour per picture, so a world can have at most three. Each uses a single channel, which
    /// lets a blend be read from the red and green values separately.
    /// </summary>
    private static readonly Color[] Colours = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];

    // A boot-like tree: a parent holding the splash object and, when asked, a camera beside it.
    private sealed class SplashWorld : IDisposable
    {
        public SplashWorld(int pictures, float delay, bool cyclic = false, Material? effect = null, bool withCamera = true, float duration = 2)
        {
            World = new TaskWorld(0.1f);
            Pictures = Enumerable.Range(0, pictures).Select(i => Picture(Colours[i])).ToArray();
            var parent = new SceneObject("Boot");
            if (withCamera)
            {
                var camera = new SceneObject("Boot Camera");
                camera.Transform.SetParent(parent.Transform);
                Camera = camera.Add<Camera>();
            }
            // Created inactive so that the pictures, transition and Done handler are in place
            // before the splash starts.
            var holder = new SceneObject("Splash") { Active = false };
            holder.Transform.SetParent(parent.Transform);
            Splash = holder.Add<SplashScreen>();
            Splash.cyclic = cyclic;
            Splash.segments = Pictures.Select(p => new SplashScreen.SplashScreenSegment { sprite = p, delay = delay }).ToArray();
            Splash.transition = new SplashScreen.Transition { effect = effect, duration = duration };
            // Stores the frame number at each call, so a Done raised twice shows up as two
            // entries.
            Splash.Done += () => DoneFrames.Add(TaskWorld.Frame);
        }

        public TaskWorld World { get; }
        public Sprite[] Pictures { get; }
        public Camera? Camera { get; }
        public SplashScreen Splash { get; }
        public List<int> DoneFrames { get; } = [];
        /// <summary>
        /// Stands for start-up work in progress: the task queued by Begin waits until this turns
        /// false.
        /// </summary>
        public bool Busy = true;

        /// <summary>
        /// Null when there is no visual or no sprite; a sprite that is not one of Pictures would
        /// give -1.
        /// </summary>
        public int? Shown => Splash.Object.Get<SpriteVisual>() is { Sprite: { } s } ? Array.IndexOf(Pictures, s) : null;

        public void Begin()
        {
            // The task must be queued before the object is switched on, because a splash that
            // starts with an empty queue is done at once and shows nothing.
            Splash.Enqueue(() => Engine.Routines.Wait.Until(() => !Busy), "long start-up");
            Splash.Object.Active = true;
        }

        // The picture index shown after each of the next frames.
        public List<int?> Watch(int frames)
        {
            var seen = new List<int?>();
            for (var i = 0; i < frames; i++)
            {
                World.Host.Step();
                seen.Add(Shown);
            }
            return seen;
        }

        public void Dispose() => World.Dispose();
    }

    private static Sprite Picture(Color colour)
    {
        var texture = new Texture32(100, 200);
        ColorUtils.SetTextureColor(texture, colour);
        texture.Apply();
        // The pivot is the middle of the texture, so the picture is centred on its object.
        return Sprite.Create(texture, new Rect(0, 0, 100, 200), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Folds repeated neighbours into one entry: null, 0, 0, 1 becomes null, 0, 1. A picture that
    /// comes back later is kept as a new entry.
    /// </summary>
    private static List<int?> Runs(List<int?> seen) =>
        seen.Where((s, i) => i == 0 || seen[i - 1] != s).ToList();

    [Fact]
    public void A_plain_splash_shows_each_picture_in_turn_and_keeps_the_last_until_the_queue_is_empty()
    {
        using var splash = new SplashWorld(2, delay: 1);
        splash.Begin();

        var seen = splash.Watch(40);
        Assert.Equal([null, 0, 1], Runs(seen));
        // Ten frames of 0.1 s, then the frame between the capture and the change.
        Assert.Equal(11, seen.Count(s => s == 0));
        Assert.Empty(splash.DoneFrames);

        // The task ends while the last picture is up; that picture stays on screen and Done is
        // raised once.
        splash.Busy = false;
        splash.World.Host.Step(5);
        Assert.Equal(1, splash.Shown);
        Assert.Single(splash.DoneFrames);
        // The kept last picture counts once more each time the routine comes round to it.
        Assert.Contains(splash.World.Messages(SplashScreen.LoggerModuleName), m => m.StartsWith("done showing ") && m.EndsWith(" sprites out of 2, with 1 tasks"));
    }

    [Fact]
    public void A_cyclic_splash_starts_again_at_the_first_picture_while_tasks_are_pending()
    {
        using var splash = new SplashWorld(3, delay: 0.5f, cyclic: true);
        splash.Begin();

        var seen = splash.Watch(40);

        // At 0.5 s a picture lasts about six frames, five for its delay and one for the change, so
        // 40 frames are enough for the seven entries compared.
        Assert.Equal([null, 0, 1, 2, 0, 1, 2], Runs(seen).Take(7));
    }

    [Fact]
    public void Done_comes_only_after_the_current_picture_has_had_its_whole_time()
    {
        using var splash = new SplashWorld(2, delay: 3);
        splash.Begin();
        splash.World.Host.Step(5);
        // The task ends early in the first picture's 3 s, that is 30 frames. After 25 frames Done
        // must still be missing, and after 40 it must have come.
        splash.Busy = false;

        splash.World.Host.Step(20);
        Assert.Empty(splash.DoneFrames);
        splash.World.Host.Step(15);
        Assert.Single(splash.DoneFrames);
        // The second picture is never reached, since the queue was empty when the first one's time
        // was up.
        Assert.Equal(0, splash.Shown);
    }

    [Fact]
    public void With_nothing_queued_Done_comes_at_once_and_no_picture_is_shown()
    {
        using var splash = new SplashWorld(2, delay: 1);
        // Switched on directly instead of through Begin, so the queue is empty.
        splash.Splash.Object.Active = true;

        splash.World.Host.Step();

        Assert.Single(splash.DoneFrames);
        Assert.Null(splash.Shown);
        Assert.Contains("done showing 0 sprites out of 2, with 0 tasks", splash.World.Messages(SplashScreen.LoggerModuleName));
    }

    [Fact]
    public void Without_pictures_Done_follows_the_last_task()
    {
        // With no pictures there is no display time to wait for, so Done depends on the queued
        // task alone.
        using var splash = new SplashWorld(0, delay: 1);
        splash.Begin();
        splash.World.Host.Step(10);
        Assert.Empty(splash.DoneFrames);

        splash.Busy = false;
        splash.World.Host.Step(3);

        Assert.Single(splash.DoneFrames);
        Assert.Contains("finished with 0 sprites and 1 tasks", splash.World.Messages(SplashScreen.LoggerModuleName));
    }

    [Fact]
    public void The_camera_beside_the_splash_is_made_orthographic_at_the_front_and_fitted_to_the_picture()
    {
        using var splash = new SplashWorld(1, delay: 1);
        // Set to perspective first, so that the change made by the splash can be seen.
        splash.Camera!.Orthographic = false;
        splash.Begin();
        splash.World.Host.Step(3);

        Assert.True(splash.Camera.Orthographic);
        Assert.Equal(new Vector3(0, 0, -1), splash.Camera.Transform.Position);
        Assert.Equal(1f, splash.Camera.OrthoSize, 3);
        // The camera beside the splash was used, so no extra one was made.
        Assert.Null(SceneObject.FindActive(SplashScreen.CameraName));
    }

    [Fact]
    public void Without_a_camera_near_the_splash_one_named_Splash_Camera_is_made()
    {
        using var splash = new SplashWorld(1, delay: 1, withCamera: false);
        splash.Begin();
        splash.World.Host.Step(3);

        var made = SceneObject.FindActive(SplashScreen.CameraName);
        Assert.NotNull(made);
        Assert.True(made.Get<Camera>()!.Orthographic);
    }

    [Fact]
    public void A_transition_lengthens_a_short_picture_to_its_duration_and_fades_the_captured_picture_out()
    {
        // The picture's own delay is 1 s and the transition takes 2 s; the longer one counts. That
        // gives 20 frames plus the one for the change, 21 in all, against 11 for a plain splash.
        using var splash = new SplashWorld(2, delay: 1, effect: new Material("Crossfade"), duration: 2);
        splash.Begin();

        var seen = splash.Watch(60);

        Assert.Equal(21, seen.Count(s => s == 0));
        var processor = splash.Camera!.Object.Get<ShaderProcessor>()!;
        // The processor works on its own material, so the times and the captured image written for
        // a fade do not end up in the configured effect.
        Assert.NotSame(splash.Splash.transition.effect, processor.material);
        Assert.Equal(2f, processor.material!.GetFloat(SplashScreen.EndTimeProperty));
        Assert.Equal(0f, processor.material.GetFloat(SplashScreen.StartTimeProperty));
        // The captured previous picture must be bound, as the fade has to draw it over the next
        // one.
        Assert.NotNull(processor.material.GetTextureRef(SplashScreen.PreviousImageProperty).Target);
    }

    [Fact]
    public void Midway_through_the_transition_the_screen_blends_the_previous_picture_into_the_next()
    {
        using var splash = new SplashWorld(2, delay: 1, effect: new Material("Crossfade"), duration: 2);
        splash.Begin();
        splash.World.Host.StepUntil(() => splash.Shown == 1);
        // Nine more frames bring the 2 s fade to roughly its middle, so both red and green are
        // partly present. The wide range allows for a frame more or less.
        splash.World.Host.Step(9);

        var centre = splash.World.Host.Capture().GetPixel32(640, 360);

        Assert.InRange((int)centre.R, 60, 200);
        Assert.InRange((int)centre.G, 60, 200);
        Assert.True(centre.B < 20, $"centre is {centre}");
        // About 24 frames after the change the 2 s fade is over and the second picture's pure
        // green is left.
        splash.World.Host.Step(15);
        Assert.Equal(new Color32(0, 255, 0, 255), splash.World.Host.Capture().GetPixel32(640, 360));
    }

    // A fade needs the camera's image in an off-screen target; the first picture has nothing to fade from.
    [Fact]
    public void The_first_picture_comes_straight_to_the_screen_and_only_a_fade_goes_through_the_effect()
    {
        using var splash = new SplashWorld(2, delay: 1, effect: new Material("Crossfade"), duration: 2);
        splash.Begin();
        splash.World.Host.StepUntil(() => splash.Shown == 0);

        var processor = splash.Camera!.Object.Get<ShaderProcessor>()!;
        // The effect is off while the first picture is up, so the screen shows its exact red.
        Assert.False(processor.Enabled);
        Assert.Equal(new Color32(255, 0, 0, 255), splash.World.Host.Capture().GetPixel32(640, 360));
        splash.World.Host.StepUntil(() => splash.Shown == 1);
        // The change to the second picture is the first fade, and this is where the effect is
        // switched on.
        Assert.True(processor.Enabled);
    }
}
