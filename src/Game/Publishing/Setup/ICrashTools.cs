namespace Game.Publishing.Setup;

// Crash breadcrumbs: short texts a crash report carries to tell what the game was doing.
public interface ICrashTools
{
    void AddBreadCrumb(string crumb);

    void ClearAllBreadCrumbs();
}
