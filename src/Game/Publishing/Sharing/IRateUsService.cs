namespace Game.Publishing.Sharing;

public interface IRateUsService;
