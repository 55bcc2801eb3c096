using App;
using Engine.Desktop;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore.Title;
using Game.Kernel.Boot;
using Game.Scenes.Transitions;
using Raylib_cs;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class SceneFadeWindowTests
{
    private const int FrameLimit = 600;

    [SkippableFact]
    public void The_program_boots_and_fades_into_the_opening_scene()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("fade-into-opening");
        if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var loaded = new List<string>();
        var (shotAlpha, savedAlpha) = (-1f, -1f);
        var previousAlpha = -1f;
        var shotFrame = -1;
        int code;
        // Should two switches overlap, the fade of the first may still be ending over the next; together they cover this much.
        static float Cover(SceneFadeOutIn[] fades) => 1 - fades.Aggregate(1f, (clear, f) => clear * (1 - f.Alpha));
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            // Some frame always stands part-way through the fade.
            ShotStates.StepClockFinely();
            GameBoot.Register();
            Scenes.SceneLoaded += (scene, _) => loaded.Add(scene.Name);
            host.Boot(BootContent.BootScene);
            code = DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                // The picture asked for after a frame is saved as the next one is presented, so that frame's fade is the one it shows.
                if (shotFrame >= 0 && frame == shotFrame + 1) savedAlpha = Cover(SceneObject.FindAll<SceneFadeOutIn>());
                if (shotFrame >= 0)
                {
                    if (savedAlpha >= 0 && File.Exists(shot)) HostInfo.Quit();
                    return;
                }
                var fades = SceneObject.FindAll<SceneFadeOutIn>();
                if (fades.Length == 0 || fades.Any(f => f.CurrentStage != SceneTransition.Stage.In) || Scenes.Active.Name != GameBoot.OpeningScene) return;
                var alpha = Cover(fades);
                // The load's long frame makes a jump; the picture is asked for once the fade moves in small steps.
                var steady = previousAlpha - alpha is > 0 and < 0.15f;
                previousAlpha = alpha;
                if (!steady || alpha is < 0.3f or > 0.7f) return;
                shotAlpha = alpha;
                shotFrame = frame;
                backend.RequestScreenshot(shot);
            }));
        }

        Assert.Equal(DesktopRunner.ExitQuit, code);
        Assert.Equal([BootContent.BootScene, GameBoot.OpeningScene], loaded);
        Assert.True(shotFrame > 0, "the fade into the opening scene never reached half strength");
        var pixel = ReadPixel(shot, 20, 20);
        // The corner shows the menu's backdrop under the fade colour, part-way: at least the strength of the frame the
        // picture was saved in (a long frame on a busy machine moves the fade on by more than a small step since the
        // frame that asked for it), never the full cover.
        Assert.InRange(savedAlpha, 0.01f, shotAlpha);
        var seen = Strength(pixel, TitleScene.Backdrop, BootContent.FadeColor);
        Assert.InRange(seen, savedAlpha - 0.05f, 0.95f);
    }

    // How far a pixel lies from the scene colour towards the fade colour, measured on the channel where they differ most.
    private static float Strength(Color32 pixel, Color scene, Color fade)
    {
        var s = scene.ToColor32();
        var f = fade.ToColor32();
        (int Scene, int Fade, int Seen)[] channels = [(s.R, f.R, pixel.R), (s.G, f.G, pixel.G), (s.B, f.B, pixel.B)];
        var widest = channels.MaxBy(c => Math.Abs(c.Fade - c.Scene));
        return (float)(widest.Seen - widest.Scene) / (widest.Fade - widest.Scene);
    }

    private static Color32 ReadPixel(string path, int x, int y)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var c = Raylib.GetImageColor(image, x, y);
            return new Color32(c.R, c.G, c.B, c.A);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
