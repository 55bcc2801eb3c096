using Game.Data;

namespace Game.Tests.Data;

/// <summary>Random numbers from queues; an empty queue answers the bottom of the range.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    public Queue<float> Floats { get; } = new();
    public Queue<int> Ints { get; } = new();

    public float Range(float min, float max) => Floats.Count > 0 ? Floats.Dequeue() : min;

    public int Range(int min, int maxExclusive) => Ints.Count > 0 ? Ints.Dequeue() : min;
}
