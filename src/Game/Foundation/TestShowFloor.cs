/*
 * Reads and changes one Transform's local height, for tuning a scene by hand. OnGui draws the
 * height and two buttons, and a button that reports a press sends a signed Step through Move.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation;

// Developer tool placed by hand: nudges the floor up and down from two on-screen buttons and shows its height.
public class TestShowFloor : Component
{
    private const float Step = 0.0001f;

    public Transform? mFloor;

    protected override void OnCreate()
    {
        if (mFloor == null)
        {
            Log.Error($"{Name} has no floor to show");
            return;
        }
        Log.Error(mFloor.LocalPosition.ToString());
    }

    protected override void OnGui()
    {
        if (mFloor == null) return;
        DebugGui.Label(new Rect(50, 10, 200, 20), mFloor.LocalPosition.Y.ToString(CultureInfo.CurrentCulture));
        if (DebugGui.Button(new Rect(100, 100, 100, 100), "up")) Move(Step);
        if (DebugGui.Button(new Rect(100, 210, 100, 100), "down")) Move(-Step);
    }

    private void Move(float by)
    {
        // OnGui, the only caller, returns early without a floor, so mFloor is set here; X and Z
        // are written back unchanged.
        var position = mFloor!.LocalPosition;
        position.Y += by;
        mFloor.LocalPosition = position;
    }
}
