/*
 * Registers a scene that shows bone animation, particles and painting on a texture, with all its
 * art made in code. Build sets up the camera, the doll, the board and an idle emitter, then hands
 * the emitter and the board's part to a MotionDemoDriver. That driver paints when a press hits the
 * board and bursts sparks when it does not. It looks up the camera and the caster on its own
 * object, so those components must stay on the same object as the driver.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Rig;
using Engine.Scene;
using Engine.Scenes;

namespace Engine.Testing;

/// <summary>A registrable scene showing the motion modules: a paper doll breathing, a click burst of sparkles and a paint board.</summary>
public static class MotionDemo
{
    public const string Name = "Motion Demo";

    public static readonly Color Background = new(0.85f, 0.92f, 0.98f);
    public static readonly Color Dress = new(0.85f, 0.25f, 0.55f);
    public static readonly Color Skin = new(0.98f, 0.80f, 0.68f);
    public static readonly Color Board = new(1, 1, 1);
    public static readonly Color Ink = new(0.10f, 0.35f, 0.85f);
    public static readonly Color Spark = new(1, 0.85f, 0.1f);

    /// <summary>The board's centre and size in world units (100 pixels per unit, origin at the screen centre).</summary>
    public static readonly Vector2 BoardCentre = new(3, 0);
    /// <summary>
    /// The board spans x 1 to 5 and y -1.5 to 1.5: pixels 740 to 1140 across and 210 to 510 up on a
    /// 1280 × 720 screen.
    /// </summary>
    public static readonly Vector2 BoardSize = new(4, 3);

    public static void Register() => Scenes.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.Add<Camera>();
        // Half the view's height: 7.2 units over 720 pixels give 100 pixels per unit.
        view.OrthoSize = 3.6f;
        view.Background = Background;
        camera.Add<ShapeCaster>();

        BuildDoll();
        var board = BuildBoard();
        var sparks = new SceneObject("Sparks").Add<ParticleEmitter>();
        sparks.Stop();
        // At rate zero, particles come only from the driver's Emit call.
        sparks.EmissionRate = 0;
        sparks.StartLifetime = new RangeF(0.6f, 1.0f);
        sparks.StartSpeed = new RangeF(1, 3);
        sparks.StartSize = 0.15f;
        sparks.StartColor = Gradient.Between(Spark, Spark);
        sparks.Gravity = new Vector3(0, -3, 0);
        sparks.SortingOrder = 10;
        var driver = camera.Add<MotionDemoDriver>();
        driver.Sparks = sparks;
        driver.Canvas = board;
    }

    private static void BuildDoll()
    {
        var root = new SceneObject("Doll");
        root.Transform.Position = new Vector3(-3, -1, 0);
        var doll = root.Add<Doll>();
        var torso = Bone("Torso", root.Transform, Vector3.Zero);
        Bone("Head", torso, new Vector3(0, 1.3f, 0));
        Bone("ArmL", torso, new Vector3(-0.6f, 0.7f, 0));
        Bone("ArmR", torso, new Vector3(0.6f, 0.7f, 0));
        // A layer's first number is its bone's place in this array, so the names and the layers
        // must keep the same order. The arms' pivots lie at 0.9 of their height, so they swing
        // from the upper end.
        var bones = new[] { "Torso", "Head", "ArmL", "ArmR" };
        var body = new SceneObject("Body").Add<DollPart>();
        body.SharedShape = new DollShape("body", bones,
        [
            new DollLayer(0, Solid(Dress, 100, 160, new Vector2(0.5f, 0.2f)), Vector3.Zero, Vector2.Zero, 1),
            new DollLayer(1, Solid(Skin, 80, 80, new Vector2(0.5f, 0.5f)), Vector3.Zero, Vector2.Zero, 2, IsSkin: true),
            new DollLayer(2, Solid(Skin, 24, 110, new Vector2(0.5f, 0.9f)), Vector3.Zero, Vector2.Zero, 0, IsSkin: true),
            new DollLayer(3, Solid(Skin, 24, 110, new Vector2(0.5f, 0.9f)), Vector3.Zero, Vector2.Zero, 0, IsSkin: true),
        ]);
        doll.Wear(body);
        // Paths start below the player's object and must match the bone names. Each curve ends on
        // its first value, so the loop does not jump; the head's also starts at its bone's height,
        // 1.3.
        var idle = AnimClip.Build("idle", 2)
            .Rotation("Torso/ArmL", Axis.Z, new CurveKey(0, -20), new CurveKey(1, -35), new CurveKey(2, -20))
            .Rotation("Torso/ArmR", Axis.Z, new CurveKey(0, 20), new CurveKey(1, 35), new CurveKey(2, 20))
            .Position("Torso/Head", Axis.Y, new CurveKey(0, 1.3f), new CurveKey(1, 1.38f), new CurveKey(2, 1.3f))
            .Loop().Done();
        var player = root.Add<ClipPlayer>();
        player.DefaultClip = idle;
        player.Play();
    }

    /// <summary>
    /// The 200 × 150 texture covers 4 × 3 units, so the driver's brush radius of 4 texels is 0.08
    /// units.
    /// </summary>
    private static DollPart BuildBoard()
    {
        var easel = new SceneObject("Easel");
        easel.Transform.Position = new Vector3(BoardCentre, 0);
        var doll = easel.Add<Doll>();
        Bone("Board", easel.Transform, Vector3.Zero);
        var part = new SceneObject("Paper").Add<DollPart>();
        var sprite = Solid(Board, 200, 150, new Vector2(0.5f, 0.5f));
        part.SharedShape = new DollShape("paper", ["Board"], [new DollLayer(0, sprite, Vector3.Zero, BoardSize, 0)]);
        doll.Wear(part);
        // The driver paints only where its cast hits this part's object, which needs a shape to
        // hit.
        HitQuad.For(part, 0);
        return part;
    }

    private static Transform Bone(string name, Transform parent, Vector3 at)
    {
        var bone = new SceneObject(name);
        bone.Transform.SetParent(parent, false);
        bone.Transform.LocalPosition = at;
        return bone.Transform;
    }

    /// <summary>
    /// Makes a new texture on each call, so painting the board changes no other sprite and a
    /// rebuilt scene starts with a blank one.
    /// </summary>
    private static Sprite Solid(Color color, int width, int height, Vector2 pivot)
    {
        var texture = new Texture32(width, height);
        texture.SetPixels32([.. Enumerable.Repeat(color.ToColor32(), width * height)]);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, width, height), pivot);
    }
}
