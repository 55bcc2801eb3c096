using Engine.Scene;
using Game.Character;

namespace Game.Salons.Nails;

// Marks a collider of the raised hand with the kind of item it takes: a nail, a ring finger or the wrist.
public class NailColliderObject : Component
{
    public AssetCategoryType m_NailCategoryType;
}
