/*
 * ShowAlert is a routine that opens the popup and then idles frame by frame until a button name
 * arrives by signal. The click handler starts a second routine, which waits briefly, stores the
 * answer and ends the idling. The two meet only in the public fields clickOne and processing, so
 * one alert can run at a time.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.GameCore.PluginPopups;
using Game.Scenes.Sound;
using Game.UI.Modals;

namespace Game.GameCore;

// A two-button alert: waits for a button of any name and answers whether it was the first.
public partial class GamePluginManager
{
    private const float AlertClickDelay = 0.3f;

    public bool clickOne;
    public bool processing = true;

    public IEnumerator ShowAlert(string pTitle, string pMessage, string pButtonOne, string pButtonTwo, Action<bool>? pEndAction)
    {
        clickOne = false;
        processing = true;
        // Paired with the removal after the loop; left in place, later button presses would keep
        // starting ClickAfterDelay.
        PavoSignals.pavoUIButtonNameSignal.AddListener(clickEvent);
        soundManager.PlaySound(CustomSoundMapping.Map.OpenGift, SoundLayer.Main, isLooping: false);
        var handle = modalityManager.Add(new AppModalHandle(PluginPopupsContent.AlertPath, IModalMaskType.NonMasked), isOverriding: true, isStacking: false);
        handle.Parent.Alive()?.GetInChildren<GameUIAlertViewContentAdjuster>(includeInactive: true).Alive()?.UpdateContent(pTitle, pMessage, pButtonOne, pButtonTwo);
        while (processing) yield return Wait.Frame;
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(clickEvent);
        pEndAction?.Invoke(clickOne);
    }

    public void clickEvent(string pButtonName) => StartRoutine(ClickAfterDelay(pButtonName));

    private IEnumerator ClickAfterDelay(string pButtonName)
    {
        yield return Wait.Seconds(AlertClickDelay);
        // Set before processing, which releases the loop that reads it. Any other button name
        // answers false.
        clickOne = pButtonName == GameUIAlertViewContentAdjuster.ButtonOneName;
        processing = false;
    }
}
