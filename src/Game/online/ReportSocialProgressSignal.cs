/*
 * A request without arguments; the listener must find the progress itself.
 */
using Engine.Signals;

namespace Game.online;

public class ReportSocialProgressSignal : Signal;
