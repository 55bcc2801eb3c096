namespace Engine.Graphics;

/// <summary>How a quad's colour combines with what is below it.</summary>
public enum Blend { Alpha, Additive, Multiply }
