using Engine.Graphics;
using Engine.Scene;

namespace Game.Show;

// The fly-in of a tapped move card into its programme slot.
public class DesignDanceEffectData
{
    public Transform? fromTrans;
    public Transform? toTrans;
    public int targetIndex;
    public Texture32? targetImage;
    public int targetAnimIndex;
    public bool isAdvanced;
}
