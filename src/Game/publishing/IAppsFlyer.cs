/*
 * Empty contract: an implementation has nothing to provide beyond the declaration.
 */
namespace Game.publishing;

public interface IAppsFlyer;
