namespace Engine.Animation;

/// <summary>Code run when an animator enters, stays in and leaves a state.</summary>
public abstract class StateHook
{
    public virtual void OnEnter(StateAnimator animator, StateInfo state) { }
    public virtual void OnUpdate(StateAnimator animator, StateInfo state) { }
    public virtual void OnExit(StateAnimator animator, StateInfo state) { }
}
