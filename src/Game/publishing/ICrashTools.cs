/*
 * Takes breadcrumbs as plain text and returns nothing to the caller.
 */
namespace Game.publishing;

public interface ICrashTools
{
    void LeaveBreadcrumb(string breadcrumb);
}
