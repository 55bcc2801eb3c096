/*
 * Looks up a text by key in the language the settings report at the time of the call; null when no
 * row matches.
 */
using Engine.Injection;
using Game.data.models;

namespace Game.data.config;

public class TextConfigModel : ConfigModel<TextConfigData>
{
    [Inject] public SettingsStateModel settings { get; set; } = null!;

    public string? GetText(string key)
    {
        var language = settings.Language();
        return _configs.Find(c => c.key == key && c.lang == language)?.value;
    }
}
