/*
 * Has no members, so back-press handling is not reachable through it.
 */
namespace Game.publishing;

public interface INuvikCoreServices;
