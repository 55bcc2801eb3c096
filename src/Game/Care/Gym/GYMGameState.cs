namespace Game.Care.Gym;

// The training's state; Stop means paused.
public enum GYMGameState
{
    None = -1,
    Start = 0,
    Stop = 1,
    Over = 2,
}
