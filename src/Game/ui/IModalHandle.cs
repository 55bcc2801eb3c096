namespace Game.ui;

// The handle of one modal.
public interface IModalHandle;
