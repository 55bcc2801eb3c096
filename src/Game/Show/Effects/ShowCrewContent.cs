/*
 * Registers the pictures and the animation machine of the rink-side crew and builds the crew into
 * a scene. Register stores the factories under their paths and AddCrew loads from the same paths,
 * so Register has to come first. The clips move a child named Figure, which leaves the crew
 * object's own position to Places. Idle sways on a loop; the warm-up trigger together with a
 * random number chooses a hop or a wave, and both return to idle.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Art;

namespace Game.Show.Effects;

// The crew at the rink side, cheering with pompoms; now and then one of them hops or waves while standing idle.
public static class ShowCrewContent
{
    public const string MachinePath = "Show/CrewController";
    public const string CrewSprite = ShowEffectsArt.Prefix + "crew_";
    public const string WarmHop = "warm_hop";
    public const string WarmWave = "warm_wave";
    // Along the far boards, which the camera faces as the dance begins; each steps out of the picture whenever the
    // camera would see her nearer than the skater (CrewStandBack).
    public static readonly Vector3[] Places = [new(-11, 0, 27), new(-4, 0, 28), new(4, 0, 28), new(11, 0, 27)];
    public const float Scale = 1.6f;
    private static readonly Color[] Shirts = [Palette.Mint, Palette.LavenderDeep, Palette.Pink, Palette.Sun];

    public static void Register()
    {
        for (var i = 0; i < Shirts.Length; i++)
        {
            // Copied inside the loop because a for loop shares one i among its lambdas, and a
            // factory that runs later still needs the colour of its own turn.
            var shirt = Shirts[i];
            ResourceLibrary.Register(CrewSprite + i, () => ArtKit.Sprite(120, 260, c => DrawCrew(c, shirt), new Vector2(0.5f, 0), 200));
        }
        ResourceLibrary.Register(MachinePath, Machine);
    }

    public static void AddCrew(SceneObject root)
    {
        for (var i = 0; i < Places.Length; i++)
        {
            var crew = new SceneObject("Crew_" + (i + 1));
            crew.Transform.SetParent(root.Transform, false);
            crew.Transform.LocalPosition = Places[i];
            crew.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            crew.Transform.LocalScale = new Vector3(Scale);
            // The machine's clips address this child by the name Figure, so the two must change
            // together.
            var figure = new SceneObject("Figure").Add<SpriteVisual>();
            figure.Transform.SetParent(crew.Transform, false);
            // With four places and four shirts the indexes run from 0 to 3; the remainder lets
            // further places reuse the registered sprites, a fifth one taking sprite 0.
            figure.Sprite = ResourceLibrary.Load<Sprite>(CrewSprite + i % Shirts.Length);
            crew.Add<StateAnimator>().Machine = ResourceLibrary.Load<StateMachine>(MachinePath);
            crew.Add<CrewRandomWarmUpAnim>()._canRandom = true;
            crew.Add<CrewStandBack>();
        }
    }

    private static StateMachine Machine()
    {
        AnimClip Clip(string name, float seconds, Axis axis, float peak, bool rotate, bool loop)
        {
            // Starts and ends at zero with the peak halfway, so the return to idle causes no jump:
            // the hop is at 0, 0.25 and 0 at 0, 0.4 and 0.8 s, which the crew's scale of 1.6 makes
            // a height of 0.4.
            var keys = new[] { new CurveKey(0, 0), new CurveKey(seconds / 2, peak), new CurveKey(seconds, 0) };
            var clip = AnimClip.Build(name, seconds).Wrap(loop ? ClipWrap.Loop : ClipWrap.Once);
            return (rotate ? clip.Rotation("Figure", axis, keys) : clip.Position("Figure", axis, keys)).Done();
        }
        // Both moves need the trigger; below 0.5 the random number picks the hop and above it the
        // wave, and at exactly 0.5 idle goes on. The ways back carry no condition.
        return StateMachine.Build(MachinePath).Float(CrewRandomWarmUpAnim.WarmRandomParameter).Trigger(CrewRandomWarmUpAnim.WarmUpTrigger)
            .State(CrewRandomWarmUpAnim.IdleState, Clip(CrewRandomWarmUpAnim.IdleState, 2, Axis.Z, 3, rotate: true, loop: true))
            .State(WarmHop, Clip(WarmHop, 0.8f, Axis.Y, 0.25f, rotate: false, loop: false))
            .State(WarmWave, Clip(WarmWave, 1.2f, Axis.Z, 14, rotate: true, loop: false))
            .Transition(CrewRandomWarmUpAnim.IdleState, WarmHop, 0, null, Condition.If(CrewRandomWarmUpAnim.WarmUpTrigger), Condition.Less(CrewRandomWarmUpAnim.WarmRandomParameter, 0.5f))
            .Transition(CrewRandomWarmUpAnim.IdleState, WarmWave, 0, null, Condition.If(CrewRandomWarmUpAnim.WarmUpTrigger), Condition.Greater(CrewRandomWarmUpAnim.WarmRandomParameter, 0.5f))
            .Transition(WarmHop, CrewRandomWarmUpAnim.IdleState, 0, 1)
            .Transition(WarmWave, CrewRandomWarmUpAnim.IdleState, 0, 1)
            .Default(CrewRandomWarmUpAnim.IdleState).Done();
    }

    // A small cheerleader: round head, shirt of her colour, a pompom up in each hand.
    private static void DrawCrew(ArtCanvas canvas, Color shirt)
    {
        var skin = Palette.SkinTones[1];
        // Y grows downward on this canvas. The legs start at y 150 and the dress reaches down to
        // 160, so drawing the legs first hides their tops.
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(44, 150, 12, 100, 6), skin, 3);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(64, 150, 12, 100, 6), skin, 3);
        ArtStyle.StandingShape(canvas, ArtShapes.Polygon(new(30, 160), new(60, 70), new(90, 160)), shirt, 3);
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(new Vector2(60, 50), 26), skin, 3);
        canvas.Fill(ArtShapes.Ellipse(new Vector2(60, 32), 28, 14), ArtPaint.Solid(Palette.Outline));
        foreach (var x in new[] { 18f, 102f })
        {
            // The arms mirror each other about x 60: (18, 40) to (44, 100) and (102, 40) to (76,
            // 100). The pompom comes after and covers the raised end.
            canvas.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(x, 40)).LineTo(new Vector2(x < 60 ? 44 : 76, 100))), ArtPaint.Solid(Palette.Outline), 5);
            ArtStyle.StandingShape(canvas, ArtShapes.Star(new Vector2(x, 34), 9, 9, 18), Palette.Sun, 3);
        }
        canvas.Fill(ArtShapes.Circle(new Vector2(51, 50), 3), ArtPaint.Solid(Palette.Outline));
        canvas.Fill(ArtShapes.Circle(new Vector2(69, 50), 3), ArtPaint.Solid(Palette.Outline));
    }
}
