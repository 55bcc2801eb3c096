/*
 * The player's settings, saved as the single state row named settingsState. StateModel clones this
 * record for transactions and falls back to a new one when no row could be read, so the initial
 * values here are the settings used then: sound, music and vibration on, and no language.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Models;

public class SettingsStateData : IStateData
{
    public const string StateName = "settingsState";

    public bool sound = true;
    public bool music = true;
    public bool vibration = true;
    public string? language;
    public List<GenericPropertyData> properties = [];

    public string GetStateName() => StateName;

    public IStateData Clone() => new SettingsStateData
    {
        sound = sound, music = music, vibration = vibration, language = language, properties = properties.CloneAll(),
    };

    public string ToLogString() =>
        $"SettingsStateData: Sound:{sound}, Music:{music}, Vibration:{vibration}, Language:{language}, Properties:{properties.ArrayString()}";
}
