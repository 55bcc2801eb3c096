/*
 * Tells where a task stands; IsRunning also holds for Paused, so it does not prove work is
 * advancing.
 */
namespace Game.Kernel.Tasks;

public enum TaskState
{
    Ready = 0,
    Started = 1,
    Paused = 2,
    Done = 3,
}

public static class TaskStateExtensions
{
    public static bool IsRunning(this TaskState state) => state is TaskState.Started or TaskState.Paused;

    public static bool IsDone(this TaskState state) => state == TaskState.Done;
}
