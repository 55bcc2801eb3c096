/*
 * Starts nothing and returns a new, already resolved promise, so a waiting caller can go on.
 */
using Engine.Promises;
using Game.Kernel.Services;

namespace Game.Publishing.Setup;

public class NullNuvikCoreInitializer : NullService, INuvikCoreInitializer
{
    public IPromise Init()
    {
        var ready = new Promise();
        ready.Resolve();
        return ready;
    }
}
