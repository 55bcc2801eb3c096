namespace Game.Phone.Photo;

// Only Close is ever set: a popup never reopens once it closes.
public enum PopupStatus
{
    Non = 0,
    Show = 1,
    Close = 2,
}
