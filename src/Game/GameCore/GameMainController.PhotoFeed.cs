using System.Globalization;
using Engine.Device;
using Engine.Graphics;
using Engine.Logging;
using Game.Foundation;

namespace Game.GameCore;

// Screenshots saved into the local photo feed.
public partial class GameMainController
{
    public const string ShotNameFormat = "shot_{0}.png";

    private const float ShotAspect = 1.3333334f;
    private const string PngExtension = ".png";

    public void SaveImageAndRecord()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Warning("GameMainController: no main camera to take the screenshot with");
            return;
        }
        SaveShot(Png.Encode(CommonKit.GetScreenShot(ShotAspect, camera)));
    }

    public string? SaveShot(byte[] png) => SaveShot(png, string.Format(CultureInfo.InvariantCulture, ShotNameFormat, CommonKit.RecordCurTime()));

    // Named by whole seconds, so a second shot within the same second gets "_1", "_2", ... instead of overwriting the first.
    public string? SaveShot(byte[] png, string shotName)
    {
        ArgumentNullException.ThrowIfNull(png);
        ArgumentException.ThrowIfNullOrEmpty(shotName);
        try
        {
            var folder = DataFolders.Writable;
            var name = FreeShotName(folder, shotName);
            DataFolders.WriteAllBytesAtomic(DataFolders.Resolve(folder, name), png);
            if (m_StagramStateModel == null) Log.Warning("GameMainController: no photo feed bound; " + name + " is saved without a feed entry");
            m_StagramStateModel?.AddItem(name, false);
            return name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameMainController: the screenshot could not be saved: " + e.Message);
            return null;
        }
    }

    // The name itself while no file has it, else the first of "_1", "_2", ... before the extension that is free.
    public static string FreeShotName(string folder, string name)
    {
        var stem = name[..^PngExtension.Length];
        var candidate = name;
        for (var n = 1; File.Exists(Path.Combine(folder, candidate)); n++)
            candidate = stem + "_" + n.ToString(CultureInfo.InvariantCulture) + PngExtension;
        return candidate;
    }
}
