using Engine.Routines;

namespace Engine.Net;

/// <summary>A TCP connect in progress; done once the link is connected or has its error.</summary>
internal sealed class ConnectOp : AsyncOp
{
    public void Finish() => Complete();
}
