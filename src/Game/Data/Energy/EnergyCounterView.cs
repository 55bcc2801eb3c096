/*
 * Draws the player's energy and keeps the countdown text current. Two paths update the screen: the
 * charge and consume signals call Refresh, which redraws the amount and the object sets, while a
 * routine rewrites the timer text once per period. That routine asks EnergySystemService for the
 * time left, a call which may itself add energy and so raise the charge signal that leads back to
 * Refresh.
 */
using System.Collections;
using System.Globalization;
using Engine.Injection;
using Engine.Logging;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.UI.Views;

namespace Game.Data.Energy;

// Shows the energy as one of three sets of objects plus two texts; while it shows, its label routine drives refilling.
public class EnergyCounterView : MainView
{
    public const string FullText = "Full";
    public const string EnableMessage = "EnergyCounterView - Updating display and restarting counter";
    private const float LabelPeriodSeconds = 1f;

    [Inject] public EnergySystemService? energySystemService;
    [Inject] public EnergyChargeCompleteSignal? energyChargeCompleteSignal;
    [Inject] public EnergyConsumedCompleteSignal? energyConsumedCompleteSignal;

    public List<SceneObject> fullEnergyList = [];
    public List<SceneObject> partialEnergyList = [];
    public List<SceneObject> emptyEnergyList = [];
    public UiLabel? energyCounter;
    public UiLabel? timerCounter;

    /// <summary>
    /// Reads the amount once, so the texts and the object sets of one redraw agree on it.
    /// </summary>
    public void Refresh()
    {
        var energy = energySystemService;
        if (energy == null) return;
        var amount = energy.EnergyAmount;
        // Not exclusive: with a maximum of 0 the empty state is drawn first and the full state overwrites it.
        if (amount == 0) Show(amount, full: false, partial: false, empty: true);
        // The timer text is set here as well, so it reads full at once instead of waiting for the
        // routine's next pass.
        if (amount == energy.MaxEnergy)
        {
            Show(amount, full: true, partial: false, empty: false);
            SetText(timerCounter, FullText);
        }
        if (energy.IsEnergyPartial) Show(amount, full: false, partial: true, empty: false);
    }

    protected override void AddListeners()
    {
        energyChargeCompleteSignal?.AddListener(Refresh);
        energyConsumedCompleteSignal?.AddListener(Refresh);
    }

    protected override void RemoveListeners()
    {
        energyChargeCompleteSignal?.RemoveListener(Refresh);
        energyConsumedCompleteSignal?.RemoveListener(Refresh);
    }

    /// <summary>
    /// Draws straight away, because signals raised while the view was not listening would otherwise
    /// leave old numbers on screen.
    /// </summary>
    protected override void OnEnabled()
    {
        Log.Info(EnableMessage);
        Refresh();
        StartRoutine(UpdateLabel());
    }

    /// <summary>
    /// Runs its first pass at once and then waits one period between passes. The loop ends by
    /// itself only when there is no service.
    /// </summary>
    private IEnumerator UpdateLabel()
    {
        while (true)
        {
            var energy = energySystemService;
            if (energy == null) yield break;
            // With full energy the service is not asked for a time, so no refill is attempted.
            // Otherwise this call is what grants charges that have fallen due.
            SetText(timerCounter, energy.IsEnergyFull ? FullText : energy.TimeLeftUntilNextCharge(EnergySystemService.DefaultTimeUntilNextChargeStringfier));
            yield return new WaitSeconds(LabelPeriodSeconds);
        }
    }

    private void Show(int amount, bool full, bool partial, bool empty)
    {
        SetText(energyCounter, amount.ToString(CultureInfo.InvariantCulture));
        SetActive(fullEnergyList, full);
        SetActive(partialEnergyList, partial);
        SetActive(emptyEnergyList, empty);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label == null) return;
        label.Text = text;
    }

    /// <summary>
    /// Empty slots in the lists are skipped, so one missing object does not stop the rest from
    /// switching.
    /// </summary>
    private static void SetActive(List<SceneObject> objects, bool active)
    {
        foreach (var item in objects)
        {
            if (item == null) continue;
            item.Active = active;
        }
    }
}
