/*
 * Answers the two permission queries at once, but a request through a promise, which may settle
 * later.
 */
using Engine.Promises;

namespace Game.Publishing.Setup;

public interface IAndroidPermissionWrapper
{
    bool IsPermissionGranted(string permission);

    bool ShouldShowRequestPermissionRationale(string permission);

    IPromise<PermissionRequestResult> RequestPermissions(List<string> permissions);
}
