/*
 * Implements the empty IAppsFlyer contract and so does nothing itself.
 */
namespace Game.Publishing.Analytics;

public class NullNuvikAppsFlyer : IAppsFlyer;
