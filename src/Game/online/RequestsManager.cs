/*
 * Has neither fields nor methods, so it manages nothing by itself.
 */
namespace Game.online;

public class RequestsManager;
