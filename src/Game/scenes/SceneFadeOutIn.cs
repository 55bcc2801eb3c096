/*
 * Covers the screen with one tinted quad whose opacity follows the transition. OnStart builds a
 * camera and a quad on a layer of their own, OnLateUpdate tints the material from the inherited
 * stage and progress, and OnDestroyed releases that material.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Game.scenes;

// Fades the screen to a colour during the out phase and back during the in phase.
public class SceneFadeOutIn : SceneTransition
{
    public const string OverlayLayerName = "TransitionOverlay";
    private const int OverlayLayer = 31;
    private const float OverlayDepth = 1000;
    // Far from any scene's view, so the cameras of the scene never see the cover.
    private static readonly Vector3 OverlayPlace = new(100000, 100000, 0);

    public Color fadeColor = new(0, 0, 0, 1);
    public bool fadeIn = true;
    public bool fadeOut = true;

    private Material? _cover;
    private Rect _screen;

    public float Alpha
    {
        get
        {
            // A phase whose fade is off stays fully covered: with fadeOut false, the Out stage
            // gives 1 at any progress.
            if (!fadeOut && _stage == Stage.Out) return 1;
            if (!fadeIn && _stage == Stage.In) return 1;
            return _progress;
        }
    }

    protected override void OnStart()
    {
        _screen = new Rect(0, 0, ScreenInfo.Width, ScreenInfo.Height);
        // The layer is named only when its slot has no name, so an existing name survives.
        if (Layers.NameOf(OverlayLayer).Length == 0) Layers.Define(OverlayLayer, OverlayLayerName);
        var overlay = new SceneObject("FadeOverlay") { Layer = OverlayLayer };
        overlay.Transform.SetParent(Transform, false);
        overlay.Transform.Position = OverlayPlace;
        var camera = overlay.Add<Camera>();
        camera.Depth = OverlayDepth;
        // Clearing would wipe the scene drawn before, which must show through a half-faded cover.
        camera.Clear = ClearMode.Nothing;
        camera.CullingMask = 1 << OverlayLayer;
        // Half the height, to match a quad sized in screen pixels: 720 gives 360.
        camera.OrthoSize = _screen.Height / 2;
        var quad = new SceneObject("FadeCover") { Layer = OverlayLayer };
        quad.Transform.SetParent(overlay.Transform, false);
        quad.Transform.LocalPosition = new Vector3(0, 0, 1);
        var visual = quad.Add<QuadVisual>();
        visual.Size = new Vector2(_screen.Width, _screen.Height);
        _cover = new Material("Unlit") { Color = Tinted() };
        visual.SharedMaterial = _cover;
        visual.SortingOrder = short.MaxValue;
    }

    protected override void OnLateUpdate()
    {
        if (_cover != null) _cover.Color = Tinted();
    }

    protected override void OnDestroyed()
    {
        // The material was created here, so it is destroyed here; it is null if OnStart never ran.
        if (_cover != null) Engine.Core.EngineObject.Destroy(_cover);
    }

    /// <summary>
    /// Scales the colour's own alpha: 0.8 at Alpha 0.5 gives 0.4.
    /// </summary>
    private Color Tinted() => fadeColor with { A = fadeColor.A * Alpha };
}
