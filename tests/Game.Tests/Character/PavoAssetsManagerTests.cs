/*
 * Checks how the asset catalogue reads its JSON files: one global list of categories, then one
 * file for each category. A test lays the files out in a CatalogueFolder, and Load starts a
 * headless host over that folder and steps it until a condition holds, because reading goes on in
 * the background. Two flags tell the outcomes apart: GlobalConfigInit alone is true when the files
 * are in, ReadFailed alone is true after a bad one, and both are false while a file is
 * outstanding. Files must be written before Load, except for those a test holds back and releases
 * later.
 */
using Engine.Logging;
using Engine.Scene;
using Engine.Testing;
using Game.Character;
using Xunit;
using static Game.Tests.Character.CatalogueFolder;

namespace Game.Tests.Character;

public class PavoAssetsManagerTests
{
    // Files are read on another thread, so the wait is on the reads themselves, never on a count of frames.
    private static (HeadlessHost host, PavoAssetsManager catalogue) Load(CatalogueFolder folder, Func<HeadlessHost, PavoAssetsManager, bool>? until = null)
    {
        // The host has to exist before the instance is fetched, since it carries the content root
        // that the catalogue reads from.
        var host = new HeadlessHost(new HeadlessOptions { ContentRoot = folder.Root });
        var catalogue = PavoAssetsManager.instance;
        // With no condition given, the conditional call yields null and the wait falls back to
        // GlobalConfigInit. The result of the wait is dropped here, so a wait that runs out shows
        // up in the assertions of the calling test.
        host.StepUntilSettled(() => until?.Invoke(host, catalogue) ?? catalogue.GlobalConfigInit);
        return (host, catalogue);
    }

    /// <summary>
    /// Counts entries of type Error alone. The NoCategories message is logged under another type,
    /// which is why a test can find it in the log and still expect this list to be empty.
    /// </summary>
    private static List<string> Errors(HeadlessHost host) => [.. host.Log.Where(e => e.Type == LogType.Error).Select(e => e.Message)];

    [Fact]
    public void A_read_catalogue_is_ready_and_answers_by_id_and_by_category()
    {
        using var folder = new CatalogueFolder().With(
            Category(AssetCategoryType.Dressup_Top, Entry("top_001_1", AssetCategoryType.Dressup_Top), Entry("top_002_1", AssetCategoryType.Dressup_Top, 1)),
            Category(AssetCategoryType.Flag, Entry("flag_001", AssetCategoryType.Flag)));
        var (host, catalogue) = Load(folder);
        // Locals declared with using are disposed in reverse order, so the host stops before the
        // folder it reads from goes away.
        using var _ = host;

        Assert.True(catalogue.GlobalConfigInit);
        Assert.False(catalogue.ReadFailed);
        // Files may finish in any order; inside one file the entries keep theirs.
        var all = catalogue.GetAllPavoAssetsHolders().Select(e => e.id).ToList();
        Assert.Equal(["flag_001", "top_001_1", "top_002_1"], all.Order());
        // IndexOf gives -1 for an absent id, which would pass this comparison; the full list
        // checked just before rules that out.
        Assert.True(all.IndexOf("top_001_1") < all.IndexOf("top_002_1"));
        Assert.Equal(1, catalogue.GetPavoAssetsHolderById("top_002_1")!.index);
        // Two entries share this category, and the lookup by type answers with the one listed
        // first.
        Assert.Equal("top_001_1", catalogue.GetPavoAssetsHolderByType(AssetCategoryType.Dressup_Top)!.id);
        Assert.Equal(2, catalogue.GetTargetCategoryHolder(AssetCategoryType.Dressup_Top)!.assetsHolderList.Count);
        // Unknown ids, a null id and a category outside the global list all give null instead of
        // throwing, so callers have to check.
        Assert.Null(catalogue.GetPavoAssetsHolderById("top_404_1"));
        Assert.Null(catalogue.GetPavoAssetsHolderById(null));
        Assert.Null(catalogue.GetPavoAssetsHolderByType(AssetCategoryType.Dressup_Dress));
        Assert.Null(catalogue.GetTargetCategoryHolder(AssetCategoryType.Dressup_Dress));
        Assert.Empty(Errors(host));
        Assert.Equal("file://" + folder.Root, PavoAssetsManager.platformPath);
    }

