namespace Game.Online.Social;

public class SocialServiceEvents;
