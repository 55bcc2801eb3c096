using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws the host's draw lists into the Raylib window through rlgl and presents them.</summary>
public sealed class RaylibBackend : IRenderBackend, IDisposable
{
    private readonly GpuResources gpu = new();
    private readonly DrawListExecutor executor;
    private readonly List<string> pendingScreenshots = [];
    private DrawList? lastList;

    // The frame is drawn here, then copied into the window.
    private RenderTexture2D screen;
    private readonly KeptBackBuffer backBuffer = new();

    // The blocks of the kept screen this frame redrew, when drawn in part; null: the window takes the whole screen.
    private IReadOnlyList<RectInt>? changed;
    private const int WholeCopyEvery = 30;
    private int sinceWholeCopy;
    private bool drawing;
    private bool presented;

    public RaylibBackend() => executor = new DrawListExecutor(gpu);

    public void Execute(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        BeginFrame();
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var made = Ensure(ref screen, width, height);
        Raylib.BeginTextureMode(screen);
        executor.Run(list, width, height, screen, mirrored: true);
        lastList = list;
        changed = made ? null : list.Changed;
    }

    public void Present()
    {
        BeginFrame();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        if (screen.Id != 0) CopyToWindow();
        changed = null;
        SavePendingScreenshots();
        Raylib.EndDrawing();
        drawing = false;
        presented = true;
        // Between frames nothing is batched, so copies whose texture or target was collected or destroyed can go.
        gpu.Sweep();
    }

    public bool KeepsScreen(int width, int height) =>
        screen.Id != 0 && screen.Texture.Width == width && screen.Texture.Height == height
        && Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height;

    public RectInt? VisibleBlock(Texture32 texture) => gpu.VisibleBlock(texture);

    /// <summary>Reads a block of a target, or of the frame drawn so far (from the screen target it is drawn into), rows bottom-up.</summary>
    /// <remarks>The window's back buffer is undefined after the swap and not owned while the window is hidden, so it is not read.</remarks>
    public Color32[] ReadPixels(RenderTarget? target, RectInt rect)
    {
        var (width, height) = target is null ? (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) : (target.Width, target.Height);
        if (rect.Width < 0 || rect.Height < 0 || rect.X < 0 || rect.Y < 0 || rect.XMax > width || rect.YMax > height)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"Outside the {width}x{height} {(target is null ? "screen" : "target")}.");
        if (target is not null) return ReadTarget(target, rect);

        // Frames may draw only what changed, so the picture is the kept screen, not a replay of the last list.
        if (screen.Id == 0 || screen.Texture.Width != width || screen.Texture.Height != height) return new Color32[rect.Width * rect.Height];
        Rlgl.DrawRenderBatchActive();
        return Read(screen, rect, rowsTopDown: true);
    }

    public void Release(Texture32 texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        gpu.Release(texture);
    }

    public void Release(RenderTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        gpu.Release(target);
    }

    /// <summary>The textures and render targets that have a copy on the GPU now, with the bytes of those copies.</summary>
    public (ResourceTally Textures, ResourceTally Targets) GpuCopies => gpu.Tally();

    /// <summary>True while the one-off clean-up pass that follows an unload (a scene left, a popup closed) by some frames is still to run.</summary>
    public bool LateCleanUpPending => gpu.LateCleanUpPending;

    /// <summary>Runs a pending late clean-up at the end of the next frame, for a bench about to time frames that it would land among.</summary>
    public void HastenLateCleanUp() => gpu.HastenLateCleanUp();

    /// <summary>The pixels the last executed frame's quads and clears covered, by target and source, the largest first.</summary>
    public List<FillTally> LastFrameFill() => lastList is null ? [] :
        [.. FillCensus.Count(lastList, gpu, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).OrderByDescending(t => t.Pixels)];

    /// <summary>The live textures that have a copy on the GPU now.</summary>
    public IReadOnlyList<(Texture32 Texture, long Bytes)> UploadedTextures() => gpu.UploadedTextures();

    /// <summary>True once the window was seen to keep its back buffer over swaps, so frames drawn in part copy only their changes.</summary>
    internal bool CopiesChangesOnly => backBuffer.Kept;

    /// <summary>Saves the window's picture as a PNG at the next present, before the buffers swap.</summary>
    public void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        pendingScreenshots.Add(Path.GetFullPath(path));
    }

    /// <summary>Presents an empty frame when the host drew nothing, so window events still get polled.</summary>
    internal void FinishFrame()
    {
        if (!presented) Present();
        presented = false;
    }

    public void Dispose()
    {
        executor.Dispose();
        gpu.Dispose();
        Unload(ref screen);
    }

    private void CopyToWindow()
    {
        // A back buffer that still holds the last frame needs only what changed since. A resize may have given the window
        // a fresh one, and a whole copy now and then bounds how long anything else unseen could leave it showing.
        if (changed is not null && backBuffer.Kept && !Raylib.IsWindowResized() && ++sinceWholeCopy < WholeCopyEvery)
        {
            if (changed.Count > 0) WindowCopy.Copy(screen, changed);
            return;
        }
        sinceWholeCopy = 0;
        backBuffer.BeforeCopy();
        WindowCopy.Copy(screen, WindowCopy.Whole(screen));
        backBuffer.AfterWholeCopy();
    }

    private Color32[] ReadTarget(RenderTarget target, RectInt rect)
    {
        Rlgl.DrawRenderBatchActive();
        return gpu.TryGetTarget(target, out var texture) ? Read(texture, rect, rowsTopDown: false) : new Color32[rect.Width * rect.Height];
    }

    private static Color32[] Read(RenderTexture2D texture, RectInt rect, bool rowsTopDown)
    {
        var image = Raylib.LoadImageFromTexture(texture.Texture);
        try { return Pixels.Copy(ref image, rect, rowsTopDown); }
        finally { Raylib.UnloadImage(image); }
    }

    private static void Unload(ref RenderTexture2D target)
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    private void BeginFrame()
    {
        if (drawing) return;
        Raylib.BeginDrawing();
        drawing = true;
    }

    /// <summary>Makes <paramref name="target"/> <paramref name="width"/> by <paramref name="height"/>; true when it was made afresh.</summary>
    private static bool Ensure(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return false;
        Unload(ref target);
        target = BgraTextures.LoadTarget(width, height);
        return true;
    }

    // Raylib's TakeScreenshot keeps only the file name and writes into the working folder, so the image is exported here.
    private void SavePendingScreenshots()
    {
        if (pendingScreenshots.Count == 0) return;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var path in pendingScreenshots) Save(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
            pendingScreenshots.Clear();
        }
    }

    private static void Save(Image image, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot not saved to {path}: {e.Message}");
            return;
        }
        if (!Raylib.ExportImage(image, path)) Log.Error($"Screenshot not saved to {path}: the image could not be written.");
    }
}
