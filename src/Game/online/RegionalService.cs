/*
 * An empty class; creating one has no effect beyond the object.
 */
namespace Game.online;

public class RegionalService;
