namespace Game.Publishing.Analytics;

public interface IAudience;
