/*
 * Starts the publishing core; SetupNuvikCommand holds start-up until the promise resolves.
 */
using Engine.Promises;

namespace Game.Publishing.Setup;

public interface INuvikCoreInitializer
{
    IPromise Init();
}
