namespace Engine.Animation;

/// <summary>A way out of a state (or of any state): conditions, an optional exit time and a cross-fade duration.</summary>
public sealed record StateTransition(string? From, string To, float Duration, float? ExitTime, Condition[] Conditions, float Offset = 0);
