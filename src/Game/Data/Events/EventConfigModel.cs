/*
 * Answers questions about timed events by id from the stored records. Since missing events give
 * empty values, EventExists is the way to tell an unknown id from an event with nothing filled in.
 */
using Game.Data.Models;
using Game.Data.Records;
using Game.Online.Events;

namespace Game.Data.Events;

/// <summary>The timed events; field getters read the stored records, and an id that names no event answers empty values.</summary>
public class EventConfigModel : ConfigModel<EventConfigData>
{
    public bool EventExists(string id) => _configs.Exists(e => e.id == id);

    public string GetName(string id) => Stored(id)?.name ?? "";
    public string GetDescription(string id) => Stored(id)?.description ?? "";
    public List<string> GetLevels(string id) => Stored(id)?.levels ?? [];
    public List<string> GetAffinityItems(string id) => Stored(id)?.affinityItems ?? [];
    public List<AssetData> GetAssets(string id) => Stored(id)?.assets ?? [];
    public List<GenericPropertyData> GetProperties(string id) => Stored(id)?.properties ?? [];
    public List<GameElementData> GetRestrictions(string id) => Stored(id)?.restrictions ?? [];
    public DateTime GetEventEndDate(string id) => Stored(id)?.endTime ?? DateTime.MinValue;

    /// <summary>
    /// Highest value first: 10, 50, 30 comes back as 50, 30, 10. List.Sort is not stable, so prizes
    /// of equal value have no fixed order among themselves.
    /// </summary>
    public List<EventPrizeData> GetProgressionPrizes(string eventId)
    {
        var prizes = Stored(eventId)?.progressionPrizes ?? [];
        prizes.Sort((a, b) => b.value.CompareTo(a.value));
        return prizes;
    }

    /// <summary>
    /// Lowest value first, so the prize for rank 1 stands before the one for rank 2.
    /// </summary>
    public List<EventPrizeData> GetRankPrizes(string eventId)
    {
        var prizes = Stored(eventId)?.rankPrizes ?? [];
        prizes.Sort((a, b) => a.value.CompareTo(b.value));
        return prizes;
    }
}
