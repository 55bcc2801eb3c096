/*
 * Adds to, overwrites and searches lists of GameElementData, such as the counters of
 * ProgressStateModel. Increase and Set find their entry by key and type, whereas GetIndex goes by
 * key alone. The lists are changed in place and saving is left to the caller.
 */
using Engine.Logging;

namespace Game.Data.Records;

public static class GameElementListExtensions
{
    // A copy goes into the list, so the caller's element never aliases a saved wallet or progress entry.
    public static void Increase(this List<GameElementData> list, GameElementData amount)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(amount);
        var index = IndexOfSame(list, amount);
        if (index < 0)
        {
            list.Add(amount.Clone());
            Log.Info("<color=yellow>GameElementListExtensions - first</color> " + amount);
            return;
        }
        // Added directly, without the checks of the + operator: an entry of 5 increased by -2
        // becomes 3.
        list[index].value += amount.value;
        Log.Info("<color=yellow>GameElementListExtensions</color> " + amount);
    }

    public static void Set(this List<GameElementData> list, GameElementData amount)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(amount);
        var index = IndexOfSame(list, amount);
        // Overwrites where Increase would add, so an entry of 5 set to 3 becomes 3.
        if (index < 0) list.Add(amount.Clone());
        else list[index].value = amount.value;
    }

    /// <summary>The first element with the element's key, whatever its type; -1 when none.</summary>
    public static int GetIndex(this List<GameElementData> list, GameElementData element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return list.GetIndex(element.key);
    }

    public static int GetIndex(this List<GameElementData> list, string key)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.FindIndex(e => e.key == key);
    }

    /// <summary>
    /// Gives a new list with new elements, so neither the list nor its amounts are shared.
    /// </summary>
    public static List<GameElementData> CloneAll(this List<GameElementData> list) => list.ConvertAll(e => e.Clone());

    private static int IndexOfSame(List<GameElementData> list, GameElementData amount) =>
        list.FindIndex(e => e.key == amount.key && e.type == amount.type);
}
