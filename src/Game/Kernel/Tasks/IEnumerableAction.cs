using System.Collections;

namespace Game.Kernel.Tasks;

// A unit of stepwise work with a name, an estimate of its steps and an optional result.
public interface IEnumerableAction<TResult>
{
    event Action<TResult> ResultSet;

    // The handler stays subscribed after the run.
    IEnumerator Run(Action<TResult> handler);

    IEnumerator Run();

    float EstimateProgress(int iteration);

    string Name { get; }
}

public interface IEnumerableAction : IEnumerableAction<object?>
{
}
