namespace Engine.Maths;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, with the slopes arriving and leaving.</summary>
/// <remarks>An infinite tangent on either side of a segment holds the earlier key's value across it (a step).</remarks>
public record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);
