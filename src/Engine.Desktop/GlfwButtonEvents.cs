using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Input;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Every mouse button press and release of the window, in order, with the pointer's position then.</summary>
/// <remarks>
/// Raylib keeps only each button's state at the end of a frame, so a press and release that GLFW reports within one
/// frame (a quick click, a touchpad tap) leave no trace. GLFW's button callback sees each of them, but Raylib neither
/// exports GLFW nor lets a callback be set, so the callback is set through GLFW's entry points found in the native
/// library's symbol table, and Raylib's own callback is called after ours so its state stays as it was.
/// </remarks>
internal static unsafe class GlfwButtonEvents
{
    private const string LibraryName = "libraylib.so";
    private const string Anchor = "InitWindow";
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string SetButtonCallback = "glfwSetMouseButtonCallback";
    private const int Press = 1;

    private static readonly Lock Gate = new();
    private static readonly List<MouseButtonEvent> Pending = [];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static bool isAttached;

    /// <summary>True while the callback is set on the open window; else only the frame's button state is known.</summary>
    public static bool IsAttached => isAttached;

    /// <summary>Sets the callback on the window Raylib just opened; logs why not when it cannot.</summary>
    public static void Attach()
    {
        Detach();
        string? why;
        try { why = TryAttach(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException) { why = e.Message; }
        if (why is not null) Log.Warning($"Quick clicks may be lost: {why}");
    }

    /// <summary>Forgets the window that closed and what it left unread.</summary>
    public static void Detach()
    {
        lock (Gate) Pending.Clear();
        isAttached = false;
        raylibCallback = null;
    }

    /// <summary>Moves the events seen since the last call into <paramref name="into"/>, rows counted from the bottom.</summary>
    public static void Drain(List<MouseButtonEvent> into, int screenHeight)
    {
        lock (Gate)
        {
            foreach (var e in Pending) into.Add(e with { Position = RaylibInput.ToBottomUp(e.Position, screenHeight) });
            Pending.Clear();
        }
    }

    private static string? TryAttach()
    {
        var path = LoadedPath();
        if (path is null) return $"{LibraryName} is not among the loaded libraries.";
        var symbols = ElfSymbols.Find(File.ReadAllBytes(path), [Anchor, CurrentContext, SetButtonCallback]);
        if (symbols.Count < 3) return $"{path} does not name GLFW's entry points.";
        if (!NativeLibrary.TryLoad(path, out var library)) return $"{path} could not be opened.";
        try
        {
            var anchor = NativeLibrary.GetExport(library, Anchor);
            var loadBase = anchor - (nint)symbols[Anchor];
            var current = (delegate* unmanaged[Cdecl]<nint>)(loadBase + (nint)symbols[CurrentContext]);
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)(loadBase + (nint)symbols[SetButtonCallback]);
            var window = current();
            if (window == 0) return "the window has no current GL context.";
            raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)set(window, &OnButton);
            isAttached = true;
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    // The library Raylib-cs loaded, named in the process's own map of its files.
    private static string? LoadedPath()
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        foreach (var line in File.ReadLines(maps))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith("/" + LibraryName, StringComparison.Ordinal)) return line[at..];
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // An exception may not leave a native callback, and a lost event is better than a dead process.
        try
        {
            if ((uint)button < InputFrame.MouseButtonCount)
                lock (Gate) Pending.Add(new MouseButtonEvent(button, action == Press, Raylib.GetMousePosition()));
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
    }
}
