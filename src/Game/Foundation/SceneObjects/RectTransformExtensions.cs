/*
 * Reads and sets the size of a UI rectangle. SetWidth and SetHeight read the other dimension and
 * go through SetSize, which writes only the two offsets.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Foundation.SceneObjects;

public static class RectTransformExtensions
{
    public static Vector2 GetSize(this UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.Rect.Size;
    }

    public static float GetWidth(this UiRect rect) => rect.GetSize().X;

    public static float GetHeight(this UiRect rect) => rect.GetSize().Y;

    // Grows or shrinks around the pivot: the corners move apart by the change in size, split by the pivot.
    public static void SetSize(this UiRect rect, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var change = size - rect.GetSize();
        var pivot = rect.Pivot;
        // Widening from 100 to 140 with a pivot x of 0.25 moves the left offset by -10 and the
        // right by +30. Both are worked out before either is written.
        var offsetMin = rect.OffsetMin - change * pivot;
        var offsetMax = rect.OffsetMax + change * (Vector2.One - pivot);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }

    public static void SetWidth(this UiRect rect, float width) => rect.SetSize(new Vector2(width, rect.GetHeight()));

    public static void SetHeight(this UiRect rect, float height) => rect.SetSize(new Vector2(rect.GetWidth(), height));
}
