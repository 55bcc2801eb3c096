namespace Game.Character;

// The playable character types; only Ada (the player's girl) and Boy have default outfits.
public enum GameCharacterTypes
{
    None = 0,
    Ada = 1,
    Bella = 2,
    Kelly = 3,
    Regina = 4,
    Boy = 5,
}
