/*
 * Gives each caller a new promise that is already resolved, so nothing waits.
 */
using Engine.Promises;
using Game.kernel;

namespace Game.publishing;

public class NullNuvikCoreInitializer : NullService, INuvikCoreInitializer
{
    public IPromise Init()
    {
        var ready = new Promise();
        ready.Resolve();
        return ready;
    }
}
