/*
 * Logs each permission call through the injected handler and gives a fixed answer, so callers must
 * cope with a refusal and with a request that stays pending.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;

namespace Game.Publishing.Setup;

// The desktop grants nothing and asks nothing; a request's promise is left for a platform answer that never comes.
public class NuvikAndroidPermissionsWrapper : IAndroidPermissionWrapper
{
    public const string Tag = "NuvikAndroidPermissionsWrapper";

    [Inject] public ILogHandler logger = null!;

    public bool IsPermissionGranted(string permission)
    {
        Write("IsPermissionGranted :" + permission);
        return false;
    }

    public bool ShouldShowRequestPermissionRationale(string permission)
    {
        Write("ShouldShowRequestPermissionRationale :" + permission);
        return false;
    }

    public IPromise<PermissionRequestResult> RequestPermissions(List<string> permissions)
    {
        // A null list is logged as "[]", and the names a and b as "[a, b]".
        Write("RequestPermissions: " + "[" + string.Join(", ", permissions ?? []) + "]");
        return new Promise<PermissionRequestResult>();
    }

    /// <summary>
    /// The message goes in as an argument, so braces in it are not read as placeholders.
    /// </summary>
    private void Write(string message) => logger.LogFormat(LogType.Message, null, "{0}: {1}", Tag, message);
}
