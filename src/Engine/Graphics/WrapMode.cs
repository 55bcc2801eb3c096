namespace Engine.Graphics;

/// <summary>What a texture answers outside its edges.</summary>
public enum WrapMode { Clamp, Repeat }
