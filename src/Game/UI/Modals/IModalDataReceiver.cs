namespace Game.UI.Modals;

// A component on a modal's root that wants the handle's data before the modal shows.
public interface IModalDataReceiver<in TData>
{
    void SetData(TData data);
}
