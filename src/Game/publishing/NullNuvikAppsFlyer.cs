/*
 * Implements the memberless IAppsFlyer, so it has nothing to do.
 */
namespace Game.publishing;

public class NullNuvikAppsFlyer : IAppsFlyer;
