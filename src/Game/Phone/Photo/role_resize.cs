/*
 * Copies the size reported by a Resize onto all three axes of its own scale, listening from
 * creation until destruction, when it unsubscribes if the Resize still exists.
 */
using Engine.Core;
using System.Numerics;
using Engine.Scene;
using Game.UI.SafeArea;

namespace Game.Phone.Photo;

// Follows the scale a Resize gives its element.
public class role_resize : Component
{
    public Resize? m_Resize;

    protected override void OnCreate()
    {
        if (m_Resize != null) m_Resize.ResizeCallBack += OnResize;
    }

    protected override void OnDestroyed()
    {
        if (m_Resize.Alive() is { } resize) resize.ResizeCallBack -= OnResize;
    }

    private void OnResize(float size) => Transform.LocalScale = new Vector3(size, size, size);
}
