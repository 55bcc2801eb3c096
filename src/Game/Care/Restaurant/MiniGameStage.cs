using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Foundation.SceneObjects;

namespace Game.Care.Restaurant;

// Where the food games stand: a layer of their own that only their model cameras see, far from the café; and the
// pieces every game template is built from.
public static class MiniGameStage
{
    public const string LayerName = "MiniGame";
    public const int Layer = 8;
    public const string ModelParentName = "modelParent";
    public const int CameraDepth = 2;
    public static readonly Color Kitchen = Color.Lerp(Palette.Sky, Color.White, 0.55f);

    public static int Mask => 1 << Layer;

    public static void DefineLayer()
    {
        if (Layers.NameOf(Layer).Length == 0) Layers.Define(Layer, LayerName);
    }

    // The game's root over the whole canvas with its frame, and the root of its 3D view.
    public static SceneObject Game(string name, out SceneObject modelParent)
    {
        DefineLayer();
        var root = SceneObject.CreateUi(name);
        UiParts.Stretch((UiRect)root.Transform);
        UiParts.Picture(root, "Frame", RestaurantArt.Frame).Get<UiImage>()!.RaycastTarget = false;
        modelParent = new SceneObject(ModelParentName);
        modelParent.Transform.SetParent(root.Transform, keepWorldPose: false);
        return root;
    }

    public static Camera ModelCamera(SceneObject modelParent, Vector3 place, Vector3 angles, float fieldOfView, Color background)
    {
        var holder = new SceneObject("ModelCamera");
        holder.Transform.SetParent(modelParent.Transform, keepWorldPose: false);
        (holder.Transform.LocalPosition, holder.Transform.LocalEulerAngles) = (place, angles);
        var camera = holder.Add<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.Background, camera.CullingMask, camera.Depth) = (false, fieldOfView, background, Mask, CameraDepth);
        (camera.Near, camera.Far) = (0.05f, 5000);
        return camera;
    }

    public static SceneObject Node(Transform parent, string name, Vector3 place)
    {
        var node = new SceneObject(name) { Layer = Layer };
        node.Transform.SetParent(parent, keepWorldPose: false);
        node.Transform.LocalPosition = place;
        return node;
    }

    public static SceneObject Quad(Transform parent, string name, string sprite, Vector3 place, int order = 0)
    {
        var quad = Node(parent, name, place);
        var visual = quad.Add<SpriteVisual>();
        (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Sprite>(sprite), order);
        return quad;
    }

    // A picture of the games' view drawn at its pixel size, ppu pixels to a unit of the view.
    public static void Sprite(string path, Vector2 size, float pixelsPerUnit, Action<ArtCanvas, Rect> draw, Vector2? pivot = null) =>
        ResourceLibrary.Register(path, () => ArtKit.Sprite((int)size.X, (int)size.Y, c => draw(c, new Rect(0, 0, size.X, size.Y)), pivot, pixelsPerUnit));

    public static void OnLayer(SceneObject stage) => stage.MoveToLayer(Layer);
}
