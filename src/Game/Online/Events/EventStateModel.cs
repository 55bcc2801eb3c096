/*
 * Looks up the player's event rows in the list inherited from the shared-state base and keeps a
 * second list of those not concluded yet. The second list is filtered anew in Init, after a save
 * made through SaveEvent and after a sync, so code that changes a row must go through one of
 * these. Concluding an event marks the row, saves it and then tells listeners by signal.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Models;

namespace Game.Online.Events;

/// <summary>The player's row of each event he joined; it hands out its own records, which a later save or sync replaces.</summary>
public class EventStateModel : SharedStateModel<EventStateData>
{
    public const string LogTag = "EventStateModel";
    public const string AlreadyConcluded = "Event is already concluded : ";
    public const string NoSuchEvent = "Cannot find an event with the specified id : ";

    [Inject] public EventConcludedSignal eventConcludedSignal = null!;

    public List<EventStateData> unConcludedEvents = [];

    public override void Init()
    {
        base.Init();
        RebuildUnConcluded();
    }

    /// <summary>
    /// An id without a row reads as concluded, so an event the player has not joined counts as
    /// closed.
    /// </summary>
    public bool IsConcluded(string eventId) => GetEvent(eventId)?.isConcluded ?? true;

    public EventStateData? GetEvent(string eventId) => _sharedStateItems.Find(e => e.id == eventId);

    public List<EventStateData> GetUnConcludedEvents() => unConcludedEvents;

    public int GetEventScore(string eventId) => GetEvent(eventId)?.score ?? 0;

    public int GetPlayerBucket(string eventId) => GetEvent(eventId)?.bucket ?? 0;

    public void SetConcluded(string eventId)
    {
        var record = GetEvent(eventId);
        if (record is null || record.isConcluded)
        {
            Log.Error(LogTag + ": " + (record is null ? NoSuchEvent : AlreadyConcluded) + eventId);
            return;
        }
        record.isConcluded = true;
        SaveEvent(record);
        // Dispatched last, so that listeners asking for the open events get the list rebuilt by
        // SaveEvent.
        eventConcludedSignal.Dispatch(eventId);
    }

    public void SaveEvent(EventStateData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Save(record);
        RebuildUnConcluded();
    }

    public override bool ValidateAfterSync()
    {
        base.ValidateAfterSync();
        RebuildUnConcluded();
        return true;
    }

    /// <summary>
    /// FindAll makes a new list, so one handed out earlier by GetUnConcludedEvents keeps its old
    /// contents.
    /// </summary>
    private void RebuildUnConcluded() => unConcludedEvents = _sharedStateItems.FindAll(e => !e.isConcluded);
}
