using Game.Kernel.Tasks;

namespace Game.Tests.Kernel;

// A task whose ending the test decides: at once when started or handled, or only when the test ends it.
public sealed class ScriptedTask(TaskEnding ending, bool waits = false) : BaseTask
{
    public int Starts { get; private set; }

    public override ITask Start(float timeout)
    {
        Starts++;
        _taskState = TaskState.Started;
        if (!waits) InvokeDone(ending);
        return this;
    }

    public void End() => InvokeDone(ending);

    public override void Cancel() => InvokeDone(TaskEnding.Cancelled);

    public override TaskEnding Handle()
    {
        Starts++;
        return ending;
    }
}
