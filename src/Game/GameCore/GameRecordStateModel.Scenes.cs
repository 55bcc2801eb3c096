namespace Game.GameCore;

// Scenes entered and completed, photo tips and the player's own show recordings.
public partial class GameRecordStateModel
{
    private const string Separator = ";";

    // A substring test, so once "DressBoy" is entered "Dress" counts as entered too.
    public bool firstEnterScene(GameSceneID pSceneId) => !Data.firstEnterScenes.Contains(pSceneId.ToString(), StringComparison.Ordinal);

    public void SetFirstEnteredScene(GameSceneID pSceneId, bool pIsFirst)
    {
        var marked = Separator + pSceneId;
        if (!pIsFirst && firstEnterScene(pSceneId)) Data.firstEnterScenes += marked;
        else if (pIsFirst && !firstEnterScene(pSceneId)) Data.firstEnterScenes = Data.firstEnterScenes.Replace(marked, "", StringComparison.Ordinal);
        else return;
        Save();
    }

    public string GetFinishedPhotoGestureTips() => Data.finishedPhotoGestureTips;

    public void SetFinishedPhotoGestureTips(string pGestureTip)
    {
        Data.finishedPhotoGestureTips += Separator + pGestureTip;
        Save();
    }

    public void AddShowRecordData(string pTargetData)
    {
        Data.showRecordList.Add(pTargetData);
        Save();
    }

    public void RemoveShowRecordData(int pIndex)
    {
        if (pIndex < 0 || pIndex >= Data.showRecordList.Count) return;
        Data.showRecordList.RemoveAt(pIndex);
        Save();
    }

    public void AddSceneComplteCount(GameSceneID id)
    {
        var name = id.ToString();
        Data.SceneCompletCount[name] = Data.SceneCompletCount.GetValueOrDefault(name) + 1;
        Save();
    }

    // Adds the name with 0 without saving; the next save stores it.
    public int GetSceneComplteCount(GameSceneID id)
    {
        var name = id.ToString();
        Data.SceneCompletCount.TryAdd(name, 0);
        return Data.SceneCompletCount[name];
    }
}
