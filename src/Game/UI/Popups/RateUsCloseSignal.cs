using Engine.Signals;

namespace Game.UI.Popups;

// The rate-us prompt is over, shown or not.
public class RateUsCloseSignal : Signal;
