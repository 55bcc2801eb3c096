namespace Game.Kernel.Popups;

// Hears how the popup behind a modal handle ended.
public delegate void PopupResultHandler(object? handle, PopupResult result);
