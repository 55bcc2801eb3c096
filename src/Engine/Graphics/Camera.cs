using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Graphics;

/// <summary>A view of the scene, orthographic or pinhole, into a rectangle of the screen or of a render target.</summary>
public sealed class Camera : Component
{
    private float? aspect;
    private RenderTarget? effectTarget;
    private VisualOrder? visualOrder;
    private float tanFor = float.NaN, tan;

    /// <summary>The first enabled camera tagged "MainCamera", in creation order.</summary>
    public static Camera? Main => DrawRegistry.Current.Cameras.FirstOrDefault(c => c.ActiveAndEnabled && c.Object.HasTag(Tags.MainCamera));

    /// <summary>Enabled cameras by <see cref="Depth"/>, then creation order: the order the frame draws them in.</summary>
    public static IReadOnlyList<Camera> AllEnabled
    {
        get
        {
            var cameras = new List<Camera>();
            DrawRegistry.Current.EnabledCamerasByDepth(cameras);
            return cameras;
        }
    }

    /// <summary>False switches conversions and drawing to the pinhole projection with <see cref="FieldOfView"/>.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthoSize { get; set; } = 5;

    /// <summary>Vertical field of view in degrees, for the pinhole projection.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Nearest and farthest depths the pinhole projection draws; quads reaching outside them are dropped.</summary>
    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    public float Depth { get; set; }
    public Color Background { get; set; } = new(0.19f, 0.3f, 0.47f);
    public ClearMode Clear { get; set; } = ClearMode.SolidColor;

    /// <summary>Layers drawn: bit n stands for layer n.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The part of the screen (or target) drawn into, in fractions of its size from the bottom-left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where the camera draws; null is the screen. Cameras with a target are drawn before the screen ones each frame.</summary>
    public RenderTarget? Target { get => field.Alive(); set; }

    /// <summary>A material whose recipe draws the camera's image into its destination.</summary>
    public Material? PostEffect { get => field.Alive(); set; }

    /// <summary>Width over height of the view; follows the pixel rectangle until set.</summary>
    public float Aspect
    {
        get => aspect ?? (PixelRect.Height > 0 ? (float)PixelRect.Width / PixelRect.Height : 1);
        set => aspect = value;
    }

