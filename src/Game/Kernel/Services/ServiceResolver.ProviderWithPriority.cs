namespace Game.Kernel.Services;

public partial class ServiceResolver
{
    // A registered provider and its place in the order of trial: lower numbers are tried first.
    public sealed class ProviderWithPriority(IService provider, int priority)
    {
        public IService Provider { get; } = provider;

        public int Priority { get; } = priority;
    }
}
