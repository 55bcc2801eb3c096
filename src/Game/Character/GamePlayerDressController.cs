using Engine.Resources;
using Engine.Scene;

namespace Game.Character;

// The character factory; so far it names the character shown and holds the effect played on newly attached meshes.
public class GamePlayerDressController : Component
{
    public GameCharacterController? mCurCharacterController;
    public Template? skinnedParticleEffectPrefab;
}
