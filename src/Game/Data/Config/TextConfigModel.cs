/*
 * Looks up a text by key in the language the settings give at that moment, with null and no
 * fallback language when absent.
 */
using Engine.Injection;
using Game.Data.Models;

namespace Game.Data.Config;

public class TextConfigModel : ConfigModel<TextConfigData>
{
    [Inject] public SettingsStateModel settings { get; set; } = null!;

    public string? GetText(string key)
    {
        var language = settings.Language();
        return _configs.Find(c => c.key == key && c.lang == language)?.value;
    }
}
