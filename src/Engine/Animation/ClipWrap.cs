namespace Engine.Animation;

/// <summary>What a clip does past its end: stop there, repeat, go back and forth, or hold the last pose.</summary>
public enum ClipWrap { Once, Loop, PingPong, ClampForever }
