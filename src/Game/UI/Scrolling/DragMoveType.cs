/*
 * Names the scroll directions that PavoScrollControl derives from its scroll view.
 */
namespace Game.UI.Scrolling;

public enum DragMoveType
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
    None = 3,
}
