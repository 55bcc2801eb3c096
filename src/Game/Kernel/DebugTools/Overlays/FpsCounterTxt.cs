using System.Globalization;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Game.Kernel.DebugTools.Overlays;

// The frames per second averaged over each interval, written into the label beside it.
public class FpsCounterTxt : Component
{
    // Fifteen float deltas of 1/30 s leave a few billionths of the half second over; they still make the interval.
    private const float RoundingSlack = 1e-5f;

    public float fpsUpdateInterval = 0.5f;

    private float _accum;
    private int _frames;
    private float _timeleft;
    private UiLabel? _fpsTxt;

    protected override void OnStart()
    {
        _fpsTxt = Object.Get<UiLabel>();
        _timeleft = fpsUpdateInterval;
    }

    protected override void OnUpdate()
    {
        var delta = Clocks.Delta;
        if (delta <= 0) return;
        _timeleft -= delta;
        _accum += Clocks.TimeScale / delta;
        _frames++;
        if (_timeleft > RoundingSlack) return;
        if (_fpsTxt != null) _fpsTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", _accum / _frames);
        _accum = 0;
        _frames = 0;
        _timeleft = fpsUpdateInterval;
    }
}
