/*
 * Tells how a task ended; IsOk accepts Done alone, so a time-out fails it.
 */
namespace Game.Kernel.Tasks;

public enum TaskEnding
{
    Cancelled = 0,
    Timeout = 1,
    Done = 2,
    Exception = 3,
}

public static class TaskEndingExtensions
{
    public static bool IsOk(this TaskEnding ending) => ending == TaskEnding.Done;
}
