namespace Game.Kernel.DebugTools.VCSInfo;

// A horizontal part or'ed with a vertical part; a value with only one part is no anchor.
public enum PavoVCSAnchor
{
    None = 0,
    UpperLeft = 17,
    UpperCenter = 18,
    UpperRight = 20,
    MiddleLeft = 33,
    MiddleCenter = 34,
    MiddleRight = 36,
    LowerLeft = 65,
    LowerCenter = 66,
    LowerRight = 68,
}
