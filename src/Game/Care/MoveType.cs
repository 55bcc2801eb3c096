namespace Game.Care;

// Which page of the clinic's tool tray to show.
public enum MoveType
{
    Up = 0,
    Down = 1,
}
