using System.Diagnostics;
using App;
using Engine.Desktop;
using Engine.Device;
using Game.GameCore;

namespace Desktop.Tests;

/// <summary>Window tests share the one Raylib window of the process, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

internal static class WindowSupport
{
    /// <summary>Skips the calling test, saying why, when this machine cannot open the window.</summary>
    public static void RequireWindow()
    {
        var reason = DesktopEnvironment.WhyNoWindow();
        if (reason is not null) Console.WriteLine($"Window test skipped: {reason}");
        Skip.If(reason is not null, reason);
    }

    /// <summary>Skips unless asked to drive the real pointer, which only makes sense on a private display such as Xvfb.</summary>
    public static void RequireXdotool()
    {
        var asked = Environment.GetEnvironmentVariable("SKATER_XDOTOOL") == "1";
        var found = Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool"))) == true;
        var reason = !asked ? "Set SKATER_XDOTOOL=1 (on a private display such as Xvfb) to let this test move the pointer."
            : !found ? "xdotool is not installed." : null;
        if (reason is not null) Console.WriteLine($"Input test skipped: {reason}");
        Skip.If(reason is not null, reason);
    }

    /// <summary>A release build logs warnings and errors only, so tests read its info lines in debug builds alone.</summary>
    public static bool IsDebugBuild => TestOutput.Parent!.Name == "Debug";

    /// <summary>The program's own build output, which carries the shipped database and catalogue as `dotnet run` finds
    /// them, started on the given data folder by the host that runs the tests, as the build's own tools do.</summary>
    public static ProcessStartInfo BuiltProgram(string dataFolder)
    {
        var program = Path.Combine(AppOutput(), "SkaterStar.dll");
        Assert.True(File.Exists(program), program + " is not built");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return Started(new ProcessStartInfo(dotnet, [program]), dataFolder);
    }

    /// <summary>The native release that `dotnet publish src/App -c Release` makes, started on the given data folder;
    /// the calling test is skipped, saying so, where it has not been published.</summary>
    public static ProcessStartInfo PublishedProgram(string dataFolder)
    {
        var program = Path.Combine(AppOutput(), "linux-x64", "publish", "SkaterStar");
        var reason = File.Exists(program) ? null : $"{program} is not published: dotnet publish src/App -c Release";
        if (reason is not null) Console.WriteLine($"Release test skipped: {reason}");
        Skip.If(reason is not null, reason);
        return Started(new ProcessStartInfo(program), dataFolder);
    }

    private static ProcessStartInfo Started(ProcessStartInfo start, string dataFolder)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment[DataFolders.DataDirVariable] = dataFolder;
        return start;
    }

    private static string AppOutput()
    {
        var (framework, configuration) = (TestOutput.Name, TestOutput.Parent!.Name);
        var root = TestOutput;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Skater.slnx"))) root = root.Parent;
        Assert.True(root != null, "the test runs outside the source tree");
        return Path.Combine(root.FullName, "src", "App", "bin", configuration, framework);
    }

    private static DirectoryInfo TestOutput => new(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));

    /// <summary>Screenshots go beside the test data when a data folder is set, else into the test output.</summary>
    public static string ScreenshotPath(string name)
    {
        var data = Environment.GetEnvironmentVariable("SKATER_DATA_DIR");
        var root = string.IsNullOrEmpty(data) ? AppContext.BaseDirectory : data;
        return Path.Combine(root, "screenshots", name + ".png");
    }

    /// <summary>Runs <paramref name="run"/> with the game's saves in <paramref name="folder"/>, and its pictures folder
    /// inside it, so photos saved and pictures chosen never touch the user's own.</summary>
    public static void InDataFolder(string folder, Action run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var before = (Environment.GetEnvironmentVariable(DataFolders.DataDirVariable), Environment.GetEnvironmentVariable(DataFolders.PicturesDirVariable));
        Environment.SetEnvironmentVariable(DataFolders.DataDirVariable, folder);
        Environment.SetEnvironmentVariable(DataFolders.PicturesDirVariable, Path.Combine(folder, "Pictures"));
        try
        {
            run();
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolders.DataDirVariable, before.Item1);
            Environment.SetEnvironmentVariable(DataFolders.PicturesDirVariable, before.Item2);
        }
    }

    /// <summary>Runs <paramref name="run"/> in a hidden window of the given size, closed again however the run ends.</summary>
    public static void InHiddenWindow(int width, int height, Action run) =>
        InHiddenWindow(width, height, () =>
        {
            run();
            return true;
        });

    /// <inheritdoc cref="InHiddenWindow(int, int, Action)"/>
    public static T InHiddenWindow<T>(int width, int height, Func<T> run)
    {
        ArgumentNullException.ThrowIfNull(run);
        Assert.Null(DesktopWindow.Open(width, height, hidden: true));
        try
        {
            return run();
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    /// <summary>Boots the whole game in the window with its saves in <paramref name="dataFolder"/> and runs its frames,
    /// the player past the map's first-time flow and brought to <paramref name="scene"/>; the options' frame step runs
    /// after that each frame, and <paramref name="finish"/> however the run ends, while the host still lives.</summary>
    public static void RunGame(string dataFolder, GameSceneID scene, RaylibBackend backend, DesktopRunOptions options, Action? finish = null) =>
        InDataFolder(dataFolder, () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(scene);
            try
            {
                DesktopRunner.Run(host, options with
                {
                    AfterFrame = frame =>
                    {
                        SceneStart.PastFirstFlow();
                        start.AfterFrame();
                        options.AfterFrame?.Invoke(frame);
                    },
                });
            }
            finally
            {
                finish?.Invoke();
            }
        });

    public static string FreshDataFolder() => Directory.CreateTempSubdirectory("skater-window-").FullName;
}
