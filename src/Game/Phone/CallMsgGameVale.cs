namespace Game.Phone;

// The values of the chat's two games: a die, and rock-paper-scissors.
public enum CallMsgGameVale
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Scissors = 7,
    Stone = 8,
    Cloth = 9,
}
