namespace Game.Publishing.Analytics;

public class NuvikAudienceProvider : IAudience;
