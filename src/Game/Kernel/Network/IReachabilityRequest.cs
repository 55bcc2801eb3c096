namespace Game.Kernel.Network;

// One GET of the reachability address as the network check polls it.
public interface IReachabilityRequest : IDisposable
{
    bool IsDone { get; }

    ulong DownloadedBytes { get; }

    string? Error { get; }
}
