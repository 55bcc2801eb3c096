/*
 * Holds Android permission names, which must match the platform's own strings exactly to be
 * recognised.
 */
namespace Game.Publishing.Setup;

public static class VellimAndroidPermissions
{
    public const string CAMERA = "android.permission.CAMERA";
    public const string READ_EXTERNAL_STORAGE = "android.permission.READ_EXTERNAL_STORAGE";
    public const string WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";
}
