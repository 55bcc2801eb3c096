using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using App;
using Engine.Core;
using Engine.Desktop;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Loading;
using Game.Kernel.Boot;

namespace Game.Bench;

/// <summary>Walks the world map to each built scene and back through the game's own scene change, in the window, plays a
/// whole show and opens the map's phone (with its call), ranking popup and My Dances (with a replay), and prints after
/// every trip what the process holds on the map; on the first trip it also times each scene's frames.</summary>
internal static class SceneBench
{
    /// <summary>Every scene the player can reach from the map today but the show, which is played through on its own; a
    /// scene that lands adds itself here.</summary>
    private static readonly GameSceneID[] Built =
    [
        GameSceneID.CoverPage, GameSceneID.Dress, GameSceneID.DressBoy, GameSceneID.Shaping, GameSceneID.MakeUp, GameSceneID.Nail, GameSceneID.HairSalon, GameSceneID.Spa,
        GameSceneID.Restaurant, GameSceneID.Clinic, GameSceneID.Gym, GameSceneID.Photo, GameSceneID.CoverShoot,
    ];

    private const int DefaultTrips = 20;

    private static string[]? parts;

    private static bool Walks(string part) => parts == null || parts.Contains(part, StringComparer.OrdinalIgnoreCase);
    private const double SettleSeconds = 2;
    private const double MapSettleSeconds = 4;
    private const double PacedSeconds = 5;

    // The hair salon plays a picked idle after a wait of 2-5 s, each 3-4 s long and still for much of it: a window of several
    // such turns times what the player meets, where 5 s held anything from none of them to most of one.
    private const double HairSalonPacedSeconds = 20;
    private const double UnpacedSeconds = 4;
    private const double ChangeLimitSeconds = 60;
    private const int PacedFrameRate = 30;

    // For a scene that goes on unloading while the clean-up is asked for.
    private const double CleanUpLimitSeconds = 12;

    // High enough that the window never waits: each frame interval is the frame's own work.
    private const int UnpacedFrameRate = 1000;

