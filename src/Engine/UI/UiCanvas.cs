using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Where a canvas lives: over the whole screen, in front of a camera, or in the world like any object.</summary>
public enum CanvasMode { Overlay, Camera, World }

/// <summary>The root of a UI tree: it sizes its rectangle to the screen (or a camera's view) and is drawn and hit as one layer.</summary>
public sealed class UiCanvas : Component
{
    public CanvasMode Mode { get; set; }
    public Camera? Camera { get; set; }

    /// <summary>World units in front of the camera, for camera-mode canvases.</summary>
    public float PlaneDistance { get; set; } = 100;

    /// <summary>Higher orders draw later, over lower ones, and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>A nested canvas that draws at its own sort order instead of inside its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    public bool ReceivesPointer { get; set; } = true;

    /// <summary>A camera-mode canvas drawn right after its camera's clear, behind the camera's visuals: a backdrop.</summary>
    public bool DrawsBehindVisuals { get; set; }

    internal long Sequence { get; private set; }

    /// <summary>Screen pixels per canvas unit, from the root canvas's <see cref="UiScale"/> (1 without one).</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root.Mode == CanvasMode.World) return 1;
            return root.Object.Get<UiScale>() is { } scale && scale.Enabled ? scale.Factor(ScreenInfo.Width, ScreenInfo.Height) : 1;
        }
    }

    /// <summary>The canvas's rectangle in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            if (Transform is not UiRect rect) return default;
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            return UiMath.ScreenBounds(corners, EffectiveCamera);
        }
    }

    /// <summary>The outermost canvas above this one (itself when it is the outermost).</summary>
    public UiCanvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.Object.Get<UiCanvas>() is { } c && c.Enabled) root = c;
            return root;
        }
    }

    /// <summary>True when this canvas is drawn on its own: an outermost canvas or a nested one that overrides sorting.</summary>
    internal bool DrawsAlone => OverrideSorting || ReferenceEquals(RootCanvas, this);

    /// <summary>The camera that maps this canvas to the screen; null for overlays.</summary>
    public Camera? EffectiveCamera
    {
        get
        {
            var root = RootCanvas;
            return root.Mode switch
            {
                CanvasMode.Overlay => null,
                CanvasMode.Camera => root.Camera.Alive(),
                _ => root.Camera.Alive() ?? Graphics.Camera.Main,
            };
        }
    }

    /// <summary>Brings every canvas's rectangles and layouts up to date now.</summary>
    public static void ForceUpdateAll() => UiSystem.Current.RebuildAll();

    /// <summary>Fits the root rectangle to the screen or the camera's view.</summary>
    internal void PlaceRoot()
    {
        // Only a UI rectangle above makes a canvas nested; under a plain object (an object kept across scenes) it is a root.
        if (Transform is not UiRect rect || rect.Parent is UiRect && Mode != CanvasMode.World) { PlaceNested(); return; }
        if (Mode == CanvasMode.World) { rect.Sync(); return; }
        var scale = ScaleFactor;
        var screen = new Vector2(ScreenInfo.Width, ScreenInfo.Height);
        var camera = Mode == CanvasMode.Overlay ? null : Camera.Alive();
        // Placed once, below, rather than by each setter: the canvas is placed twice every frame.
        rect.Arrange(Vector2.Zero, new Vector2(0.5f), screen / scale, camera is null ? screen / 2 : null, places: false);
        if (camera is null)
        {
            rect.LocalRotation = Quaternion.Identity;
            rect.LocalScale = new Vector3(scale, scale, 1);
        }
        else
        {
            var view = camera.PixelRect;
            var unitsPerPixel = ViewHeightAt(camera, PlaneDistance) / Math.Max(1, view.Height);
            var k = unitsPerPixel * scale;
            rect.LocalRotation = camera.Transform.Rotation;
            rect.LocalScale = new Vector3(k, k, k);
            rect.Position = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
        }
        rect.Sync();
    }

    // The height in world units the camera sees at that distance: fixed for an orthographic camera, growing with the
    // distance for a pinhole one.
    private static float ViewHeightAt(Camera camera, float distance) =>
        camera.Orthographic ? 2 * camera.OrthoSize : 2 * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360);

    private void PlaceNested()
    {
        if (Transform is UiRect rect) rect.SyncChain();
    }

    protected override void OnEnabled() => Sequence = UiSystem.Current.Add(this);

    protected override void OnDisabled() => UiSystem.Current.Remove(this);
}
