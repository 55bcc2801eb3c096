using Engine.Scene;

namespace Game.UI.Modals;

// One modal as the modality service sees it.
public interface IModalHandle
{
    // Raised when the modal has finished closing, or when it could not be made.
    event Action<IModalHandle> CloseCompleteEvent;

    event Action OpenHandlerEvent;

    event Action CloseHandlerEvent;

    IModalMaskType MaskType { get; set; }

    SceneObject? Parent { get; set; }

    string Name { get; }

    void Open();

    void Close();

    void MoveToBackground();

    void RetunToForeground();

    void Destroy();
}
