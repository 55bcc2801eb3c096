/*
 * Takes the texts and store address for sharing the game with an image.
 */
namespace Game.Publishing.Sharing;

public interface IShareService
{
    void Init();

    void ShareWithImage(string shareSubject, string shareBodyText, string appStoreUrl, string shareHeadLine);
}
