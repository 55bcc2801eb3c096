namespace Game.Character;

// Groups of the add-group signal; only Basic is acted on.
public enum GameDressGroup
{
    None = -1,
    Basic = 0,
    Random_All = 1,
    Random_Unlock = 2,
    Random_Lock = 3,
    Spa_Towel = 4,
}
