/*
 * Exposes nothing to callers; the interface works as a type name.
 */
namespace Game.publishing;

public interface IAudience;