    [Fact]
    public void A_global_list_of_no_categories_never_becomes_ready()
    {
        using var folder = new CatalogueFolder().With();
        // Waits for the global file to be read, not for a frame count a busy machine may not reach it in.
        var (host, catalogue) = Load(folder, (h, _) => h.Log.Any(e => e.Message == PavoAssetsManager.NoCategories));
        using var _ = host;
        // The extra frames give a wrongly late switch to ready the time to show itself.
        host.Step(60);

        Assert.False(catalogue.GlobalConfigInit);
        Assert.True(catalogue.ReadFailed);
        Assert.Empty(catalogue.AllAssetsCategoryHolderList);
        Assert.Empty(Errors(host));
        Assert.Contains(host.Log, e => e.Message == PavoAssetsManager.NoCategories);
    }

    [Fact]
    public void Null_lists_in_a_category_file_read_as_empty_ones()
    {
        using var folder = new CatalogueFolder().With(Category(AssetCategoryType.Flag), Category(AssetCategoryType.Dressup_Top));
        // With has already written the global list and both category files; these writes replace
        // just the category files. The numbers 140 and 122 must stay the values of Flag and
        // Dressup_Top, or the lookups below find no category.
        folder.Write("/assets_config/Flag.json", """{"categoryType":140,"assetsHolderList":null}""");
        folder.Write("/assets_config/Dressup_Top.json",
            """{"categoryType":122,"assetsHolderList":[null,{"id":"top_001_1","tags":null,"modelHolderList":null,"materialHolderList":null,"imageHolderList":null}]}""");
        var (host, catalogue) = Load(folder);
        using var _ = host;

        Assert.True(catalogue.GlobalConfigInit);
        Assert.Empty(catalogue.GetTargetCategoryHolder(AssetCategoryType.Flag)!.assetsHolderList);
        // The list in the file has two elements, null and one entry; a single element here shows
        // that the null was dropped.
        var top = Assert.Single(catalogue.GetTargetCategoryHolder(AssetCategoryType.Dressup_Top)!.assetsHolderList);
        Assert.Same(top, catalogue.GetPavoAssetsHolderById("top_001_1"));
        // Counts can't be negative, so a sum of zero means that all four lists are empty, and a
        // list left null would throw here.
        Assert.Equal(0, top.tags.Count + top.modelHolderList.Count + top.materialHolderList.Count + top.imageHolderList.Count);
    }

    [Theory]
    [InlineData(AssetCategoryType.Dressup_Dress, AssetCategoryType.Dressup_Top)]
    [InlineData(AssetCategoryType.Dressup_Top, AssetCategoryType.Dressup_Dress)]
    public void An_id_held_by_two_files_belongs_to_the_file_read_first_and_the_other_entry_stays_in_its_category_only(
        AssetCategoryType readFirst, AssetCategoryType heldBack)
    {
        // Both files list "x" first, with its own category in each, so the owner can be told from
        // the shadowed entry by categoryType.
        using var folder = new CatalogueFolder().With(
            Category(AssetCategoryType.Dressup_Top, Entry("x", AssetCategoryType.Dressup_Top, 1), Entry("top_001_1", AssetCategoryType.Dressup_Top)),
            Category(AssetCategoryType.Dressup_Dress, Entry("x", AssetCategoryType.Dressup_Dress, 2), Entry("dress_001_1", AssetCategoryType.Dressup_Dress)));
        // Reading order is otherwise left to the background reads, so one file is blocked to force
        // it. Where HoldBack returns false the order can't be forced, and the test ends without
        // asserting.
        if (!folder.HoldBack($"/assets_config/{heldBack}.json")) return;
        // With the other file blocked, "x" can come only from readFirst, so its appearance proves
        // that this file was taken in before the release.
        var (host, catalogue) = Load(folder, (_, c) => c.GetPavoAssetsHolderById("x") != null);
        using var _ = host;
        folder.Release($"/assets_config/{heldBack}.json");
        Assert.True(host.StepUntilSettled(() => catalogue.GlobalConfigInit));

        var owner = catalogue.GetPavoAssetsHolderById("x")!;
        var shadowed = catalogue.GetTargetCategoryHolder(heldBack)!.assetsHolderList[0];
        Assert.Equal(readFirst, owner.categoryType);
        Assert.Equal(("x", heldBack), (shadowed.id, shadowed.categoryType));
        // The full list follows reading order and holds "x" once. With Dressup_Top read first it
        // is x, top_001_1, dress_001_1; the other way round it is x, dress_001_1, top_001_1.
        Assert.Equal(["x", readFirst == AssetCategoryType.Dressup_Top ? "top_001_1" : "dress_001_1", heldBack == AssetCategoryType.Dressup_Top ? "top_001_1" : "dress_001_1"],
            catalogue.GetAllPavoAssetsHolders().Select(e => e.id));
        Assert.DoesNotContain(shadowed, catalogue.GetAllPavoAssetsHolders());
    }

