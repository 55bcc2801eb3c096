/*
 * Stores the location and nothing more; it is null until assigned.
 */
namespace Game.publishing;

public class PopupHandle : IPopupHandle
{
    public ApplicationLocation? Location { get; set; }
}
