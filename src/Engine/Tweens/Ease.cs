namespace Engine.Tweens;

/// <summary>Easing curves by name; <see cref="Default"/> is out-quad, the easing content asks for by default.</summary>
public enum Ease
{
    Linear, InSine, OutSine, InOutSine, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint, InExpo, OutExpo, InOutExpo, InCirc, OutCirc, InOutCirc, InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic, InBounce, OutBounce, InOutBounce, Spring, Default,
}

/// <summary>How a looping tween starts each new cycle: from the start, backwards every second cycle, or adding the change each time.</summary>
public enum LoopMode { Restart, PingPong, Incremental }

/// <summary>How rotation tweens turn: the shortest way, through Euler angles (so 360 spins once), or by angles added to the start.</summary>
public enum RotateMode { Shortest, Beyond360, AddLocal }

/// <summary>How a path runs through its points: straight segments, a smooth curve through them, or cubic Bézier segments.</summary>
public enum PathKind { Linear, Smooth, Bezier }
