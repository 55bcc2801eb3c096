namespace Game.Character.Dressup;

// A swatch's colour, or a status sent to the whole palette.
public enum ChangeColorType
{
    White = 0,
    Red = 1,
    Blue = 2,
    Green = 3,
    Yellow = 4,
    Appear = 5,
    Disappear = 6,
    UnSelect = 7,
    BeDefault = 8,
}
