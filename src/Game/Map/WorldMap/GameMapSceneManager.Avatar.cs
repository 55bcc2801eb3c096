using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Engine.Runtime;
using Engine.UI;

namespace Game.Map.WorldMap;

// The girl's avatar picture, read back from the writable folder and shown on the map and by the other scenes.
public partial class GameMapSceneManager
{
    public const string AvatarImageName = "characterAvatarImage";
    public const string BigAvatarImageName = "characterAvatarImageBig";
    public const string SmallAvatarImageName = "characterAvatarImageSamll";
    public const int AvatarSize = 180, SmallAvatarSize = 80;
    public static readonly Vector3 AvatarCameraAt = new(0, 1.12f, 0.5f);
    public static readonly Vector3 AvatarCameraTurn = new(0, -180, 0);
    public const float WaitWarningSeconds = 10f;

    // The girl stands on the map in her basic outfit, playing the map's own motion, and is photographed once dressed.
    private IEnumerator InitCharacter()
    {
        characterController = dressController.CreateMainCharacter(true);
        if (characterController != null)
        {
            mCharacterTrans = characterController.Transform;
            mCharacterTrans.LocalScale = Vector3.One;
            mCharacterTrans.LocalPosition = Vector3.Zero;
            mCharacterTrans.LocalRotation = Quaternion.Identity;
            characterAnimator = characterController.Object.GetOrAdd<StateAnimator>();
            characterAnimator.Machine = targetAnimController;
            if (girlStage != null) girlStage.stage = mCharacterTrans;
            var girl = characterController;
            yield return WaitNamed("the girl's garments", () => girl.Alive() == null || girl.IsAllClothReady);
        }
        yield return TakeCharacterAvatarImage();
        yield return pluginManager.ProcessDownloadImage(pluginManager.GetTexturePersistentDataPath(AvatarImageName), ProcessAvatarImageDownload);
        if (gameData.mNeedShowStagram) ShowPhone();
    }

    public void ProcessAvatarImageDownload(Texture32? texture)
    {
        if (avatarImage == null || texture == null) return;
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        avatarImage.Sprite = sprite;
        avatarImage.Color = Color.White;
        avatarImage.SetNativeSize();
        if (avatarImage.Rect != null) avatarImage.Rect.SizeDelta = avatarImageSize;
        gameData.avatarImage = sprite;
    }

    // Photographs the girl's head into the three avatar pictures, one step a frame.
    public IEnumerator TakeCharacterAvatarImage()
    {
        var girl = mCharacterTrans.Alive();
        if (girl == null || avatarCamera == null) yield break;
        var rotation = girl.LocalRotation;
        girl.LocalRotation = Quaternion.Identity;
        yield return null;
        var camera = avatarCamera!;
        var mount = AvatarMount;
        mount.Object.Active = true;
        mount.SetParent(girl, keepWorldPose: false);
        mount.LocalPosition = AvatarCameraAt;
        mount.LocalEulerAngles = AvatarCameraTurn;
        yield return null;
        var big = AvatarCapture.CaptureAlphaScreenBySize(camera, new RectInt(0, 0, AvatarSize, AvatarSize));
        pluginManager.SaveTextureToPersistentDataPath(big, BigAvatarImageName);
        AvatarCapture.CutCircle(big, AvatarSize * AvatarSize / 4f);
        pluginManager.SaveTextureToPersistentDataPath(big, AvatarImageName);
        var small = AvatarCapture.CaptureAlphaScreenBySize(camera, new RectInt(0, 0, SmallAvatarSize, SmallAvatarSize));
        AvatarCapture.CutCircle(small, SmallAvatarSize * SmallAvatarSize / 4f);
        pluginManager.SaveTextureToPersistentDataPath(small, SmallAvatarImageName);
        yield return null;
        girl.LocalRotation = rotation;
        mount.Object.Active = false;
    }

    // What is placed on the girl: the camera's mount, where its lens sits raised to her face, else the camera itself.
    private Transform AvatarMount => avatarCameraMount.Alive() ?? avatarCamera!.Transform;

    private IEnumerator WaitForSceneChange() => WaitNamed("the scene change", () => mainController.SceneTranstionFinished);

    // The waits have no time limit; a debug build names the one that runs long, so a content mistake shows.
    private static IEnumerator WaitNamed(string what, Func<bool> done, float warnAfter = WaitWarningSeconds)
    {
        var warnAt = Clocks.RealTime + warnAfter;
        var warned = false;
        while (!done())
        {
            if (!warned && HostInfo.IsDebugBuild && Clocks.RealTime >= warnAt)
            {
                warned = true;
                Log.Warning("GameMapSceneManager: still waiting for " + what + " after " + warnAfter + " s");
            }
            yield return null;
        }
    }
}
