namespace Game.Phone.Photo;

public static class PhotoFeedContent
{
    public static void Register()
    {
    }
}
