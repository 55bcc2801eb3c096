/*
 * Runs an AssetPreloader and a ResourcesLoader inside a SceneWorld and checks when they count as
 * finished and what they hand out. The Preloader helper registers two resources of different note
 * types and builds an active preloader, which needs one frame of the host before it is done. The
 * loader test instead drives the routine by hand and looks at progress before and after asking for
 * it.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Foundation.Strings;
using Game.Scenes.Assets;
using Game.Scenes.Loading;
using Xunit;

namespace Game.Tests.Scenes.Assets;

public class SceneAssetComponentTests
{
    private sealed class Note : DataAsset
    {
    }

    private sealed class OtherNote : DataAsset
    {
    }

    private static AssetPreloader Preloader(params string[] names)
    {
        ResourceLibrary.Register("Notes/plain", () => new Note { Name = "plain" });
        ResourceLibrary.Register("Notes/other", () => new OtherNote { Name = "other" });
        // The names are set while the holder is inactive, so they are in place before activation
        // can set the component going.
        var holder = new SceneObject("Preloader") { Active = false };
        holder.Add<AssetPreloader>().resourceNames = names;
        holder.Active = true;
        return holder.Get<AssetPreloader>()!;
    }

    /// <summary>
    /// Notes/other is registered and preloaded but holds an OtherNote, so asking for a Note gives
    /// null. Notes/never-asked is neither registered nor in the preloader's list.
    /// </summary>
    [Theory]
    [InlineData("Notes/plain", "plain")]
    [InlineData("Notes/missing", null)]
    [InlineData("Notes/other", null)]
    [InlineData("Notes/never-asked", null)]
    public void A_preloader_is_done_in_its_first_frame_and_answers_only_preloaded_resources_of_the_asked_type(string name, string? expected)
    {
        using var world = new SceneWorld();
        var preloader = Preloader("Notes/plain", "Notes/missing", "Notes/other");
        Assert.False(preloader.Done);

        world.Host.Step();

        Assert.True(preloader.Done);
        Assert.Equal(expected, preloader.GetResource<Note>(name)?.Name);
        Assert.Equal(expected, preloader.GetResource<Note>(name, isCascading: true)?.Name);
    }

    [Fact]
    public void A_resources_loader_has_full_progress_once_asked_for_its_routine_which_ends_under_the_plain_asset_service()
    {
        using var world = new SceneWorld();
        var holder = new SceneObject("Cache notes");
        var loader = holder.Add<ResourcesLoader>();
        var list = new StringListAsset { strings = ["Notes/plain", "Notes/missing"] };
        loader.resourceLists = [list];
        loader.bundleLists = [new StringListAsset { strings = ["bundle"] }];
        Assert.Equal(0f, loader.Progress);

        var routine = loader.Action();

        // Asking for the routine is enough to move progress from 0 to 1; nothing has been started
        // yet.
        Assert.Equal(1f, loader.Progress);
        Assert.Equal("Cache notes", ((ISceneLoadAction)loader).Name);
        var started = loader.StartRoutine(routine);
        // StartRoutine may give null, which counts as ended here.
        Assert.True(world.Host.StepUntil(() => started == null || started.IsDone, maxFrames: 10));
    }
}