    [Fact]
    public void A_category_file_replaces_the_global_record_at_its_position_even_with_another_category()
    {
        using var folder = new CatalogueFolder().With(Category(AssetCategoryType.Dressup_Top, Entry("shoes_001_1", AssetCategoryType.Dressup_Shoes)));
        // Overwrites the file that the global list still records under Dressup_Top, so that the
        // record and the file disagree about the category.
        folder.Write("/assets_config/Dressup_Top.json", Engine.Json.JsonRecords.ToJson(
            Category(AssetCategoryType.Dressup_Shoes, Entry("shoes_001_1", AssetCategoryType.Dressup_Shoes))));
        var (host, catalogue) = Load(folder);
        using var _ = host;

        Assert.True(catalogue.GlobalConfigInit);
        // The file's category wins: the old one no longer finds anything, and the entry is reached
        // through Dressup_Shoes.
        Assert.Null(catalogue.GetTargetCategoryHolder(AssetCategoryType.Dressup_Top));
        Assert.Equal("shoes_001_1", catalogue.GetPavoAssetsHolderByType(AssetCategoryType.Dressup_Shoes)!.id);
    }

    [Fact]
    public void While_one_of_three_files_is_outstanding_the_catalogue_is_not_ready()
    {
        using var folder = new CatalogueFolder().With(
            Category(AssetCategoryType.Dressup_Top, Entry("top_001_1", AssetCategoryType.Dressup_Top)),
            Category(AssetCategoryType.Dressup_Shoes, Entry("shoes_001_1", AssetCategoryType.Dressup_Shoes)),
            Category(AssetCategoryType.Flag, Entry("flag_001", AssetCategoryType.Flag)));
        if (!folder.HoldBack("/assets_config/Flag.json")) return;

        // Waits until both free files have been taken in, so that Flag.json is the one thing that
        // keeps the catalogue from being ready.
        var (host, catalogue) = Load(folder, (_, c) => c.GetPavoAssetsHolderById("top_001_1") != null && c.GetPavoAssetsHolderById("shoes_001_1") != null);
        using var _ = host;
        host.Step(5);
        Assert.False(catalogue.GlobalConfigInit);
        // A file still being read is no failure, so both flags are false at this point.
        Assert.False(catalogue.ReadFailed);

        folder.Release("/assets_config/Flag.json");
        Assert.True(host.StepUntilSettled(() => catalogue.GlobalConfigInit));
        Assert.NotNull(catalogue.GetPavoAssetsHolderById("flag_001"));
    }

    /// <summary>
    /// Pairs the content put into Dressup_Top.json with a text that the logged error must contain.
    /// "missing" is a marker, not content: the test deletes the file for it. The two rows with a
    /// value of the wrong type expect the field's name, categoryType or index.
    /// </summary>
    public static TheoryData<string, string> BadCategoryFiles => new()
    {
        { "missing", "Cannot connect to destination host" },
        { "not json", "" },
        { """{"categoryType":"top","assetsHolderList":[]}""", "categoryType" },
        { """{"categoryType":122,"assetsHolderList":[{"id":"top_009_1","index":"first"}]}""", "index" },
        { "null", "" },
    };

