/*
 * Checks how the asset service finds, lists and loads resources by name. Each test opens its own
 * SceneWorld and registers two notes, one of them under Framework/, then asks the service for them
 * directly, through a callback or through a task.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Game.Kernel.Tasks;
using Game.Scenes.Assets;
using Xunit;

namespace Game.Tests.Scenes.Assets;

public class AssetServiceTests
{
    private sealed class Note : DataAsset
    {
    }

    /// <summary>
    /// The framed note exists only below Framework/, so the name Notes/framed finds it only when
    /// the lookup cascades.
    /// </summary>
    private static EngineAssetManager Service(SceneWorld world)
    {
        ResourceLibrary.Register("Notes/plain", () => new Note { Name = "plain" });
        ResourceLibrary.Register("Framework/Notes/framed", () => new Note { Name = "framed" });
        return new EngineAssetManager(world.Application);
    }

    [Theory]
    [InlineData("Notes/plain", false, "plain")]
    [InlineData("Notes/framed", true, "framed")]
    [InlineData("Notes/framed", false, null)]
    [InlineData("../Notes/plain", false, null)]
    [InlineData("/etc/passwd", true, null)]
    [InlineData("Notes/../../plain", false, null)]
    public void Lookups_cascade_only_when_asked_and_stay_inside_the_content(string name, bool cascading, string? expected)
    {
        using var world = new SceneWorld();
        var found = Service(world).GetResource<Note>(name, cascading);

        Assert.Equal(expected, found?.Name);
        // A failed lookup has to leave a warning as well as return null, including for names that
        // climb with dots or start at the root.
        if (expected == null) Assert.True(world.Messages(LogType.Warning).Any());
    }

    [Fact]
    public void LoadResources_answers_once_before_it_returns_with_every_name()
    {
        using var world = new SceneWorld();
        var service = Service(world);
        var answers = new List<Dictionary<string, EngineObject?>>();

        service.LoadResources(["Notes/plain", "Notes/missing"], answers.Add);
        // Checked before any frame has run, then again after two frames to catch a late second
        // answer.
        Assert.Single(answers);
        world.Host.Step(2);

        Assert.Single(answers);
        Assert.Equal("plain", answers[0]["Notes/plain"]!.Name);
        Assert.Null(answers[0]["Notes/missing"]);
        service.LoadResources([], answers.Add);
        // An empty request is still answered, with an empty dictionary.
        Assert.Empty(answers[1]);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_load_task_ends_one_frame_later_and_again_for_each_start(bool startedByCaller, int expected)
    {
        using var world = new SceneWorld();
        var task = Service(world).LoadResource<Note>("Notes/plain");
        var endings = new List<TaskEnding>();
        task.Done += endings.Add;
        if (startedByCaller) task.Start(-1);
        // A start by the caller ends at once, while the load's own start ends only as frames run.
        // That makes two endings in one row and one in the other.
        Assert.Equal(startedByCaller ? 1 : 0, endings.Count);

        world.Host.Step(2);

        Assert.Equal(expected, endings.Count);
        Assert.All(endings, e => Assert.Equal(TaskEnding.Done, e));
        Assert.Equal("plain", task.Result!.Name);
    }
}
