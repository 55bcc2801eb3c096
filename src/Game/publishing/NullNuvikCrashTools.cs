namespace Game.publishing;

// Without a crash reporter, breadcrumbs are dropped.
public class NullNuvikCrashTools : ICrashTools
{
    public void AddBreadCrumb(string text)
    {
    }
}
