/*
 * Opens a location through the location manager and reports the outcome to the callbacks queued in
 * _result and the end through Closed. Open shows a ready location at once, fails at once when the
 * time-out is zero or less, and otherwise starts WaitForLocation, which listens for the load and
 * calls Open again. Failures go through OnShownStep, which also raises the close. Set Location
 * before calling Open and leave it alone until the close, since signals are matched against its
 * current value.
 */
using System.Collections;
using Engine.Injection;
using Engine.Logging;
using Engine.Runtime;
using Engine.Signals;
using Game.Kernel.Routines;
using Game.Publishing.Locations;

namespace Game.Publishing.Sharing;

// Opens one location for one request, waiting up to a time-out of real time for it to load.
public class PopupHandle : IPopupHandle
{
    private readonly Signal<LocationResult> _result = new();
    private bool _loaded;
    /// <summary>
    /// True while this handle has no listener on the manager's closed signal, so a failure before
    /// the show has nothing to remove.
    /// </summary>
    private bool _closed = true;
    private bool _closedRaised;

    [Inject] public ILocationManager locationManager = null!;
    [Inject] public IRoutineRunner routineRunner = null!;

    public LocationClosedSignal Closed { get; } = new();

    public ApplicationLocation? Location { get; set; }

    public string Name => "NuvikPopup";

    public bool IsReady() => Location != null && locationManager.IsReady(Location);

    public void Open(Action<LocationResult>? resultCallback, float timeout)
    {
        // Added once, so the callback gets only the next result; it stays queued through a wait
        // for loading.
        if (resultCallback != null) _result.AddOnce(resultCallback);
        Open(timeout);
    }

    public void Open(float timeout)
    {
        _closedRaised = false;
        if (Location != null && locationManager.IsReady(Location))
        {
            _closed = false;
            // Listening starts before Show, so a close reported during that call is not missed.
            locationManager.locationClosedSignal.AddListener(OnClosedStep);
            locationManager.Show(Location).Then(OnShownStep).Catch(OnShowFailed);
            return;
        }
        Log.Info(string.Format(null, "PopupHandle for location: {0} - not ready for immediate request: {1}", Location, timeout <= 0));
        if (timeout <= 0)
        {
            Log.Info(string.Format(null, "PopupHandle for location: {0} - open failed because location not ready", Location));
            OnShownStep(Failed());
            return;
        }
        routineRunner.StartCoroutine(WaitForLocation(timeout));
    }

    // Real time, so a pause of the game does not stretch the wait.
    private IEnumerator WaitForLocation(float timeout)
    {
        locationManager.locationLoadedSignal.AddListener(OnLocationLoaded);
        _loaded = false;
        // With a time-out of 5 begun at 100, the wait gives up on the first frame at 105 or later.
        var start = Clocks.RealTime;
        while (!_loaded && Clocks.RealTime < start + timeout) yield return null;
        locationManager.locationLoadedSignal.RemoveListener(OnLocationLoaded);
        if (!_loaded)
        {
            OnShownStep(Failed());
            yield break;
        }
        Log.Info("PopupHandle for location: " + Location + " - Attempting to show loaded location");
        // A time-out below zero makes this attempt final: if the location is not ready after all,
        // it fails instead of waiting again.
        Open(-1);
    }

    private void OnLocationLoaded(LocationResult result)
    {
        if (result.location != Location) return;
        Log.Info(string.Format(null, "PopupHandle for location: {0} - location was loaded", Location));
        _loaded = true;
    }

    private void OnShowFailed(Exception e)
    {
        Log.Info(string.Format(null, "PopupHandle for location: {0} - open failed because exception: {1}", Location, e.Message));
        OnShownStep(Failed());
    }

    private void OnShownStep(LocationResult result)
    {
        _result.Dispatch(result);
        if (!result.success) OnClosedStep(result);
    }

    // A refused show reports its close from the plug-in and then its failed result: the handle closes once.
    private void OnClosedStep(LocationResult result)
    {
        if (result.location != Location) return;
        if (!_closed)
        {
            locationManager.locationClosedSignal.RemoveListener(OnClosedStep);
            _closed = true;
        }
        if (_closedRaised) return;
        _closedRaised = true;
        Closed.Dispatch(result);
    }

    /// <summary>
    /// Carries the current Location, even when null, so the result passes the location check in
    /// OnClosedStep.
    /// </summary>
    private LocationResult Failed() => new(Location!, false, false, false, "");
}
