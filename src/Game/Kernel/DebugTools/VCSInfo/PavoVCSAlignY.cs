namespace Game.Kernel.DebugTools.VCSInfo;

public enum PavoVCSAlignY
{
    None = 0,
    Upper = 16,
    Middle = 32,
    Lower = 64,
}
