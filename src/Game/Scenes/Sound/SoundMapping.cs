using Engine.Resources;
using Game.Foundation.Collections;

namespace Game.Scenes.Sound;

// The framework's sound events; only GeneralButtonClick is played, by the framework's own buttons.
public class SoundMapping : DataAsset
{
    public const string ResourceName = "SoundMapping";
    public const string SoundsFolder = "Sounds/";

    public List<string> GeneralButtonClick = ["general_button"];
    public List<string> MenuSlideIn = ["menu_slide_in"];
    public List<string> MenuSlideOut = ["menu_slide_out"];
    public List<string> MatchStart = ["match_start"];
    public List<string> MatchEndList = ["match_start"];

    // The game's own asset under the custom name is not a framework mapping, so the plain asset is the one found here.
    public static SoundMapping Map => MappingAssets.Kept(ref SoundMappingState.Current.Framework, CustomSoundMapping.ResourceName, ResourceName);

    // The list must hold at least one name.
    public static string GetSoundClipPathForEventType(IReadOnlyList<string> soundList)
    {
        ArgumentNullException.ThrowIfNull(soundList);
        var names = soundList as IList<string> ?? [.. soundList];
        return GetSoundClipPathForEventType(names.GetRandomItem());
    }

    public static string GetSoundClipPathForEventType(string soundName) => SoundsFolder + soundName;
}
