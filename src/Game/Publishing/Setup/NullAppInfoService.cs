/*
 * Answers IAppInfo with fixed placeholder texts, so it needs no host information.
 */
namespace Game.Publishing.Setup;

public class NullAppInfoService : IAppInfo
{
    public string ApplicationId => "NullAppInfoService";

    public string BundleIdentifier => "NullBundleIdentifier";

    public string BundleVersion => "0";
}