    [Theory]
    [MemberData(nameof(BadCategoryFiles))]
    public void One_unreadable_or_malformed_category_file_logs_one_error_naming_it_and_the_others_still_answer(string content, string named)
    {
        using var folder = new CatalogueFolder().With(
            Category(AssetCategoryType.Dressup_Top, Entry("top_001_1", AssetCategoryType.Dressup_Top)),
            Category(AssetCategoryType.Flag, Entry("flag_001", AssetCategoryType.Flag)));
        var bad = folder.PathOf("/assets_config/Dressup_Top.json");
        if (content == "missing") File.Delete(bad);
        else File.WriteAllText(bad, content);
        // The files may finish in either order, so the wait asks for both outcomes: the good
        // file's entry and the bad file's error.
        var (host, catalogue) = Load(folder, (h, c) => c.GetPavoAssetsHolderById("flag_001") != null && Errors(h).Count > 0);
        using var _ = host;
        // A few more frames let a repeated error turn up before the log is checked for exactly
        // one.
        host.Step(5);

        Assert.False(catalogue.GlobalConfigInit);
        Assert.True(catalogue.ReadFailed);
        var error = Assert.Single(Errors(host));
        Assert.Contains(bad, error);
        Assert.Contains(named, error);
        Assert.Null(catalogue.GetPavoAssetsHolderById("top_001_1"));
        // The record from the global list keeps its position though its file failed, so a category
        // can be listed while none of its entries answer.
        Assert.Equal(AssetCategoryType.Dressup_Top, catalogue.AllAssetsCategoryHolderList[0].categoryType);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("{\"dessCategoryHoldersList\":7}")]
    public void A_bad_global_file_leaves_the_catalogue_empty_with_one_error_naming_it(string content)
    {
        // Without a call to With there is no global file, which is the "missing" case; the other
        // case writes a list that is a number.
        using var folder = new CatalogueFolder();
        if (content != "missing") folder.Write(PavoAssetsManager.GlobalConfigPath, content);
        var (host, catalogue) = Load(folder, (h, _) => Errors(h).Count > 0);
        using var _ = host;

        Assert.False(catalogue.GlobalConfigInit);
        Assert.True(catalogue.ReadFailed);
        Assert.Empty(catalogue.AllAssetsCategoryHolderList);
        Assert.Contains(folder.PathOf(PavoAssetsManager.GlobalConfigPath), Assert.Single(Errors(host)));
    }

    [Theory]
    [InlineData("//etc/passwd")]
    [InlineData("/assets_config/../../outside.json")]
    [InlineData("../outside.json")]
    [InlineData("")]
    public void A_category_path_that_is_rooted_or_leaves_the_folder_is_refused_with_a_log_line(string pathByLocal)
    {
        // The Flag category is sound and serves as the signal that reading has got going; the
        // second record carries the path under test.
        using var folder = new CatalogueFolder().With(
            Category(AssetCategoryType.Flag, Entry("flag_001", AssetCategoryType.Flag)),
            new PavoDressCategoryConfigHolder { categoryType = AssetCategoryType.Dressup_Top, jsonFilePathByLocal = pathByLocal });
        // Puts a well-formed category inside the content folder at etc/passwd. If the doubled
        // slash were merely joined to the root, this file would be read and "stolen" would answer.
        folder.Write("/etc/passwd", Engine.Json.JsonRecords.ToJson(Category(AssetCategoryType.Dressup_Top, Entry("stolen", AssetCategoryType.Dressup_Top))));
        var (host, catalogue) = Load(folder, (_, c) => c.GetPavoAssetsHolderById("flag_001") != null);
        using var _ = host;
        host.Step(5);

        // A refused path counts against readiness like an unread file, even though the other
        // category loaded.
        Assert.False(catalogue.GlobalConfigInit);
        Assert.StartsWith(PavoAssetsManager.RefusedPath, Assert.Single(Errors(host)));
        Assert.Null(catalogue.GetPavoAssetsHolderById("stolen"));
    }

    [Fact]
    public void A_second_catalogue_removes_itself_and_the_first_stays_the_one_service()
    {
        using var folder = new CatalogueFolder().With(Category(AssetCategoryType.Flag, Entry("flag_001", AssetCategoryType.Flag)));
        var (host, first) = Load(folder);
        using var _ = host;

        new SceneObject("Another").Add<PavoAssetsManager>();
        // Removal is checked after two frames, not straight after Add.
        host.Step(2);

        Assert.Same(first, Assert.Single(SceneObject.FindAll<PavoAssetsManager>()));
        Assert.Same(first, PavoAssetsManager.instance);
        Assert.Equal(PavoAssetsManager.ObjectName, first.Object.Name);
    }
}
