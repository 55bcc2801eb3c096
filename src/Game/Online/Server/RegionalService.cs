namespace Game.Online.Server;

public class RegionalService;
