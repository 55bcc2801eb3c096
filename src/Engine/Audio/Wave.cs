namespace Engine.Audio;

/// <summary>The waveform of a synthesised tone.</summary>
public enum Wave { Sine, Square, Triangle, Saw }
