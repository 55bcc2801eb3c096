namespace Engine.Maths;

/// <summary>A colour of a <see cref="Gradient"/> at a time in 0..1; its alpha is ignored (alpha keys give it).</summary>
public record struct GradientColorKey(Color Color, float Time);