    /// <summary>The viewport in pixels of the destination (the target, or the screen).</summary>
    public RectInt PixelRect
    {
        get
        {
            var target = Target;
            var (w, h) = target is null ? (ScreenInfo.Width, ScreenInfo.Height) : (target.Width, target.Height);
            var x0 = (int)MathF.Round(Math.Clamp(Viewport.X, 0, 1) * w);
            var y0 = (int)MathF.Round(Math.Clamp(Viewport.Y, 0, 1) * h);
            var x1 = (int)MathF.Round(Math.Clamp(Viewport.X + Viewport.Width, 0, 1) * w);
            var y1 = (int)MathF.Round(Math.Clamp(Viewport.Y + Viewport.Height, 0, 1) * h);
            return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    /// <summary>The material post-processing this camera now: an enabled image effect's (first in component order), else <see cref="PostEffect"/>.</summary>
    internal Material? ActiveEffect
    {
        get
        {
            foreach (var component in Object.ComponentList)
                if (component is IImageEffect { EffectMaterial: var material } && component.ActiveAndEnabled && material.Alive() is { } m) return m;
            return PostEffect;
        }
    }

    /// <summary>Pixels (bottom-left origin) of a world point; z is its depth along the camera's forward.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var view = ToView(world);
        var p = ViewToPixels(view, PixelRect);
        return new Vector3(p, view.Z);
    }

    /// <summary>The world point at pixels (x, y) and depth z along the camera's forward.</summary>
    public Vector3 ScreenToWorld(Vector3 screenAndDepth)
    {
        var rect = PixelRect;
        var viewport = new Vector2(
            rect.Width > 0 ? (screenAndDepth.X - rect.X) / rect.Width : 0.5f,
            rect.Height > 0 ? (screenAndDepth.Y - rect.Y) / rect.Height : 0.5f);
        return ViewportToWorld(new Vector3(viewport, screenAndDepth.Z));
    }

    /// <summary>The ray through a screen pixel (bottom-left origin): along the forward axis from the camera's plane when orthographic, from the camera's position through the pixel otherwise.</summary>
    public Physics.Ray3 ScreenPointToRay(Vector2 screen)
    {
        if (Orthographic) return new Physics.Ray3(ScreenToWorld(new Vector3(screen, 0)), Transform.Forward);
        var position = Transform.Position;
        return new Physics.Ray3(position, ScreenToWorld(new Vector3(screen, 1)) - position);
    }

    /// <summary>Where the ray through a screen pixel meets the world plane z = <paramref name="worldZ"/>; a ray that never meets it answers its origin moved onto the plane.</summary>
    public Vector3 ScreenPointToPlane(Vector2 screen, float worldZ)
    {
        var ray = ScreenPointToRay(screen);
        return ray.IntersectPlane(new Vector3(0, 0, worldZ), Vector3.UnitZ, out var hit) ? hit : ray.Origin with { Z = worldZ };
    }

    /// <summary>The world point at viewport fractions (x, y) and depth z along the camera's forward.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentAt(viewport.Z);
        var view = new Vector3((viewport.X * 2 - 1) * halfWidth, (viewport.Y * 2 - 1) * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>Viewport fractions (0..1 across the viewport) of a world point; z is its depth along the camera's forward.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var view = ToView(world);
        var (halfWidth, halfHeight) = HalfExtentAt(view.Z);
        return new Vector3(
            halfWidth != 0 ? (view.X / halfWidth + 1) / 2 : 0.5f,
            halfHeight != 0 ? (view.Y / halfHeight + 1) / 2 : 0.5f,
            view.Z);
    }

    /// <summary>Draws this camera (its visuals and the canvases it renders) into its destination now on the host's backend, even
    /// while disabled, so a pixel read right after sees it.</summary>
    public void Render()
    {
        ThrowIfDead();
        if (EngineHost.Current.Options.Backend is not { } backend)
        {
            Logging.Log.Warning($"{this} cannot render: the host has no drawing backend.");
            return;
        }
        var list = new DrawList();
        list.SetTarget(new RectInt(0, 0, ScreenInfo.Width, ScreenInfo.Height));
        CameraDrawing.Draw(list, this, CanvasDrawing.Source);
        // Drawn straight onto the screen, it leaves there what no frame drew.
        if (Target is null) ScreenDamage.Forget();
        backend.Execute(list);
    }

    /// <summary>Takes every setting of the other camera and its world pose.</summary>
    public void CopyFrom(Camera other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.ThrowIfDead();
        Orthographic = other.Orthographic;
        OrthoSize = other.OrthoSize;
        FieldOfView = other.FieldOfView;
        Near = other.Near;
        Far = other.Far;
        Depth = other.Depth;
        Background = other.Background;
        Clear = other.Clear;
        CullingMask = other.CullingMask;
        Viewport = other.Viewport;
        Target = other.Target;
        PostEffect = other.PostEffect;
        aspect = other.aspect;
        Transform.Position = other.Transform.Position;
        Transform.Rotation = other.Transform.Rotation;
    }

    /// <summary>Projects a world point into pixels of <paramref name="rect"/> with its perspective weight; false when the pinhole projection cannot show it.</summary>
    internal bool TryProject(Vector3 world, RectInt rect, out Vector2 pixels, out float weight) =>
        ProjectionInto(rect).TryProject(world, out pixels, out weight);

    /// <summary>The perspective weight of a projected point at <paramref name="depth"/> along the forward.</summary>
    internal float PerspectiveWeight(float depth) => CameraProjection.Weight(Orthographic, depth);

    /// <summary>The projection into <paramref name="rect"/> of the destination as the camera stands now.</summary>
    internal CameraProjection ProjectionInto(RectInt rect) =>
        new(Transform.Position, Quaternion.Inverse(Transform.Rotation), rect, Orthographic, Near, Far, aspect ?? (float)rect.Width / Math.Max(1, rect.Height),
            Orthographic ? OrthoSize : TanHalfFieldOfView());

    /// <summary>The visuals in the order this camera last drew them.</summary>
    internal VisualOrder VisualOrder => visualOrder ??= new VisualOrder();

    /// <summary>The offscreen image a post effect reads, kept between frames while its size holds.</summary>
    internal RenderTarget EffectTarget(int width, int height)
    {
        if (effectTarget is { } t && t.IsAlive && t.Width == width && t.Height == height) return t;
        if (effectTarget is { } old) DestroyNow(old);
        effectTarget = new RenderTarget(width, height) { Name = Name + " effect" };
        return effectTarget;
    }

    protected override void OnCloned(Component source, CloneMap map) => (effectTarget, visualOrder) = (null, null);

    // A camera out of use lets go of the visuals it last sorted.
    protected override void OnDisabled() => visualOrder = null;

    protected override void OnCreate() => DrawRegistry.Current.Add(this);

    protected override void OnDestroyed()
    {
        DrawRegistry.Current.Remove(this);
        if (effectTarget is { } t) DestroyNow(t);
        effectTarget = null;
    }

    /// <summary>For the orthographic view, the affine map from world points to pixels of <paramref name="rect"/> (x and y of the result); false for the pinhole view.</summary>
    internal bool TryGetWorldToPixels(RectInt rect, out Matrix4x4 worldToPixels)
    {
        worldToPixels = default;
        if (!Orthographic) return false;
        var (halfWidth, halfHeight) = HalfExtentAt(0, (float)rect.Width / Math.Max(1, rect.Height));
        var scale = new Vector3(halfWidth != 0 ? rect.Width / (2 * halfWidth) : 0, halfHeight != 0 ? rect.Height / (2 * halfHeight) : 0, 1);
        worldToPixels = Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation))
            * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f, 0);
        return true;
    }

    private Vector3 ToView(Vector3 world) => Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    private Vector2 ViewToPixels(Vector3 view, RectInt rect) => ProjectionInto(rect).ViewToPixels(view);

    private (float HalfWidth, float HalfHeight) HalfExtentAt(float depth) => HalfExtentAt(depth, Aspect);

    // Half the view's size at a depth: fixed for the orthographic view, growing with depth for the pinhole one.
    private (float HalfWidth, float HalfHeight) HalfExtentAt(float depth, float viewAspect)
    {
        var ratio = aspect ?? viewAspect;
        var halfHeight = Orthographic ? OrthoSize : depth * TanHalfFieldOfView();
        return (halfHeight * ratio, halfHeight);
    }

    // Every point a pinhole camera projects needs it; it is worked out again only when the field of view has changed.
    private float TanHalfFieldOfView()
    {
        if (tanFor != FieldOfView) (tanFor, tan) = (FieldOfView, MathF.Tan(FieldOfView * MathF.PI / 360));
        return tan;
    }
}
