namespace Game.Online.Requests;

public class RequestStateModel;
