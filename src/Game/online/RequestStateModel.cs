/*
 * An empty class, separate from RequestStateData and not derived from it.
 */
namespace Game.online;

public class RequestStateModel;
