using Engine.Scene;

namespace Game.Character;

// Dresses the player's character; so far it only names the character shown.
public class GamePlayerDressController : Component
{
    public GameCharacterController? mCurCharacterController;
}
