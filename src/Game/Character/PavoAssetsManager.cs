/*
 * Loads the catalogue in two stages and serves lookups from memory. OnCreate starts
 * InitConfigFiles, which reads the global file and starts one InitCategoryFile routine for each
 * category it lists. Each of those repairs its data, replaces the category's placeholder, indexes
 * the entries and reports to CategoryFileDone, which sets GlobalConfigInit once the last file is
 * in and none has failed. Lookups do not wait for this, so before then they answer from whatever
 * has been read so far.
 */
using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Json;
using Engine.Logging;
using Engine.Net;
using Engine.Scene;

namespace Game.Character;

// The dress and beauty catalogue, read once from the read-only data folder and answering lookups for the whole run.
public class PavoAssetsManager : Component
{
    public const string ObjectName = "PavoAssetsManager";
    public const string GlobalConfigPath = "/assets_config/PavoDressAssetsHolder.json";
    public const string InitConfigFilesWarning = "PavoAssetsManager -> InitConfigFiles : ";
    public const string CategoryFileWarning = "path: ";
    public const string RefusedPath = "PavoAssetsManager: catalogue path refused: ";
    public const string FileScheme = "file://";
    public const string NoCategories = "PavoAssetsManager: the global catalogue lists no categories; the catalogue never becomes ready";

    public bool GlobalConfigInit;

    /// <summary>True once a failed read has made sure the catalogue never becomes ready.</summary>
    public bool ReadFailed => _loadFailed;

    public List<PavoDressCategoryConfigHolder> AllAssetsCategoryHolderList = [];

    /// <summary>
    /// Holds the same entries as _allAssetsHolders, keyed by id; IndexEntries adds to both together
    /// to keep them in step.
    /// </summary>
    private readonly Dictionary<string, PavoAssetsHolder> _assetsHolderIndex = [];
    private readonly List<PavoAssetsHolder> _allAssetsHolders = [];
    private bool _loadFailed;
    /// <summary>
    /// Category files still to report; the catalogue can only become ready when this comes down to
    /// zero.
    /// </summary>
    private int _outstandingFiles;

    /// <summary>
    /// Reading this may create the manager, on a new object of its own, when none is found in the
    /// scene.
    /// </summary>
    public static PavoAssetsManager instance
    {
        get
        {
            var live = SceneObject.FindFirst<PavoAssetsManager>();
            if (live != null) return live!;
            return new SceneObject(ObjectName).Add<PavoAssetsManager>();
        }
    }

    public static string platformPath => FileScheme + DataFolders.ReadOnly;

    /// <summary>
    /// Hands out the manager's own list, not a copy. It grows as category files arrive, and a
    /// caller that changed it would put it out of step with the id index.
    /// </summary>
    public List<PavoAssetsHolder> GetAllPavoAssetsHolders() => _allAssetsHolders;

    /// <summary>
    /// Returns the first match. Until the category's own file has been read, that is the holder
    /// listed by the global file.
    /// </summary>
    public PavoDressCategoryConfigHolder? GetTargetCategoryHolder(AssetCategoryType category) =>
        AllAssetsCategoryHolderList.FirstOrDefault(holder => holder != null && holder.categoryType == category);

    /// <summary>
    /// Gives null for a null id, an unknown one, or one whose file has not been read yet.
    /// </summary>
    public PavoAssetsHolder? GetPavoAssetsHolderById(string? id) =>
        id != null && _assetsHolderIndex.TryGetValue(id, out var holder) ? holder : null;

    /// <summary>
    /// The list is tested as well as the holder, because a holder from the global file has not been
    /// through FillMissingLists.
    /// </summary>
    public PavoAssetsHolder? GetPavoAssetsHolderByType(AssetCategoryType category) =>
        GetTargetCategoryHolder(category)?.assetsHolderList?.FirstOrDefault();

    protected override void OnCreate()
    {
        // A second manager removes itself before starting any read, so the first keeps the only
        // loaded catalogue.
        if (SceneObject.FindAll<PavoAssetsManager>(includeInactive: true).Any(other => other != this))
        {
            Destroy(this);
            return;
        }
        // The object must outlive scene changes, or the loaded entries and any running reads would
        // go with it.
        Engine.Scenes.Scenes.KeepAcrossLoads(Object);
        StartRoutine(InitConfigFiles());
    }

