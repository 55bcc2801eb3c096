using Engine.Maths;

namespace Game.Map;

// The deck of rival flags: drawn without putting back.
public partial class CountryJsonData
{
    private static readonly string[] SpecialFlags =
    [
        "Flags/us", "Flags/us", "Flags/ru", "Flags/ru", "Flags/br", "Flags/br", "Flags/ca",
        "Flags/cn", "Flags/fr", "Flags/de", "Flags/jp", "Flags/ro", "Flags/hu", "Flags/bg",
    ];

    private const string StandInFlag = "Flags/il";

    public List<string>? specialCountryList;

    // The fifteenth card is the player's flag, or Israel's when the player's flag is already in the deck.
    public void InitSpecialCountry()
    {
        var playerFlag = GetRecordCountryIcon();
        specialCountryList = [.. SpecialFlags, SpecialFlags.Contains(playerFlag) || playerFlag.Length == 0 ? StandInFlag : playerFlag];
    }

    public string GetSpecialCountry()
    {
        if (specialCountryList is not { Count: > 0 } deck) return "";
        var at = Rng.Global.Range(0, deck.Count);
        var flag = deck[at];
        deck.RemoveAt(at);
        return flag;
    }
}
