using Engine.Audio;
using Engine.Graphics;
using Engine.Input;

namespace Engine.Core;

/// <summary>What a host is built from: its clock, backends and screen, seed and folders, and optionally its own URL opener.
/// A null folder falls back to the user's own (see <c>DataFolders</c>).</summary>
public sealed record HostOptions(
    IClock Clock,
    IRenderBackend? Backend,
    IInputSource Input,
    IAudioOutput? Audio,
    int Width = 1280,
    int Height = 720,
    int? Seed = null,
    string? ContentRoot = null,
    string? DataRoot = null,
    bool DebugBuild = false,
    Func<string, bool>? UrlOpener = null,
    string? PicturesRoot = null,
    string? TempRoot = null);
