using System.Globalization;
using Engine.Logging;
using Game.Scenes.Assets;

namespace Game.Salons.Hair;

// Worn hair ids are the model name, "_" and the colour number: hair_003_12 is model 3 in colour 12.
public static class HairIds
{
    public const string NoColour = "HairSalon: the worn hair id {0} does not end in a colour number; colour 1 is used";
    public const string RefusedName = "HairSalon: {0} is not a content name and counts as missing";
    public const string IconMaterialFolder = "icon/Materials/";

    public static string Of(string model, int colour) => model + "_" + colour.ToString(CultureInfo.InvariantCulture);

    /// <summary>The colour number after the last "_"; 1 with a warning when that part is not a number.</summary>
    public static int ColourOf(string? id)
    {
        var cut = string.IsNullOrEmpty(id) ? -1 : id.LastIndexOf('_');
        if (cut >= 0 && int.TryParse(id.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var colour)) return colour;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, NoColour, id ?? "(none)"));
        return 1;
    }

    /// <summary>The id with its colour part replaced; an id without "_" gets the colour appended.</summary>
    public static string WithColour(string id, int colour)
    {
        var cut = id.LastIndexOf('_');
        return Of(cut < 0 ? id : id[..cut], colour);
    }

    /// <summary>"icon/Materials/hair_00n_mat_001_color_0cc": n is the model name's last character, cc the colour in three digits.</summary>
    public static string IconMaterial(string modelName, int colour)
    {
        var n = string.IsNullOrEmpty(modelName) ? "" : modelName[^1..];
        var c3 = colour < 10 ? "00" + colour.ToString(CultureInfo.InvariantCulture) : "0" + colour.ToString(CultureInfo.InvariantCulture);
        return IconMaterialFolder + "hair_00" + n + "_mat_001_color_" + c3;
    }

    /// <summary>Whether a name built from data may be looked up; a refused one is logged and counts as missing.</summary>
    public static bool IsSafe(string? name)
    {
        if (ResourcePath.IsInsideContent(name)) return true;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, RefusedName, name ?? "(none)"));
        return false;
    }
}
