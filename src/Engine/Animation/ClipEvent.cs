namespace Engine.Animation;

/// <summary>A method called on the animated object when the clip's time passes <see cref="Time"/>.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null);
