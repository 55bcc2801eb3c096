namespace Game.Kernel.DebugTools.VCSInfo;

public enum PavoVCSAlignX
{
    None = 0,
    Left = 1,
    Center = 2,
    Right = 4,
}
