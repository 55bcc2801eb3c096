/*
 * Carries the team score that TeamSyncService has just written to the preferences.
 */
using Engine.Signals;

namespace Game.Online.Teams;

public class TeamScoreUpdatedSignal : Signal<int>;
