/*
 * Captures the old scene in a texture during the out phase and has a ShaderProcessor on one of the
 * new scene's cameras blend it away. The base class calls the hooks in order: the out hook renders
 * the cloned cameras, the in hook destroys them, sets up the material and starts RunClock, and the
 * end hook releases everything. The texture is the link between the two phases; without it or a
 * material the in hook adds no effect and only the base timing runs.
 */
using System.Collections;
using Engine.Core;
using Engine.Graphics;
using Engine.Runtime;
using Game.Foundation.Graphics;
using Game.Kernel.Application;
using Game.Kernel.Logging;

namespace Game.Scenes.Transitions;

// Blends the old scene's last image into the new scene through a material's shader; its inputs are "_tex1", "_startTime", "_endTime" and "_now".
public class ShaderSceneTransition : SceneTransition
{
    public const string OldImageProperty = "_tex1";
    public const string StartTimeProperty = "_startTime";
    public const string EndTimeProperty = "_endTime";
    public const string NowProperty = "_now";

    public Material? material;
    /// <summary>
    /// Matched as a case-sensitive part of a camera object's name; when no enabled camera matches,
    /// the main camera is used.
    /// </summary>
    public string targetCameraName = "<unknown>";

    protected RenderTarget? _oldSceneTexture;
    protected readonly List<Camera> _clonedCameras = [];
    protected readonly Dictionary<Camera, ShaderProcessor> _shaderProcessors = [];

    private static int Log => LoggerModules.SceneManager;

    public RenderTarget? OldSceneTexture => _oldSceneTexture;

    public IReadOnlyCollection<ShaderProcessor> Processors => _shaderProcessors.Values;

    // The copies draw the old scene as all its cameras show it, once; disabled, they never draw over that image again.
    protected override void OnStartTransitionOut()
    {
        if (material == null) return;
        _oldSceneTexture = new RenderTarget(ScreenInfo.Width, ScreenInfo.Height, depthBits: 24) { Name = "old scene image" };
        foreach (var camera in Camera.AllEnabled)
        {
            var copy = CameraUtils.CloneCamera(camera);
            copy.Enabled = false;
            // The copies survive the load and are destroyed when the in phase starts.
            Engine.Scenes.Scenes.KeepAcrossLoads(copy.Object);
            _clonedCameras.Add(copy);
        }
        foreach (var copy in _clonedCameras)
        {
            copy.Target = _oldSceneTexture;
            copy.Render();
        }
    }

    protected override void OnStartTransitionIn()
    {
        DestroyCopies();
        if (material == null || _oldSceneTexture == null) return;
        var target = Camera.AllEnabled.FirstOrDefault(c => c.Object.Name.Contains(targetCameraName, StringComparison.Ordinal)).Alive() ?? Camera.Main;
        if (target == null)
        {
            CoreLogger.LogWarning(Log, $"{transitionName}: no camera to blend the old scene into");
            return;
        }
        var processor = target.Object.Add<ShaderProcessor>();
        // Works on its own copy, so the texture and times set below do not change the assigned
        // material; Release destroys the copy.
        processor.material = material.Copy();
        processor.material.SetTexture(OldImageProperty, _oldSceneTexture);
        // The shader's clock counts from 0 to the in duration, not in absolute time: halfway
        // through a duration of 3, "_now" is about 1.5.
        processor.material.SetFloat(StartTimeProperty, 0);
        processor.material.SetFloat(EndTimeProperty, transitionInMinimalDuration);
        processor.material.SetFloat(NowProperty, 0);
        _shaderProcessors[target] = processor;
        StartRoutine(nameof(RunClock));
    }

    protected override void OnEndTransitionIn() => Release();

    protected override void OnDestroyed() => Release();

    private IEnumerator RunClock()
    {
        var start = HostTime.FrameTime;
        var elapsed = 0f;
        while (elapsed < transitionInMinimalDuration)
        {
            // This pass over the dictionary ends before the yield, so Release may clear it between
            // frames.
            foreach (var processor in _shaderProcessors.Values)
            {
                if (processor != null && processor.material != null) processor.material.SetFloat(NowProperty, elapsed);
            }
            yield return null;
            elapsed = HostTime.FrameTime - start;
        }
    }

    // A copy already gone (its object destroyed elsewhere) is skipped; the others are still destroyed.
    private void DestroyCopies()
    {
        foreach (var copy in _clonedCameras.Where(c => c != null)) EngineObject.Destroy(copy.Object);
        _clonedCameras.Clear();
    }

    /// <summary>
    /// Runs at the end of the in phase and again on destruction. The second run finds empty
    /// collections and a null texture and does nothing; the one on destruction also cleans up after
    /// a transition that was cut short.
    /// </summary>
    private void Release()
    {
        DestroyCopies();
        foreach (var processor in _shaderProcessors.Values)
        {
            if (processor == null) continue;
            if (processor.material != null) EngineObject.Destroy(processor.material);
            EngineObject.Destroy(processor);
        }
        _shaderProcessors.Clear();
        if (_oldSceneTexture != null) EngineObject.Destroy(_oldSceneTexture);
        _oldSceneTexture = null;
    }
}
