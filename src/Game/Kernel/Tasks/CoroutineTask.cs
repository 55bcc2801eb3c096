using Game.Kernel.Routines;

namespace Game.Kernel.Tasks;

// A routine task whose result may be any object.
public class CoroutineTask : CoroutineTask<object?>
{
    public CoroutineTask(ICoroutineFactory routineFactory, IEnumerableAction<object?> action) : base(routineFactory, action)
    {
    }
}
