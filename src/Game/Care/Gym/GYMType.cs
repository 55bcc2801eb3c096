namespace Game.Care.Gym;

// The exercise that runs.
public enum GYMType
{
    None = 0,
    Jump = 1,
    Ballance = 2,
    Rotate = 3,
}
