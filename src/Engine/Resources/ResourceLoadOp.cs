using Engine.Core;
using Engine.Routines;

namespace Engine.Resources;

/// <summary>A resource load that completes in the next async-results phase.</summary>
public sealed class ResourceLoadOp : AsyncOp
{
    internal ResourceLoadOp(string path) => Path = path;

    public string Path { get; }

    /// <summary>The loaded resource once done; null when nothing of that type lives at the path.</summary>
    public EngineObject? Asset { get; private set; }

    internal void Finish(EngineObject? asset)
    {
        Asset = asset;
        Complete();
    }
}
