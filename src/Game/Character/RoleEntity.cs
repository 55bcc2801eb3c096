using Engine.Scene;
using Game.Character.Animation;
using Game.Character.Motion;

namespace Game.Character;

// One unregistered character and its three components, as the factory made it.
public class RoleEntity
{
    public GameAnimtorController? anim;
    public GamePlayerShadowController? shadow;
    public GameCharacterController? dress;
    public SceneObject? entity;
}
