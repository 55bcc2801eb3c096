/*
 * Declares a type without members, so instances differ only by reference.
 */
namespace Game.online;

public class EventStateModel;
