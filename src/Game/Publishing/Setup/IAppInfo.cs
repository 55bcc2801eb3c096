/*
 * Gives the app's identifiers and version as text, whatever their source.
 */
namespace Game.Publishing.Setup;

public interface IAppInfo
{
    string ApplicationId { get; }

    string BundleIdentifier { get; }

    string BundleVersion { get; }
}
