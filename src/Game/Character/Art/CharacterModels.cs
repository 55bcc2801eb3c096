using System.Numerics;
using Engine.Animation;
using Engine.Art;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.Art;
using Game.UI.Lifetime;
using Game.UI.Widgets;

namespace Game.Character.Art;

// The two character models, their floor shadow and the sparkles shown when something new is put on.
public static class CharacterModels
{
    public const string Girl = "player01";
    public const string Boy = "player02";
    public const string Shadow = "doll_yinying";
    public const string ShadowSprite = "Character/doll_yinying";
    public const string DressingEffect = "Pavo SkinnedMesh ParticleEffect";
    public const string CapsulesName = "Colliders";
    public const string IdleState = "Idle";
    public const string FacePaint = "head_paint";
    public const string EyeLeft = "EyeLeft";
    public const string EyeRight = "EyeRight";
    public const string Chin = "Chun";
    public const string CheekLeft = "CheekLeft";
    public const string CheekRight = "CheekRight";
    public const float EyeSpotRadius = 0.13f;
    public const float ChinSpotRadius = 0.14f;
    // Just in front of the face, so a ray meets these spots before the face; the cloth capsules lie behind it.
    public const float SpotDepth = 0.02f;
    public const float CapsuleDepth = -0.5f;
    public const int ShadowOrder = 0;
    public const int EffectOrder = 80;
    private const float IdleSeconds = 3;

    public static SceneObject BuildGirl()
    {
        var girl = Build(Girl, [.. BodyArt.GirlBase(), .. BodyArt.FacePaint(FacePaint)]);
        PaintSpaceOnFace(girl);
        AddFaceSpots(girl);
        return girl;
    }

    public static SceneObject BuildBoy() => Build(Boy, []);

