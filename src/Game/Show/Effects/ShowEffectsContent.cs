/*
 * Holds the tables of effects and turns them into templates: Register puts the pictures, the
 * button panels, the trail, spray and rose pieces and the whole effects scene under their paths.
 * The scene from Effects and the panels from ButtonPanel are joined by name: a button carries an
 * effect's name, and the view whose object has that name answers it. Effects loads the trail,
 * spray and rose templates and the glow pictures by path, so it depends on the registrations made
 * in Register.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.Show.Design;
using Game.Show.Results;
using Game.UI.Lifetime;

namespace Game.Show.Effects;

// The performance's effects: the views of "Show/ShowPlayDanceEffects" (trails on both feet, sparkles from hands,
// feet and head, lights that follow the skater, the crowd's confetti and notes, sounds, the rose rain), their trail,
// spray and rose templates, and the button panels of the effect tabs. Sizes are in stage units, the skater 1.4 tall.
public static class ShowEffectsContent
{
    public const string EffectsRoot = "ShowPlayDanceEffects";
    public const string PiecePrefix = "Show/Effects/TrailPiece_";
    public const string SprayPath = "Show/Effects/IceSpray";
    public const string RosePath = "Show/Effects/Rose";
    public const string PreviewTrailPath = "Show/ShowSkateTrail";
    public const string SplinterPath = "Show/IceSplinter";
    public const string RoseViewName = "RosePartile";
    public const string SoundsPrefix = "Sounds/";
    public const float TrailHeight = 0.01f;
    private const int BelowSkater = -20;
    private const int AboveSkater = 85;
    // A 64-pixel rose at this scale stands about a fifth of the skater's height.
    private const float RoseScale = 0.4f;

    /// <summary>
    /// Name is used for the view's object, for the button and in the path of the button's picture,
    /// so they stay in step when it changes here; Picture is the path of a registered particle
    /// picture, and Colour fills the button.
    /// </summary>
    public sealed record Effect(string Name, string Picture, Color Colour);

    /// <summary>
    /// Panel is at once the template path, the name that the category signal carries, and the
    /// source of the tab's short name in TabName.
    /// </summary>
    public sealed record Tab(string Panel, string Picture, Color Colour, Effect[] Effects);

    /// <summary>
    /// The entry named as PlayDanceTrailEffectView.DefaultTrail becomes the trail without an end,
    /// to which the others return when their time is up.
    /// </summary>
    public static readonly Effect[] Trails =
    [
        new("Character_Foot_1", ShowEffectsArt.Sparkle, Palette.IceLine),
        new("Character_Foot_2", ShowEffectsArt.Star, Palette.Sun),
        new("Character_Foot_3", ShowEffectsArt.Heart, Palette.Pink),
        new("Character_Foot_4", ShowEffectsArt.Snow, Palette.LavenderDeep),
    ];

    // The hand, foot or head each burst of sparkles comes from.
    public static readonly (Effect Effect, string Node, Vector3 Offset)[] Sparkles =
    [
        (new("Character_Effect_1", ShowEffectsArt.Star, Palette.Sun), DollProportions.RHand, Vector3.Zero),
        (new("Character_Effect_2", ShowEffectsArt.Heart, Palette.Pink), DollProportions.LHand, Vector3.Zero),
        (new("Character_Effect_3", ShowEffectsArt.Snow, Palette.Sky), DollProportions.LFoot, Vector3.Zero),
        (new("Character_Effect_4", ShowEffectsArt.Sparkle, Palette.Lavender), DollProportions.Head, new Vector3(0, 0.15f, 0)),
    ];

    /// <summary>
    /// The second value must be a key of ShowEffectsArt.GlowColours, since ShadowView loads the
    /// glow picture by it.
    /// </summary>
    public static readonly (Effect Effect, string Glow)[] Lights =
    [
        (new("Light_Effect_1", ShowEffectsArt.Sparkle, Palette.Pink), "pink"),
        (new("Light_Effect_2", ShowEffectsArt.Star, Palette.Sun), "sun"),
        (new("Light_Effect_3", ShowEffectsArt.Snow, Palette.IceLine), "sky"),
    ];

    /// <summary>
    /// Effects takes these two by index, 0 for confetti and 1 for notes, so their order matters,
    /// and a further entry would get a button from the table but no view.
    /// </summary>
    public static readonly Effect[] Crowd =
    [
        new("Viewer_Effect_1", ShowEffectsArt.ConfettiPicture, Palette.Mint),
        new("Viewer_Effect_2", ShowEffectsArt.Note, Palette.Coral),
    ];

    public static readonly (Effect Effect, string Clip)[] Sounds =
    [
        (new("Audio_Effect_1", ShowEffectsArt.Note, Palette.Sky), "effect_clap"),
        (new("Audio_Effect_2", ShowEffectsArt.Star, Palette.Sun), "effect_fanfare"),
        (new("Audio_Effect_3", ShowEffectsArt.Heart, Palette.PinkLight), "effect_bells"),
    ];

    /// <summary>
    /// Must stay below the tables it reads: static fields are initialised in textual order, so
    /// above them Trails and Crowd would still be null and the Select calls would throw.
    /// </summary>
    public static readonly Tab[] Tabs =
    [
        new(PlayDanceManagerView.TrailsPanel, ShowEffectsArt.Sparkle, Palette.IceLine, Trails),
        new("UIPrefabs/Show_Effect_Sparkles", ShowEffectsArt.Star, Palette.Sun, [.. Sparkles.Select(s => s.Effect)]),
        new("UIPrefabs/Show_Effect_Lights", ShowEffectsArt.Heart, Palette.Pink, [.. Lights.Select(l => l.Effect)]),
        new("UIPrefabs/Show_Effect_Crowd", ShowEffectsArt.ConfettiPicture, Palette.Mint, Crowd),
        new("UIPrefabs/Show_Effect_Sounds", ShowEffectsArt.Note, Palette.Sky, [.. Sounds.Select(s => s.Effect)]),
    ];

    public static void Register()
    {
        ShowEffectsArt.Register();
        ShowCrewContent.Register();
        foreach (var tab in Tabs)
        {
            ShowEffectsArt.RegisterTab(TabName(tab), tab.Colour, tab.Picture);
            foreach (var effect in tab.Effects) ShowEffectsArt.RegisterButton(effect.Name, effect.Colour, effect.Picture);
            ResourceLibrary.RegisterTemplate(tab.Panel, () => ButtonPanel(tab));
        }
        // A piece's line lives 1.6 s, well inside the 5 s that a dropped piece is kept, so it has
        // faded before the object goes.
        foreach (var trail in Trails) ResourceLibrary.RegisterTemplate(PiecePrefix + trail.Name, () => TrailPiece(trail.Colour, 0.08f, 1.6f));
        ResourceLibrary.RegisterTemplate(PreviewTrailPath, () => TrailPiece(Palette.IceLine, 0.035f, 1.5f));
        ResourceLibrary.RegisterTemplate(SprayPath, Spray);
        // The splinter path shares the spray's builder, so a change to Spray shows in both.
        ResourceLibrary.RegisterTemplate(SplinterPath, Spray);
        ResourceLibrary.RegisterTemplate(RosePath, RoseTemplate);
        ResourceLibrary.RegisterTemplate(Steps.GameShowSceneManager.EffectsPath, Effects);
    }

    /// <summary>
    /// Takes what follows the last underscore: UIPrefabs/Show_Effect_Trails gives Trails. Without
    /// an underscore LastIndexOf gives -1 and the whole path is returned.
    /// </summary>
    public static string TabName(Tab tab) => tab.Panel[(tab.Panel.LastIndexOf('_') + 1)..];

    private static SceneObject Effects()
    {
        var root = new SceneObject(EffectsRoot);
        var trails = Group(root, "Trails");
        foreach (var trail in Trails)
            foreach (var left in new[] { true, false })
            {
                // Two views, left and right, bear the same name, so one selection starts both
                // feet; four trails make eight views. isLeft matters beyond the choice of toe, as
                // the left view records the start and hands back to the default trail.
                var view = new SceneObject(trail.Name).Add<PlayDanceTrailEffectView>();
                view.Transform.SetParent(trails.Transform, false);
                (view.isLeft, view.isDefault, view.targetFollowName) = (left, trail.Name == PlayDanceTrailEffectView.DefaultTrail, left ? DollProportions.LToe : DollProportions.RToe);
                // The trail view uses this Y as its height in the world, so the line lies just
                // above the ice however the foot moves, and above the light pools at 0.005.
                view.offSetPos = new Vector3(0, TrailHeight, 0);
                view.trailPiecePrefab = ResourceLibrary.Load<Template>(PiecePrefix + trail.Name);
                view.sprayPrefab = ResourceLibrary.Load<Template>(SprayPath);
            }
        var sparkles = Group(root, "Sparkles");
        foreach (var (effect, node, offset) in Sparkles)
        {
            // isFollowPos keeps its default of true, so the view copies the node's position and is
            // not made its child.
            var view = ParticleView(sparkles, effect.Name, Burst(effect, rising: false));
            (view.isFollowPlayer, view.targetFollowName, view.offSetPos) = (true, node, offset);
        }
        var crowd = Group(root, "Crowd");
        var confetti = ParticleView(crowd, Crowd[0].Name, Confetti());
        (confetti.isFollowPlayer, confetti.targetFollowName, confetti.offSetPos) = (true, DollProportions.Head, new Vector3(0, 0.9f, 0));
        var notes = ParticleView(crowd, Crowd[1].Name, Burst(Crowd[1], rising: true));
        (notes.isFollowPlayer, notes.targetFollowName, notes.offSetPos) = (true, DollProportions.Pelvis, Vector3.Zero);
        var lights = Group(root, "Lights");
        foreach (var (effect, glow) in Lights) ShadowView(lights, effect, glow);
        var sounds = Group(root, "Sounds");
        foreach (var (effect, clip) in Sounds)
        {
            var view = new SceneObject(effect.Name).Add<PlayDanceAudioEffectView>();
            view.Transform.SetParent(sounds.Transform, false);
            // The source sits on a child of the view and does not start by itself, so building the
            // scene makes no sound.
            var source = new SceneObject("Audio").Add<SoundSource>();
            source.Transform.SetParent(view.Transform, false);
            (source.Clip, source.PlayOnEnable) = (ResourceLibrary.Load<SoundClip>(SoundsPrefix + clip), false);
        }
        var roses = new SceneObject(RoseViewName).Add<ShowDropRoseView>();
        roses.Transform.SetParent(root.Transform, false);
        roses.rosePrefab = ResourceLibrary.Load<Template>(RosePath);
        ShowCrewContent.AddCrew(root);
        return root;
    }

    private static SceneObject Group(SceneObject root, string name)
    {
        var group = new SceneObject(name);
        group.Transform.SetParent(root.Transform, false);
        return group;
    }

    private static PlayDanceParticleEffectView ParticleView(SceneObject group, string name, ParticleEmitter emitter)
    {
        var view = new SceneObject(name).Add<PlayDanceParticleEffectView>();
        view.Transform.SetParent(group.Transform, false);
        // The view finds its emitter by searching its children when it registers, so the emitter
        // has to hang beneath it.
        emitter.Transform.SetParent(view.Transform, false);
        return view;
    }

    private static ParticleEmitter Emitter(string sprite, int order = AboveSkater)
    {
        var emitter = new SceneObject("Particles").Add<ParticleEmitter>();
        // Her effects stay round her as she skates, rather than strewing a wake the following camera would look through.
        (emitter.PlayOnEnable, emitter.Looping, emitter.Space, emitter.SortingOrder) = (false, true, SimSpace.Local, order);
        emitter.Sprite = ResourceLibrary.Load<Sprite>(sprite);
        // Grows from 0.4 of its size to full at a fifth of its life, then shrinks to nothing: a
        // particle living 1 s is largest at 0.2 s and needs no fade.
        emitter.SizeOverLife = new Curve(new CurveKey(0, 0.4f), new CurveKey(0.2f, 1), new CurveKey(1, 0));
        return emitter;
    }

    // Sparkles streaming from a body part as she moves, or notes rising round her.
    private static ParticleEmitter Burst(Effect effect, bool rising)
    {
        var emitter = Emitter(effect.Picture);
        // With lives of up to 1.2 s this keeps about 26 sparkles (22 * 1.2) or 10 notes (8 * 1.2)
        // at the highest.
        emitter.EmissionRate = rising ? 8 : 22;
        emitter.StartLifetime = new RangeF(0.6f, 1.2f);
        emitter.StartSpeed = new RangeF(0.2f, 0.6f);
        emitter.StartSize = new RangeF(0.07f, 0.13f);
        emitter.StartRotation = new RangeF(-30, 30);
        emitter.Shape = EmitShape.Circle;
        emitter.ShapeRadius = rising ? 0.4f : 0.05f;
        emitter.Gravity = new Vector3(0, rising ? 0.5f : -0.3f, 0);
        emitter.StartColor = Gradient.Between(Color.White, Color.Lerp(effect.Colour, Color.White, 0.5f));
        return emitter;
    }

    private static ParticleEmitter Confetti()
    {
        var emitter = Emitter(ShowEffectsArt.Confetti);
        emitter.EmissionRate = 40;
        emitter.StartLifetime = new RangeF(1.2f, 2);
        // A shower close round her: it never drifts an arm's length toward the camera.
        emitter.StartSpeed = new RangeF(0.05f, 0.2f);
        emitter.StartSize = new RangeF(0.05f, 0.09f);
        emitter.StartRotation = new RangeF(0, 360);
        (emitter.Shape, emitter.ShapeRadius) = (EmitShape.Circle, 0.45f);
        // Over the longest life of 2 s this adds a fall of 0.6 * 2 * 2 / 2 = 1.2, and over the
        // shortest of 1.2 s about 0.43.
        emitter.Gravity = new Vector3(0, -0.6f, 0);
        emitter.StartColor = new Gradient([new(Palette.Pink, 0), new(Palette.Sun, 0.33f), new(Palette.Sky, 0.66f), new(Palette.Mint, 1)], [new(1, 0)]);
        return emitter;
    }

    // A pool of coloured light on the ice under her with sparkles rising from it.
    private static void ShadowView(SceneObject group, Effect effect, string glow)
    {
        var view = new SceneObject(effect.Name).Add<PlayDanceShadowEffectView>();
        view.Transform.SetParent(group.Transform, false);
        (view.targetFollowName, view.offSetPos) = (DollProportions.Root, new Vector3(0, 0.005f, 0));
        var emitter = Emitter(effect.Picture);
        emitter.Transform.SetParent(view.Transform, false);
        emitter.EmissionRate = 10;
        emitter.StartLifetime = new RangeF(1, 1.6f);
        emitter.StartSpeed = new RangeF(0.1f, 0.3f);
        emitter.StartSize = new RangeF(0.05f, 0.1f);
        (emitter.Shape, emitter.ShapeRadius) = (EmitShape.Circle, 0.35f);
        emitter.Gravity = new Vector3(0, 0.6f, 0);
        emitter.StartColor = Gradient.Between(Color.White, effect.Colour);
        // A child of the emitter's object, because that is the object the view hides and shows:
        // the pool then goes dark together with the sparkles.
        var pool = new SceneObject("Pool");
        pool.Transform.SetParent(emitter.Transform, false);
        // Turned a quarter about X, the upright quad lies flat on the ice.
        pool.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var quad = pool.Add<QuadVisual>();
        quad.Size = new Vector2(1.1f, 1.1f);
        quad.SharedMaterial = new Material("Sprite") { MainTexture = ResourceLibrary.Load<Sprite>(ShowEffectsArt.Glow + "_" + glow)!.Texture };
        // One below the trails at -20, so a line drawn across the pool stays visible.
        quad.SortingOrder = BelowSkater - 1;
    }

    private static SceneObject TrailPiece(Color colour, float width, float seconds)
    {
        var piece = new SceneObject("TrailPiece");
        var line = piece.Add<TrailVisual>();
        (line.Lifetime, line.Width, line.SortingOrder) = (seconds, width, BelowSkater);
        line.Color = Gradient.Between(colour.WithAlpha(0.95f), Color.Lerp(colour, Color.White, 0.5f).WithAlpha(0));
        return piece;
    }

    // Ice chips thrown up where a blade touches down.
    private static SceneObject Spray()
    {
        var spray = new SceneObject("IceSpray");
        var emitter = spray.Add<ParticleEmitter>();
        (emitter.Looping, emitter.Duration, emitter.EmissionRate, emitter.Space) = (false, 0.5f, 0, SimSpace.World);
        // The rate is 0, so this burst of ten at time 0 is the whole spray; chips last up to 0.6
        // s, less than the 1 s after which the trail view destroys the object.
        emitter.Bursts = [new Burst(0, 10)];
        emitter.StartLifetime = new RangeF(0.3f, 0.6f);
        emitter.StartSpeed = new RangeF(0.3f, 0.8f);
        emitter.StartSize = new RangeF(0.02f, 0.05f);
        emitter.Shape = EmitShape.Cone;
        emitter.Gravity = new Vector3(0, -2, 0);
        emitter.Sprite = ResourceLibrary.Load<Sprite>(ShowEffectsArt.Sparkle);
        emitter.StartColor = Gradient.Between(Color.White, Palette.Ice);
        emitter.SortingOrder = AboveSkater;
        return spray;
    }

    // A rose carries a box so that the rain's clear-up finds it. The rain turns each rose a random way about its
    // upright, so the flat picture is crossed with a second one a quarter-turn round: never seen edge-on.
    private static SceneObject RoseTemplate()
    {
        var rose = new SceneObject("Rose");
        foreach (var yaw in new[] { 0f, 90f })
        {
            var face = new SceneObject("Bloom");
            face.Transform.SetParent(rose.Transform, false);
            face.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            var sprite = face.Add<SpriteVisual>();
            (sprite.Sprite, sprite.SortingOrder) = (ResourceLibrary.Load<Sprite>(ShowEffectsArt.Rose), AboveSkater);
        }
        rose.Transform.LocalScale = new Vector3(RoseScale);
        // The box is scaled with the rose: 0.64 * 0.4 is about 0.26 in width and height, and 0.1 *
        // 0.4 is 0.04 in depth.
        var box = rose.Add<HitBox>();
        (box.IsTrigger, box.Size) = (true, new Vector3(0.64f, 0.64f, 0.1f));
        return rose;
    }

    // A column of round effect buttons on a lavender strip; it slides away by itself after a moment of no taps.
    private static SceneObject ButtonPanel(Tab tab)
    {
        var panel = SceneObject.CreateUi(tab.Panel);
        ((UiRect)panel.Transform).SizeDelta = new Vector2(120, 470);
        UiParts.Image(panel, ShowEffectsArt.PanelBack);
        // PlayDanceManagerView places its hint at the first child of the panel's first child, so
        // this column must stay first and hold the buttons directly.
        var column = UiParts.Child(panel, "Buttons", new Vector2(100, 440));
        var count = tab.Effects.Length;
        for (var i = 0; i < count; i++)
        {
            var effect = tab.Effects[i];
            // Centres the column about 0 in steps of 104, 12 more than a button's height of 92:
            // four buttons stand at 156, 52, -52 and -156, three at 104, 0 and -104. Four span 404
            // of the column's 440; a fifth would need 508. Dividing by 2f keeps the half step that
            // whole-number division would drop.
            var button = UiParts.Placed(UiParts.Picture(column, effect.Name, ShowEffectsArt.ButtonPrefix + effect.Name), new Vector2(0, ((count - 1) / 2f - i) * 104));
            var view = button.Add<DanceUIItemView>();
            (view.selfName, view.targetDanceStep, view.recordSelect, view.useScale) = (effect.Name, DanceStep.PlayDance, false, true);
            // Lights last until they are switched off, so their buttons can be unselected; the
            // other buttons get the opposite pair of settings.
            var isLight = effect.Name.StartsWith(Steps.GameShowSceneManager.LightEffectMark, StringComparison.Ordinal);
            (view.enableUnSelect, view.workUnderSelect) = (isLight, !isLight);
            var ring = UiParts.Child(button, "Selected", ShowEffectsArt.ButtonBody);
            ring.Add<UiImage>().Sprite = ResourceLibrary.Load<Sprite>(Dance.DanceDesignContent.FrameSprite);
            // The ring covers the button, so it must let taps through to it.
            ring.Get<UiImage>()!.RaycastTarget = false;
            ring.Active = false;
            view.selectEffectObj = ring;
        }
        var leave = panel.Add<AutoDestoryUIView>();
        (leave.targetDestoryObj, leave.toPos, leave.afterMove, leave.targetDanceStep) = (panel, new Vector3(200, 0, 0), true, DanceStep.PlayDance);
        return panel;
    }
}
