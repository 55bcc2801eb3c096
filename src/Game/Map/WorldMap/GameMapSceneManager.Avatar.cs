using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Routines;
using Engine.Runtime;
using Engine.UI;

namespace Game.Map.WorldMap;

// The girl's avatar picture, read back from the writable folder and shown on the map and by the other scenes.
public partial class GameMapSceneManager
{
    public const string AvatarImageName = "characterAvatarImage";
    public const float WaitWarningSeconds = 10f;

    private IEnumerator InitCharacter()
    {
        yield return pluginManager.ProcessDownloadImage(pluginManager.GetTexturePersistentDataPath(AvatarImageName), ProcessAvatarImageDownload);
        if (gameData.mNeedShowStagram) ShowPhone();
    }

    public void ProcessAvatarImageDownload(Texture32? texture)
    {
        if (avatarImage == null || texture == null) return;
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        avatarImage.Sprite = sprite;
        avatarImage.SetNativeSize();
        if (avatarImage.Rect != null) avatarImage.Rect.SizeDelta = avatarImageSize;
        gameData.avatarImage = sprite;
    }

    // The scene change has no time limit; a debug build names the wait when it runs long, so a content mistake shows.
    private IEnumerator WaitForSceneChange()
    {
        var warnAt = Clocks.RealTime + WaitWarningSeconds;
        var warned = false;
        while (!mainController.SceneTranstionFinished)
        {
            if (!warned && HostInfo.IsDebugBuild && Clocks.RealTime >= warnAt)
            {
                warned = true;
                Log.Warning("GameMapSceneManager: still waiting for the scene change after " + WaitWarningSeconds + " s");
            }
            yield return null;
        }
    }
}
