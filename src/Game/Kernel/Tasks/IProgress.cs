/*
 * Read-only progress, extended by ITask; SerializedTask always answers 0, WaitTask at most 1.
 */
namespace Game.Kernel.Tasks;

public interface IProgress
{
    float Progress { get; }
}
