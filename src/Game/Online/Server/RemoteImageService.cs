namespace Game.Online.Server;

public class RemoteImageService;
