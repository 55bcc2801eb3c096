/*
 * Declares no members; NullNuvikAppsFlyer implements it as an empty type.
 */
namespace Game.Publishing.Analytics;

public interface IAppsFlyer;
