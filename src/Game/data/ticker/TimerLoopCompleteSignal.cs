using Engine.Signals;

namespace Game.data.ticker;

/// <summary>Carries the id of a timer whose run reached zero.</summary>
public class TimerLoopCompleteSignal : Signal<string>;
