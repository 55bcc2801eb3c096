/*
 * Adapts a host operation to IProgress by asking it anew on each read; the private constructor
 * leaves the null-checked FromAsyncOperation as the way to create one.
 */
using Engine.Routines;
using Game.Kernel.Tasks;

namespace Game.Scenes.Loading;

// The progress of a host operation, read live.
public sealed class Progress : IProgress
{
    private readonly AsyncOp _operation;

    private Progress(AsyncOp operation) => _operation = operation;

    float IProgress.Progress => _operation.Progress;

    public static IProgress FromAsyncOperation(AsyncOp operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        return new Progress(operation);
    }
}
