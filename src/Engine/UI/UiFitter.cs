using Engine.Scene;

namespace Engine.UI;

/// <summary>Sizes its rectangle to the content's minimum or preferred size, per axis.</summary>
public sealed class UiFitter : Component
{
    public FitMode Horizontal { get; set; }
    public FitMode Vertical { get; set; }
}
