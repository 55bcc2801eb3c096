/*
 * Checks how GameApplication.GetConfiguration finds and combines JSON resources, and how
 * LoadLoggerConfig turns the logger configuration into module thresholds. Each test opens a
 * TaskWorld, registers its texts under Config paths and then reads them by id. Texts have to be
 * registered before the first successful read, because a tree once found is returned again,
 * whereas a failed lookup is repeated.
 */
using Engine.Resources;
using Game.Foundation.DataTree;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Xunit;

namespace Game.Tests.Kernel.Contexts;

public class ConfigurationTests
{
    /// <summary>
    /// Registering a path a second time replaces the earlier text, which the malformed case below
    /// depends on.
    /// </summary>
    private static void Text(string path, string json) => ResourceLibrary.Register(path, () => new TextResource(path, json));

    [Fact]
    public void A_local_copy_overrides_top_level_keys_and_nested_objects_are_not_merged()
    {
        using var world = new TaskWorld();
        Text("LocalFramework/Config/sample", """{"a":1,"x":{"p":1}}""");
        Text("Framework/Config/sample", """{"a":2,"b":3,"x":{"q":2}}""");

        var tree = GameApplication.GetConfiguration("sample");

        // The local value 1 beats 2 for "a", and "b" falls through to the common copy. "x" is
        // taken whole from the local copy, so the common "q" disappears instead of joining "p".
        Assert.Equal(1, (int)tree["a"]!);
        Assert.Equal(3, (int)tree["b"]!);
        Assert.Equal(1, (int)tree["x"]!["p"]!);
        Assert.False(tree["x"]!.ContainsKey("q"));
    }

    [Fact]
    public void The_platform_folder_wins_over_the_plain_one()
    {
        using var world = new TaskWorld();
        Text($"{Engine.Runtime.HostInfo.PlatformName}/Framework/Config/sample", """{"a":"platform"}""");
        Text("Framework/Config/sample", """{"a":"common"}""");

        Assert.Equal("platform", (string)GameApplication.GetConfiguration("sample")["a"]!);
    }

    [Fact]
    public void Two_calls_return_the_same_tree_and_the_empty_id_reads_gameConfig()
    {
        using var world = new TaskWorld();
        Text("Framework/Config/gameConfig", """{"k":true}""");

        var first = GameApplication.GetConfiguration("");

        Assert.Same(first, GameApplication.GetConfiguration("gameConfig"));
        // The adaptor has to hand out the very tree kept by GameApplication, not a parsed copy of
        // its own.
        Assert.Same(first, new GameApplication.ConfigurationServiceAdaptor().GetConfiguration("gameConfig"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{not json")]
    public void A_missing_or_malformed_configuration_gives_the_null_node_and_is_looked_up_again(string? text)
    {
        using var world = new TaskWorld();
        if (text != null) Text("Framework/Config/broken", text);

        var tree = GameApplication.GetConfiguration("broken");

        Assert.Same(DataElement.Null, tree);
        // Indexing the null node gives the null node again, so callers can chain keys without
        // checking each step.
        Assert.Same(DataElement.Null, tree["anything"]);
        // Supplying a good text after the failure shows that the null result was not kept.
        Text("Framework/Config/broken", """{"fixed":1}""");
        Assert.Equal(1, (int)GameApplication.GetConfiguration("broken")["fixed"]!);
    }

    [Fact]
    public void The_logger_configuration_sets_every_module_from_Default_and_then_the_named_ones()
    {
        using var world = new TaskWorld();
        LoggerModules.Register();
        Text("Framework/Config/logger", """{"Default":"Warning","Tasks":"Debug","Newcomer":"Error"}""");
        var application = new Engine.Scene.SceneObject("App").Add<GameApplication>();

        application.LoadLoggerConfig();

        // Default is applied first and named entries override it: Warning puts GameApplication at
        // 500, while Tasks ends at 300 through Debug.
        Assert.Equal(500, CoreLogger.GetThreshold("GameApplication"));
        Assert.Equal(500, CoreLogger.GetThreshold(CoreLogger.DefaultModuleName));
        Assert.Equal(300, CoreLogger.GetThreshold("Tasks"));
        Assert.Equal(600, CoreLogger.GetThreshold("Newcomer"));
    }

    [Fact]
    public void A_logger_configuration_without_Default_first_opens_every_module()
    {
        using var world = new TaskWorld();
        CoreLogger.SetThreshold("Tasks", 700);
        CoreLogger.SetThreshold("SceneManager", 700);
        Text("Framework/Config/logger", """{"Tasks":"Notice","SceneManager":7}""");
        var application = new Engine.Scene.SceneObject("App").Add<GameApplication>();

        application.LoadLoggerConfig();

        // With no Default, modules that are not named end at 0. The named ones then leave their
        // preset 700 for their own level, given as a name (Notice is 400) or as a number (7 gives
        // 100).
        Assert.Equal(0, CoreLogger.GetThreshold("GameApplication"));
        Assert.Equal(400, CoreLogger.GetThreshold("Tasks"));
        Assert.Equal(100, CoreLogger.GetThreshold("SceneManager"));
    }

    [Fact]
    public void Without_a_logger_configuration_every_threshold_stays()
    {
        using var world = new TaskWorld();
        CoreLogger.SetThreshold("Tasks", 600);
        // This is valid JSON without any settings. Nothing is reset, so the 600 set by hand
        // survives, unlike the case above where an object merely lacks Default.
        Text("Framework/Config/logger", "null");
        var application = new Engine.Scene.SceneObject("App").Add<GameApplication>();

        application.LoadLoggerConfig();

        Assert.Equal(600, CoreLogger.GetThreshold("Tasks"));
    }
}
