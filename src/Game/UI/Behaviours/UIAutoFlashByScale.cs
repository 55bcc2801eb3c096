/*
 * Flips a transform between two scales whenever the frame clock passes timeCount, the moment of
 * the next switch; without animTrans it works on its own transform.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;

namespace Game.UI.Behaviours;

// Switches its scale between two values every timeDuration seconds, starting in the first frame.
public class UIAutoFlashByScale : Component
{
    public Transform? animTrans;
    public Vector3 fromScale = Vector3.Zero;
    public Vector3 toScale = Vector3.One;
    public float timeDuration = 1;
    public float timeCount;
    public bool forceStartScale;
    public bool toogle;

    protected override void OnStart()
    {
        if (animTrans == null) animTrans = Transform;
        if (forceStartScale) animTrans.LocalScale = fromScale;
    }

    protected override void OnUpdate()
    {
        if (animTrans == null || timeCount >= Clocks.FrameTime) return;
        timeCount = Clocks.FrameTime + timeDuration;
        // Since toogle starts false, the first switch goes to toScale; a forced fromScale is
        // therefore seen only until then.
        animTrans.LocalScale = toogle ? fromScale : toScale;
        toogle = !toogle;
    }
}
