/*
 * Toggles a target object each time the frame clock passes timeRecord, the moment of the next
 * switch, which starting, every toggle and ShowEffect set anew.
 */
using Engine.Runtime;
using Engine.Scene;

namespace Game.UI.Behaviours;

// Blinks its target on and off every timeDuration seconds until told to show it steadily.
public class UIAutoActive : Component
{
    public float timeDuration = 1;
    public float delayTime;
    public SceneObject? targetAnimObj;
    public float timeRecord;
    public bool stopEffect;

    protected override void OnStart() => timeRecord = Clocks.FrameTime + delayTime;

    protected override void OnUpdate()
    {
        if (targetAnimObj == null || stopEffect || timeRecord >= Clocks.FrameTime) return;
        targetAnimObj.Active = !targetAnimObj.Active;
        timeRecord = Clocks.FrameTime + timeDuration;
    }

    /// <summary>
    /// True stops the blinking with the target on; false hides it and zeroes timeRecord, so the
    /// next update can switch it straight back on and the blinking resumes.
    /// </summary>
    public void ShowEffect(bool show)
    {
        stopEffect = show;
        if (targetAnimObj != null) targetAnimObj.Active = show;
        timeRecord = show ? Clocks.FrameTime + delayTime : 0;
    }
}
