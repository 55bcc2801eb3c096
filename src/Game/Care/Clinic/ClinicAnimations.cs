using Engine.Animation;
using Engine.Maths;
using Game.Art;
using static Game.Art.DollProportions;

namespace Game.Care.Clinic;

// The patient's controller and the clinic's prop clips. She stands in a soft standby loop, looks about now and then,
// and reacts to each treatment with a pose of her own bones; the eighth treatment ends in a happy jump.
public static class ClinicAnimations
{
    public const string PlayAin = "IsPlayAin";
    public const string IsLook = "IsLook";
    public const string IsWin = "IsWin";
    public const string IsSmile = "IsSmile";
    public const string Standby = "Standby";
    public const string Look = "Look";
    public const string Win = "Win";
    public const string Smile = "Smile";
    public const string StandbyClip = "clinic_standby01";
    public const string LookClip = "clinic_standby02";
    public const string WinClip = "clinic_win";
    public const string CupClip = "clinic_cup";
    public const string PillClip = "clinic_pill_prop";
    public const string IceBagClip = "clinic_icebag_prop";
    public const string TowelPill = "prop_maojin_chiyao";
    public const string TowelWin = "prop_maojin_shengli";
    public const string PropPicture = "Pic";
    public const string StethoscopeIn = "ClinicStethoscopeAni";
    public const string StethoscopeOut = "ClinicStethoscopeMoveBackAnim";
    public const string InjectorStart = "Clinic_Injector_Start";
    public const string Injector = "Clinic_Injector";
    public const string Plunger = "Plunger";
    public const string Machine = "ClinicMeachinAnim";

    // Each reaction: its bool, its state and its clip (the clip names that carry a voice are the voice table's).
    public static IReadOnlyList<(string Parameter, string State, string Clip)> Reactions { get; } =
    [
        ("IsSpray", "Spray", "clinic_spray"),
        ("IsIceBag", "IceBag", "clinic_icebag"),
        ("IsInjection", "Injection", "clinic_injection"),
        ("IsEatPill", "Pill", "clinic_pill"),
        ("IsStethoscope", "Stethoscope", "clinic_stethoscope"),
        ("IsThermometer", "Thermometer", "clinic_thermometer"),
    ];

    public static StateMachine Patient()
    {
        var builder = StateMachine.Build("ClinicPatient").Bool(PlayAin).Bool(IsLook).Bool(IsWin).Bool(IsSmile);
        foreach (var (parameter, _, _) in Reactions) builder.Bool(parameter);
        builder.State(Standby, Sway(StandbyClip, 2, 1.5f, loop: true)).State(Look, LookAbout()).State(Smile, Hop("clinic_smile", 1.2f, 0.05f, 1)).State(Win, Cheer());
        foreach (var (parameter, state, clip) in Reactions)
        {
            builder.State(state, Reaction(state, clip));
            builder.FromAny(state, 0, Condition.If(parameter));
            builder.Transition(state, Standby, 0, 1, Condition.IfNot(parameter));
        }
        return builder
            .Transition(Standby, Look, 0, null, Condition.If(IsLook))
            .Transition(Look, Standby, 0, null, Condition.IfNot(IsLook))
            .FromAny(Smile, 0, Condition.If(IsSmile)).Transition(Smile, Standby, 0, 1, Condition.IfNot(IsSmile))
            .FromAny(Win, 0, Condition.If(IsWin)).Transition(Win, Standby, 0, 1, Condition.IfNot(IsWin))
            .Default(Standby).Done();
    }

    private static AnimClip Reaction(string state, string clip) => state switch
    {
        "Spray" => Kick(clip),
        "IceBag" => Sway(clip, 2.6f, 4, loop: false),
        "Injection" => Flinch(clip),
        "Pill" => Swallow(clip),
        "Stethoscope" => Breathe(clip),
        _ => Sway(clip, 2.4f, 3, loop: false),
    };

