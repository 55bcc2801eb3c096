using Engine.Logging;
using Engine.Runtime;
using Game.Foundation.Collections;

namespace Game.Foundation;

// Round-trip samples, each half the time between a start and an end; ten make a measurement.
public class LatencyData
{
    private const int SampleCount = 10;
    private const float MaxDeviation = 0.35f;

    public LinkedList<float> samplesList = new();
    public float lastTime;

    public void Reset() => samplesList = new LinkedList<float>();

    public void StartSample() => lastTime = Clocks.SinceLevelLoad;

    public void EndSample() => samplesList.AddLast((Clocks.SinceLevelLoad - lastTime) * 0.5f);

    public bool IsFinished() => samplesList.Count == SampleCount;

    // Samples further than 35% from the average are dropped before averaging again; NaN when none are left.
    public float CalcLatency()
    {
        var average = CalcAverage(samplesList);
        var node = samplesList.First;
        while (node != null)
        {
            var next = node.Next;
            if (Math.Abs((node.Value - average) / average) > MaxDeviation) samplesList.Remove(node);
            node = next;
        }
        return CalcAverage(samplesList);
    }

    public float CalcAverage(LinkedList<float> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Log.Info(" CalcAverage ");
        return list.Sum() / list.Count;
    }
}
