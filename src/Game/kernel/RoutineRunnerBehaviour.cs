using Engine.Scene;

namespace Game.kernel;

// Hosts the routines of injected objects that are not components themselves.
public class RoutineRunnerBehaviour : Component
{
}
