namespace Game.Foundation.Coroutines;

// The routine queue manager of one host.
internal sealed class CorontineMgrState
{
    public CorontineMgr? Instance { get; set; }
}
