/*
 * Destroys the object it sits on when KillPopup is called.
 */
using Engine.Core;
using Engine.Scene;

namespace Game.UI.Lifetime;

public class DestroySelf : Component
{
    // Wired by templates.
    public void KillPopup() => EngineObject.Destroy(Object);
}
