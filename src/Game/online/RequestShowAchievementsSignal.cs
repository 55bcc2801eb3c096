/*
 * Asks for achievements without arguments, so a listener needs no payload.
 */
using Engine.Signals;

namespace Game.online;

public class RequestShowAchievementsSignal : Signal;
