namespace Engine.Physics;

/// <summary>How <see cref="Body.AddForce"/> reads its vector: a force or acceleration over the next step, or an instant change.</summary>
public enum ForceKind { Force, Acceleration, Impulse, VelocityChange }
