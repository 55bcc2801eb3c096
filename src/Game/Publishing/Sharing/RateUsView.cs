/*
 * Passes the player's answer to the rating service and closes the modal. RateUsModalContent builds
 * the object, wires the buttons to the click methods and sets the toggle; the clicks all end in
 * Answer. Starting the view also stamps the display time in the state model.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.Publishing.Sharing;

// The rate-us modal: its three buttons report the player's choice and close it.
public class RateUsView : MainView
{
    public UiToggle? neverShowToggle;

    [Inject] public IRateUsService rateUsService = null!;
    [Inject] public RateUsStateModel rateUsStateModel = null!;

    private bool NeverShowChecked => neverShowToggle != null && neverShowToggle.IsOn;

    public void OnCloseClick() => Answer(RateUsDialogResult.Close, NeverShowChecked);

    public void OnLaterClick() => Answer(RateUsDialogResult.Later, NeverShowChecked);

    /// <summary>
    /// Choosing to rate counts as never ask again, whatever the toggle says.
    /// </summary>
    public void OnRateClick() => Answer(RateUsDialogResult.Rate, true);

    protected override void OnStart()
    {
        base.OnStart();
        rateUsStateModel.lastDisplayed = WallClock.Now;
    }

    private void Answer(RateUsDialogResult result, bool never)
    {
        rateUsService.DialogResultEvent(result, never, false);
        // Closes only after the answer is delivered; a missing or destroyed modal view is skipped.
        Object.Get<BaseModalView>().Alive()?.CloseModalView();
    }
}
