namespace Game.Kernel.Popups;

// Receives the modal handle of a popup that opened.
public delegate void PopupHandleReceiver(object? handle);
