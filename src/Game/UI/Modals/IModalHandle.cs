namespace Game.UI.Modals;

// The handle of one modal.
public interface IModalHandle;
