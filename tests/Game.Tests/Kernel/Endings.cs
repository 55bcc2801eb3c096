using Game.Kernel.Tasks;

namespace Game.Tests.Kernel;

// Records each ending a task reports, with the frame it came in.
public sealed class Endings
{
    private readonly List<(int Frame, TaskEnding Ending)> _heard = [];

    public IReadOnlyList<(int Frame, TaskEnding Ending)> Heard => _heard;

    public Action<TaskEnding> Handler => ending => _heard.Add((TaskWorld.Frame, ending));

    public ITask Start(ITask task, float timeout = -1) => task.Start(Handler, timeout);
}
