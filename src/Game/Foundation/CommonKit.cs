using System.Globalization;
using Engine.Core;
using Engine.Device;
using Engine.Graphics;
using Engine.Logging;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation;

// The studio's static kit shared by the game scenes: templates, sprites, textures, time labels and count buckets.
public static partial class CommonKit
{
    public const string LocalPathProtocalHeader = "file://";

    // The desktop reads its data as plain files, like the phone platforms the kit was written for.
    public static string EmbeddedPathProtocalHeader => "file://";

    public static string AssetEmbeddedRootUrl => EmbeddedPathProtocalHeader + DataFolders.ReadOnly + "/";

    public static string AssetpersistentDataRootUrl => EmbeddedPathProtocalHeader + DataFolders.Writable + "/";

    public static SceneObject? LoadSceneObject(string name, System.Numerics.Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(name);
        var template = ResourceLibrary.Load<Template>(name);
        if (template == null)
        {
            Log.Error("PVLoad: " + name + " is null");
            return null;
        }
        return EngineObject.Instantiate(template, position, System.Numerics.Quaternion.Identity);
    }

    public static SceneObject? LoadSceneObject(string name, Transform? parent, bool defaultTrans)
    {
        ArgumentNullException.ThrowIfNull(name);
        var template = ResourceLibrary.Load<Template>(name);
        if (template == null)
        {
            Log.Error(name + " is null");
            return null;
        }
        var instance = EngineObject.Instantiate(template, parent, keepWorldPose: true);
        if (!defaultTrans) return instance;
        var prototype = template.Prototype.Transform;
        instance.Transform.LocalPosition = prototype.LocalPosition;
        instance.Transform.LocalEulerAngles = prototype.LocalEulerAngles;
        instance.Transform.LocalScale = prototype.LocalScale;
        return instance;
    }

    // A missing template is logged like the other forms and gives none.
    public static SceneObject? LoadSceneObject(string name, Transform? parent, System.Numerics.Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(name);
        var template = ResourceLibrary.Load<Template>(name);
        if (template == null)
        {
            Log.Error(name + " is null");
            return null;
        }
        var instance = EngineObject.Instantiate(template, parent);
        instance.Transform.LocalPosition = localPosition;
        return instance;
    }

    public static T? Load<T>(string name, Transform? parent) where T : class => LoadSceneObject(name, parent, true).Alive()?.Get<T>();

    public static T? LoadResource<T>(string name, Transform? parent, bool defaultTrans) where T : class =>
        LoadSceneObject(name, parent, defaultTrans).Alive()?.GetInChildren<T>(includeInactive: true);

    public static SceneObject AddChild(SceneObject parent, Template template)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(template);
        var child = EngineObject.Instantiate(template, parent.Transform);
        child.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        child.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        child.Transform.LocalScale = System.Numerics.Vector3.One;
        child.Layer = parent.Layer;
        return child;
    }

    public static Sprite? LoadSprite(string name) => ResourceLibrary.Load<Sprite>("sprite/" + name);

    // A missing sprite leaves the picture as it was.
    public static void SetSprite(UiImage image, string name)
    {
        ArgumentNullException.ThrowIfNull(image);
        var sprite = LoadSprite(name);
        if (sprite != null) image.Sprite = sprite;
    }

    public static Sprite? TextureToSprite(Texture32? texture) =>
        texture == null ? null : Sprite.Create(texture, new Engine.Maths.Rect(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f));

    // An existing file of that name is replaced; a name leaving the temp folder is refused.
    public static void SaveTexture(string fileName, Texture32 texture) => SaveTempPng(fileName, texture);

    // The path written, or none when the name is rooted or climbs out of the temp folder.
    internal static string? SaveTempPng(string fileName, Texture32 texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        ArgumentNullException.ThrowIfNull(texture);
        string path;
        try
        {
            path = DataFolders.Resolve(DataFolders.Temp, fileName);
        }
        catch (ArgumentException e)
        {
            Log.Error("SaveTexture refused the file name \"" + fileName + "\": " + e.Message);
            return null;
        }
        if (File.Exists(path)) File.Delete(path);
        File.WriteAllBytes(path, Png.Encode(texture));
        return path;
    }

    public static string GetCountRange(int count) => count switch
    {
        < 100 => "<100",
        < 500 => "100-500",
        < 1000 => "500-1000",
        < 1500 => "1000-1500",
        < 2000 => "1500-2000",
        < 2500 => "2000-2500",
        < 3000 => "2500-3000",
        < 3500 => "3000-3500",
        < 4000 => "3500-4000",
        < 4500 => "4000-4500",
        < 5000 => "4500-5000",
        _ => "5000+",
    };

    internal static DateTime LocalEpoch => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, WallClock.Zone);

    public static long ConvertDateTime(DateTime time) => (long)(time - LocalEpoch).TotalSeconds;

    public static string RecordCurTime() => ConvertDateTime(WallClock.Now).ToString(CultureInfo.InvariantCulture);

    // Empty text gives the clock value 1970-01-01 00:00 itself, whatever the time zone.
    public static DateTime StringConverToDateTime(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new DateTime(1970, 1, 1);
        return LocalEpoch.AddTicks(long.Parse(text + "0000000", NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    // Another year shows the date, another day the month and day, today the time; day and month are both compared.
    public static string GetTimeTitle(string? text) => TimeTitleOf(StringConverToDateTime(text));

    internal static string TimeTitleOf(DateTime time)
    {
        var now = WallClock.Now;
        if (time.Year != now.Year) return time.ToString("d", CultureInfo.CurrentCulture);
        if (time.Month != now.Month || time.Day != now.Day) return time.ToString("MM-dd", CultureInfo.CurrentCulture);
        return string.Format(CultureInfo.CurrentCulture, "{0}:{1:D2}", time.Hour, time.Minute);
    }
}
