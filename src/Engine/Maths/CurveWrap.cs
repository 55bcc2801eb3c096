namespace Engine.Maths;

/// <summary>How a <see cref="Curve"/> answers for times before its first key or after its last.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}
