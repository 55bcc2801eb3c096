/*
 * Init returns a promise, so the caller can wait for it to settle.
 */
using Engine.Promises;

namespace Game.publishing;

public interface INuvikCoreInitializer
{
    IPromise Init();
}
