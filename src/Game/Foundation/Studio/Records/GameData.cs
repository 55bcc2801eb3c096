namespace Game.Foundation.Studio.Records;

// The studio layer's own record, apart from the game's state; nothing reads it.
public class GameData
{
    public double giftTime = 6;
}
