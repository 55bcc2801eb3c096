/*
 * Turns a skin colour index into one of six built-in opaque colours, running from the lightest at
 * 0 to the darkest at 5; any other index gives a warning and white.
 */
using Engine.Logging;
using Engine.Maths;

namespace Game.GameCore;

public partial class GameData
{
    private static readonly Color32[] SkinColors =
    [
        new(255, 240, 232, 255),
        new(255, 229, 213, 255),
        new(250, 202, 205, 255),
        new(236, 182, 151, 255),
        new(229, 167, 136, 255),
        new(206, 127, 88, 255),
    ];

    public Color GetColorByIndex(int index)
    {
        if (index >= 0 && index < SkinColors.Length) return SkinColors[index].ToColor();
        Log.Warning("GetColorByIndex: no skin colour " + index + ", white instead");
        return Color.White;
    }
}
