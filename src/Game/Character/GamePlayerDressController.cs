using Engine.Core;
using Engine.Resources;
using Engine.Scene;

namespace Game.Character;

// The character factory; so far it names the main character, saves her outfit and holds the effect played on newly attached meshes.
public class GamePlayerDressController : Component
{
    public GameCharacterController? mCurCharacterController;
    public Template? skinnedParticleEffectPrefab;

    // The player's girl: the dressing component on this transform is the main character.
    public Transform? mCharacterTrans;

    public void SaveMainCharacterClothRecord()
    {
        if (mCharacterTrans == null || !mCharacterTrans.IsAlive) return;
        mCharacterTrans.Object.Get<GameCharacterController>().Alive()?.SaveClothRecord();
    }
}
