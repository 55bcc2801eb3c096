using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Progress;
using Game.Data.Records;
using Game.Data.Store;
using Game.Tests.Data.Store;

namespace Game.Tests.Data.Db;

/// <summary>
/// The child process of the crash test: starts the game database over a folder as the game does, then saves single rows
/// and purchases until it is killed, printing each save only once it has returned.
/// </summary>
internal static class SaveLoop
{
    public const string Verb = "save-loop";
    public const string Started = "started";
    public const string Ready = "ready";
    public const string Saving = "saving";
    public const string RowSaved = "row";
    public const string Bought = "bought";
    public const string Counter = "saves";
    public const string Item = "skates";
    public const int Price = 10;
    public const int StartingSoft = 10_000_000;

    /// <summary>The shipped file the loop starts from: a full wallet and one item to buy again and again.</summary>
    public static void Seed(EconomySeed seed) => seed
        .State(new CurrencyStateData { currencies = [GameElementData.CreateCurrency(CurrenciesType.soft, StartingSoft)] })
        .Config(new ItemConfigData { id = Item, category = "Shoes", quantity = 1, costs = [GameElementData.CreateCurrency(CurrenciesType.soft, Price)] });

    public static int Run(string root, int seed)
    {
        Console.WriteLine(Started);
        using var world = EconomyWorld.Reopen(root);
        var progress = world.Get<ProgressStateModel>();
        var inventory = world.Get<InventoryStateModel>();
        var store = world.Get<IStoreManager>();
        var random = new Random(seed);
        Console.WriteLine(Ready);
        while (true)
        {
            // announced before the write, so that a kill right after it lands inside the write
            Console.WriteLine(Saving);
            if (random.Next(2) == 0)
            {
                if (!progress.IncreaseProgress(Counter, 1)) return Failed("a row save", world);
                Console.WriteLine($"{RowSaved} {progress.GetProgressValue(Counter)}");
                continue;
            }
            var code = store.BuyItem(Item, CurrencyType.AutoDetect).Code();
            if (code != BuyItemResultCode.Success) return Failed($"a purchase ({code})", world);
            Console.WriteLine($"{Bought} {inventory.GetQuantity(Item)}");
        }
    }

    private static int Failed(string what, EconomyWorld world)
    {
        Console.Error.WriteLine($"{what} failed:\n" + string.Join('\n', world.Errors.TakeLast(10)));
        return 2;
    }
}
