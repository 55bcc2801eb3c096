/*
 * Adds nothing to IVellimAnalyticsProvider; implementers must supply that interface's members.
 */
namespace Game.publishing;

public interface IAnalyticsService : IVellimAnalyticsProvider;
