using Game.Data.Db;

namespace Game.Map;

// The record of the state row "GameCountryScoreState": the rival table, and the old table's scores between a change of
// country and the next build.
public class GameCountryScoreData : IStateData
{
    public const string StateName = "GameCountryScoreState";

    public List<CountryData> countryDataList = [];
    public List<int> CountryScoreList = [];

    public string GetStateName() => StateName;

    public override string ToString() => StateName;

    public string ToLogString() => $"{StateName}: {countryDataList.Count} countries, {CountryScoreList.Count} kept scores";

    // Shallow: the copy shares the two lists.
    public IStateData Clone() => (IStateData)MemberwiseClone();
}
