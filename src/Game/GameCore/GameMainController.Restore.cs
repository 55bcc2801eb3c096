/*
 * Brings the saved character back from the game record into the game state, in a fixed order:
 * install flag, character type, outfits, face design, name. Some data also flows the other way: a
 * record without a character index receives the current role, and the outfit list is rewritten
 * from the merged game state. Outfits and face entries that cannot be read are skipped one by one,
 * so the others are still restored.
 */
using System.Globalization;
using Engine.Json;
using Engine.Logging;
using Game.Character;

namespace Game.GameCore;

// Registration: the saved character type, outfits, face design and name go from the game record into the game state.
public partial class GameMainController
{
    private void RestoreFromRecord()
    {
        if (gameRecord == null)
        {
            Log.Warning("GameMainController: no game record bound; the saved character is not restored");
            return;
        }
        gameData.AppIsNewInstalled = gameRecord.AppIsNewInstalled;
        Log.Warning(NewInstallLog + (gameData.AppIsNewInstalled ? "True" : "False") + " Current Version : " + gameRecord.AppVersion);
        RestoreCharacterType(gameRecord);
        RestoreOutfits(gameRecord);
        RestoreFaceDesign(gameRecord);
        // Must come after RestoreOutfits, or the state's own outfits would overwrite the saved
        // ones before they are read. The rewrite also drops skipped texts and adds types the
        // record lacked.
        gameRecord.GetCharacterRecordDataList = gameData.recordCharacterDic.Values.Select(r => r.ToJsonString()).ToList();
        if (gameRecord.HasKey(GameData.characterNameKey)) gameData.curCharacterName = gameRecord.GetString(GameData.characterNameKey);
    }

    private void RestoreCharacterType(GameRecordStateModel record)
    {
        // A negative index means no choice is saved yet, so the current role is stored instead of
        // being replaced.
        if (record.GetCharacterRecordIndex < 0) record.GetCharacterRecordIndex = (int)gameData.mCurRole;
        else gameData.mCurRole = (GameCharacterTypes)record.GetCharacterRecordIndex;
    }

    // Only types the game state already keeps an outfit for are replaced.
    private void RestoreOutfits(GameRecordStateModel record)
    {
        foreach (var text in record.GetCharacterRecordDataList.ToList())
        {
            var saved = ReadOutfit(text);
            if (saved != null && gameData.recordCharacterDic.ContainsKey(saved.selfCharacterType))
                gameData.AddCharacterRecord(saved.selfCharacterType, saved);
        }
    }

    /// <summary>
    /// Only the listed exceptions count as a bad text and give null; any other leaves the method
    /// and ends the restore.
    /// </summary>
    private static PavoCharacterRecordData? ReadOutfit(string text)
    {
        try
        {
            return JsonRecords.FromJson<PavoCharacterRecordData>(text);
        }
        catch (Exception e) when (e is JsonFormatException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Log.Warning("GameMainController: a saved outfit is not readable and is skipped: " + e.Message);
            return null;
        }
    }

    // Entries read "Step,index"; a bad step name or index is skipped, and a later entry of a step wins.
    private void RestoreFaceDesign(GameRecordStateModel record)
    {
        var saved = record.GetCharacterFaceRecordList;
        // With nothing saved the face design in the game state is left alone and is not
        // initialised from the record.
        if (saved.Count == 0) return;
        var choices = new Dictionary<DesignFaceStep, int>();
        foreach (var entry in saved)
        {
            if (TryReadFaceChoice(entry, out var step, out var index)) choices[step] = index;
            else if (!string.IsNullOrEmpty(entry)) Log.Warning("GameMainController: face design entry \"" + entry + "\" is skipped");
        }
        foreach (var (step, index) in choices) gameData.AddDesignFaceData(step, index);
        gameData.InitDesignFaceDataByRecord();
    }

    /// <summary>
    /// "Eye,3" gives Eye and 3. "2,3" fails the letter test, because Enum.TryParse would otherwise
    /// take the number as a step. Parts after the second are ignored, and the out values count only
    /// when the result is true.
    /// </summary>
    private static bool TryReadFaceChoice(string entry, out DesignFaceStep step, out int index)
    {
        step = default;
        index = 0;
        var parts = (entry ?? "").Split(',');
        return parts.Length >= 2 && parts[0].Length > 0
            && parts[0].All(char.IsAsciiLetter) && Enum.TryParse(parts[0], ignoreCase: false, out step) && Enum.IsDefined(step)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out index);
    }
}
