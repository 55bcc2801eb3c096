/*
 * Shows a row of pictures beside a running task queue and raises Done once the queue is found
 * empty. OnStart prepares the renderer, the camera and a private copy of the fade material, and
 * ManualStart launches the Show routine. Show captures the old picture, notes the time in
 * _switchTime and has SetSprite put up the next one, while OnUpdate feeds the elapsed time to the
 * material. The queue is checked between pictures, so a picture that has begun gets its full time
 * even if the tasks end earlier.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Game.Foundation.Graphics;
using Game.Foundation.SceneObjects;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Tasks;

namespace Game.Kernel.Boot;

// A task queue that shows full-screen pictures, one after another, for as long as it has tasks to run.
public partial class SplashScreen : TaskQueue
{
    public const string LoggerModuleName = "SplashScreen";
    public const string CameraName = "Splash_Camera";
    public const string PreviousImageProperty = "_tex1";
    public const string StartTimeProperty = "_startTime";
    public const string EndTimeProperty = "_endTime";
    public const string NowProperty = "_now";

    private static readonly Vector3 CameraPosition = new(0, 0, -1);

    public bool autoFit = true;
    private Camera? _camera;
    public SplashScreenSegment[] segments = [];
    public bool cyclic;
    private SpriteVisual? _renderer;
    private CaptureCamera? _captureCamera;
    private int _splashIndex;
    public Transition transition = new();
    private ShaderProcessor? _processor;
    private float _switchTime;
    private int _loggerModule;
    /// <summary>
    /// Starts as an empty action, and removal falls back to one, so it can be called without a null
    /// check.
    /// </summary>
    private Action _done = () => { };

    public event Action Done
    {
        add => _done += value;
        remove => _done = (_done - value) ?? (() => { });
    }

    public bool TasksPending => Count > 0;

    // Pictures whose showing time has run out.
    public int PicturesShown { get; private set; }

    // Takes the place of the dispatcher's creation step: the splash screen runs no dispatcher loop.
    protected override void OnCreate() => _loggerModule = CoreLogger.RegisterModule(LoggerModuleName);

    protected override void OnStart()
    {
        _renderer = Object.AddMissingComponent<SpriteVisual>();
        _camera = FindCamera();
        _camera.Orthographic = true;
        _camera.Transform.Position = CameraPosition;
        _captureCamera = new CaptureCamera(_camera);
        if (transition.effect != null)
        {
            _processor = _camera.Object.AddMissingComponent<ShaderProcessor>();
            // Copied so that the textures and times set below do not change the material the
            // transition was configured with.
            var material = transition.effect.Copy();
            material.SetTexture(PreviousImageProperty, _captureCamera.Texture);
            material.SetFloat(StartTimeProperty, 0);
            material.SetFloat(EndTimeProperty, transition.duration);
            // Now equal to the end time means the fade starts out as already finished.
            material.SetFloat(NowProperty, transition.duration);
            _processor.material = material;
            // The camera's image takes its detour through an off-screen target from the first fade on.
            _processor.Enabled = false;
        }
        Start();
    }

    protected override void OnUpdate()
    {
        // A switch time of zero means that no fade has begun. After a switch at 3.0 seconds, a
        // frame at 3.2 sets 0.2, which is two fifths of a 0.5 second fade.
        if (_processor == null || _processor.material == null || _switchTime <= 0) return;
        _processor.material.SetFloat(NowProperty, HostTime.FrameTime - _switchTime);
    }

    public override void ManualStart()
    {
        // Show is started ahead of the base queue, so it counts the tasks before the base starts
        // on them.
        StartRoutine(Show());
        base.ManualStart();
    }

    private Camera FindCamera()
    {
        // Searches from the parent, so a camera that is a sibling of this object is found, as in
        // the boot scene. Failing that, a camera object is made.
        var parent = Transform.Parent;
        var found = parent == null ? null : parent.Object.GetInChildren<Camera>(includeInactive: true);
        return found.Alive() ?? new SceneObject(CameraName).Add<Camera>();
    }

    // The time to keep the picture; none when it is already shown.
    private float SetSprite(SplashScreenSegment segment)
    {
        if (segment.sprite == null && segment.picture != null) segment.sprite = ResourceLibrary.Load<Sprite>(segment.picture);
        // Happens when the last picture stays up, and lets Show look at the queue again without a
        // further delay.
        if (_renderer!.Sprite == segment.sprite) return 0;
        CoreLogger.LogDebug(_loggerModule, "setting new sprite");
        _renderer.Sprite = segment.sprite;
        // The orthographic size is half the visible height: a picture 540 pixels high at 75 pixels
        // per unit is 7.2 units, giving 3.6.
        if (autoFit && segment.sprite != null) _camera!.OrthoSize = segment.sprite.Bounds.Size.Y / 2;
        // Never shorter than the fade, so the next switch cannot start before this one has ended.
        // A delay of 0.2 with a fade of 0.5 keeps the picture for 0.5 seconds.
        return _processor != null ? Math.Max(segment.delay, transition.duration) : segment.delay;
    }

    private IEnumerator Show()
    {
        if (_renderer == null) _renderer = Object.AddMissingComponent<SpriteVisual>();
        // Cleared so that the first pass skips the capture and SetSprite sees the first picture as
        // new.
        _renderer.Sprite = null;
        var tasks = Count;
        CoreLogger.LogDebug(_loggerModule, $"starting with {segments.Length} sprites and {tasks} tasks...");
        // Without pictures there is nothing to index, so this branch just waits, frame by frame,
        // for the queue to empty.
        if (segments.Length == 0)
        {
            while (true)
            {
                yield return Engine.Routines.Wait.EndOfFrame;
                if (TasksPending) continue;
                CoreLogger.LogDebug(_loggerModule, $"finished with 0 sprites and {tasks} tasks");
                _done();
                yield break;
            }
        }
        while (true)
        {
            if (!TasksPending)
            {
                CoreLogger.LogDebug(_loggerModule, $"done showing {PicturesShown} sprites out of {segments.Length}, with {tasks} tasks");
                _done();
                yield break;
            }
            // The transition from the captured image to the next picture runs from here; the first picture comes
            // without one, so there is nothing to capture.
            if (_renderer.Sprite != null)
            {
                _captureCamera?.Capture();
                _switchTime = HostTime.FrameTime;
                if (_processor != null) _processor.Enabled = true;
            }
            // The new picture is set a frame after the capture, not in the same step.
            yield return null;
            yield return Engine.Routines.Wait.Seconds(SetSprite(segments[_splashIndex]));
            PicturesShown++;
            // Cyclic wraps to the start, otherwise the index stops at the last picture: with two
            // pictures it goes 0, 1, 0 or 0, 1, 1. PicturesShown goes on counting repeats, so it
            // can exceed the number of segments.
            _splashIndex = cyclic ? (_splashIndex + 1) % segments.Length : Math.Min(_splashIndex + 1, segments.Length - 1);
        }
    }
}
