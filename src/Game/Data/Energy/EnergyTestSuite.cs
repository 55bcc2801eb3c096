/*
 * Adds two debug actions that call the energy service directly, so its limits and signals apply as
 * in play. Each reports success once the call returns; an empty or full wallet is not a failure
 * here.
 */
using Engine.Injection;
using Game.Kernel.DebugTools;

namespace Game.Data.Energy;

// The debug panel's energy buttons: take one charge, give one back.
public class EnergyTestSuite : TestSuite
{
    [Inject] public EnergySystemService energySystemService = null!;

    [PostConstruct]
    public void AddTests()
    {
        AddTest(onResult =>
        {
            energySystemService.ConsumeEnergy(1);
            onResult(Succeeded());
        }, "Consume Energy", "", isPreconditionMet: true, preconditionDescription: "");
        // Passing false keeps the charge under the maximum.
        AddTest(onResult =>
        {
            energySystemService.ChargeEnergy(1, false);
            onResult(Succeeded());
        }, "Charge Energy", "", isPreconditionMet: true, preconditionDescription: "");
    }

    private static TestCaseResult Succeeded() => new(TestCaseResultCode.Success, "Success!");
}
