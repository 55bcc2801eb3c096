using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Logging;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Engine.Testing;

/// <summary>The headless driver: a host on a manual clock and scripted input that tests step frame by frame.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly MemoryLogSink log = new();
    private readonly string dataRoot;
    private readonly List<string> openedUrls = [];
    private readonly SkiaBackend backend;
    private float delta;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        if (options.Width <= 0 || options.Height <= 0) throw new ArgumentOutOfRangeException(nameof(options), "The screen needs a size.");
        dataRoot = Path.Combine(Path.GetTempPath(), "skater-star-headless", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataRoot);
        Input = new ScriptedInput();
        var contentRoot = options.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        backend = new SkiaBackend(options.Width, options.Height);
        Host = new EngineHost(new HostOptions(clock, backend, Input, null, options.Width, options.Height, options.Seed,
            contentRoot, dataRoot, options.DebugBuild, RecordOpened, Path.Combine(dataRoot, "Pictures"), Path.Combine(dataRoot, "Temp")));
        Host.Log.AddSink(log);
        Delta = options.Delta;
        if (options.WallClock is { } local) WallClock.Set(local, options.Zone);
    }

    public EngineHost Host { get; }

    /// <summary>The addresses the game asked the opener for, in order; the headless host starts no program.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public ScriptedInput Input { get; }

    /// <summary>The temp data folder of this host, deleted on dispose; its pictures and scratch folders lie inside, so hosts
    /// running side by side (test classes, test processes) never see each other's files.</summary>
    public string DataRoot => dataRoot;

    /// <summary>Seconds each step advances both clocks; game time moves by it times the time scale.</summary>
    public float Delta
    {
        get => delta;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "The delta must be positive.");
            delta = value;
            Host.Time.FixedFrameDelta = value;
        }
    }

    /// <summary>The software backend each frame is drawn with.</summary>
    public SkiaBackend Backend => backend;

    /// <summary>The frame as built now, drawn by the software backend at round(width × scale) × round(height × scale).</summary>
    public Texture32 Capture(float scale = 1) => Graphics.Capture.Screen(scale);

    public Texture32 CaptureCamera(Camera camera, int width, int height) => Graphics.Capture.Camera(camera, width, height);

    public IReadOnlyList<LogEntry> Log => log.Entries;

    private bool RecordOpened(string url)
    {
        openedUrls.Add(url);
        return true;
    }

    public void ClearLog() => log.Clear();

    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames && !Host.HasQuit; i++)
        {
            clock.Advance(delta);
            Host.RunFrame();
        }
    }

    /// <summary>Steps enough frames to cover the seconds: ceil(seconds / Delta).</summary>
    public void StepSeconds(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Step((int)Math.Ceiling(seconds / delta - 1e-4));
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; answers whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The host's background work (file and web reads, socket connects) that has not ended yet.</summary>
    public Task[] RunningBackground() => Host.RunningBackground();

    /// <summary>Frames <see cref="StepUntilSettled"/> runs after background work ends before it waits for more.</summary>
    public const int SettleFrames = 10;

    // Work in flight of which nothing ends for this long is taken as stuck: from then on frames run and count, so a
    // condition that never comes fails the wait instead of hanging the run.
    private static readonly TimeSpan StallLimit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Steps until the condition holds, waiting for the host's background work (file and web reads, socket connects)
    /// to end instead of counting frames for it: once <see cref="SettleFrames"/> frames have run since work last
    /// ended, no frame runs until more ends. At most <paramref name="maxFrames"/> frames run with nothing in flight.
    /// Answers whether the condition held; work still in flight then must end by itself.
    /// </summary>
    public bool StepUntilSettled(Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        Task[] before = [];
        var waiting = true;
        for (int idle = 0, quiet = 0; !Host.HasQuit; quiet++)
        {
            if (condition()) return true;
            // Work that ended since the last frame has its result on the way in: its frames come first.
            if (before.Any(t => t.IsCompleted)) quiet = 0;
            var running = before = RunningBackground();
            if (waiting && running.Length > 0 && quiet >= SettleFrames)
            {
                waiting = Task.WaitAny(running, StallLimit) >= 0;
                quiet = 0;
            }
            if ((running.Length == 0 || !waiting) && ++idle > maxFrames) break;
            Step();
        }
        return condition();
    }

    /// <summary>Moves the real clock without running a frame.</summary>
    public void AdvanceRealTime(float seconds) => clock.Advance(seconds);

    public void LoadScene(string name)
    {
        Scenes.Scenes.Load(name);
        Step();
    }

    public void PointerDown(Vector2 position, int button = 0)
    {
        Input.MoveMouse(position);
        Input.SetButton(button, true);
    }

    public void PointerMove(Vector2 position) => Input.MoveMouse(position);

    public void PointerUp(int button = 0) => Input.SetButton(button, false);

    public void Wheel(float delta) => Input.AddWheel(delta);

    public void Click(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps over <paramref name="frames"/> frames and releases at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        PointerUp();
        Step();
    }

    /// <summary>Clicks the centre of a UI element's screen rectangle.</summary>
    public void ClickOn(SceneObject uiObject)
    {
        ArgumentNullException.ThrowIfNull(uiObject);
        if (uiObject.Transform is not UiRect rect)
            throw new ArgumentException($"{uiObject.Name} has no UI rectangle to aim at.", nameof(uiObject));
        var canvas = uiObject.GetInParents<UiCanvas>();
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = canvas?.EffectiveCamera;
        Click((UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2);
    }

    public void TouchBegin(int finger, Vector2 position) => Input.TouchDown(finger, position);

    public void TouchMove(int finger, Vector2 position) => Input.TouchMove(finger, position);

    public void TouchEnd(int finger) => Input.TouchUp(finger);

    public void KeyDown(Key k) => Input.KeyDown(k);

    public void KeyUp(Key k) => Input.KeyUp(k);

    /// <summary>Holds the key for one frame, then releases it in the next.</summary>
    public void Press(Key k)
    {
        KeyDown(k);
        Step();
        KeyUp(k);
        Step();
    }

    /// <summary>The text arrives as typed characters in the next frame.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Input.AddText(text);
    }

    public void SetFocus(bool on) => Input.AddEvent(new AppEvent(AppEventKind.Focus, on));

    /// <summary>A paused host runs no frames, as a minimised window: steps then only move real time.</summary>
    public void SetPaused(bool on) => Input.AddEvent(new AppEvent(AppEventKind.Pause, on));

    public void Resize(int width, int height) => Input.AddEvent(new AppEvent(AppEventKind.Resize, Width: width, Height: height));

    public void RequestQuit() => Input.AddEvent(new AppEvent(AppEventKind.Quit));

    public void SetSafeArea(Rect area) => Host.Info.SafeArea = area;

    public void SetOrientation(ScreenOrientation orientation) => Host.Info.Orientation = orientation;

    public void SetDpi(float dpi)
    {
        if (!(dpi > 0)) throw new ArgumentOutOfRangeException(nameof(dpi));
        Host.Info.Dpi = dpi;
    }

    public void SetWallClock(DateTime local, TimeZoneInfo? zone = null) => WallClock.Set(local, zone);

    public void AdvanceWallClock(TimeSpan span) => WallClock.Advance(span);

    public void Dispose()
    {
        Host.Dispose();
        backend.Dispose();
        try { Directory.Delete(dataRoot, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
