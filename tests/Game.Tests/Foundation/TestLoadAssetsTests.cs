/*
 * Runs the TestLoadAssets component for a few frames and reads its log lines: a running count
 * until the catalogue is marked as read, then a verdict that is True when no dress category is
 * present. The content folder and host come first, then the shared catalogue is filled, and only
 * then is the component added.
 */
using Engine.Scene;
using Engine.Testing;
using Game.Character;
using Game.Foundation;
using Game.Foundation.Collections;
using Xunit;

namespace Game.Tests.Foundation;

public class TestLoadAssetsTests
{
    [Theory]
    [InlineData(false, "xxx True")]
    [InlineData(true, "xxx False")]
    public void Reports_each_frame_until_the_catalogue_is_read_then_whether_dresses_are_missing(bool hasDresses, string verdict)
    {
        // A read-only folder without a catalogue, so only the fields set here decide what the probe sees.
        var content = Directory.CreateTempSubdirectory("no-catalogue-").FullName;
        using var host = new HeadlessHost(new HeadlessOptions { ContentRoot = content });
        var catalogue = PavoAssetsManager.instance;
        if (hasDresses) catalogue.AllAssetsCategoryHolderList.Add(new PavoDressCategoryConfigHolder { categoryType = AssetCategoryType.Dressup_Dress });

        new SceneObject("Probe").Add<TestLoadAssets>();
        host.Step(2);
        // The flag is raised between two pairs of frames, so the log must show the waiting count
        // first and the verdict after it.
        catalogue.GlobalConfigInit = true;
        host.Step(2);

        // Other code may log too, so only lines with the component's two prefixes are compared, in
        // order.
        var lines = host.Log.Select(e => e.Message).Where(m => m.StartsWith("init fame ") || m.StartsWith("xxx ")).ToList();
        Assert.Equal(["init fame 0", "init fame 1", "init fame 2", verdict], lines);
        Assert.Same(catalogue, PavoAssetsManager.instance);
        Directory.Delete(content, recursive: true);
    }
}
