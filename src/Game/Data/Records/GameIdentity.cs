/*
 * Holds a title that starts as empty text, not null.
 */
namespace Game.Data.Records;

public class GameIdentity
{
    public string title = "";
}
