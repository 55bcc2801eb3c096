namespace Engine.Maths;

/// <summary>An opacity of a <see cref="Gradient"/> at a time in 0..1.</summary>
public record struct GradientAlphaKey(float Alpha, float Time);
