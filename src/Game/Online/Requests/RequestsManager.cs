namespace Game.Online.Requests;

public class RequestsManager;
