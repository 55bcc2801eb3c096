using Engine.Animation;
using Engine.Maths;

namespace Game.Care.Restaurant;

// The restaurant's controller for the girl and the clips of the eating props. Her clips move her own object (a sway,
// a nod, a lean), so they fit the doll whatever its bones are called; a prop's clip brings its picture up to her mouth
// three times and then eats it away.
public static class RestaurantAnimations
{
    public const string Idle = "Idle";
    public const string Look = "look";
    public const string EatOatmeal = "EatOatmeal";
    public const string EatEggBanana = "EatEggBanana";
    public const string EatJuice = "EatJuice";
    public const string EatSalad = "EatSalad";
    public const string EatWholeBanana = "EatWholeBanana";
    public const string Blend = "Blend";
    public const string Standby = "restaurant_eating_food_standby01";
    public const string PictureChild = "Pic";
    public const float EatSeconds = 2.4f;
    public const float LookSeconds = 1.6f;
    public const int Bites = 3;

    public static readonly string[] EatStates = [EatOatmeal, EatEggBanana, EatJuice, EatSalad, EatWholeBanana];

    public static StateMachine Girl()
    {
        var builder = StateMachine.Build("Restaurant").Float(Blend)
            .State(Idle, Sway(Standby, 2, 3, loop: true))
            .State(Look, Sway("restaurant_look01", LookSeconds, 9));
        foreach (var state in EatStates)
        {
            builder.Blend(state, Blend, (0f, Nod(state + "_0", 0.06f, 0)), (0.5f, Nod(state + "_1", 0.05f, 5)), (1f, Nod(state + "_2", 0.07f, -5)));
            builder.Transition(state, Idle, exitTime: 1);
        }
        return builder.Default(Idle).Transition(Look, Idle, exitTime: 1).Done();
    }

    // A prop's eating: the picture grows in front of her, rises to her mouth for each bite and is gone at the end.
    public static AnimClip Eat(string name, float lift)
    {
        var rise = new List<CurveKey> { new(0, 0) };
        var size = new List<CurveKey> { new(0, 0), new(0.25f, 1) };
        var bite = (EatSeconds - 0.5f) / Bites;
        for (var i = 0; i < Bites; i++)
        {
            var at = 0.3f + i * bite;
            rise.Add(new CurveKey(at, 0));
            rise.Add(new CurveKey(at + bite * 0.5f, lift));
            rise.Add(new CurveKey(at + bite, 0));
            size.Add(new CurveKey(at + bite, 1 - 0.2f * (i + 1)));
        }
        size.Add(new CurveKey(EatSeconds, 0));
        var keys = size.ToArray();
        return AnimClip.Build(name, EatSeconds)
            .Position(PictureChild, Axis.Y, [.. rise])
            .Scale(PictureChild, Axis.X, keys).Scale(PictureChild, Axis.Y, keys).Scale(PictureChild, Axis.Z, keys)
            .Done();
    }

    private static AnimClip Sway(string name, float seconds, float degrees, bool loop = false)
    {
        var builder = AnimClip.Build(name, seconds)
            .Rotation("", Axis.Z, new CurveKey(0, 0), new CurveKey(seconds * 0.25f, degrees / 3), new CurveKey(seconds * 0.75f, -degrees / 3), new CurveKey(seconds, 0));
        return loop ? builder.Loop().Done() : builder.Done();
    }

    // Little hops as she chews, leaning a pose's way.
    private static AnimClip Nod(string name, float hop, float lean)
    {
        var hops = new List<CurveKey> { new(0, 0) };
        var bite = (EatSeconds - 0.5f) / Bites;
        for (var i = 0; i < Bites; i++)
        {
            var at = 0.3f + i * bite;
            hops.Add(new CurveKey(at + bite * 0.5f, 0));
            hops.Add(new CurveKey(at + bite * 0.75f, hop));
            hops.Add(new CurveKey(at + bite, 0));
        }
        hops.Add(new CurveKey(EatSeconds, 0));
        return AnimClip.Build(name, EatSeconds)
            .Position("", Axis.Y, [.. hops])
            .Rotation("", Axis.Z, new CurveKey(0, 0), new CurveKey(0.4f, lean), new CurveKey(EatSeconds - 0.4f, lean), new CurveKey(EatSeconds, 0))
            .Done();
    }
}
