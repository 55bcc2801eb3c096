using Engine.Signals;

namespace Game.Data.Ticker;

/// <summary>Carries the id of a timer whose run reached zero.</summary>
public class TimerLoopCompleteSignal : Signal<string>;
