/*
 * Declares no permission calls, so holders of this type can ask nothing.
 */
namespace Game.publishing;

public interface IAndroidPermissionWrapper;
