using Engine.Core;
using Engine.Scene;

namespace Engine.Graphics;

/// <summary>On a UI element that dims the screen under a popup (its backdrop): what the frame draws into the screen up to and
/// including this element is drawn once into an image the size of the screen, and later frames show that image instead, as
/// software rasterising costs by the pixel and a dimmed, covered scene reads the same held still.</summary>
/// <remarks>The scene beneath is held as it was; this element and what its own canvas draws before it are watched, and the image
/// is drawn again once they have stayed the same for a frame after a change (a fade, a panel changing beneath). Only the last
/// held element of a frame holds; the image goes when no element holds, or the one holding is switched off, destroyed or
/// another scene loads.</remarks>
public sealed class HeldLayer : Component
{
    private List<DrawCommand> watched = [];
    private List<int> versions = [];
    private (int Width, int Height) size;

    /// <summary>The held picture, while frames show it.</summary>
    internal RenderTarget? Image => HeldLayers.ImageOf(this);

    /// <summary>True while the frames show the held picture in place of what it holds.</summary>
    public bool Holding => Image is not null;

    /// <summary>Compares what is watched now with the last frame's and keeps it; true when nothing changed.</summary>
    internal bool Unchanged(ReadOnlySpan<DrawCommand> now, int width, int height)
    {
        var same = size == (width, height) && now.Length == watched.Count;
        for (var i = 0; same && i < now.Length; i++) same = now[i] == watched[i] && VersionOf(now[i]) == versions[i];
        if (same) return true;
        Forget();
        size = (width, height);
        foreach (var command in now)
        {
            watched.Add(command);
            versions.Add(VersionOf(command));
        }
        return false;
    }

    /// <summary>Lets go of what was watched: the next frames draw everything again.</summary>
    internal void Forget()
    {
        watched.Clear();
        versions.Clear();
        size = default;
    }

    // A texture painted again since keeps its reference but not its pixels.
    private static int VersionOf(in DrawCommand command) => command.Texture.Texture is { } texture ? texture.Version : 0;

    protected override void OnDisabled() => HeldLayers.LetGo(this);

    protected override void OnDestroyed() => HeldLayers.LetGo(this);

    protected override void OnLevelLoaded(int sceneIndex) => HeldLayers.LetGo(this);

    protected override void OnCloned(Component source, CloneMap map)
    {
        (watched, versions) = ([], []);
        size = default;
    }
}
