using System.Collections;
using Engine.Injection;
using Engine.Routines;
using Engine.Scene;

namespace Game.Kernel.Routines;

// The injected routine runner: its routines live on a component added to the context view's object.
public class RoutineRunner : IRoutineRunner
{
    // The view of the context that makes this runner: the object holding the context root, or "GameRoot".
    [Inject(Context.ViewName)] public object? contextView;

    private RoutineRunnerBehaviour? mb;

    [PostConstruct]
    public void PostConstruct()
    {
        var holder = contextView switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.Object,
            _ => throw new InvalidOperationException($"{nameof(contextView)} is neither a scene object nor a component"),
        };
        mb = holder.Add<RoutineRunnerBehaviour>();
    }

    public Routine? StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Behaviour.StartRoutine(routine);
    }

    public void StopCoroutine(Routine? routine) => Behaviour.StopRoutine(routine);

    private RoutineRunnerBehaviour Behaviour
    {
        get
        {
            if (mb == null) throw new InvalidOperationException("The routine runner runs routines only after its post-construct step.");
            return mb;
        }
    }
}
