namespace Engine.Promises;

/// <summary>Whether a promise is still waiting, resolved or rejected.</summary>
public enum PromiseState
{
    Pending,
    Resolved,
    Rejected,
}
