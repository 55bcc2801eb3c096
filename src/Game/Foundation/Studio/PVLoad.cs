using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Studio;

// The studio's loaders of templates and sprites and its screen shots; shares CommonKit's code where they agree.
public static class PVLoad
{
    public static SceneObject? LoadGameObject(string path, Vector3 worldPosition) => CommonKit.LoadSceneObject(path, worldPosition);

    public static SceneObject? LoadGameObject(string path, Transform? parent, bool defaultTrans = true) =>
        CommonKit.LoadSceneObject(path, parent, defaultTrans);

    // A missing template gives none without a log line, unlike the other forms.
    public static SceneObject? LoadGameObject(string path, Transform? parent, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(path);
        var template = ResourceLibrary.Load<Template>(path);
        return template == null ? null : LoadGameObject(template, parent, localPosition);
    }

    public static SceneObject LoadGameObject(Template template, Transform? parent, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(template);
        var instance = EngineObject.Instantiate(template, parent, keepWorldPose: true);
        instance.Transform.LocalPosition = localPosition;
        return instance;
    }

    public static T? Load<T>(string path, Transform? parent) where T : class => CommonKit.Load<T>(path, parent);

    public static T? LoadResource<T>(string path, Transform? parent, bool defaultTrans = true) where T : class =>
        CommonKit.LoadResource<T>(path, parent, defaultTrans);

    public static Sprite? LoadSprite(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return ResourceLibrary.Load<Sprite>(path);
    }

    public static void SetSprite(UiImage image, string path, bool nativeSize = false)
    {
        ArgumentNullException.ThrowIfNull(image);
        var sprite = LoadSprite(path);
        if (sprite == null)
        {
            Log.Error(path + " : not sprite");
            return;
        }
        SetSprite(image, sprite, nativeSize);
    }

    public static void SetSprite(UiImage image, Sprite? sprite, bool nativeSize = false)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (sprite == null) return;
        image.Sprite = sprite;
        if (nativeSize) image.SetNativeSize();
    }

    public static Texture32? GetScreenShot(float ratio) => CommonKit.GetScreenShot(ratio);

    // Centred, where CommonKit's strip sits left of the centre.
    public static Texture32? GetScreenShotWithWidth(float width) => CommonKit.ScreenStrip(width, 0);

    // The path written into the temp folder; empty when the name would leave it.
    public static string SaveTexture(string fileName, Texture32 texture) => CommonKit.SaveTempPng(fileName, texture) ?? "";
}
