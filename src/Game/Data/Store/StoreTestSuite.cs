using Engine.Injection;
using Game.Kernel.DebugTools;

namespace Game.Data.Store;

// The debug panel's store check: whether anything in the catalogue can be bought now.
public class StoreTestSuite : TestSuite
{
    [Inject] public IStoreManager storeManager = null!;

    [PostConstruct]
    public void AddTests() =>
        AddTest(onResult => onResult(new TestCaseResult(TestCaseResultCode.Inconclusive,
                storeManager.AnyItemAvailableToBuy(CurrencyType.AutoDetect) ? "True" : "False")),
            "Any Item Available To Buy", "Returns True/False", isPreconditionMet: true, preconditionDescription: "");
}
