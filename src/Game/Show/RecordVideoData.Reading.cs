/*
 * Turns a saved recipe's JSON text into an object and puts its fields into a usable state before a
 * caller sees it. FromRecordText parses the text, then runs Repair on the result. Repair replaces
 * bad single values with defaults and filters the lists through Kept, KnownResource and the small
 * format checks. Those helpers add what they reject to one shared list, which Repair logs as a
 * single warning, so a damaged recipe still loads with less in it. Only empty or malformed text
 * gives null.
 */
using System.Globalization;
using Engine.Json;
using Engine.Logging;
using Game.Character;
using Game.Character.Art;

namespace Game.Show;

// A saved recipe comes back from a synced record, so what the replay, the vote and the list read is checked first.
public partial class RecordVideoData
{
    public const int MaxMoves = 8;
    /// <summary>
    /// Exclusive upper bound: a move index from 0 to 15 is kept.
    /// </summary>
    public const int MoveCount = 16;
    public const int MaxEffects = 1000;
    public const int MaxMorphs = 16;

    // Null, with the reason logged, for a text that is not a recipe.
    public static RecordVideoData? FromRecordText(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            Log.Warning("RecordVideoData: an empty recipe text");
            return null;
        }
        RecordVideoData? data;
        try
        {
            data = JsonRecords.FromJson<RecordVideoData>(json);
        }
        catch (JsonFormatException e)
        {
            Log.Warning("RecordVideoData: not a recipe: " + e.Message);
            return null;
        }
        data.Repair();
        return data;
    }

    /// <summary>
    /// Writes the fields as they stand; the checks run on reading only.
    /// </summary>
    public string ToRecordText() => JsonRecords.ToJson(this);

    /// <summary>
    /// GetFileName strips any directory part, so a name that changes under it held a path. Two dots
    /// in a row are refused anywhere, so "a..b.png" fails too.
    /// </summary>
    public static bool IsBareFileName(string? name) =>
        !string.IsNullOrEmpty(name) && Path.GetFileName(name) == name && !name.Contains("..", StringComparison.Ordinal);

    private void Repair()
    {
        var dropped = new List<string>();
        // An enum variable can hold a number that has no name, so the value is tested against the
        // two known types and logged as its number.
        if (skatingType is not (SkatingType.Sole or SkatingType.Couple))
        {
            dropped.Add("skating type " + (int)skatingType);
            skatingType = SkatingType.Sole;
        }
        animOrderIndex = Kept(animOrderIndex, m => m is >= 0 and < MoveCount, MaxMoves, "move", dropped);
        danceEffectData = Kept(danceEffectData, IsEffectEntry, MaxEffects, "effect", dropped);
        morphData = Kept(morphData, IsMorphEntry, MaxMorphs, "face step", dropped);
        if (preViewTexturePath != null && preViewTexturePath.Length > 0 && !IsBareFileName(preViewTexturePath))
        {
            dropped.Add("preview path \"" + preViewTexturePath + "\"");
            preViewTexturePath = "";
        }
        preViewTexturePath ??= "";
        avatarImage = KnownResource(avatarImage, DefaultAvatar, IsGirlAvatar, "avatar", dropped);
        avatarImageBoy = KnownResource(avatarImageBoy, DefaultBoyAvatar, IsBoyAvatar, "boy avatar", dropped);
        FlagPath = KnownResource(FlagPath, "", IsFlag, "flag", dropped);
        showName ??= "None";
        // OfType skips null entries, and these removals are not reported in the warning.
        allCloths = [.. (allCloths ?? []).OfType<string>()];
        allBoyCloths = [.. (allBoyCloths ?? []).OfType<string>()];
        allMakeupTools = [.. (allMakeupTools ?? []).OfType<string>()];
        sceneModels = [.. (sceneModels ?? []).OfType<string>()];
        cheerAudioList ??= [];
        if (dropped.Count > 0) Log.Warning($"RecordVideoData {showName}: dropped {string.Join(", ", dropped)}");
    }

    // Resource paths come from the saved record, which a sync can overwrite: only the shipped avatars and flags are kept.
    private static string KnownResource(string? path, string fallback, Func<string, bool> known, string what, List<string> dropped)
    {
        // An unset path takes the fallback silently; only a non-empty unknown path is reported.
        if (string.IsNullOrEmpty(path)) return fallback;
        if (known(path)) return path;
        dropped.Add(what + " path \"" + path + "\"");
        return fallback;
    }

    private static bool IsGirlAvatar(string path) => IsNumbered(path, RivalAvatarArt.GirlPrefix, RivalAvatarArt.GirlPath);

    private static bool IsBoyAvatar(string path) => IsNumbered(path, RivalAvatarArt.BoyPrefix, RivalAvatarArt.BoyPath);

    // Written exactly as the numbering writes it, so "head_07" or "boy_1" are not taken for a shipped head.
    private static bool IsNumbered(string path, string prefix, Func<int, string> format) =>
        path.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(path.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number is >= 1 and <= RivalAvatarArt.Count && format(number) == path;

    /// <summary>
    /// The length test comes first, so the last two characters are exactly what follows the prefix.
    /// </summary>
    private static bool IsFlag(string path) =>
        path.Length == Map.CountryJsonData.FlagPrefix.Length + 2 && path.StartsWith(Map.CountryJsonData.FlagPrefix, StringComparison.Ordinal) && path[^2..].All(char.IsAsciiLetterLower);

    /// <summary>
    /// Filters first and caps afterwards, so bad entries use up no room: with a cap of 8, ten valid
    /// moves and three bad ones leave the first eight valid ones in order, and the log gets three
    /// entries plus "2 moves past 8".
    /// </summary>
    private static List<T> Kept<T>(List<T>? list, Func<T, bool> valid, int cap, string what, List<string> dropped)
    {
        var all = list ?? [];
        var good = all.Where(e => e != null && valid(e)).ToList();
        foreach (var bad in all.Where(e => e == null || !valid(e))) dropped.Add(what + " " + (bad?.ToString() ?? "null"));
        if (good.Count <= cap) return good;
        dropped.Add($"{good.Count - cap} {what}s past {cap}");
        return good.GetRange(0, cap);
    }

    /// <summary>
    /// The number must be plain digits that fit an int, and the text after the first comma is free:
    /// "12,a,b" passes, while ",a", "12," and "-1,a" fail.
    /// </summary>
    private static bool IsEffectEntry(string entry)
    {
        var comma = entry.IndexOf(',', StringComparison.Ordinal);
        return comma > 0 && comma < entry.Length - 1
            && int.TryParse(entry.AsSpan(0, comma), NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    /// <summary>
    /// Exactly two fields: a step name matched by exact case, and an int that may be negative.
    /// Comparing with the names keeps out a step given as a number, which Enum.TryParse would
    /// accept.
    /// </summary>
    private static bool IsMorphEntry(string entry)
    {
        var parts = entry.Split(',');
        return parts.Length == 2 && Enum.GetNames<DesignFaceStep>().Contains(parts[0])
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
    }
}
