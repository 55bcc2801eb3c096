namespace Game.Salons.Hair;

// The hair salon's steps; the step index is used as one of these.
public enum GameSalonItemId
{
    None = -1,
    Scissors = 0,
    Shampo = 1,
    Shower = 2,
    Drier = 3,
    Bacteria = 4,
    Comb = 5,
    Dye = 6,
}
