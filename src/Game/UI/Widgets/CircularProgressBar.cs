/*
 * Runs an endless routine that moves the image's fill amount a little at each step and turns round
 * at empty and full.
 */
using System.Collections;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.Widgets;

// A radial fill that empties and refills for ever, flipping its winding at each end: a waiting spinner.
public class CircularProgressBar : Component
{
    public UiImage? progressBarFront;
    public int fillDirection = 1;
    public float resolution = 0.01f;
    public float speed = 1.2f;

    private Routine? _fill;

    protected override void OnStart() => StartProgressUpdate();

    public void StartProgressUpdate()
    {
        // Stops the earlier routine, since two at once would double the speed.
        if (_fill != null) StopRoutine(_fill);
        _fill = StartRoutine(Fill());
    }

    private IEnumerator Fill()
    {
        while (true)
        {
            Step();
            yield return Wait.Seconds(resolution);
        }
    }

    private void Step()
    {
        if (progressBarFront == null) return;
        var amount = progressBarFront.FillAmount;
        // Checking the direction too keeps an end from flipping twice: at 0 the direction turns to
        // -1, and the next step adds 0.01 * 1.2 = 0.012.
        if ((amount <= 0 && fillDirection > 0) || (amount >= 1 && fillDirection < 0))
        {
            progressBarFront.FillClockwise = !progressBarFront.FillClockwise;
            fillDirection = -fillDirection;
            return;
        }
        progressBarFront.FillAmount = amount - resolution * speed * fillDirection;
    }
}
