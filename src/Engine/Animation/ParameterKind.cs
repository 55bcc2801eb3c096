namespace Engine.Animation;

/// <summary>The type of a state machine parameter.</summary>
public enum ParameterKind { Float, Int, Bool, Trigger }
