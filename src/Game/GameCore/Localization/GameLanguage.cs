/*
 * Language choices for DeviceLanguage, which gives both Chinese values one asset.
 */
namespace Game.GameCore.Localization;

public enum GameLanguage
{
    English = 0,
    ChineseSimplified = 1,
    Japanese = 2,
    Korean = 3,
    ChineseTraditional = 4,
    Russia = 5,
}
