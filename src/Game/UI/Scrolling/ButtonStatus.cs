/*
 * Tells how far a press has gone, which PavoUIDragView needs to end it properly.
 */
namespace Game.UI.Scrolling;

public enum ButtonStatus
{
    None = 0,
    Press = 1,
    DragStart = 2,
    Drag = 3,
}
