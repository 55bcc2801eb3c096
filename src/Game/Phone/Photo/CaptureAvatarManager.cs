/*
 * Photographs a camera region into a texture and saves it as a PNG under the writable folder. The
 * overload that takes a name joins the steps: it shoots m_AvatorCamera, builds a path from the
 * name and size, saves, and returns texture and path together. The pixel and alpha work is handed
 * to AvatarCapture, so a change there shows here too.
 */
using System.Globalization;
using Engine.Device;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Game.Foundation.Studio;
using Game.Map.WorldMap;
using Game.UI.Views;

namespace Game.Phone.Photo;

// A tool that photographs its camera into a PNG with a transparent background; the transparency rule is the map's.
public class CaptureAvatarManager : GameView
{
    public const string TemplatePath = "CaptureAvatar";
    public const string SizeTextFormat = "_{0}x{1}";
    public const string PathFormat = "/{0}_{1}.png";

    public Camera? m_AvatorCamera;

    public static CaptureAvatarManager? Create() => PVLoad.Load<CaptureAvatarManager>(TemplatePath, null);

    /// <summary>
    /// Without a camera the result has a null tex and an empty path. A failed save is only logged,
    /// so a filled avatarPath does not prove that the file exists.
    /// </summary>
    public CaptureAvatarReturnData CaptureAvatar(string name, int width, int height)
    {
        var data = new CaptureAvatarReturnData();
        if (m_AvatorCamera == null)
        {
            Log.Warning("CaptureAvatarManager: no camera to photograph the avatar with");
            return data;
        }
        data.tex = CaptureAvatar(m_AvatorCamera, new RectInt(0, 0, width, height));
        data.avatarPath = GetAvatarPath(name, string.Format(CultureInfo.InvariantCulture, SizeTextFormat, width, height));
        SaveAvator(data.tex, data.avatarPath);
        return data;
    }

    public Texture32 CaptureAvatar(Camera camera, RectInt rect) => AvatarCapture.CaptureAlphaScreenBySize(camera, rect);

    public Texture32 CaptureScreen(Camera camera, RectInt rect, Color background) => AvatarCapture.CaptureScreenBySize(camera, rect, background);

    /// <summary>
    /// The size text brings its own underscore: "avatar" at 256 by 128 becomes
    /// "/avatar__256x128.png" after the writable folder.
    /// </summary>
    public static string GetAvatarPath(string name, string sizeText) =>
        DataFolders.Writable + string.Format(CultureInfo.InvariantCulture, PathFormat, name, sizeText);

    public static void SaveAvator(Texture32 texture, string path)
    {
        // Checked outside the try, because ArgumentNullException is an ArgumentException and would
        // otherwise be caught and logged instead of reaching the caller.
        ArgumentNullException.ThrowIfNull(texture);
        try
        {
            DataFolders.WriteAllBytesAtomic(path, Png.Encode(texture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("CaptureAvatarManager: the avatar could not be saved to " + path + ": " + e.Message);
        }
    }

    public static Color GetColor(Color overBlack, Color overWhite) => AvatarCapture.getColor(overBlack, overWhite);

    public static float GetAlpha(Color overBlack, Color overWhite) => AvatarCapture.getColor(overBlack, overWhite).A;
}

public class CaptureAvatarReturnData
{
    public Texture32? tex;
    public string avatarPath = "";
}
