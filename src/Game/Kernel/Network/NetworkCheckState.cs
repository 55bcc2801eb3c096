namespace Game.Kernel.Network;

// The probe address, shared by every network check of one host.
internal sealed class NetworkCheckState
{
    public string? Url;
}
