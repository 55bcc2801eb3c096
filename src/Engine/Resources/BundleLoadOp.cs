using Engine.Routines;

namespace Engine.Resources;

/// <summary>An asset-bundle load; it always ends without a bundle, as bundles are not supported.</summary>
public sealed class BundleLoadOp : AsyncOp
{
    internal const string Unavailable = "asset bundles are not available";

    internal BundleLoadOp()
    {
    }

    public AssetBundle? Bundle => null;
    public string? Error { get; private set; }

    internal void Fail()
    {
        Error = Unavailable;
        Complete();
    }
}
