namespace Engine.Maths;

/// <summary>Keeps key lists of curves and gradients in time order.</summary>
internal static class TimeOrder
{
    /// <summary>Sorts only when a key is out of order; the sort is stable so keys at equal times keep their order.</summary>
    public static void Ensure<T>(List<T> keys, Func<T, float> time)
    {
        for (var i = 1; i < keys.Count; i++)
        {
            if (time(keys[i]) >= time(keys[i - 1])) continue;
            var sorted = keys.OrderBy(time).ToList();
            keys.Clear();
            keys.AddRange(sorted);
            return;
        }
    }
}
