using Engine.Logging;

namespace Game.Publishing.Sharing;

// Sharing is a shell in this build: the old entry only reports that it is retired, the newer ones do nothing.
public class ShareService : IShareService
{
    public const string Deprecated = "ShareWithImage is deprecated. Please use ShareVideo, ShareImage or ShareLink according to your need.";

    public void Init() => Log.Info("ShareService : Init");

    public void ShareWithImage(string shareSubject, string shareBodyText, string appStoreUrl, string shareHeadLine) => Log.Error(Deprecated);

    public void ShareScreenshot()
    {
    }

    public void ShareVideo(string path)
    {
    }

    public void ShareImage(string path)
    {
    }

    public void ShareLink(string link)
    {
    }

    public void ShareAppLink()
    {
    }
}
