namespace Game.GameCore;

// The talent show's dance steps; their values come with the show's content table.
public enum DanceStep
{
    None = 0,
}
