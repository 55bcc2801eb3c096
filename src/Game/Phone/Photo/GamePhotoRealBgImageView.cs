/*
 * Runs the device camera behind the photo scene and fits its picture to the screen. Registering
 * picks a device name, and the type signal then decides whether this view moves into place and
 * starts a feed or moves to the hidden height. The per-frame update first sizes the rectangle,
 * once, and while this view is the chosen type it also crops and mirrors the picture. The running
 * feed sits in one shared holder, so a view has to stop the current feed before it starts its own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Device;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Foundation;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Phone.Photo;

// The live image of the front or the back camera. One camera runs at a time for the whole kind; without a matching
// device the view shows a note saying so.
public class GamePhotoRealBgImageView : GameView
{
    public const int RequestedFps = 12;
    /// <summary>
    /// The comparison is strict: a screen 1024 wide is requested whole, while 2048 by 1536 becomes
    /// 1024 by 768.
    /// </summary>
    public const int HalfSizeAbove = 1024;
    public const string NoCameraName = "NoCamera";

    [Inject] public GamePluginManager pluginManager = null!;

    public PhotoBgType selfBgType = PhotoBgType.RealBg_FrontCamera;
    public string webCamDeviceName = "";
    public float imageWidth = 1366, imageHeight = 768;
    /// <summary>
    /// The feed size seen on the previous adapting frame; a differing size starts the crop over.
    /// </summary>
    public Vector2 tempWebCamSize;
    public bool webCamScaled, isAdapting, isSelfType;
    public ScreenOrientation selfOrientation;

    private UiTexture? image;
    private bool sized;

    // The running camera, shared by both views.
    public static CameraFeed? WebCamTexture
    {
        get => HostState<SharedFeed>.Value.feed;
        private set => HostState<SharedFeed>.Value.feed = value;
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        image = Object.Get<UiTexture>();
        if (image != null) image.Color = Color.White;
        PavoSignals.PhotoInitBgImageByTypeSignal.AddListener(OnInitByType);
        var front = selfBgType == PhotoBgType.RealBg_FrontCamera;
        // The loop does not stop at a match, so with several cameras facing the same way the last
        // one listed wins.
        foreach (var device in DeviceInfo.Cameras)
            if (device.IsFrontFacing == front) webCamDeviceName = device.Name;
        if (Transform.Find(NoCameraName).Alive() is { } note) note.Object.Active = string.IsNullOrEmpty(webCamDeviceName);
    }

    protected override void OnUnRegister()
    {
        StopFeed();
        PavoSignals.PhotoInitBgImageByTypeSignal.RemoveListener(OnInitByType);
        base.OnUnRegister();
    }

    protected override void OnUpdate()
    {
        if (!sized) TrySize();
        if (isAdapting) Adapt();
    }

    // The size asked of a camera: the screen's, halved on a screen wider than 1024 pixels.
    public static (int Width, int Height) RequestedSize(int screenWidth, int screenHeight) =>
        screenWidth > HalfSizeAbove ? (screenWidth / 2, screenHeight / 2) : (screenWidth, screenHeight);

    // The mirror for an orientation; other orientations leave the scale as it is.
    public Vector2? MirrorFor(ScreenOrientation orientation)
    {
        var front = selfBgType == PhotoBgType.RealBg_FrontCamera;
        var (x, y) = front ? (pluginManager.FrontCamScaleXReverse, pluginManager.FrontCamScaleYReverse) : (pluginManager.BackCamScaleXReverse, pluginManager.BackCamScaleYReverse);
        // For either camera the two landscape cases are each other's negation, which is a half
        // turn. The back camera differs from the front one in the sign of Y.
        return orientation switch
        {
            ScreenOrientation.LandscapeLeft => front ? new Vector2(x, y) : new Vector2(x, -y),
            ScreenOrientation.LandscapeRight => front ? new Vector2(-x, -y) : new Vector2(-x, y),
            _ => null,
        };
    }

    private void TrySize()
    {
        var canvas = Object.GetInParents<UiCanvas>().Alive()?.RootCanvas;
        if (canvas == null || canvas.Transform is not UiRect canvasRect || Transform is not UiRect rect || ScreenInfo.Width <= 0) return;
        var size = canvasRect.Rect.Size;
        // Waits until the canvas has the screen's proportions, since a layout that has not settled
        // would fix a wrong size for good: sized is never reset.
        if (size.X <= 0 || Math.Abs(size.Y / size.X - (float)ScreenInfo.Height / ScreenInfo.Width) > GamePhotoBgImageView.AspectTolerance) return;
        sized = true;
        (imageWidth, imageHeight) = (size.X, size.Y);
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.5f), new Vector2(0.5f));
        // The anchors are at the centre, so the offsets are half sizes plus one unit. A canvas of
        // 1366 by 768 gives -684, -385 to 684, 385, overlapping each edge by one.
        rect.OffsetMin = -(size / 2 + Vector2.One);
        rect.OffsetMax = size / 2 + Vector2.One;
        Transform.LocalPosition = new Vector3(0, isSelfType ? 0 : GamePhotoBgImageView.HiddenY, 0);
    }

    private void OnInitByType(PhotoBgType type, bool needOrder)
    {
        isSelfType = type == selfBgType;
        Transform.LocalPosition = Transform.LocalPosition with { Y = isSelfType ? 0 : GamePhotoBgImageView.HiddenY };
        Log.Warning(selfBgType + "---------------" + Transform.LocalPosition);
        if (isSelfType)
        {
            isAdapting = true;
            StopFeed();
            // The earlier feed is already stopped here. Adapting stays on but does nothing while
            // there is no feed.
            if (string.IsNullOrEmpty(webCamDeviceName)) return;
            var (width, height) = RequestedSize(ScreenInfo.Width, ScreenInfo.Height);
            var feed = new CameraFeed(webCamDeviceName, width, height, RequestedFps);
            WebCamTexture = feed;
            feed.Play();
            return;
        }
        isAdapting = false;
        // When the other camera is chosen, its own view replaces the feed. Stopping it here as
        // well could end the feed that view has just started, depending on which listener runs
        // first.
        if (type == PhotoBgType.ImageBg) StopFeed();
    }

    private void Adapt()
    {
        if (WebCamTexture is not { } feed) return;
        var size = new Vector2(feed.Width, feed.Height);
        // A new size is only recorded; the crop waits for a later frame that reports the same
        // size.
        if (size != tempWebCamSize)
        {
            tempWebCamSize = size;
            webCamScaled = false;
        }
        else if (!webCamScaled && image != null)
        {
            image.UvRect = GamePhotoBgImageView.CoverUv(imageWidth, imageHeight, size.X, size.Y);
            webCamScaled = true;
        }
        // The scale is touched only when the orientation changes.
        if (ScreenInfo.Orientation == selfOrientation) return;
        selfOrientation = ScreenInfo.Orientation;
        if (MirrorFor(selfOrientation) is { } mirror) Transform.LocalScale = new Vector3(mirror.X, mirror.Y, Transform.LocalScale.Z);
    }

    private static void StopFeed()
    {
        WebCamTexture?.Stop();
        WebCamTexture = null;
    }

    private sealed class SharedFeed
    {
        public CameraFeed? feed;
    }
}
