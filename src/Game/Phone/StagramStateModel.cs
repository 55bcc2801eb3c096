using System.Text.RegularExpressions;
using Engine.Device;
using Engine.Logging;
using Engine.Maths;
using Game.Data.Models;
using Game.Foundation;

namespace Game.Phone;

// The photo feed; GetItems hands out the live list. Every change saves once at its end.
public class StagramStateModel : StateModel<StagramStateData>
{
    // The editor's "_shot_<time>.png" and the show's "shot_<time>.png": the only files a post may delete.
    private static readonly Regex PictureName = new(@"^_?shot_[^/\\]*\.png$", RegexOptions.CultureInvariant);

    public int ItemsCount => Data.items.Count;

    public List<StagramItemData> GetItems() => Data.items;

    public void AddItem(StagramItemData? item)
    {
        if (item == null)
        {
            Log.Warning("StagramStateModel: no post to add");
            return;
        }
        Data.items.Add(item);
        Save();
    }

    public void AddItem(string imageUrl, int peopleLikeNum, bool isCommonMessage) =>
        AddItem(new StagramItemData(imageUrl, peopleLikeNum, CommonKit.RecordCurTime(), isCommonMessage));

    public void AddItem(string imageUrl, bool isCommonMessage) => AddItem(imageUrl, 0, isCommonMessage);

    public void DeleteItemByIndex(int index)
    {
        if (!IsPost(index)) return;
        Data.items.RemoveAt(index);
        Save();
    }

    public void DeletedRecordItemInfo(int index)
    {
        if (!IsPost(index)) return;
        DeletedRecordImage(Data.items[index].imageUrl);
        Data.items.RemoveAt(index);
        Save();
    }

    // Duplicates and indexes outside the feed are dropped first; the largest index goes first so the smaller ones stay valid.
    public void DeletedItemInfoByList(List<int>? indexes)
    {
        indexes ??= [];
        var valid = indexes.Where(IsPost).Distinct().OrderDescending().ToList();
        if (valid.Count < indexes.Count)
            Log.Warning($"StagramStateModel: of the posts [{string.Join(", ", indexes)}] of {ItemsCount} only [{string.Join(", ", valid.Order())}] are deleted, each once");
        foreach (var index in valid)
        {
            DeletedRecordImage(Data.items[index].imageUrl);
            Data.items.RemoveAt(index);
        }
        Save();
    }

    public void ChangeItemPeopleLikeNumByIndex(int index, int count)
    {
        if (!IsPost(index)) return;
        Data.items[index].peopleLikeNum = count;
        Save();
    }

    public void randomPeopleLikeNum()
    {
        foreach (var item in Data.items) item.peopleLikeNum += Rng.Global.Range(4, 8);
        Save();
    }

    public void ClearAllItems()
    {
        foreach (var item in Data.items) DeletedRecordImage(item.imageUrl);
        Data.items.Clear();
        Save();
    }

    // The name comes from a synced state, so only a bare photo name inside the data folder is ever deleted.
    public void DeletedRecordImage(string? name)
    {
        if (string.IsNullOrEmpty(name) || Path.GetFileName(name) != name || name.Contains("..", StringComparison.Ordinal) || !PictureName.IsMatch(name))
        {
            Log.Warning($"StagramStateModel: \"{name}\" is not a photo file name; no file is deleted");
            return;
        }
        try
        {
            var path = DataFolders.Resolve(DataFolders.Writable, name);
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"StagramStateModel: the photo \"{name}\" could not be deleted: {e.Message}");
        }
    }

    protected override void Loaded(StagramStateData data)
    {
        data.items ??= [];
        var dropped = data.items.RemoveAll(i => i == null);
        if (dropped > 0) Log.Warning($"StagramStateModel: dropped {dropped} empty posts of the stored feed");
    }

    private bool IsPost(int index) => index >= 0 && index < Data.items.Count;
}
