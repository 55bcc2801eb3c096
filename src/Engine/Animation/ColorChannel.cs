namespace Engine.Animation;

/// <summary>One channel of an animated colour.</summary>
public enum ColorChannel { R, G, B, A }
