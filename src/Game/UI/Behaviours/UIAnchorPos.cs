/*
 * Numbers the nine anchor positions row by row from 1, so a zero value names none of them.
 */
namespace Game.UI.Behaviours;

public enum UIAnchorPos
{
    TopLeft = 1,
    Top = 2,
    TopRight = 3,
    MiddleLeft = 4,
    Middle = 5,
    MiddleRight = 6,
    BottomLeft = 7,
    Bottom = 8,
    BottomRight = 9,
}
