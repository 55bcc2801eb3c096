namespace Game.UI.Modals;

// The holder of the full-screen mask behind the modals.
public interface IModalsCanvas
{
    event Action MaskClickEvent;

    void ShowMask();

    void HideMask();
}
