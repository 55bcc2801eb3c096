using Engine.Scene;
using Game.UI.Views;

namespace Game.UI.Touch;

// The touch mask the main controller switches: shown while touches are off.
public class ScreenMaskControl : GameView
{
    public SceneObject? m_ScreenMask;

    public bool IsMaskPresent => m_ScreenMask != null && m_ScreenMask.Active;

    public void SetTouchEnable(bool enable)
    {
        if (m_ScreenMask != null) m_ScreenMask.Active = !enable;
    }
}
