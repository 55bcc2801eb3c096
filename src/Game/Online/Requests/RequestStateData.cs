namespace Game.Online.Requests;

public class RequestStateData;
