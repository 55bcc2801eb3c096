namespace Game.kernel;

// The shared routine factory of one host.
internal sealed class CoroutineFactoryState
{
    public CoroutineFactory? Instance { get; set; }
}
