using Engine.Scene;

namespace Game.Kernel.Routines;

// Hosts the routines of injected objects that are not components themselves.
public class RoutineRunnerBehaviour : Component
{
}
