/*
 * Holds the game's title, an empty string until one is set.
 */
namespace Game.data.records;

public class GameIdentity
{
    public string title = "";
}