    private IEnumerator InitConfigFiles()
    {
        var path = ResolvePath(GlobalConfigPath);
        // ResolvePath has already logged the reason, so a refused path only needs the flag.
        _loadFailed = path == null;
        if (path == null) yield break;
        using var call = WebCall.Get(FileScheme + path).Send();
        yield return call;
        if (call.Error != null)
        {
            Log.Error(InitConfigFilesWarning + call.Error + " " + path);
            _loadFailed = true;
            yield break;
        }
        var global = Read<PavoDressAssetsGlobalHolder>(call, path);
        _loadFailed = global == null;
        if (global == null) yield break;
        // Refills the existing list instead of replacing it, so references to it stay valid. A
        // null list in the file counts as empty.
        AllAssetsCategoryHolderList.Clear();
        AllAssetsCategoryHolderList.AddRange(global.dessCategoryHoldersList ?? []);
        // The count must be complete before any category routine starts, since a routine whose
        // path is refused reports back without waiting for a read.
        _outstandingFiles = AllAssetsCategoryHolderList.Count;
        // With no categories nothing would ever call CategoryFileDone, so an empty list is
        // recorded as a failure here.
        _loadFailed = _outstandingFiles == 0;
        if (_outstandingFiles == 0) Log.Warning(NoCategories);
        for (var i = 0; i < AllAssetsCategoryHolderList.Count; i++) StartRoutine(InitCategoryFile(i));
    }

    private IEnumerator InitCategoryFile(int position)
    {
        // A null holder gives a null path, which ResolvePath logs and refuses, so it counts as a
        // failed file.
        var path = ResolvePath(CategoryAt(position)?.jsonFilePathByLocal);
        if (path == null)
        {
            CategoryFileDone(failed: true);
            yield break;
        }
        using var call = WebCall.Get(FileScheme + path).Send();
        yield return call;
        if (call.Error != null)
        {
            // Logged as an error: a failed file keeps the catalogue from ever becoming ready, so it must not pass unseen.
            Log.Error(CategoryFileWarning + FileScheme + path + " " + call.Error);
            CategoryFileDone(failed: true);
            yield break;
        }
        var category = Read<PavoDressCategoryConfigHolder>(call, path);
        if (category == null)
        {
            CategoryFileDone(failed: true);
            yield break;
        }
        // Must come before indexing, which reads each entry's id without a null test.
        FillMissingLists(category);
        // If the position has gone, the category is not put back, but its entries are still
        // indexed below.
        if (CategoryAt(position) != null) AllAssetsCategoryHolderList[position] = category;
        IndexEntries(category);
        CategoryFileDone(failed: false);
    }

    // The list is public and settable, so a position may be gone by the time its file arrives.
    private PavoDressCategoryConfigHolder? CategoryAt(int position) =>
        position < AllAssetsCategoryHolderList.Count ? AllAssetsCategoryHolderList[position] : null;

    // A JSON null empties a list field; callers read the lists without testing them, so null lists become empty ones.
    private static void FillMissingLists(PavoDressCategoryConfigHolder category)
    {
        category.assetsHolderList ??= [];
        // Null entries go first, because the loop below dereferences each one.
        category.assetsHolderList.RemoveAll(entry => entry == null);
        foreach (var entry in category.assetsHolderList)
        {
            entry.id ??= "";
            entry.tags ??= [];
            entry.modelHolderList ??= [];
            entry.materialHolderList ??= [];
            entry.imageHolderList ??= [];
        }
    }

    private void IndexEntries(PavoDressCategoryConfigHolder category)
    {
        foreach (var entry in category.assetsHolderList)
        {
            // An entry with an empty id, or an id already taken, is left out of both the index and
            // the full list but stays in its category's list. Between files, the one read first
            // keeps the id.
            if (entry.id.Length == 0 || !_assetsHolderIndex.TryAdd(entry.id, entry)) continue;
            _allAssetsHolders.Add(entry);
        }
    }

    private void CategoryFileDone(bool failed)
    {
        // A failure sticks, whatever later files report. With three files of which the second
        // fails, the count still runs 3, 2, 1, 0, but GlobalConfigInit stays false.
        _loadFailed |= failed;
        _outstandingFiles--;
        if (_outstandingFiles == 0 && !_loadFailed) GlobalConfigInit = true;
    }

    // The shipped paths begin with "/"; anything still rooted after that, or leaving the folder, is refused.
    private static string? ResolvePath(string? pathByLocal)
    {
        if (string.IsNullOrEmpty(pathByLocal))
        {
            Log.Error(RefusedPath + "a category names no file");
            return null;
        }
        try
        {
            // Only one leading slash is removed, so "/assets_config/a.json" is resolved as
            // "assets_config/a.json" inside the read-only folder.
            return DataFolders.Resolve(DataFolders.ReadOnly, pathByLocal.StartsWith('/') ? pathByLocal[1..] : pathByLocal);
        }
        catch (ArgumentException e)
        {
            Log.Error(RefusedPath + pathByLocal + " (" + e.Message + ")");
            return null;
        }
    }

    private static T? Read<T>(WebCall call, string path) where T : class, new()
    {
        try
        {
            // A file holding just null is turned into a format error, so it takes the same route
            // as malformed JSON: logged once, with null returned for the caller to count as a
            // failure.
            return JsonRecords.FromJson<T>(call.Text) ?? throw new JsonFormatException("$", "the file holds null");
        }
        catch (JsonFormatException e)
        {
            Log.Error(CategoryFileWarning + FileScheme + path + " " + e.Message);
            return null;
        }
    }
}
