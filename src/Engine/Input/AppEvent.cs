namespace Engine.Input;

/// <summary>Window and application events a backend reports, delivered in order in the input phase.</summary>
public enum AppEventKind { Focus, Pause, Quit, Resize }

/// <summary>One application event; <see cref="Value"/> is the new focus or pause state, <see cref="Width"/> and <see cref="Height"/> the new size.</summary>
public readonly record struct AppEvent(AppEventKind Kind, bool Value = false, int Width = 0, int Height = 0);
