/*
 * Names no particular leaderboard, since the signal has no payload.
 */
using Engine.Signals;

namespace Game.online;

public class RequestShowLeaderboardSignal : Signal;
