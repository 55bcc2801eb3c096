/*
 * Stores no rating state, since the class has no members.
 */
namespace Game.publishing;

public class RateUsStateModel;
