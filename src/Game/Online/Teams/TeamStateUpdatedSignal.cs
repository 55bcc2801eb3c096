/*
 * Has no payload; listeners read the new state from TeamStateModel, which dispatches it.
 */
using Engine.Signals;

namespace Game.Online.Teams;

public class TeamStateUpdatedSignal : Signal;
