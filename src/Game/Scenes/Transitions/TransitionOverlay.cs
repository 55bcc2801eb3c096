using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;

namespace Game.Scenes.Transitions;

// A camera of its own drawing one screen-sized quad over everything, for transitions that cover the screen.
internal static class TransitionOverlay
{
    public const string LayerName = "TransitionOverlay";
    private const int Layer = 31;
    private const float Depth = 1000;
    // Far from any scene's view, so the cameras of the scene never see the cover.
    private static readonly Vector3 Place = new(100000, 100000, 0);

    public static QuadVisual Build(Transform parent, Rect screen, Material material)
    {
        if (Layers.NameOf(Layer).Length == 0) Layers.Define(Layer, LayerName);
        var overlay = new SceneObject("FadeOverlay") { Layer = Layer };
        overlay.Transform.SetParent(parent, false);
        overlay.Transform.Position = Place;
        var camera = overlay.Add<Camera>();
        camera.Depth = Depth;
        camera.Clear = ClearMode.Nothing;
        camera.CullingMask = 1 << Layer;
        camera.OrthoSize = screen.Height / 2;
        var quad = new SceneObject("FadeCover") { Layer = Layer };
        quad.Transform.SetParent(overlay.Transform, false);
        quad.Transform.LocalPosition = new Vector3(0, 0, 1);
        var visual = quad.Add<QuadVisual>();
        visual.Size = new Vector2(screen.Width, screen.Height);
        visual.SharedMaterial = material;
        visual.SortingOrder = short.MaxValue;
        return visual;
    }
}
