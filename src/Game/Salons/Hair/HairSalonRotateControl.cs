using Engine.Input;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Salons.Hair;

// Turns one-finger drags into strokes of the hair painter while it is switched on.
public class HairSalonRotateControl : GameView
{
    public HairPaintColorControl? m_PaintControl;
    public bool paintEnalbe = true;
    public bool m_PaintWorked;
    public bool isPainting;

    private bool _listening;

    public void SetRotateEnable(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on) PavoSignals.DragGestureSignal.AddListener(OnDragGesture);
        else PavoSignals.DragGestureSignal.RemoveListener(OnDragGesture);
    }

    public void SetPaintEnable(bool on) => paintEnalbe = on;

    // The desktop has one pointer, which stands for the first touch on a phone.
    public bool IsUITouched => PointerRouter.Current.IsPointerOverUi();

    protected override void OnUnRegister()
    {
        SetRotateEnable(false);
        base.OnUnRegister();
    }

    public void OnDragGesture(DragEvent gesture)
    {
        ArgumentNullException.ThrowIfNull(gesture);
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                m_PaintWorked = false;
                if (paintEnalbe) Sample(gesture);
                break;
            case GesturePhase.Updated:
                if (!paintEnalbe) return;
                Sample(gesture);
                isPainting = true;
                break;
        }
    }

    // The speed is the squared movement since the last event, in pixels; the end of a drag leaves the stroke open.
    private void Sample(DragEvent gesture)
    {
        var painter = m_PaintControl;
        if (painter != null && painter.IsAlive && painter.Paint(gesture.Position, gesture.DeltaMove.LengthSquared())) m_PaintWorked = true;
    }
}
