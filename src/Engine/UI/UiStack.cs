using Engine.Scene;
using Engine.Text;

namespace Engine.UI;

/// <summary>Lines its children up along one axis with padding and spacing, optionally sizing them to their preferred sizes or the free space.</summary>
public sealed class UiStack : Component
{
    public Axis Axis { get; set; } = Axis.Vertical;
    public Padding Padding { get; set; }
    public float Spacing { get; set; }
    public TextAnchor ChildAlignment { get; set; }
    public bool ControlWidth { get; set; }
    public bool ControlHeight { get; set; }
    public bool ExpandWidth { get; set; }
    public bool ExpandHeight { get; set; }
}
