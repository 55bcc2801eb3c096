namespace Game.Care.Gym;

// The kind of rhythm prompt.
public enum ButtonType
{
    None = 0,
    One = 1,
    Double = 2,
}
