using Engine.Net;

namespace Game.Kernel.Network;

// The reachability GET over the host's web calls.
public sealed class WebReachabilityRequest(string url) : IReachabilityRequest
{
    private readonly WebCall _call = WebCall.Get(url).Send();

    public bool IsDone => _call.IsDone;
    public ulong DownloadedBytes => _call.DownloadedBytes;
    public string? Error => _call.Error;

    public void Dispose() => _call.Dispose();
}
