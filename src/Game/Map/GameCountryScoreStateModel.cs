using Engine.Logging;
using Game.Data.Models;

namespace Game.Map;

// Hands out the live lists; changing a returned list does not save, the setters replace a list and save.
public class GameCountryScoreStateModel : StateModel<GameCountryScoreData>
{
    public List<CountryData> CountryDataList
    {
        get => Data.countryDataList;
        set
        {
            Data.countryDataList = value ?? [];
            Save();
        }
    }

    public List<int> CountryScoreDataList
    {
        get => Data.CountryScoreList;
        set
        {
            Data.CountryScoreList = value ?? [];
            Save();
        }
    }

    // Exact, case-sensitive names; saves after each matching row, and points never reorder the table.
    public void AddCountryData(string countryName, int points)
    {
        foreach (var row in Data.countryDataList.Where(r => r.countryName == countryName))
        {
            row.score += points;
            Save();
        }
    }

    // A row with null texts keeps its place with empty ones.
    protected override void Loaded(GameCountryScoreData data)
    {
        data.countryDataList ??= [];
        data.CountryScoreList ??= [];
        var dropped = data.countryDataList.RemoveAll(r => r == null);
        if (dropped > 0) Log.Warning($"GameCountryScoreStateModel: dropped {dropped} empty rows of the stored country table");
        foreach (var row in data.countryDataList)
        {
            row.countryName ??= "";
            row.countrySimpleName ??= "";
        }
    }
}
