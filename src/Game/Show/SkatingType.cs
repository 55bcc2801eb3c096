namespace Game.Show;

// Solo or pair skating; the move tables and the rival lists are kept per kind.
public enum SkatingType
{
    None = 0,
    Sole = 1,
    Couple = 2,
}
