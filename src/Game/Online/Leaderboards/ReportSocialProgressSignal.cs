/*
 * Declares a signal without arguments, so listeners learn only that it fired.
 */
using Engine.Signals;

namespace Game.Online.Leaderboards;

public class ReportSocialProgressSignal : Signal;
