namespace Game.Publishing.Setup;

public class NuvikAndroidPermissionsWrapper : IAndroidPermissionWrapper;
