using Engine.Desktop;
using Engine.Graphics;
using Engine.Maths;
using Raylib_cs;
using static Engine.Graphics.QuadVertices;

namespace Desktop.Tests;

// A frame drawn in part reaches the window as only its changed blocks once the window keeps its back buffer; what the
// window shows must still be the whole frame, as a whole copy of the kept screen would show it.
[Collection(WindowCollection.Name)]
public class WindowCopyWindowTests
{
    private const int W = 320, H = 200, ProofFrames = 60, StillSecond = 30;

    private static readonly Color32 Sky = new(40, 60, 200, 255);
    private static readonly Color32 Panel = new(250, 240, 200, 255);
    private static readonly Color32 Red = new(220, 30, 30, 255);
    private static readonly Color32 Green = new(20, 180, 60, 255);
    private static readonly Color32 Yellow = new(250, 220, 0, 255);

    private static readonly RectInt Screen = new(0, 0, W, H);

    private static DrawList Whole(int shift)
    {
        var list = new DrawList();
        list.SetTarget(Screen);
        list.Clear(Sky.ToColor(), Screen);
        list.Clear(Panel.ToColor(), new RectInt(W / 2, 0, W / 2, H / 2));
        list.Quad(FromRect(20 + shift, 30, 40, 50), Red);
        return list;
    }

    // Each block is redrawn as the damage pass replays it: the screen, the block's clip, its own clear and drawing.
    private static DrawList InPart(params RectInt[] blocks)
    {
        var list = new DrawList();
        foreach (var block in blocks)
        {
            list.SetTarget(Screen);
            list.PushClip(block);
            list.Clear(Green.ToColor(), block);
            list.Quad(FromRect(block.X + 4, block.Y + 4, block.Width / 2, block.Height / 2), Yellow);
        }
        list.Whole = Whole(0);
        list.Changed = blocks;
        return list;
    }

    // A driver that hands out another or a fresh back buffer after each swap stands in here as a clear of the window's
    // back buffer after every present; a picture that holds still cannot tell the last buffer from an older one. Either
    // way the window must go on copying whole frames.
    [SkippableTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Frames_drawn_whole_and_in_part_show_in_the_window_as_the_whole_kept_screen(bool backBufferLost, bool still)
    {
        WindowSupport.RequireWindow();
        var steps = new (string Name, DrawList List, bool Changes)[]
        {
            ("whole", Whole(100), true),
            ("one block", InPart(new RectInt(100, 50, 80, 60)), true),
            ("two blocks, one at the top", InPart(new RectInt(10, 10, 30, 30), new RectInt(250, 150, 50, 50)), true),
            ("nothing changed", InPart(), false),
            ("whole again", Whole(200), true),
            ("one block after it", InPart(new RectInt(200, 20, 60, 170)), true),
        };
        var paths = steps.Select((s, i) => WindowSupport.ScreenshotPath($"window-copy-{(backBufferLost ? "lost" : "kept")}{(still ? "-still" : "")}-{i}")).ToArray();
        var (kept, frames) = WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            var proof = 0;
            for (; proof < ProofFrames && !backend.CopiesChangesOnly; proof++)
            {
                backend.Execute(Whole(still ? 0 : proof * 7 % 250));
                backend.Present();
                if (backBufferLost) Lose();
            }
            var trusted = !backBufferLost && !still;
            Assert.True(backend.CopiesChangesOnly == trusted, $"{(backBufferLost ? "a lost" : "the")} back buffer was {(backend.CopiesChangesOnly ? "" : "not ")}seen kept over {proof} frames of a {(still ? "still" : "moving")} picture");
            var read = new List<Color32[]>();
            for (var i = 0; i < steps.Length; i++)
            {
                backend.Execute(steps[i].List);
                backend.RequestScreenshot(paths[i]);
                backend.Present();
                if (backBufferLost) Lose();
                read.Add(backend.ReadPixels(null, Screen));
            }
            return (read, proof);
        });

        var failures = new List<string>();
        for (var i = 0; i < steps.Length; i++)
        {
            var shot = Raylib.LoadImage(paths[i]);
            try
            {
                var shown = Pixels.Copy(ref shot, Screen, rowsTopDown: true);
                var off = shown.Where((p, k) => p != kept[i][k]).Count();
                if (off > 0) failures.Add($"{steps[i].Name}: {off} pixels of the window differ from the kept screen");
            }
            finally
            {
                Raylib.UnloadImage(shot);
            }
            var changed = i > 0 && !kept[i].AsSpan().SequenceEqual(kept[i - 1]);
            if (i > 0 && changed != steps[i].Changes) failures.Add($"{steps[i].Name}: the kept screen {(changed ? "changed" : "did not change")}");
        }
        Assert.True(failures.Count == 0, $"after {frames} frames of proof: " + string.Join("\n", failures));
    }

    // Some loss of the back buffer nothing tells of (a resize and back between two frames), after the window was trusted.
    [SkippableFact]
    public void A_back_buffer_lost_unseen_shows_the_whole_frame_again_within_a_second()
    {
        WindowSupport.RequireWindow();
        var path = WindowSupport.ScreenshotPath("window-copy-lost-later");
        var (kept, trusted) = WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            for (var proof = 0; proof < ProofFrames && !backend.CopiesChangesOnly; proof++)
            {
                backend.Execute(Whole(proof * 7 % 250));
                backend.Present();
            }
            var trusted = backend.CopiesChangesOnly;
            Lose();
            for (var frame = 0; frame < StillSecond; frame++)
            {
                backend.Execute(InPart());
                if (frame == StillSecond - 1) backend.RequestScreenshot(path);
                backend.Present();
            }
            return (backend.ReadPixels(null, Screen), trusted);
        });

        Assert.True(trusted, "the window was never trusted to keep its back buffer");
        var shot = Raylib.LoadImage(path);
        try
        {
            var off = Pixels.Copy(ref shot, Screen, rowsTopDown: true).Where((p, k) => p != kept[k]).Count();
            Assert.True(off == 0, $"{off} pixels of the window still differ from the kept screen after {StillSecond} still frames");
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }

    private static void Lose()
    {
        Rlgl.ClearColor(255, 0, 255, 255);
        Rlgl.ClearScreenBuffers();
    }
}
