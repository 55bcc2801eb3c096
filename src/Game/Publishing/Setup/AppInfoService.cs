/*
 * Answers IAppInfo from the engine's HostInfo; both identifiers come from the same value.
 */
using Engine.Runtime;

namespace Game.Publishing.Setup;

public class AppInfoService : IAppInfo
{
    public string ApplicationId => HostInfo.Identifier;

    public string BundleIdentifier => HostInfo.Identifier;

    public string BundleVersion => HostInfo.Version;
}
