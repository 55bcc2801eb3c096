using Engine.Scene;

namespace Engine.UI;

/// <summary>Overrides the sizes layouts read for this element (negative: not set), or takes it out of layouts altogether.</summary>
public sealed class UiLayoutSize : Component
{
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    /// <summary>Layout groups leave this element where it is.</summary>
    public bool Ignore { get; set; }
}