    private static string P(string bone) => PathOf(bone);

    private static AnimClip Sway(string name, float seconds, float degrees, bool loop)
    {
        var builder = AnimClip.Build(name, seconds)
            .Rotation(P(Spine1), Axis.Z, new CurveKey(0, 0), new CurveKey(seconds * 0.25f, degrees / 3), new CurveKey(seconds * 0.75f, -degrees / 3), new CurveKey(seconds, 0))
            .Rotation(P(Head), Axis.Z, new CurveKey(0, 0), new CurveKey(seconds * 0.25f, -degrees), new CurveKey(seconds * 0.75f, degrees), new CurveKey(seconds, 0));
        return loop ? builder.Loop().Done() : builder.Done();
    }

    private static AnimClip LookAbout() => AnimClip.Build(LookClip, 2.4f)
        .Rotation(P(Head), Axis.Z, new CurveKey(0, 0), new CurveKey(0.5f, 8), new CurveKey(1.1f, 8), new CurveKey(1.6f, -8), new CurveKey(2.1f, -8), new CurveKey(2.4f, 0))
        .Rotation(P(Spine2), Axis.Z, new CurveKey(0, 0), new CurveKey(0.6f, 2), new CurveKey(1.7f, -2), new CurveKey(2.4f, 0))
        .Done();

    // She pulls her shoulders up and away from the needle, then lets them down.
    private static AnimClip Flinch(string name) => AnimClip.Build(name, 2)
        .Position(P(LClavicle), Axis.Y, Lift(LClavicle, new CurveKey(0, 0), new CurveKey(0.2f, 0.12f), new CurveKey(1.2f, 0.12f), new CurveKey(2, 0)))
        .Position(P(RClavicle), Axis.Y, Lift(RClavicle, new CurveKey(0, 0), new CurveKey(0.2f, 0.12f), new CurveKey(1.2f, 0.12f), new CurveKey(2, 0)))
        .Rotation(P(Head), Axis.Z, new CurveKey(0, 0), new CurveKey(0.25f, -9), new CurveKey(1.3f, -9), new CurveKey(2, 0))
        .Done();

    private static AnimClip Swallow(string name) => AnimClip.Build(name, 2)
        .Position(P(Head), Axis.Y, Lift(Head, new CurveKey(0, 0), new CurveKey(0.5f, 0.06f), new CurveKey(0.9f, 0), new CurveKey(1.3f, 0.05f), new CurveKey(2, 0)))
        .Rotation(P(Head), Axis.Z, new CurveKey(0, 0), new CurveKey(0.5f, 4), new CurveKey(1.3f, -3), new CurveKey(2, 0))
        .Done();

    private static AnimClip Breathe(string name)
    {
        CurveKey[] breaths = [new(0, 1), new(0.6f, 1.05f), new(1.2f, 1), new(1.8f, 1.05f), new(2.4f, 1)];
        return AnimClip.Build(name, 2.4f).Scale(P(Spine1), Axis.X, breaths).Scale(P(Spine1), Axis.Y, breaths).Done();
    }

    // A little kick of the sprayed knee.
    private static AnimClip Kick(string name) => AnimClip.Build(name, 1.2f)
        .Rotation(P(LThigh), Axis.Z, new CurveKey(0, 0), new CurveKey(0.3f, 12), new CurveKey(0.6f, 0), new CurveKey(0.9f, 8), new CurveKey(1.2f, 0))
        .Done();

    private static AnimClip Hop(string name, float seconds, float height, int hops)
    {
        var keys = new List<CurveKey> { new(0, 0) };
        var each = seconds / hops;
        for (var i = 0; i < hops; i++)
        {
            keys.Add(new CurveKey(i * each + each * 0.5f, height));
            keys.Add(new CurveKey((i + 1) * each, 0));
        }
        return AnimClip.Build(name, seconds).Position(P(Root), Axis.Y, Lift(Root, [.. keys])).Done();
    }

