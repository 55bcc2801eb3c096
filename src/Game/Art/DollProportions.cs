using System.Numerics;

namespace Game.Art;

// One skeleton for every doll so clothes drawn for one fit all: the rest pose in doll units (100 px each), feet at 0, y up.
// "L" is the doll's own left, which faces the viewer's right.
public static class DollProportions
{
    public const string Root = "Bip001";
    public const string Pelvis = "Bip001 Pelvis";
    public const string Spine = "Bip001 Spine";
    public const string Spine1 = "Bip001 Spine1";
    public const string Spine2 = "Bip001 Spine2";
    public const string Neck = "Bip001 Neck";
    public const string Head = "Bip001 Head";
    public const string Tooth = "Bone_tooth01";
    public const string LClavicle = "Bip001 L Clavicle";
    public const string RClavicle = "Bip001 R Clavicle";
    public const string LUpperArm = "Bip001 L UpperArm";
    public const string RUpperArm = "Bip001 R UpperArm";
    public const string LForearm = "Bip001 L Forearm";
    public const string RForearm = "Bip001 R Forearm";
    public const string LHand = "Bip001 L Hand";
    public const string RHand = "Bip001 R Hand";
    public const string LThigh = "Bip001 L Thigh";
    public const string RThigh = "Bip001 R Thigh";
    public const string LCalf = "Bip001 L Calf";
    public const string RCalf = "Bip001 R Calf";
    public const string LFoot = "Bip001 L Foot";
    public const string RFoot = "Bip001 R Foot";
    public const string LToe = "Bip001 L Toe0";
    public const string RToe = "Bip001 R Toe0";

    // A standing skater 5.5 heads tall: 5.6 units from the blades to the top of the hair.
    public const float Height = 5.6f;
    public const float HeadHeight = Height / 5.5f;
    public static readonly Vector2 FaceCentre = new(0, 5.0f);
    public const float FaceHalfWidth = 0.44f;
    public const float FaceHalfHeight = 0.5f;
    public const float EyeSpacing = 0.19f;
    public static readonly float EyeLine = 4.96f;
    public static readonly float NoseLine = 4.82f;
    public static readonly float MouthLine = 4.7f;

    public static readonly float ShoulderLine = 4.2f;
    public const float ShoulderHalfWidth = 0.34f;
    public static readonly float WaistLine = 3.35f;
    public const float WaistHalfWidth = 0.23f;
    public static readonly float HipLine = 2.8f;
    public const float HipHalfWidth = 0.31f;
    public static readonly float CrotchLine = 2.62f;

    /// <summary>The bone's path below the doll's root, for clips: "Bip001/Bip001 Spine/…".</summary>
    public static string PathOf(string bone)
    {
        var names = new List<string>();
        for (var at = bone; at != null; at = Bones.First(b => b.Name == at).Parent) names.Insert(0, at);
        return string.Join('/', names);
    }

    /// <summary>Each bone's parent (null for the root) and its rest position in doll units.</summary>
    public static IReadOnlyList<(string Name, string? Parent, Vector2 At)> Bones { get; } =
    [
        (Root, null, new(0, 2.75f)),
        (Pelvis, Root, new(0, 2.75f)),
        (LThigh, Pelvis, new(0.19f, 2.66f)),
        (LCalf, LThigh, new(0.2f, 1.42f)),
        (LFoot, LCalf, new(0.21f, 0.3f)),
        (LToe, LFoot, new(0.24f, 0.06f)),
        (RThigh, Pelvis, new(-0.19f, 2.66f)),
        (RCalf, RThigh, new(-0.2f, 1.42f)),
        (RFoot, RCalf, new(-0.21f, 0.3f)),
        (RToe, RFoot, new(-0.24f, 0.06f)),
        (Spine, Root, new(0, 2.95f)),
        (Spine1, Spine, new(0, 3.35f)),
        (Spine2, Spine1, new(0, 3.8f)),
        (Neck, Spine2, new(0, 4.28f)),
        (Head, Neck, new(0, 4.52f)),
        (Tooth, Head, new(0, MouthLine)),
        (LClavicle, Spine2, new(0.08f, 4.2f)),
        (LUpperArm, LClavicle, new(0.38f, 4.14f)),
        (LForearm, LUpperArm, new(0.56f, 3.5f)),
        (LHand, LForearm, new(0.7f, 2.92f)),
        (RClavicle, Spine2, new(-0.08f, 4.2f)),
        (RUpperArm, RClavicle, new(-0.38f, 4.14f)),
        (RForearm, RUpperArm, new(-0.56f, 3.5f)),
        (RHand, RForearm, new(-0.7f, 2.92f)),
    ];

    public static Vector2 At(string bone) => Bones.First(b => b.Name == bone).At;

    /// <summary>The bone on the other side: "L" and "R" swapped.</summary>
    public static string Mirror(string bone) =>
        bone.Contains(" L ", StringComparison.Ordinal) ? bone.Replace(" L ", " R ", StringComparison.Ordinal)
        : bone.Replace(" R ", " L ", StringComparison.Ordinal);
}
