namespace Game.Publishing.Sharing;

public class RateUsStateModel;
