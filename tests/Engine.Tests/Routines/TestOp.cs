using Engine.Routines;

namespace Engine.Tests.Routines;

/// <summary>An operation the test finishes by hand.</summary>
public sealed class TestOp : AsyncOp
{
    public void Finish() => Complete();
}
