namespace Game.GameCore;

// The game's simple button ids; the rest of the table arrives with the game core.
public enum GameButtonID
{
    Popup_Close = 2,
    Next_Screen = 7,
    Photo_Photoshot = 27,
    CS_Result_OK = 3001,
    CS_Result_Save = 3002,
    CS_Result_Close = 3004,
}
