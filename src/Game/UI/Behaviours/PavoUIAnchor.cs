using Engine.Scene;

namespace Game.UI.Behaviours;

// A marker for templates; nothing in the game reads it.
public class PavoUIAnchor : Component
{
    public UIAnchorPos anchorPos = UIAnchorPos.Middle;
}
