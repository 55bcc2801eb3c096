using Engine.Core;
using Engine.Json;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Game.Foundation;
using Game.Foundation.Studio;
using Game.GameCore;

namespace Game.Map;

// The country list of the text resource "countryjson"; a flag is the resource "Flags/" and the lower-case code.
// Only the first 195 entries are countries of the game.
public partial class CountryJsonData
{
    public const string ResourceName = "countryjson";
    public const string FlagPrefix = "Flags/";
    public const int MainCountryCount = 195;

    public List<CountryEntry> countries = [];

    // The player's country lives in the game record, resolved on first use.
    public GameRecordStateModel? recordModel;

    // The loader has logged why the list is absent, so lookups into it stay quiet.
    private bool _listAbsent;

    public static CountryJsonData Instance => HostState<Slot>.Value.instance ??= Load();

    public int Count => countries.Count;

    private int MainCount => Math.Min(Count, MainCountryCount);

    private GameRecordStateModel? RecordModel => recordModel ??= PVTool.GetInstance<GameRecordStateModel>();

    public string GetCountryIcon(int index) => At(index) is { } entry ? FlagPrefix + entry.code.ToLowerInvariant() : "";

    public string GetCountryName(int index) => At(index)?.en ?? "";

    public string GetRandomCountryIcon() => MainCount == 0 ? "" : GetCountryIcon(Rng.Global.Range(0, MainCount));

    public string GetRandomCountryName() => MainCount == 0 ? "" : GetCountryName(Rng.Global.Range(0, MainCount));

    // Null for a path that is not a flag path or names no country.
    public string? GetCountryNameWithIcon(string? path)
    {
        if (path == null || path.Length <= FlagPrefix.Length || !path.StartsWith(FlagPrefix, StringComparison.Ordinal)) return null;
        var code = path[FlagPrefix.Length..].ToUpperInvariant();
        for (var index = 0; index < MainCount; index++)
            if (countries[index].code == code) return countries[index].en;
        return null;
    }

    public string GetRecordCountryName() => RecordModel?.CountryName ?? "";

    public string GetRecordCountryIcon() => RecordModel?.CountryIconName ?? "";

    public void SetRecordCountryName(string name)
    {
        if (RecordModel is { } record) record.CountryName = name;
    }

    public void SetRecordCountryIcon(string icon)
    {
        if (RecordModel is { } record) record.CountryIconName = icon;
    }

    private CountryEntry? At(int index)
    {
        if (index >= 0 && index < Count) return countries[index];
        if (!_listAbsent) Log.Error($"CountryJsonData: no country at index {index} of {Count}");
        return null;
    }

    // A missing or malformed list leaves the game without countries, never without a game.
    private static CountryJsonData Load()
    {
        var text = ResourceLibrary.Load<TextResource>(ResourceName).Alive()?.Text;
        if (text == null)
        {
            Log.Error("CountryJsonData: no text resource \"" + ResourceName + "\"");
            return new CountryJsonData { _listAbsent = true };
        }
        try
        {
            var entries = JsonRecords.FromJson<List<CountryEntry>>(text);
            var dropped = entries.RemoveAll(e => e == null);
            if (dropped > 0) Log.Warning($"CountryJsonData: {dropped} empty entries of \"{ResourceName}\" are left out");
            foreach (var entry in entries)
            {
                entry.code ??= "";
                entry.en ??= "";
            }
            return new CountryJsonData { countries = entries, _listAbsent = entries.Count == 0 };
        }
        catch (JsonFormatException e)
        {
            Log.Error("CountryJsonData: \"" + ResourceName + "\" is not a country list: " + e.Message);
            return new CountryJsonData { _listAbsent = true };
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
