namespace Game.Publishing.Sharing;

public class NullShareServiceProvider : IShareService;
