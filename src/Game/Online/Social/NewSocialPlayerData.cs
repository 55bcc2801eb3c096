namespace Game.Online.Social;

public class NewSocialPlayerData;
