using Engine.Core;
using Engine.Json;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Game.Foundation;

namespace Game.Map;

// The country list of the text resource "countryjson"; a flag is the resource "Flags/" and the lower-case code.
public class CountryJsonData
{
    public const string ResourceName = "countryjson";
    public const string FlagPrefix = "Flags/";
    public const int MainCountryCount = 195;

    public List<CountryEntry> countries = [];

    public static CountryJsonData Instance => HostState<Slot>.Value.instance ??= Load();

    public int Count => countries.Count;

    public string GetCountryIcon(int index) => At(index) is { } entry ? FlagPrefix + entry.code.ToLowerInvariant() : "";

    public string GetCountryName(int index) => At(index)?.en ?? "";

    public string GetRandomCountryIcon() => Count == 0 ? "" : GetCountryIcon(Rng.Global.Range(0, Math.Min(Count, MainCountryCount)));

    private CountryEntry? At(int index)
    {
        if (index >= 0 && index < Count) return countries[index];
        Log.Error($"CountryJsonData: no country at index {index} of {Count}");
        return null;
    }

    // A missing or malformed list leaves the game without countries, never without a game.
    private static CountryJsonData Load()
    {
        var text = ResourceLibrary.Load<TextResource>(ResourceName).Alive()?.Text;
        if (text == null)
        {
            Log.Error("CountryJsonData: no text resource \"" + ResourceName + "\"");
            return new CountryJsonData();
        }
        try
        {
            return new CountryJsonData { countries = JsonRecords.FromJson<List<CountryEntry>>(text) };
        }
        catch (JsonFormatException e)
        {
            Log.Error("CountryJsonData: \"" + ResourceName + "\" is not a country list: " + e.Message);
            return new CountryJsonData();
        }
    }

    public class CountryEntry
    {
        public string code = "";
        public string en = "";
    }

    private sealed class Slot
    {
        public CountryJsonData? instance;
    }
}