    /// <summary>A doll whose first child holds the cloth capsules, then the skeleton; its own base parts are worn at once.</summary>
    private static SceneObject Build(string name, IReadOnlyList<PartPiece> own)
    {
        var root = new SceneObject(name);
        var doll = root.Add<Doll>();
        var capsules = new SceneObject(CapsulesName);
        capsules.Transform.SetParent(root.Transform, false);
        AddCapsule(capsules, new Vector3(0, 3.5f, CapsuleDepth), 0.45f, 1.6f);
        AddCapsule(capsules, new Vector3(0, 1.6f, CapsuleDepth), 0.4f, 2.4f);
        var nodes = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (bone, parent, at) in DollProportions.Bones)
        {
            var node = new SceneObject(bone);
            var above = parent == null ? root.Transform : nodes[parent].Transform;
            node.Transform.SetParent(above, false);
            var from = parent == null ? Vector2.Zero : DollProportions.At(parent);
            node.Transform.LocalPosition = new Vector3(at - from, 0);
            nodes[bone] = node;
        }
        // The call screen puts the phone in this hand.
        nodes[DollProportions.RHand].Add<Phone.Contacts.GameContactPhoneHand>();
        var built = PartTemplates.Build(name, name, own);
        foreach (var part in built.GetAllInChildren<DollPart>()) doll.Wear(part);
        EngineObject.DestroyNow(built);
        root.Add<StateAnimator>().Machine = IdleMachine(name);
        root.Add<DollSkinTone>();
        return root;
    }

    // The face's makeup is painted into a clear part over it: lips and cheeks on the main texture, face painting on the detail texture.
    private static void PaintSpaceOnFace(SceneObject girl)
    {
        var part = girl.GetAllInChildren<DollPart>(includeInactive: true).First(p => p.Object.Name == FacePaint);
        var material = new Material("Detail") { Name = FacePaint };
        material.MainTexture = FacePaintLayout.ClearSpace(FacePaintLayout.FaceTextureSize, FacePaint);
        material.SetTexture(Salons.Paint.GameMakeupController.DetailProperty, FacePaintLayout.ClearSpace(FacePaintLayout.FaceTextureSize, FacePaint + "_detail"));
        part.SharedMaterial = material;
    }

    // The spots the makeup cloth must touch: both eyes, the mouth and the blushed cheeks.
    private static void AddFaceSpots(SceneObject girl)
    {
        var head = girl.Get<Doll>()!.FindBone(DollProportions.Head)!;
        var at = DollProportions.At(DollProportions.Head);
        Spot(head, EyeLeft, DollFace.EyeCentre(1) - at, EyeSpotRadius);
        Spot(head, EyeRight, DollFace.EyeCentre(-1) - at, EyeSpotRadius);
        Spot(head, Chin, FacePaintLayout.Lips - at, ChinSpotRadius);
        Spot(head, CheekLeft, FacePaintLayout.Cheek - at, FacePaintLayout.CheekRadius);
        Spot(head, CheekRight, FacePaintLayout.Cheek * new Vector2(-1, 1) - at, FacePaintLayout.CheekRadius);
    }

    private static void Spot(Transform head, string name, Vector2 at, float radius)
    {
        var spot = new SceneObject(name);
        spot.Transform.SetParent(head, false);
        var circle = spot.Add<HitCircle>();
        (circle.IsTrigger, circle.Center, circle.Radius) = (true, new Vector3(at, SpotDepth), radius);
    }

    private static void AddCapsule(SceneObject holder, Vector3 centre, float radius, float height)
    {
        var capsule = holder.Add<HitCapsule>();
        (capsule.IsTrigger, capsule.Center, capsule.Radius, capsule.Height) = (true, centre, radius, height);
    }

    // A gentle breath and sway, so a doll standing in a room looks alive.
    private static StateMachine IdleMachine(string name)
    {
        CurveKey[] Sway(float degrees) => [new(0, 0), new(IdleSeconds / 4, degrees), new(IdleSeconds * 3 / 4, -degrees), new(IdleSeconds, 0)];
        var clip = AnimClip.Build(IdleState, IdleSeconds)
            .Rotation(DollProportions.PathOf(DollProportions.Spine1), Axis.Z, Sway(1.2f))
            .Rotation(DollProportions.PathOf(DollProportions.Head), Axis.Z, Sway(-2.5f))
            .Rotation(DollProportions.PathOf(DollProportions.LUpperArm), Axis.Z, Sway(2.5f))
            .Rotation(DollProportions.PathOf(DollProportions.RUpperArm), Axis.Z, Sway(2.5f))
            .Loop()
            .Done();
        return StateMachine.Build(name).State(IdleState, clip).Default(IdleState).Done();
    }

    /// <summary>A soft plum ellipse lying under the character; the shadow behaviour scales it down to the feet.</summary>
    public static SceneObject BuildShadow()
    {
        var root = new SceneObject(Shadow);
        var visual = root.Add<SpriteVisual>();
        visual.Sprite = ResourceLibrary.Load<Sprite>(ShadowSprite);
        visual.SortingOrder = ShadowOrder;
        visual.Material = new Material("Sprite") { Name = Shadow };
        return root;
    }

    public static Sprite ShadowPicture() => ArtKit.Sprite(320, 96, canvas =>
    {
        canvas.Fill(ArtShapes.Ellipse(new Vector2(160, 48), 130, 30), ArtPaint.Radial(new Vector2(160, 48), 130, Palette.Outline.WithAlpha(0.3f), Palette.Outline.WithAlpha(0)));
        canvas.Blur(6);
    }, pixelsPerUnit: 60);

    /// <summary>A small burst of sparkles around the middle of the body (the part it is put under sits at the feet) that removes itself once they have faded.</summary>
    public static SceneObject BuildDressingEffect()
    {
        var root = new SceneObject(DressingEffect);
        root.Transform.LocalPosition = new Vector3(0, 3.2f, -0.1f);
        var emitter = root.Add<ParticleEmitter>();
        emitter.Looping = false;
        emitter.Duration = 0.6f;
        emitter.EmissionRate = 0;
        emitter.Bursts = [new Burst(0, 12)];
        emitter.Shape = EmitShape.Circle;
        emitter.ShapeRadius = 0.9f;
        emitter.StartLifetime = new RangeF(0.4f, 0.8f);
        emitter.StartSpeed = new RangeF(0.6f, 1.4f);
        emitter.StartSize = new RangeF(0.2f, 0.4f);
        emitter.SizeOverLife = new Curve(new CurveKey(0, 0.4f), new CurveKey(0.3f, 1), new CurveKey(1, 0));
        emitter.Sprite = ResourceLibrary.Load<Sprite>(WidgetContent.SparkleSprite);
        emitter.SortingOrder = EffectOrder;
        root.Add<GameParticleItemView>();
        return root;
    }
}
