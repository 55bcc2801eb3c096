/*
 * Satisfies callers of IShareService without sharing anything: both calls only write a log line
 * and drop their arguments.
 */
using Engine.Logging;

namespace Game.Publishing.Sharing;

public class NullShareServiceProvider : IShareService
{
    public void Init() => Log.Info("NullShareServiceProvider - Initialisaion complete");

    public void ShareWithImage(string shareSubject, string shareBodyText, string appStoreUrl, string shareHeadLine) =>
        Log.Info("NullShareServiceProvider - Sharing an image");
}
