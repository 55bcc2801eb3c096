/*
 * Carries the level that ProgressStateModel.ReportLevel has just stored as the new highest.
 */
using Engine.Signals;

namespace Game.Data.Progress;

public class FirstWinInLevelSignal : Signal<int>;
