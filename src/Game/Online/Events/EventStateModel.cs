namespace Game.Online.Events;

public class EventStateModel;
