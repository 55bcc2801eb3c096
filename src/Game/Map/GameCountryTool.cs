using Engine.Device;
using Game.Foundation;

namespace Game.Map;

// The device's country; until the studio plug-in reports it, the region of the device language stands in.
public class GameCountryTool
{
    public const string DefaultRegion = "us";

    public static GameCountryTool Instance => HostState<GameCountryTool>.Value;

    public string GetCountrySimpleName()
    {
        var tag = DeviceInfo.LanguageTag;
        var dash = tag.LastIndexOf('-');
        var region = dash < 0 ? "" : tag[(dash + 1)..];
        return region.Length == 2 && region.All(char.IsAsciiLetter) ? region.ToLowerInvariant() : DefaultRegion;
    }
}