    public static int Run(string[] args)
    {
        var trips = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DefaultTrips;
        // Names after the count walk only those parts (scene names as GameSceneID spells them, "Show", "Popups"), to time a mend.
        parts = args.Length > 1 ? [.. args.Skip(1)] : null;
        var data = Directory.CreateTempSubdirectory("skater-scene-bench-");
        Environment.SetEnvironmentVariable("SKATER_DATA_DIR", data.FullName);
        try
        {
            var backend = new RaylibBackend();
            using var host = AppHost.Create(backend, new RaylibInput());
            host.Log.Filter = Engine.Logging.LogType.Warning;
            GameBoot.Register();
            host.Boot(BootContent.BootScene);
            var split = new PhaseSplit();
            host.AddSystem(split);
            var walk = new Walk(backend, trips, split);
            var code = DesktopRunner.Run(host, new DesktopRunOptions(AfterFrame: _ => walk.AfterFrame()));
            return code != DesktopRunner.ExitQuit ? code : walk.Failed ? 1 : 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Splits each frame's own time into the game's phases (update to destroy), building the draw list, and executing and presenting it.</summary>
    internal sealed class PhaseSplit : Engine.Core.IFrameSystem
    {
        private long start, logicEnd, listEnd;

        public double Logic, List, Present;
        public int Frames;

        public void Reset() => (Logic, List, Present, Frames) = (0, 0, 0, 0);

        public void RunPhase(Engine.Core.FramePhase phase)
        {
            var now = Stopwatch.GetTimestamp();
            switch (phase)
            {
                case Engine.Core.FramePhase.Clocks: start = now; break;
                case Engine.Core.FramePhase.EndOfFrameDestroy: logicEnd = now; break;
                case Engine.Core.FramePhase.DrawList: listEnd = now; break;
                case Engine.Core.FramePhase.Present:
                    Logic += Stopwatch.GetElapsedTime(start, logicEnd).TotalMilliseconds;
                    List += Stopwatch.GetElapsedTime(logicEnd, listEnd).TotalMilliseconds;
                    Present += Stopwatch.GetElapsedTime(listEnd, now).TotalMilliseconds;
                    Frames++;
                    break;
            }
        }
    }

    internal sealed class Walk(RaylibBackend backend, int trips, PhaseSplit split)
    {
        private readonly IEnumerator<bool> steps = Steps(backend, trips, split).GetEnumerator();

        public bool Failed { get; private set; }

        private bool over;

        // Once over, the frames the window still runs before it closes leave the walk where it stopped.
        public void AfterFrame()
        {
            if (over) return;
            if (steps.MoveNext() && steps.Current) return;
            over = true;
            Failed = !steps.Current;
            HostInfo.Quit();
        }

        // Yields true to go on to the next frame, false when a change never finished; ends when the walk is done.
        private static IEnumerable<bool> Steps(RaylibBackend backend, int trips, PhaseSplit split)
        {
            var opening = GameSceneID.CoverPage;
            foreach (var ok in Arrive(opening)) yield return ok;
            foreach (var step in Wait(MapSettleSeconds)) yield return step;
            Print("on the title", backend);
            PrintLargest();
            PrintUploaded(backend);
            // A player past the map's guided first steps, whose ring and pointing hand would hold the map's buttons.
            if (GameMainController.instance?.gameRecord is { curGuideIndex: < Game.Map.WorldMap.GameMapSceneManager.FlowOverGuideIndex } record)
                record.curGuideIndex = Game.Map.WorldMap.GameMapSceneManager.FlowOverGuideIndex;
            foreach (var step in Go(GameSceneID.Map, MapSettleSeconds)) yield return step;
            foreach (var step in Time(GameSceneID.Map, split, backend)) yield return step;
            Print("after arriving on the map", backend);
            var first = Reading.Take(backend);
            var seen = new ConditionalWeakTable<Engine.Core.EngineObject, object>();
            PrintNew(seen, print: false);
            var last = first;
            for (var trip = 1; trip <= trips; trip++)
            {
                foreach (var scene in Built.Where(s => Walks(s.ToString())))
                {
                    foreach (var step in Go(scene, SettleSeconds)) yield return step;
                    if (trip == 1)
                        foreach (var step in Time(scene, split, backend)) yield return step;
                    foreach (var step in Go(GameSceneID.Map, trip == 1 ? SettleSeconds : 0)) yield return step;
                }
                if (Walks("Show"))
                    foreach (var ok in WholeShow(trip == 1 ? split : null, backend)) yield return ok;
                if (Walks("Popups"))
                    foreach (var ok in MapWalk.Popups(trip == 1 ? split : null, backend)) yield return ok;
                foreach (var step in Wait(MapSettleSeconds)) yield return step;
                last = Reading.Take(backend);
                Print($"trip {trip}", backend, last);
                PrintNew(seen);
                if (trip == 1) first = last;
            }
            PrintLargest();
            PrintUploaded(backend);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"growth over {trips - 1} trips after the first: resident {Mib(last.Resident - first.Resident):+0.0;-0.0} MiB, managed heap {Mib(last.Heap - first.Heap):+0.0;-0.0} MiB"));
            // Seconds to stay on the map at the end, for a heap dump of what it holds (process id printed).
            if (double.TryParse(Environment.GetEnvironmentVariable("SKATER_BENCH_HOLD"), CultureInfo.InvariantCulture, out var hold))
            {
                Console.WriteLine($"holding on the map for {hold} s, process {Environment.ProcessId}");
                foreach (var step in Wait(hold)) yield return step;
            }
            yield break;
        }

        private static IEnumerable<bool> Go(GameSceneID scene, double settle)
        {
            var main = GameMainController.instance!;
            main.loadLevelSignal!.Dispatch(scene);
            foreach (var ok in Arrive(scene)) yield return ok;
            foreach (var step in Wait(settle)) yield return step;
        }

        private static IEnumerable<bool> Arrive(GameSceneID scene)
        {
            var clock = Stopwatch.StartNew();
            while (!Arrived(scene))
            {
                if (clock.Elapsed.TotalSeconds > ChangeLimitSeconds)
                {
                    Console.Error.WriteLine($"The change to {scene} did not finish within {ChangeLimitSeconds} s; the active scene is {Engine.Scenes.Scenes.Active.Name}.");
                    yield return false;
                    yield break;
                }
                yield return true;
            }
        }

        private static bool Arrived(GameSceneID scene) =>
            Engine.Scenes.Scenes.Active.Name == scene.GetSceneName() && GameMainController.instance.Alive() is { SceneTranstionFinished: true }
            && SceneObject.FindFirst<GameLoadingManager>() == null;

        public static IEnumerable<bool> Wait(double seconds)
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < seconds) yield return true;
        }

        // Processor time per frame at the game's own pace, then each frame's own work with the pacing off.
        private static IEnumerable<bool> Time(GameSceneID scene, PhaseSplit split, RaylibBackend backend) =>
            Time(scene.GetSceneName(), split, backend, pacedSeconds: scene == GameSceneID.HairSalon ? HairSalonPacedSeconds : PacedSeconds);

        // The show, played through: each of its stages timed on the first trip, while it goes on as it would.
        private static IEnumerable<bool> WholeShow(PhaseSplit? split, RaylibBackend backend)
        {
            foreach (var step in Go(GameSceneID.Show, 0)) yield return step;
            var show = new ShowWalk();
            foreach (var phase in new[] { ShowWalk.Phase.Performance, ShowWalk.Phase.Vote, ShowWalk.Phase.Podium, ShowWalk.Phase.Ceremony })
            {
                foreach (var ok in Until(() => { show.Drive(); return show.Current == phase; }, "the show's " + phase)) yield return ok;
                if (split != null)
                    foreach (var step in Time("Show " + phase, split, backend, show.Drive)) yield return step;
                show.GoOn();
            }
            foreach (var step in Go(GameSceneID.Map, split != null ? SettleSeconds : 0)) yield return step;
        }

        /// <summary>Goes frame by frame until <paramref name="done"/> holds; false, said, past the change limit.</summary>
        public static IEnumerable<bool> Until(Func<bool> done, string what)
        {
            var clock = Stopwatch.StartNew();
            while (!done())
            {
                if (clock.Elapsed.TotalSeconds > ChangeLimitSeconds)
                {
                    Console.Error.WriteLine($"{what} did not come within {ChangeLimitSeconds} s; the active scene is {Engine.Scenes.Scenes.Active.Name}.");
                    yield return false;
                    yield break;
                }
                yield return true;
            }
        }

        public static IEnumerable<bool> Time(string label, PhaseSplit split, RaylibBackend backend, Action? eachFrame = null, double pacedSeconds = PacedSeconds)
        {
            // The one-off clean-up that follows the last unload would land among the timed frames; it runs first, now, rather
            // than waited for, as a show's stage would go on meanwhile.
            var cleanUpFrames = 0;
            var waiting = Stopwatch.StartNew();
            while (backend.LateCleanUpPending && waiting.Elapsed.TotalSeconds < CleanUpLimitSeconds)
            {
                backend.HastenLateCleanUp();
                cleanUpFrames++;
                yield return true;
                eachFrame?.Invoke();
            }
            var process = Process.GetCurrentProcess();
            var paced = new List<double>();
            var cpuBefore = process.TotalProcessorTime;
            foreach (var step in Intervals(pacedSeconds, paced, eachFrame)) yield return step;
            process.Refresh();
            var cpuMs = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / paced.Count;
            var saved = HostInfo.TargetFrameRate;
            HostInfo.TargetFrameRate = UnpacedFrameRate;
            var unpaced = new List<double>();
            split.Reset();
            foreach (var step in Intervals(UnpacedSeconds, unpaced, eachFrame)) yield return step;
            var n = Math.Max(1, split.Frames);
            HostInfo.TargetFrameRate = saved > 0 ? saved : PacedFrameRate;
            paced.Sort();
            unpaced.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label,-16} processor {cpuMs:0.0} ms per frame at {PacedFrameRate} fps ({paced.Count} frames, interval p99 {Percentile(paced, 0.99):0.0} ms); unpaced frame p50 {Percentile(unpaced, 0.5):0.0} ms, p99 {Percentile(unpaced, 0.99):0.0} ms ({unpaced.Count} frames): game phases {split.Logic / n:0.0} ms, draw list {split.List / n:0.0} ms, execute and present {split.Present / n:0.0} ms{(cleanUpFrames > 0 ? $" (the clean-up after the last unload run first, {cleanUpFrames} frames)" : "")}"));
            PrintFill(backend.LastFrameFill());
        }

        private const int FillSourcesShown = 16;

        // Where the frame's pixels go: screens of fill in all, by target, and the sources that cover most.
        private static void PrintFill(List<FillTally> fill)
        {
            const double screen = 1280.0 * 720;
            var byTarget = fill.GroupBy(t => t.Into).Select(g => $"{g.Key} {g.Sum(t => t.Pixels) / screen:0.00}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  fill {fill.Sum(t => t.Pixels) / screen:0.00} screens in {fill.Sum(t => t.Quads)} quads and clears: {string.Join(", ", byTarget)}"));
            foreach (var t in fill.Take(FillSourcesShown))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {t.Pixels / screen:0.00} {t.Source} ({t.Quads}) into {t.Into}"));
        }

        private static IEnumerable<bool> Intervals(double seconds, List<double> into, Action? eachFrame)
        {
            var clock = Stopwatch.StartNew();
            var previous = clock.Elapsed.TotalMilliseconds;
            while (clock.Elapsed.TotalSeconds < seconds)
            {
                yield return true;
                eachFrame?.Invoke();
                var now = clock.Elapsed.TotalMilliseconds;
                into.Add(now - previous);
                previous = now;
            }
        }

        private static void Print(string when, RaylibBackend backend, Reading? taken = null)
        {
            var r = taken ?? Reading.Take(backend);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{when,-26} resident {Mib(r.Resident):0.0} MiB, managed heap {Mib(r.Heap):0.0} MiB ({Mib(r.Committed):0.0} committed), textures {r.Textures.Count} ({Mib(r.Textures.Bytes):0.0} MiB), render targets {r.Targets.Count} ({Mib(r.Targets.Bytes):0.0} MiB), GPU copies {r.GpuTextures.Count} textures ({Mib(r.GpuTextures.Bytes):0.0} MiB) and {r.GpuTargets.Count} targets ({Mib(r.GpuTargets.Bytes):0.0} MiB)"));
        }

        // What is held now that was not at the last look: after the first trips, a leak names itself here.
        private static void PrintNew(ConditionalWeakTable<Engine.Core.EngineObject, object> seen, bool print = true)
        {
            foreach (var o in ResourceCensus.LiveObjects())
            {
                if (seen.TryGetValue(o, out _)) continue;
                seen.Add(o, o);
                if (print && o is Engine.Graphics.Texture32 t) Console.WriteLine($"  new since the last trip: {t.Name} ({t.Width}x{t.Height})");
            }
        }

        // Where the managed pixels held on the map go: live textures that still hold theirs, by name, the largest first.
        private static void PrintLargest()
        {
            var byName = ResourceCensus.LiveObjects().OfType<Engine.Graphics.Texture32>().Where(t => t.HeldBytes > 0)
                .GroupBy(t => string.IsNullOrEmpty(t.Name) ? "(no name)" : t.Name)
                .Select(g => (Name: g.Key, Count: g.Count(), Bytes: g.Sum(t => t.HeldBytes), Size: $"{g.Max(t => t.Width)}x{g.Max(t => t.Height)}"))
                .OrderByDescending(g => g.Bytes).Take(25);
            foreach (var (name, count, bytes, size) in byName)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  held: {count} x {name} ({size}), {Mib(bytes):0.00} MiB"));
        }

        // Where the GPU copies' bytes go: textures with a copy by name, the largest first.
        private static void PrintUploaded(RaylibBackend backend)
        {
            var byName = backend.UploadedTextures()
                .GroupBy(u => $"{(string.IsNullOrEmpty(u.Texture.Name) ? "(no name)" : u.Texture.Name)} {u.Texture.Width}x{u.Texture.Height}")
                .Select(g => (Name: g.Key, Count: g.Count(), Bytes: g.Sum(u => u.Bytes)))
                .OrderByDescending(g => g.Bytes).Take(25);
            foreach (var (name, count, bytes) in byName)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  on the GPU: {count} x {name}, {Mib(bytes):0.00} MiB"));
            var uploaded = backend.UploadedTextures().Select(u => u.Texture).ToHashSet();
            var undrawn = ResourceCensus.LiveObjects().OfType<Engine.Graphics.Texture32>().Where(t => !uploaded.Contains(t) && t.HeldBytes > 0)
                .GroupBy(t => $"{(string.IsNullOrEmpty(t.Name) ? "(no name)" : t.Name)} {t.Width}x{t.Height}")
                .Select(g => (Name: g.Key, Count: g.Count(), Bytes: g.Sum(t => t.HeldBytes)))
                .OrderByDescending(g => g.Bytes).Take(15);
            foreach (var (name, count, bytes) in undrawn)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  held, never drawn: {count} x {name}, {Mib(bytes):0.00} MiB"));
        }

        private static double Percentile(List<double> sorted, double p) =>
            sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)];

        private static double Mib(long bytes) => bytes / (1024.0 * 1024);
    }

    private sealed record Reading(long Resident, long Heap, long Committed, ResourceTally Textures, ResourceTally Targets, ResourceTally GpuTextures, ResourceTally GpuTargets)
    {
        public static Reading Take(RaylibBackend backend)
        {
            var process = Process.GetCurrentProcess();
            var (gpuTextures, gpuTargets) = backend.GpuCopies;
            return new Reading(process.WorkingSet64, GC.GetTotalMemory(forceFullCollection: false), GC.GetGCMemoryInfo().TotalCommittedBytes, ResourceCensus.Textures, ResourceCensus.RenderTargets, gpuTextures, gpuTargets);
        }
    }
}
