/*
 * Exposes progress as a float to callers that need nothing else of the object.
 */
namespace Game.kernel;

public interface IProgress
{
    float Progress { get; }
}
