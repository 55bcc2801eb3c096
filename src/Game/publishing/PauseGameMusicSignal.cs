/*
 * One bool signal covers two cases, so listeners must read the value.
 */
using Engine.Signals;

namespace Game.publishing;

public class PauseGameMusicSignal : Signal<bool>;
