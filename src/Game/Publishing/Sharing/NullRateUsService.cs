namespace Game.Publishing.Sharing;

public class NullRateUsService : IRateUsService;
