namespace Engine.Maths;

/// <summary>One of the three coordinate axes.</summary>
public enum Axis { X, Y, Z }
