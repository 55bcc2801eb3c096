/*
 * An empty class: TeamStateUpdatedSignal does not pass it along either.
 */
namespace Game.online;

public class TeamStateModel;
