using Game.Kernel.Commands;

namespace Game.Online.Requests;

// New requests are only noted; the views recount from the model themselves.
public class OnRequestReceivedCommand : GameCommand
{
    public override void Execute() => LogTagged("Execute");
}
