namespace Game.publishing;

public class NullNuvikCrashTools : ICrashTools
{
    public void LeaveBreadcrumb(string breadcrumb) { }
}
