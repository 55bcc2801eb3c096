/*
 * Runs the debug test suites for the store and for energy against a seeded economy world. World
 * binds the suites, sets the starting balances and hands back the container; a test then requests
 * a suite, picks a case, checks that its precondition is open and runs it through Run. The results
 * are compared with the wallet or the energy service, because a case works on the live models of
 * that world.
 */
using Engine.Injection;
using Game.Data.Config;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Energy;
using Game.Data.Models;
using Game.Data.Records;
using Game.Data.Store;
using Game.Kernel.DebugTools;
using Xunit;

namespace Game.Tests.Data;

public class DebugSuiteTests
{
    // The economy world with the keys a suite needs: the container itself and a new case per request.
    private static EconomyWorld World(int soft = 0, int maxEnergy = 5, int energy = 0)
    {
        // The catalogue holds one item costing 10 soft, so the soft balance alone decides whether
        // anything can be bought. The energy limit is stored as text, as parameters are, and read
        // back as an int.
        var world = new EconomyWorld(seed => seed
            .Config(new ItemConfigData
            {
                id = "Skates", category = "Shoes", itemType = ItemType.Item, quantity = 1,
                costs = [GameElementData.CreateCurrency(CurrenciesType.soft, 10)], alternativeCosts = [], restrictions = [],
            })
            .Config(new GeneralParameterConfigData { id = "EnergySystemMaxCharge", type = "int", value = maxEnergy.ToString(System.Globalization.CultureInfo.InvariantCulture) }));
        var injection = world.Context.Injection;
        // The container is bound to its own interface so that it can itself be injected; NoInject
        // keeps it from being injected into.
        injection.Bind<IInjector>().ToValue(injection).NoInject();
        injection.Bind<TestCase>();
        injection.Bind<StoreTestSuite>();
        injection.Bind<EnergyTestSuite>();
        VXPlayerPrefs.SetValue(EnergySystemService.FirstTimerKey, 1);
        var wallet = world.Get<CurrencyStateModel>();
        // Even an increase by 0 creates a wallet entry, so both currencies exist in each test,
        // including those that pass no amounts.
        wallet.IncreaseCurrency(CurrenciesType.soft, soft);
        wallet.IncreaseCurrency(CurrenciesType.energy, energy);
        return world;
    }

    private static TestCaseResult Run(TestCase testCase)
    {
        // The case reports through a callback that must have run before Test returns. A case that
        // reported later would end in the exception below instead of passing unnoticed.
        TestCaseResult? seen = null;
        testCase.Test(result => seen = result);
        return seen ?? throw new InvalidOperationException("the test never reported");
    }

    private static void AssertOpen(TestCase testCase)
    {
        var precondition = Assert.Single(testCase.preconditions);
        Assert.True(precondition.preCondition());
        Assert.Equal("", precondition.notMetDetails);
    }

    /// <summary>
    /// The price is 10, so a balance of 10 answers True and 9 answers False. Both come back as
    /// inconclusive, since the case informs about the store and neither answer is a pass or a
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(10, "True")]
    [InlineData(9, "False")]
    public void The_store_suite_reports_whether_anything_can_be_bought_as_inconclusive(int soft, string details)
    {
        using var world = World(soft: soft);

        var testCase = Assert.Single(world.Get<StoreTestSuite>().tests);

        Assert.Equal(("Any Item Available To Buy", "Returns True/False"), (testCase.Description, testCase.Details));
        AssertOpen(testCase);
        var result = Run(testCase);
        Assert.Equal((TestCaseResultCode.Inconclusive, details), (result.Result, result.Details));
    }

    [Fact]
    public void The_store_suite_answers_anew_on_each_run()
    {
        using var world = World(soft: 9);
        var testCase = world.Get<StoreTestSuite>().tests[0];
        Assert.Equal("False", Run(testCase).Details);

        // This lifts the balance from 9 to 10, exactly the price. The same case object must now
        // say True, which shows that it looks at the store when run and not when built.
        world.Get<CurrencyStateModel>().IncreaseCurrency(CurrenciesType.soft, 1);

        Assert.Equal("True", Run(testCase).Details);
    }

    /// <summary>
    /// Index 0 consumes and index 1 charges, so 3 becomes 2 or 4. Charging at 5 stays at 5, the
    /// limit set by World, and still counts as a success.
    /// </summary>
    [Theory]
    [InlineData(0, "Consume Energy", 3, 2)]
    [InlineData(1, "Charge Energy", 3, 4)]
    [InlineData(1, "Charge Energy", 5, 5)]
    public void The_energy_suite_moves_the_energy_by_one_and_reports_success(int index, string description, int before, int after)
    {
        using var world = World(energy: before);
        var suite = world.Get<EnergyTestSuite>();
        Assert.Equal(["Consume Energy", "Charge Energy"], suite.tests.Select(t => t.Description));

        var testCase = suite.tests[index];

        Assert.Equal((description, ""), (testCase.Description, testCase.Details));
        AssertOpen(testCase);
        var result = Run(testCase);
        Assert.Equal((TestCaseResultCode.Success, "Success!"), (result.Result, result.Details));
        Assert.Equal(after, world.Get<EnergySystemService>().EnergyAmount);
    }

    [Fact]
    public void Each_suite_request_builds_its_own_cases()
    {
        using var world = World();

        var first = world.Get<EnergyTestSuite>();
        var second = world.Get<EnergyTestSuite>();

        Assert.NotSame(first, second);
        Assert.Equal(2, second.tests.Count);
        // No case object may be shared between the two suites, which holds only while TestCase is
        // bound without a single shared instance.
        Assert.Empty(first.tests.Intersect(second.tests));
    }
}
