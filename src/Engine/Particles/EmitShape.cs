namespace Engine.Particles;

/// <summary>Where particles start and which way they fly: from a point in all directions, inside a disc outwards, or up from a cone's tip.</summary>
public enum EmitShape { Point, Circle, Cone }
