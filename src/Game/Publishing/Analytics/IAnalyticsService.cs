namespace Game.Publishing.Analytics;

public interface IAnalyticsService : IVellimAnalyticsProvider;
