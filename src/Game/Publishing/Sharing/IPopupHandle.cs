using Game.Publishing.Locations;

namespace Game.Publishing.Sharing;

public interface IPopupHandle
{
    ApplicationLocation? Location { get; set; }
}
