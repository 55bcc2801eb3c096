using System.Globalization;
using Engine.Json;
using Engine.Logging;
using Game.Character;

namespace Game.Show;

// A saved recipe comes back from a synced record, so what the replay, the vote and the list read is checked first.
public partial class RecordVideoData
{
    public const int MaxMoves = 8;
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

    public string ToRecordText() => JsonRecords.ToJson(this);

    public static bool IsBareFileName(string? name) =>
        !string.IsNullOrEmpty(name) && Path.GetFileName(name) == name && !name.Contains("..", StringComparison.Ordinal);

    private void Repair()
    {
        var dropped = new List<string>();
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
        avatarImage = SafeResource(avatarImage, DefaultAvatar, "avatar", dropped);
        avatarImageBoy = SafeResource(avatarImageBoy, DefaultBoyAvatar, "boy avatar", dropped);
        FlagPath = SafeResource(FlagPath, "", "flag", dropped);
        showName ??= "None";
        allCloths = [.. (allCloths ?? []).OfType<string>()];
        allBoyCloths = [.. (allBoyCloths ?? []).OfType<string>()];
        allMakeupTools = [.. (allMakeupTools ?? []).OfType<string>()];
        sceneModels = [.. (sceneModels ?? []).OfType<string>()];
        cheerAudioList ??= [];
        if (dropped.Count > 0) Log.Warning($"RecordVideoData {showName}: dropped {string.Join(", ", dropped)}");
    }

    // Resource paths come from the saved record, so one that climbs out of its folder or is rooted falls back to the default.
    private static string SafeResource(string? path, string fallback, string what, List<string> dropped)
    {
        if (string.IsNullOrEmpty(path)) return fallback;
        if (!path.Contains("..", StringComparison.Ordinal) && !path.StartsWith('/') && !Path.IsPathRooted(path)) return path;
        dropped.Add(what + " path \"" + path + "\"");
        return fallback;
    }

    private static List<T> Kept<T>(List<T>? list, Func<T, bool> valid, int cap, string what, List<string> dropped)
    {
        var all = list ?? [];
        var good = all.Where(e => e != null && valid(e)).ToList();
        foreach (var bad in all.Where(e => e == null || !valid(e))) dropped.Add(what + " " + (bad?.ToString() ?? "null"));
        if (good.Count <= cap) return good;
        dropped.Add($"{good.Count - cap} {what}s past {cap}");
        return good.GetRange(0, cap);
    }

    private static bool IsEffectEntry(string entry)
    {
        var comma = entry.IndexOf(',', StringComparison.Ordinal);
        return comma > 0 && comma < entry.Length - 1
            && int.TryParse(entry.AsSpan(0, comma), NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    private static bool IsMorphEntry(string entry)
    {
        var parts = entry.Split(',');
        return parts.Length == 2 && Enum.GetNames<DesignFaceStep>().Contains(parts[0])
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
    }
}
