/*
 * Sets a button's visibility and interactivity from the state of the MoreApps location. Refresh
 * asks the location manager, and runs at registration, from a timed routine and after another
 * location closes. Gaining focus or resuming takes another path, ShowWhenOnline, which goes by the
 * internet connection and not by readiness. A click plays a sound and dispatches the request
 * signal, leaving the rest to its listeners.
 */
using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Routines;
using Engine.UI;
using Game.Kernel.Network;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Publishing.Locations;

// Shows the more-apps button only while the promotion stand is ready, checking again a few times after it appears.
public class MoreAppsButtonView : MainView
{
    public bool hideWhenNotReady = true;
    public float refreshPeriod = 2;
    public int maxRefreshes = 3;

    [Inject] public RequestAppShelfSignal requestAppShelfSignal = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public NetworkCheck networkCheck = null!;
    [Inject] public ILocationManager locationManager = null!;
    [Inject] public LocationClosedSignal locationClosedSignal = null!;

    private Engine.Routines.Routine? _refreshing;

    public void OnClick()
    {
        soundManager.PlaySound(SoundMapping.Map.GeneralButtonClick, SoundLayer.Main, isLooping: false);
        requestAppShelfSignal.Dispatch();
    }

    /// <summary>
    /// A location that is ready makes the button visible and pressable. Otherwise hideWhenNotReady
    /// decides: true hides it, false only disables it and leaves its visibility as it was.
    /// </summary>
    public void Refresh()
    {
        if (locationManager.IsReady(ApplicationLocation.MoreApps))
        {
            Show(true);
            return;
        }
        if (hideWhenNotReady)
        {
            Visible(false);
            Log.Info("MoreAppsButtonView - Hiding more apps since it is not ready");
            return;
        }
        Interactable(false);
        Log.Info("MoreAppsButtonView - More apps set to non-interactable since it is not ready");
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        Refresh();
        // A period of zero or less turns the timed checks off; the defaults check about 2, 4, 6
        // and 8 seconds after registration.
        if (refreshPeriod > 0) _refreshing = StartRoutine(RefreshRoutine());
        locationClosedSignal.AddListener(OnLocationClosed);
    }

    protected override void OnUnRegister()
    {
        StopRoutine(_refreshing);
        locationClosedSignal.RemoveListener(OnLocationClosed);
        base.OnUnRegister();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused) ShowWhenOnline();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused) ShowWhenOnline();
    }

    // Counted refreshes go one past the maximum: four timed checks with the defaults.
    private IEnumerator RefreshRoutine()
    {
        for (var count = 0; count <= maxRefreshes; count++)
        {
            yield return Wait.Seconds(refreshPeriod);
            Refresh();
        }
    }

    private void OnLocationClosed(LocationResult result)
    {
        // The closing of the more-apps location itself causes no check.
        if (result.location == ApplicationLocation.MoreApps) return;
        Log.Info("MoreAppsButtonView.OnLocationClosed " + result.location + " - Refreshing more apps button visibility");
        Refresh();
    }

    private void ShowWhenOnline()
    {
        // Without a connection the button keeps its present state and is not hidden.
        if (networkCheck.HasInternetConnection()) Show(true);
    }

    private void Show(bool on)
    {
        Visible(on);
        Interactable(on);
    }

    private void Visible(bool on)
    {
        // Hiding works through the group's alpha and leaves the object active; pointer blocking
        // goes off with it, so an invisible button doesn't catch presses.
        var group = Object.GetOrAdd<UiGroup>();
        group.Alpha = on ? 1 : 0;
        group.BlocksPointer = on;
    }

    private void Interactable(bool on)
    {
        // An object without a UiButton is left alone.
        var button = Object.Get<UiButton>();
        if (button != null) button.Interactable = on;
    }
}
