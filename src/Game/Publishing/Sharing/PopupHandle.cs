using Game.Publishing.Locations;

namespace Game.Publishing.Sharing;

public class PopupHandle : IPopupHandle
{
    public ApplicationLocation? Location { get; set; }
}
