namespace Game.Kernel.Routines;

public interface IDispatcher
{
    // Runs the action after at least that many frames; callers pass 1 or more.
    void Post(Action action, int minFrameDelay);

    // Runs the action at once, in the caller.
    void Send(Action action);
}
