/*
 * Turns one press of the shutter into a picture on screen and a file on disk. TakeShoot drives it:
 * Capture makes the texture, the sprite and SavePath in one go, then FlyIn animates that sprite
 * over many frames with the stage's blocker on. HidePhoto does the cleanup, before a new capture,
 * on disabling and on the scene's restart. The file has its own life: this class keeps only the
 * path, which the scene manager blanks once the file is deleted or handed to the gallery.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Device;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Particles;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Phone.CoverShoot;

// One of the three shot slots: it takes the camera's picture framed by the cover, keeps it as a PNG in the temporary
// folder, and flies it from the middle of the screen into its place.
public class CoverShootPhotoView : GameView
{
    public const float PhotoScale = 1.5f;
    public const float PopScale = 2;
    public const float SlotScale = 0.5f;
    public const float PopSeconds = 0.3f;
    public const float FlySeconds = 0.5f;
    /// <summary>
    /// Half of FlySeconds, so the two half turns in FlyIn end together with the move: 0.25 + 0.25 =
    /// 0.5.
    /// </summary>
    public const float TurnSeconds = 0.25f;
    public const float ShotWidth = 580;
    public static readonly Vector3 SlotPlace = new(0, 8.5f, 0);

    [Inject] public SoundManager soundManager = null!;
    public GameMainController? m_MainControl;

    public CoverPhotoID m_PhotoID;
    public SceneObject? m_Selected;
    public UiImage? m_Photo;
    public ParticleEmitter? m_Effect;
    /// <summary>
    /// Owned by this slot: HidePhoto destroys it, so nothing else may go on using it.
    /// </summary>
    public Texture32? m_ShotTexture;
    /// <summary>
    /// Empty means there is no file to delete or to save.
    /// </summary>
    public string m_SavePath = "";

    public UiImage? Photo => m_Photo;

    public string SavePath
    {
        get => m_SavePath;
        set => m_SavePath = value ?? "";
    }

    public UiImage? dangban => CoverShootStage.Blocker;

    public void SetSelectedEnable(bool shown)
    {
        if (m_Selected.Alive() is { } mark) mark.Active = shown;
    }

    public IEnumerator TakeShoot()
    {
        Capture();
        yield return FlyIn();
    }

    // Forgets the picture this slot shows; its file is the scene's to delete.
    public void HidePhoto()
    {
        // The tweens are stopped and the sprite let go before the texture is destroyed, so no
        // running flight or image still uses it. m_SavePath stays, since DeleteTempFile needs it
        // to find the file.
        if (m_Photo.Alive() is { } photo)
        {
            Tweens.KillAllOf(photo.Object);
            photo.Sprite = null;
            photo.Object.Active = false;
        }
        if (m_ShotTexture.Alive() is { } texture) Destroy(texture);
        m_ShotTexture = null;
    }

    protected override void OnRegister()
    {
        m_MainControl = GameMainController.instance;
        base.OnRegister();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        HidePhoto();
    }

    // The cover is over the picture only for the capture, and the studio behind her is left out of it.
    private void Capture()
    {
        HidePhoto();
        PavoSignals.CSCoverShowSingal.Dispatch(true);
        try
        {
            var shot = PVLoad.GetScreenShotWithWidth(ShotWidth);
            if (shot == null)
            {
                Log.Error("CoverShootPhotoView " + m_PhotoID + ": no camera picture to keep");
                // HidePhoto has already cleared the sprite, so FlyIn finds nothing to show and
                // ends at once; the finally block still takes the cover down.
                m_SavePath = "";
                return;
            }
            m_ShotTexture = shot;
            if (m_Photo.Alive() is { } photo) photo.Sprite = CommonKit.TextureToSprite(shot);
            // A failed write gives an empty path, but the sprite is set by then, so the shot still
            // flies in and shows.
            m_SavePath = Save(shot);
        }
        finally
        {
            PavoSignals.CSCoverShowSingal.Dispatch(false);
        }
    }

    // Named by the second, with "_1", "_2" ... when a shot of this second is there already.
    private string Save(Texture32 shot)
    {
        var name = string.Format(CultureInfo.InvariantCulture, GameMainController.ShotNameFormat, PVTool.GetTime());
        try
        {
            return PVLoad.SaveTexture(GameMainController.FreeShotName(DataFolders.Temp, name), shot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("CoverShootPhotoView " + m_PhotoID + ": the shot could not be written: " + e.Message);
            return "";
        }
    }

    private IEnumerator FlyIn()
    {
        // Leaves before the blocker goes on; otherwise taps would stay swallowed with no flight to
        // end it.
        if (m_Photo.Alive() is not { } photo || photo.Sprite == null) yield break;
        CoverShootStage.Block(true);
        SetSelectedEnable(true);
        var target = photo.Transform;
        target.LocalEulerAngles = Vector3.Zero;
        if (GameMainController.UICamera.Alive() is { } camera)
        {
            // The picture's present depth is kept, so only its place on the screen changes to the
            // middle.
            var depth = camera.WorldToScreen(target.Position).Z;
            target.Position = CommonKit.GetScreenToUIWorldPos(camera, new Vector3(ScreenInfo.Width / 2, ScreenInfo.Height / 2, depth));
        }
        target.LocalScale = new Vector3(PhotoScale);
        photo.Object.Active = true;
        target.ScaleTo(PopScale, PopSeconds);
        yield return Wait.Seconds(PopSeconds);
        target.ScaleTo(PhotoScale, PopSeconds);
        yield return Wait.Seconds(PopSeconds);
        // Move, shrink and first half turn start together; with the two pops the flight lasts 0.3
        // + 0.3 + 0.25 + 0.25 = 1.1 seconds.
        target.LocalMoveTo(SlotPlace, FlySeconds);
        target.ScaleTo(SlotScale, FlySeconds);
        target.LocalRotateTo(new Vector3(0, 0, 180), TurnSeconds, RotateMode.Beyond360);
        yield return Wait.Seconds(TurnSeconds);
        target.LocalRotateTo(new Vector3(0, 0, 360), TurnSeconds, RotateMode.Beyond360);
        soundManager.PlaySound(CustomSoundMapping.Map.CoverShootFly, SoundLayer.Main, isLooping: false);
        yield return Wait.Seconds(TurnSeconds);
        m_Effect.Alive()?.Play();
        CoverShootStage.Block(false);
        SetSelectedEnable(false);
    }
}