    // Two jumps with both arms thrown up.
    private static AnimClip Cheer()
    {
        CurveKey[] up = [new(0, 0), new(0.3f, 140), new(2.0f, 140), new(2.4f, 0)];
        CurveKey[] hops = [new(0, 0), new(0.45f, 0.35f), new(0.9f, 0), new(1.35f, 0.35f), new(1.8f, 0), new(2.4f, 0)];
        return AnimClip.Build(WinClip, 2.4f)
            .Rotation(P(LUpperArm), Axis.Z, up).Rotation(P(RUpperArm), Axis.Z, [.. up.Select(k => new CurveKey(k.Time, -k.Value))])
            .Position(P(Root), Axis.Y, Lift(Root, hops)).Done();
    }

    /// <summary>A bone's height above its parent in the rest pose: a position track holds the whole height, so a
    /// clip that only lifts a bone must start from there.</summary>
    private static float RestHeight(string bone)
    {
        var (_, parent, at) = Bones.First(b => b.Name == bone);
        return at.Y - (parent == null ? 0 : At(parent).Y);
    }

    private static CurveKey[] Lift(string bone, params CurveKey[] keys)
    {
        var rest = RestHeight(bone);
        return [.. keys.Select(k => k with { Value = k.Value + rest })];
    }

    // The cup and the pill rise to her mouth and fade; the ice bag rests on her forehead and melts away.
    public static AnimClip Rise(string name, float seconds) => AnimClip.Build(name, seconds)
        .Active(PropPicture, (0, true), (seconds, false))
        .Position(PropPicture, Axis.Y, new CurveKey(0, -60), new CurveKey(seconds * 0.4f, 0), new CurveKey(seconds, 0))
        .Color(PropPicture, ColorChannel.A, new CurveKey(0, 0), new CurveKey(seconds * 0.2f, 1), new CurveKey(seconds * 0.8f, 1), new CurveKey(seconds, 0))
        .Done();

    // The towel dabs her mouth after the pill, and waves above her head at the win.
    public static AnimClip Towel(string name, float seconds, float swing) => AnimClip.Build(name, seconds)
        .Active(PropPicture, (0, true), (seconds, false))
        .Rotation(PropPicture, Axis.Z, new CurveKey(0, 0), new CurveKey(seconds * 0.25f, swing), new CurveKey(seconds * 0.5f, -swing), new CurveKey(seconds * 0.75f, swing), new CurveKey(seconds, 0))
        .Color(PropPicture, ColorChannel.A, new CurveKey(0, 0), new CurveKey(seconds * 0.15f, 1), new CurveKey(seconds * 0.85f, 1), new CurveKey(seconds, 0))
        .Done();

    // The heart display slides down into view, and back up out of it.
    public static AnimClip Slide(string name, float from, float to) => AnimClip.Build(name, 0.4f)
        .Position(PropPicture, Axis.Y, new CurveKey(0, from), new CurveKey(0.4f, to)).Done();

    public static AnimClip Tilt(string name, float seconds, float degrees) => AnimClip.Build(name, seconds)
        .Rotation("", Axis.Z, new CurveKey(0, 0), new CurveKey(seconds, degrees)).Done();

    // The syringe's plunger pushes in.
    public static AnimClip Push(string name, float from, float to) => AnimClip.Build(name, 1)
        .Position(Plunger, Axis.X, new CurveKey(0, from), new CurveKey(1, to)).Done();

    // The x-ray machine shakes when it finds a fracture.
    public static AnimClip Shake() => AnimClip.Build(Machine, 0.75f)
        .Rotation("", Axis.Z, new CurveKey(0, 0), new CurveKey(0.125f, 6), new CurveKey(0.25f, -6), new CurveKey(0.375f, 6), new CurveKey(0.5f, -6), new CurveKey(0.625f, 4), new CurveKey(0.75f, 0))
        .Done();
}
