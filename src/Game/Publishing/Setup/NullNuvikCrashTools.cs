using Engine.Logging;

namespace Game.Publishing.Setup;

// Without a crash reporter, breadcrumbs go to the log.
public class NullNuvikCrashTools : ICrashTools
{
    public void AddBreadCrumb(string crumb) => Log.Info("NullNuvikCrashTools.AddBreadCrumb: " + crumb);

    public void ClearAllBreadCrumbs() => Log.Info("NullNuvikCrashTools.ClearAllBreadCrumbs");
}
