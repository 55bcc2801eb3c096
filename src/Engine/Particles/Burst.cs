namespace Engine.Particles;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct Burst(float Time, int Count);
