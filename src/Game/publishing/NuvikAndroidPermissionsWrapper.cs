/*
 * Implements the permission interface, which asks nothing, so it wraps no call.
 */
namespace Game.publishing;

public class NuvikAndroidPermissionsWrapper : IAndroidPermissionWrapper;
