/*
 * A class without members that does not implement IAnalyticsService.
 */
namespace Game.publishing;

public class AnalyticsService;
