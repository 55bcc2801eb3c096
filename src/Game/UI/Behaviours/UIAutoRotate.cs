using System.Numerics;
using Engine.Runtime;
using Engine.Scene;

namespace Game.UI.Behaviours;

// Turns its target about its own axis at rotateSpeed degrees a second until told to stop.
public class UIAutoRotate : Component
{
    public float timeDuration = 1;
    public float delayTime;
    public SceneObject? targetAnimObj;
    public float timeRecord;
    public bool stopEffect;
    public Vector3 rotateAxis = Vector3.UnitY;
    public float rotateSpeed = 60;

    protected override void OnStart() => timeRecord = Clocks.FrameTime + delayTime;

    protected override void OnUpdate()
    {
        if (targetAnimObj == null || stopEffect) return;
        targetAnimObj.Transform.Rotate(rotateAxis * Clocks.Delta * rotateSpeed);
    }

    public void ShowEffect(bool stop)
    {
        stopEffect = stop;
        timeRecord = stop ? Clocks.FrameTime + delayTime : 0;
    }
}
