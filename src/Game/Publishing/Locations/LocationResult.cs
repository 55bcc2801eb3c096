/*
 * Describes a location's outcome, as carried by show promises and signals.
 */
namespace Game.Publishing.Locations;

public sealed record LocationResult(ApplicationLocation location, bool sourceAssigned, bool success, bool playsMusic, string message);
