namespace Game.Kernel.Routines;

// The shared routine factory of one host.
internal sealed class CoroutineFactoryState
{
    public CoroutineFactory? Instance { get; set; }
}
