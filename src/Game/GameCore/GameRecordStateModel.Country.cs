using System.Text.RegularExpressions;
using Engine.Logging;
using Game.Map;

namespace Game.GameCore;

// The player's country, derived from the device on first read; the flag path becomes a resource path, so only a flag is kept.
public partial class GameRecordStateModel
{
    private static readonly Regex FlagPath = new("^" + CountryJsonData.FlagPrefix + "[a-z]{2}$", RegexOptions.CultureInvariant);

    public string CountryName
    {
        get
        {
            if (Data.countryName.Length == 0) DeriveCountryName();
            return Data.countryName;
        }
        set => Stored(ref Data.countryName, value ?? "");
    }

    public string CountryIconName
    {
        get
        {
            if (!FlagPath.IsMatch(Data.countryIconName)) DeriveCountryIconName();
            return Data.countryIconName;
        }
        set
        {
            if (value == null || !FlagPath.IsMatch(value))
            {
                Log.Error($"GameRecordStateModel: \"{value}\" is not a flag path; the country flag stays \"{Data.countryIconName}\"");
                return;
            }
            Stored(ref Data.countryIconName, value);
        }
    }

    // The walk does not stop at a match, and the record is saved whether or not a name was found.
    private void DeriveCountryName()
    {
        var countries = CountryJsonData.Instance;
        var icon = CountryIconName;
        for (var index = 0; index < Math.Min(CountryJsonData.MainCountryCount, countries.Count); index++)
            if (countries.GetCountryIcon(index) == icon) Data.countryName = countries.GetCountryName(index);
        Save();
    }

    private void DeriveCountryIconName()
    {
        if (Data.countryIconName.Length > 0) Log.Warning($"GameRecordStateModel: the stored flag \"{Data.countryIconName}\" is not a flag path; the device's country replaces it");
        Data.countryIconName = CountryJsonData.FlagPrefix + GameCountryTool.Instance.GetCountrySimpleName();
        Save();
    }
}
