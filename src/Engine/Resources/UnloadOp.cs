using Engine.Routines;

namespace Engine.Resources;

/// <summary>Forgetting cached resources; done in the next async-results phase.</summary>
internal sealed class UnloadOp : AsyncOp
{
    public void Finish() => Complete();
}
