/*
 * Reads and changes the player's settings through the Data record of StateModel. Each change edits
 * Data and then calls Save, which writes the row at once, or inside a transaction only marks the
 * staged copy as changed and returns true.
 */
namespace Game.Data.Models;

public class SettingsStateModel : StateModel<SettingsStateData>
{
    public bool SoundOn() => Data.sound;
    public bool MusicOn() => Data.music;
    public bool VibrationOn() => Data.vibration;
    public string? Language() => Data.language;

    public bool ToggleSound()
    {
        Data.sound = !Data.sound;
        return Save();
    }

    public bool ToggleMusic()
    {
        Data.music = !Data.music;
        return Save();
    }

    public bool ToogleVibration()
    {
        Data.vibration = !Data.vibration;
        return Save();
    }

    public bool SetLanguage(string? newLang)
    {
        Data.language = newLang;
        return Save();
    }
}
