using Engine.Injection;
using Game.Kernel.Commands;

namespace Game.Publishing.Setup;

// Holds the start-up sequence until the publishing core reports ready.
public class SetupNuvikCommand : GameCommand
{
    [Inject] public INuvikCoreInitializer coreInitializer = null!;

    public override void Execute()
    {
        LogTagged("Execute");
        Retain();
        coreInitializer.Init().Then(Release);
    }
}
