using Engine.Runtime;
using Game.Data.Models;

namespace Game.GameCore;

// The model of the saved game record, its only writer: every write saves the whole record at once.
// Lists and tables are handed out live; a caller changes one in place and hands it back to its setter.
public partial class GameRecordStateModel : StateModel<GameRecordData>
{
    // Stored whatever was passed: the moment the application lost focus.
    public DateTime CloseAppTime
    {
        get => Data.CloseAppTime;
        set => Stored(ref Data.CloseAppTime, WallClock.Now);
    }

    // At most 3, and it does not save.
    public int theStar
    {
        get => Data.theStar;
        set => Data.theStar = Math.Min(value, 3);
    }

    public string EnteredScenesString => Data.firstEnterScenes;

    // Ordinal: the versions are compared as the texts they are, whatever the player's culture.
    public bool AppIsNewInstalled => string.CompareOrdinal(Data.appVersion, PavoCurrentBundleVersion.version) < 0;

    public bool getCanRateus() => Data.canRateUs;

    public void setCanRateus(bool pCanRateus, bool pCanSave)
    {
        Data.canRateUs = pCanRateus;
        if (pCanSave) Save();
    }

    private void Stored<T>(ref T field, T value)
    {
        field = value;
        Save();
    }
}
