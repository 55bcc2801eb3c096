using System.Diagnostics;
using Engine.Desktop;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Map.WorldMap;
using Xunit.Abstractions;

namespace Desktop.Tests;

// The map panned with the real pointer: a stretch past its end, a long drag to the far houses, a stretch past the other end.
[Collection(WindowCollection.Name)]
public class MapDragWindowTests(ITestOutputHelper output)
{
    private const int FrameLimit = 6000;
    private const int W = 1280;
    // A row of bare snow under the houses, in window pixels from the top.
    private const int Row = 579;
    private const int StillFrames = 15;

    private static string Drag(int from, int step, int steps) => $$"""
        id=$(xdotool search --sync --name '^Skater Star$' | head -n 1)
        xdotool windowfocus "$id"
        xdotool mousemove --window "$id" {{from}} {{Row}}
        sleep 0.2
        xdotool mousedown 1
        for i in $(seq 1 {{steps}}); do xdotool mousemove --window "$id" $(({{from}} + i * {{step}})) {{Row}}; sleep 0.02; done
        xdotool mouseup 1
        """;

    // Drags in order, each once the strip lies still after the one before.
    private static readonly string[] Drags = [Drag(300, 20, 15), Drag(1100, -40, 22), Drag(500, -20, 15)];

    private sealed class Seen
    {
        public float Start, Low, High, Hard;
        public float[] Farthest = new float[3], Held = new float[3], Settled = new float[3];
        public Dictionary<string, (float Left, float Right)> Houses = [];
    }

    [SkippableFact]
    public void The_strip_follows_a_real_drag_to_the_far_houses_flings_on_and_springs_back_at_both_ends()
    {
        WindowSupport.RequireWindow();
        WindowSupport.RequireXdotool();
        var shots = new[] { "map-drag-band-right", "map-drag-far-houses", "map-drag-band-left" }.Select(WindowSupport.ScreenshotPath).ToArray();
        foreach (var shot in shots) if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var seen = new Seen();
        var drag = -1;
        Process? script = null;
        var map = new MapStrip();
        var log = new List<string>();
        void OnDrag(DragEvent e)
        {
            if (e.Phase == GesturePhase.Updated && drag >= 0) seen.Held[drag] = map.Manager!.mapBuildingParent!.Transform.Position.X;
        }
        WindowSupport.RunGame(WindowSupport.FreshDataFolder(), GameSceneID.Map, backend, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: frame =>
        {
            if (!map.Look()) return;
            var (x, manager) = (map.X, map.Manager!);
            if (drag >= 0) seen.Farthest[drag] = drag == 0 ? Math.Max(seen.Farthest[drag], x) : Math.Min(seen.Farthest[drag], x);
            if (map.StillFrames < StillFrames || script is { HasExited: false }) return;
            if (drag < 0)
            {
                (seen.Start, seen.Low, seen.High, seen.Hard) = (x, manager.recordPos.X - manager.leftDis, manager.recordPos.X + manager.leftDis, manager.leftMaxDis - manager.leftDis);
                PavoSignals.DragGestureSignal.AddListener(OnDrag);
            }
            else
            {
                seen.Settled[drag] = x;
                backend.RequestScreenshot(shots[drag]);
                // At the left end, where the long drag and its fling lead; how far a fling carries depends on
                // the pace of the last pointer moves, so the houses are looked at once the band has set the strip.
                if (drag == Drags.Length - 1) seen.Houses = HousesOnScreen();
                if (script != null) log.Add(script.StandardError.ReadToEnd());
            }
            drag++;
            if (drag == Drags.Length)
            {
                HostInfo.Quit();
                return;
            }
            seen.Farthest[drag] = x;
            script = Process.Start(new ProcessStartInfo("bash", ["-c", Drags[drag]]) { RedirectStandardError = true });
        }), () =>
        {
            PavoSignals.DragGestureSignal.RemoveListener(OnDrag);
            if (script is { HasExited: false }) script.Kill();
        });
        foreach (var line in log.Where(l => l.Length > 0)) output.WriteLine(line);
        output.WriteLine($"start {seen.Start}, soft {seen.Low}..{seen.High}; farthest {string.Join(", ", seen.Farthest)}; held {string.Join(", ", seen.Held)}; settled {string.Join(", ", seen.Settled)}");

        Assert.Equal(Drags.Length, drag);
        Assert.Equal(seen.High, seen.Start, 1);
        // Past the right end the band gives a little, never beyond the hard range, and springs back.
        Assert.InRange(seen.Farthest[0], seen.High + 5, seen.High + seen.Hard);
        Assert.Equal(seen.High, seen.Settled[0], 1);
        // 880 pixels to the left: the strip follows the finger and carries on after the release.
        Assert.True(seen.Start - seen.Held[1] >= 300, $"the strip moved {seen.Start - seen.Held[1]} px under the drag");
        Assert.True(seen.Settled[1] < seen.Held[1] - 20, $"no fling: held at {seen.Held[1]}, settled at {seen.Settled[1]}");
        // Past the left end likewise.
        Assert.InRange(seen.Farthest[2], seen.Low - seen.Hard, seen.Low - 5);
        Assert.Equal(seen.Low, seen.Settled[2], 1);
        foreach (var name in new[] { "Photo", "Gym", "CoverShoot" })
        {
            // The picture's rectangle holds its soft shadow too, so nine tenths of it on the screen shows the whole house.
            var (left, right) = seen.Houses[name];
            Assert.True(Math.Min(right, W) - Math.Max(left, 0) >= 0.9f * (right - left), $"{name} spans {left}..{right}, off the screen");
        }
        foreach (var shot in shots) Assert.True(File.Exists(shot), $"{shot} was not taken");
    }

    private static Dictionary<string, (float, float)> HousesOnScreen()
    {
        var houses = new Dictionary<string, (float, float)>();
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        foreach (var house in MapScene.Buildings)
        {
            var rect = (UiRect)SceneObject.FindActive("Canvas/" + MapScene.BuildingLayerName + "/" + house.Name)!.Transform;
            rect.GetWorldCorners(corners);
            houses[house.Name] = (corners[0].X, corners[2].X);
        }
        return houses;
    }
}
