namespace Game.Kernel.Tasks;

// A task that can carry a result.
public interface ITask<TResult> : ITask
{
    TResult? Result { get; }

    event Action<TResult?> ResultSet;
}
