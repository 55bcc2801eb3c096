namespace Game.Kernel.DebugTools.VCSInfo;

// The build's commit and its build time in universal time, as the build writes them.
public class PavoVCSInfo
{
    public string CommitId = "";
    public string LoadTime = "";
}
