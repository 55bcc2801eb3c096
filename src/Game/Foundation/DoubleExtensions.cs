namespace Game.Foundation;

public static class DoubleExtensions
{
    // Population deviation: the list is the whole set, not a sample of it.
    public static double StandardDeviation(this IList<double> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0) return 0;
        var mean = values.Average();
        return Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));
    }
}
