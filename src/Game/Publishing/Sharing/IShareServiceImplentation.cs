namespace Game.Publishing.Sharing;

// A platform's sharing with a screenshot; no class of this build implements it.
public interface IShareServiceImplentation
{
    void Init();

    void ShareWithImage(string shareSubject, string shareBodyText, string appStoreUrl, string shareHeadLine, byte[] screenshot);
}
