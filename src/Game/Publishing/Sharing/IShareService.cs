namespace Game.Publishing.Sharing;

public interface IShareService;
