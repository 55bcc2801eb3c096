namespace Game.Publishing.Analytics;

public class AnalyticsService;
