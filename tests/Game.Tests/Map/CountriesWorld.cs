using Engine.Testing;
using Game.Map;
using Game.Tests.GameCore;

namespace Game.Tests.Map;

// A seeded host over a fresh saved game whose player flies the given flag, with the country list and the rival table on it.
internal sealed class CountriesWorld : IDisposable
{
    private readonly SavedGameFolder folder = new();

    public CountriesWorld(string playerFlag = "Flags/us", int seed = 1, string? contentRoot = null,
        IReadOnlyDictionary<string, string>? stored = null)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, ContentRoot = contentRoot });
        Saved = new SavedGameWorld(folder.Root, stored);
        Saved.Record.CountryIconName = playerFlag;
        Countries = CountryJsonData.Instance;
        Countries.recordModel = Saved.Record;
        Scores = new CountryScoreData(Saved.Countries, Saved.Record);
    }

    public HeadlessHost Host { get; }
    public SavedGameWorld Saved { get; }
    public CountryJsonData Countries { get; }
    public CountryScoreData Scores { get; }
    public List<CountryData> Table => Saved.Countries.CountryDataList;

    public void Dispose()
    {
        Saved.Dispose();
        Host.Dispose();
        folder.Dispose();
    }
}
