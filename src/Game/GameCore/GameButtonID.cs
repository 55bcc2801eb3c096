namespace Game.GameCore;

// The game's simple button ids; the rest of the table arrives with the game core.
public enum GameButtonID
{
    Popup_Close = 2,
}
