/*
 * Carries no arguments; AchievementsButtonView dispatches it once its click checks pass.
 */
using Engine.Signals;

namespace Game.Online.Leaderboards;

public class RequestShowAchievementsSignal : Signal;
