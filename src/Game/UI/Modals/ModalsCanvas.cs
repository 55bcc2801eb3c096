/*
 * Switches the mask object on and off and turns clicks on it into MaskClickEvent, which
 * ModalityManager listens to. The mask has to be assigned before OnCreate, the one place where the
 * click listener is attached.
 */
using Engine.Input;
using Engine.Scene;
using Game.UI.Views;

namespace Game.UI.Modals;

// The canvas that parents every modal and holds the mask behind them.
public class ModalsCanvas : Component, IModalsCanvas
{
    public SceneObject? mask;

    private PointerTrigger? _maskEventTrigger;

    public event Action? MaskClickEvent;

    public void ShowMask()
    {
        if (mask != null) mask.Active = true;
    }

    public void HideMask()
    {
        if (mask != null) mask.Active = false;
    }

    protected override void OnCreate()
    {
        if (mask == null) return;
        _maskEventTrigger = mask.Get<PointerTrigger>();
        if (_maskEventTrigger == null) return;
        // The event is read at click time, so subscribers may come and go after this.
        _maskEventTrigger.AddTriggertListener(PointerEventKind.Click, _ => MaskClickEvent?.Invoke());
    }
}
