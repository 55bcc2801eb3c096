using Engine.Graphics;
using Engine.Scene;

namespace Game.Phone.Contacts;

// The call's camera rig: one camera films the girl, the other the boy.
public class GameContactCallCamera : Component
{
    public Camera? girlCamera;
    public Camera? boyCamera;
}
