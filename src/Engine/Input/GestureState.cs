/*
 * Collects the fingers of each routed pointer pass and hands them to the registered watches and
 * gestures. The first use of Current on a host subscribes Process to the pointer router. Process
 * sorts touches into held, begun and ended positions, or derives them from the mouse when there is
 * no real touch. It then raises the down watches, the up watches and finally the gestures.
 */
using System.Numerics;
using Engine.Core;
using Engine.Runtime;

namespace Engine.Input;

/// <summary>The host's gesture recognisers and finger watches, fed after pointer routing with real fingers or the mouse's emulated ones.</summary>
internal sealed class GestureState
{
    private readonly List<Gesture> gestures = [];
    private readonly List<FingerDownWatch> downs = [];
    private readonly List<FingerUpWatch> ups = [];
    /// <summary>
    /// These three lists are cleared and refilled on each pass, so a recogniser must not keep the
    /// list it receives.
    /// </summary>
    private readonly List<Vector2> fingers = [];
    private readonly List<Vector2> began = [];
    private readonly List<Vector2> ended = [];
    private bool isJoined;

    public static GestureState Current
    {
        get
        {
            var host = EngineHost.Current;
            var state = host.State<GestureState>();
            // Subscribing just once per state matters: a second subscription would run Process
            // twice for one routing pass.
            if (!state.isJoined)
            {
                state.isJoined = true;
                PointerRouter.Current.Routed += state.Process;
            }
            return state;
        }
    }

    public void Add(Gesture g) { if (!gestures.Contains(g)) gestures.Add(g); }
    public void Remove(Gesture g) => gestures.Remove(g);
    public void Add(FingerDownWatch w) { if (!downs.Contains(w)) downs.Add(w); }
    public void Remove(FingerDownWatch w) => downs.Remove(w);
    public void Add(FingerUpWatch w) { if (!ups.Contains(w)) ups.Add(w); }
    public void Remove(FingerUpWatch w) => ups.Remove(w);

    private void Process()
    {
        var input = EngineHost.Current.Input;
        fingers.Clear();
        began.Clear();
        ended.Clear();
        var real = false;
        for (var i = 0; i < input.Touches.Count; i++)
        {
            if (input.IsEmulatedTouch(i)) continue;
            real = true;
            var t = input.Touches[i];
            // A lifted or cancelled touch leaves the held fingers in this same pass, so the lower
            // count lets Gesture.Track end its run now.
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) ended.Add(t.Position);
            else fingers.Add(t.Position);
            if (t.Phase == TouchPhase.Began) began.Add(t.Position);
        }
        if (!real) Emulate(input, fingers, began, ended);

        var now = Clocks.UnscaledTime;
        // Handlers may enable or disable watches, which changes the registered lists, so the loops
        // go over copies.
        using (var watches = new PooledCopy<FingerDownWatch>(downs))
            foreach (var w in watches.Items) foreach (var p in began) w.Raise(p);
        using (var watches = new PooledCopy<FingerUpWatch>(ups))
            foreach (var w in watches.Items) foreach (var p in ended) w.Raise(p);
        using var tracking = new PooledCopy<Gesture>(gestures);
        foreach (var g in tracking.Items)
        {
            // An earlier handler in this pass may have disabled a gesture that is still in the
            // copy.
            if (!g.ActiveAndEnabled) continue;
            g.Track(fingers, now);
            if (input.Wheel.Y != 0 && fingers.Count == 0) g.Wheel(input.Wheel.Y);
        }
    }

    // Left button: one finger. Right button, or Ctrl with left: two fingers a fixed gap apart, moving together.
    private static void Emulate(HostInputState input, List<Vector2> fingers, List<Vector2> began, List<Vector2> ended)
    {
        var ctrl = input.Held(Key.LeftControl) || input.Held(Key.RightControl);
        // A gap of 120 puts the two fingers 60 pixels left and right of the mouse.
        var half = new Vector2(GestureSettings.Current.EmulatedFingerGap / 2, 0);
        var m = input.MousePosition;
        var two = input.MouseHeld(1) || (ctrl && input.MouseHeld(0));
        if (two) fingers.AddRange([m - half, m + half]);
        else if (input.MouseHeld(0)) fingers.Add(m);
        if (input.MousePressed(0) || input.MousePressed(1))
            began.AddRange(two ? [m - half, m + half] : [m]);
        // The finger count here goes by the released button and Ctrl, because two looks only at
        // held buttons.
        if (input.MouseReleased(0) || input.MouseReleased(1))
            ended.AddRange(input.MouseReleased(1) || ctrl ? [m - half, m + half] : [m]);
    }
}
