/*
 * Builds the tool tray, the treatment spots over the patient and the heartbeat display. Tray makes
 * the two pages and returns the tool views by id; Spots needs those views afterwards, because a
 * treatment spot points back at its tool's icon. DropTool and RubTool give a tool an icon that
 * takes the pointer and a hidden figure with a trigger point, while OnBone and Follow tie canvas
 * parts to bones of the moving body. The x-ray tool gets just its cell here, and Machine fills
 * that cell later.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Graphics;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore.Rewards;
using static Game.Art.DollProportions;

namespace Game.Care.Clinic;

// The tray's two pages of four tools, each icon on a cell with its figure waiting hidden on the same page, and the
// spots on the patient that the tools look for.
public static partial class ClinicScene
{
    public const float TrayX = 560;
    /// <summary>
    /// Rows from top to bottom, shared by both pages; Machine takes the last one, -180, for the
    /// x-ray.
    /// </summary>
    public static readonly float[] SlotY = [180, 60, -60, -180];
    public static readonly Vector3 CarryOffset = new(0, -70, 0);
    public const float FractureLift = -1;

    /// <summary>
    /// Views holds no entry for Perspective, so indexing it with that id would throw.
    /// </summary>
    public sealed record TrayParts(SceneObject UpPage, SceneObject DownPage, Dictionary<GameClinicItemId, ClinicToolView> Views, SceneObject Shield, Camera UiCamera);

    // Where each tool's spot sits on her, in doll units, and the bone it hangs on.
    private static readonly Dictionary<GameClinicItemId, (string Bone, Vector2[] At)> SpotPlaces = new()
    {
        [GameClinicItemId.Injector] = (Pelvis, [new(-0.38f, 2.62f)]),
        [GameClinicItemId.Termomete] = (LForearm, [new(0.68f, 3.0f)]),
        [GameClinicItemId.Stethoscope] = (Spine2, [new(0, 3.7f)]),
        [GameClinicItemId.Pill] = (Head, [new(0, MouthLine)]),
        [GameClinicItemId.IceBag] = (Head, [new(-0.14f, EyeLine + 0.35f)]),
        [GameClinicItemId.Spray] = (LCalf, [new(0.2f, 1.15f), new(-0.2f, 0.95f), new(0.22f, 2.0f)]),
        [GameClinicItemId.Corron] = (LUpperArm, [new(0.46f, 3.85f), new(-0.63f, 3.25f), new(-0.42f, 4.78f)]),
    };

    private static TrayParts Tray(SceneObject tray, SceneObject shield, Camera ui, SceneObject spots)
    {
        var up = Stretched(tray, "PageUp");
        // Set one page height below the first, the same distance the arrows lift the tray, so the
        // lifted tray shows this page exactly where the first one was.
        var down = Stretched(tray, "PageDown");
        ((UiRect)down.Transform).AnchoredPosition = new Vector2(0, -PageHeight);
        var views = new Dictionary<GameClinicItemId, ClinicToolView>();
        foreach (var page in new[] { up, down })
            Picture(page, "TrayPanel", ClinicArt.Tray, new Vector2(TrayX, 0));
        // The index gives page and row: 0 to 3 go on the upper page, 4 to 7 on the lower. The
        // thermometer is index 5, so it lands on the lower page in row 5 % 4 = 1, at y 60.
        for (var i = 0; i < Tools.Length; i++)
        {
            var id = Tools[i];
            var page = i < 4 ? up : down;
            var at = new Vector2(TrayX, SlotY[i % 4]);
            Picture(page, id + "Cell", ClinicArt.Cell, at);
            // Machine puts the x-ray's icon in this cell, because that tool needs the fractures,
            // markers and panels, which are not built yet.
            if (id == GameClinicItemId.Perspective) continue;
            // Spray and Corron have three spots each in SpotPlaces and get the rubbing view; the
            // tools with a single spot get the dropping one.
            views[id] = id is GameClinicItemId.Spray or GameClinicItemId.Corron ? RubTool(page, id, at) : DropTool(page, id, at);
            (views[id].shiledObj, views[id].offset) = (shield, CarryOffset);
        }
        // The arrows move the tray itself rather than the page they sit on, so both pages travel
        // together.
        PageArrow(up, MoveType.Down, ClinicArt.ArrowDown, new Vector2(TrayX, -290), up.Transform.Parent!);
        PageArrow(down, MoveType.Up, ClinicArt.ArrowUp, new Vector2(TrayX, 290), up.Transform.Parent!);
        return new TrayParts(up, down, views, shield, ui);
    }

    // The tray moves a whole page up to show the second one, and back.
    private static void PageArrow(SceneObject page, MoveType type, string sprite, Vector2 at, Transform tray)
    {
        // The down arrow takes the tray from y 0 to 720 and the up arrow from 720 back to 0, so
        // each starts where the other ends.
        var arrow = Picture(page, "Arrow" + type, sprite, at, hits: true);
        var mover = arrow.Add<ClinicUpDownPositionView>();
        (mover.type, mover.target) = (type, tray);
        (mover.initPosition, mover.targetPosition) = type == MoveType.Down ? (Vector3.Zero, new Vector3(0, PageHeight, 0)) : (new Vector3(0, PageHeight, 0), Vector3.Zero);
    }

    private static SceneObject TrayIcon(SceneObject page, GameClinicItemId id, Vector2 at)
    {
        var icon = Picture(page, id.ToString(), ClinicArt.Icon(id), at, hits: true);
        // DropTool, RubTool and Machine look this tick up by the name Done without a null check,
        // so the name has to stay the same in all of them.
        Picture(icon, "Done", ClinicArt.Done, new Vector2(36, 36)).Active = false;
        return icon;
    }

    private static SceneObject FigureOf(SceneObject page, GameClinicItemId id, Vector2 at)
    {
        // Shares the icon's page and place, so a figure that is shown without being moved appears
        // right over its icon.
        var figure = Picture(page, id + "Figure", ClinicArt.Figure(id), at);
        figure.Active = false;
        return figure;
    }

    private static ClinicItemView DropTool(SceneObject page, GameClinicItemId id, Vector2 at)
    {
        var icon = TrayIcon(page, id, at);
        var figure = FigureOf(page, id, at);
        var view = icon.Add<ClinicItemView>();
        (view.itemId, view.figure, view.mCompleteObj) = (id, figure, icon.Transform.Find("Done")!.Object);
        // The contact point, in the figure's own space. The syringe and thermometer figures are
        // mirrored by an x scale of -1, so their points at x 86 and 61 lie to the left of the
        // figure on screen.
        Vector2 hit;
        switch (id)
        {
            case GameClinicItemId.Injector:
                hit = new Vector2(86, 0);
                Syringe(figure);
                break;
            case GameClinicItemId.Termomete:
                hit = new Vector2(61, 0);
                Thermometer(figure);
                break;
            case GameClinicItemId.Stethoscope: hit = new Vector2(29, -54); break;
            case GameClinicItemId.Pill: hit = new Vector2(-41, -22); break;
            default: hit = new Vector2(0, -10); break;
        }
        // A child of the figure, so the point travels with it and takes on its mirroring.
        view.trigger = UiParts.Placed(UiParts.Child(figure, "Trigger", Vector2.Zero), hit).Transform;
        return view;
    }

    // The syringe points its needle at her from the right; its plunger and contents are children the clips and the gauge move.
    private static void Syringe(SceneObject figure)
    {
        figure.Transform.LocalScale = new Vector3(-1, 1, 1);
        Picture(figure, ClinicAnimations.Plunger, ClinicArt.Plunger, Vector2.Zero);
        var contents = Picture(figure, "Contents", ClinicArt.Contents, new Vector2(2, 0));
        // The fill starts at 1 to match the gauge's ValueFrom below, because StartProcess carries
        // on from the amount it finds on the image.
        var fill = contents.Get<UiImage>()!;
        (fill.Kind, fill.Fill, fill.FillOrigin, fill.FillAmount) = (ImageKind.Filled, FillMethod.Horizontal, 1, 1);
        // Emptying from 1 to 0 at 0.6 a second takes about 1.7 seconds, after the injector's
        // one-second wait.
        var gauge = contents.Add<ClinicScaleView>();
        (gauge.ValueFrom, gauge.ValueTo, gauge.speed) = (1, 0, 0.6f);
        // Nothing plays by itself: ClinicPlayTargetAnimation starts the two clips by name, so both
        // have to be added under the names it uses.
        var player = figure.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        player.Add(ClinicAnimations.Tilt(ClinicAnimations.InjectorStart, 0.3f, -8));
        player.Add(ClinicAnimations.Push(ClinicAnimations.Injector, 0, 40));
        figure.Add<ClinicPlayTargetAnimation>();
    }

    // The thermometer's red column rises over the cold blue one, which hides as it starts.
    private static void Thermometer(SceneObject figure)
    {
        figure.Transform.LocalScale = new Vector3(-1, 1, 1);
        Picture(figure, ClinicItemView.ThermometerHead, ClinicArt.ThermometerBulb, Vector2.Zero);
        // The name HiddenGauge is what makes ClinicScaleView switch this image off and leave the
        // sound to the other column. Its range and speed stay at the defaults.
        var cold = Picture(figure, ClinicScaleView.HiddenGauge, ClinicArt.Column, new Vector2(-2, 0));
        cold.Get<UiImage>()!.Color = Palette.Sky;
        cold.Add<ClinicScaleView>();
        // Lies on the same place as the cold column and starts empty, so the blue one is what
        // shows until the signal comes.
        var column = Picture(figure, "Column", ClinicArt.Column, new Vector2(-2, 0));
        var fill = column.Get<UiImage>()!;
        (fill.Kind, fill.Fill, fill.FillOrigin, fill.FillAmount) = (ImageKind.Filled, FillMethod.Horizontal, 1, 0);
        var gauge = column.Add<ClinicScaleView>();
        (gauge.ValueFrom, gauge.ValueTo, gauge.speed) = (0, 1, 0.5f);
    }

    private static ClinicSparyView RubTool(SceneObject page, GameClinicItemId id, Vector2 at)
    {
        var icon = TrayIcon(page, id, at);
        var figure = FigureOf(page, id, at);
        var view = icon.Add<ClinicSparyView>();
        (view.itemId, view.figure, view.selfObj, view.mCompleteObj) = (id, figure, icon.Get<UiImage>(), icon.Transform.Find("Done")!.Object);
        view.starParPerfab = ResourceLibrary.Load<Template>(ClinicTemplates.SpotStars);
        // One point serves as the contact point and, for the spray, as the source of its mist, so
        // the two stay together when it is changed.
        var tip = id == GameClinicItemId.Spray ? new Vector2(-80, 54) : new Vector2(-61, -65);
        view.Trriger = UiParts.Placed(UiParts.Child(figure, "Trriger", Vector2.Zero), tip).Transform;
        if (id == GameClinicItemId.Spray)
        {
            var mist = RewardsContent.Sparkle(figure, "Mist", looping: true);
            ((UiRect)mist.Transform).AnchoredPosition = tip;
            mist.Sprite = ResourceLibrary.Load<Sprite>(ClinicArt.Snow);
        }
        return view;
    }

    /// <summary>
    /// Lays out a spot for each place in SpotPlaces, then a hidden marker and a hidden spot for
    /// each fracture. Both arrays come out in FractureBones order, which matches the panels and
    /// pictures that Machine hands over with them. The views in tray must cover the ids in
    /// SpotPlaces, or the lookup throws.
    /// </summary>
    private static void Spots(SceneObject spots, Camera ui, TrayParts tray, out SceneObject[] fractures, out UiImage[] markers)
    {
        var handTips = new Dictionary<GameClinicItemId, SceneObject>();
        foreach (var (id, (bone, places)) in SpotPlaces)
        {
            var parent = spots;
            // The three spots of a rub tool share a layer of their own with one hand picture; the
            // other spots hang straight from the spots layer.
            if (id is GameClinicItemId.Spray or GameClinicItemId.Corron)
            {
                parent = Stretched(spots, id + "Tips");
                var tip = parent.Add<ClinicHandTipView>();
                var hand = Picture(parent, "Hand", ClinicArt.Hand, Vector2.Zero);
                hand.Active = false;
                tip.handTip = hand.Transform;
                handTips[id] = parent;
            }
            for (var i = 0; i < places.Length; i++)
            {
                // Corron's first spot hangs on the listed bone and its later ones on Neighbour's
                // choice: y 4.78 is above 4.5 and gives Head, y 3.25 gives RForearm. Spray's later
                // bones are chosen inside Wound.
                var spine = Wound(id, i, places[i], id == GameClinicItemId.Corron && i > 0 ? Neighbour(places[i]) : bone);
                var spot = UiParts.Placed(UiParts.Child(parent, id + "Spot" + i, new Vector2(70, 70)), OnCanvas(places[i]));
                spot.Add<HitBox>().Size = new Vector3(70, 70, 1);
                var view = spot.Add<ClinicSickItemView>();
                (view.itemId, view.SpineObj, view.mUICamera, view.Offset) = (id, spine, ui, SpotDepth);
                var ring = Picture(spot, "Circle", ClinicArt.Ring, Vector2.Zero);
                ring.Active = false;
                view.circleTrans = ring.Transform;
                view.itemTrans = tray.Views[id].Transform;
                view.targetHandPos = new Vector3(OnCanvas(places[i]), 0);
                if (id == GameClinicItemId.Stethoscope) UiParts.Child(spot, ClinicItemView.RingChild, Vector2.Zero);
                if (id is GameClinicItemId.Spray or GameClinicItemId.Corron) continue;
                var arrow = Picture(spot, "Arrow", ClinicArt.Arrow, new Vector2(-120, 0));
                arrow.Active = false;
                (view.ArrowTrans, view.targetPos) = (arrow.Transform, -60);
            }
        }
        fractures = new SceneObject[FractureBones.Length];
        markers = new UiImage[FractureBones.Length];
        for (var i = 0; i < FractureBones.Length; i++)
        {
            var at = OnCanvas(FractureBones[i]);
            // The marker is just a picture and the spot made below carries the hit box. They lie
            // on the same place but are separate objects, so one can be shown without the other.
            markers[i] = Picture(spots, "Marker" + i, ClinicArt.RedRing, at).Get<UiImage>()!;
            Follow(markers[i].Object, ui, FractureBoneNames[i], FractureBones[i]);
            markers[i].Object.Active = false;
            var spot = UiParts.Placed(UiParts.Child(spots, "Fracture" + i, new Vector2(56, 56)), at);
            spot.Add<HitBox>().Size = new Vector3(56, 56, 1);
            // Perspective has no entry in SpotPlaces; its spots come from FractureBones and get
            // their id here.
            spot.Add<ClinicSickItemView>().itemId = GameClinicItemId.Perspective;
            // A little nearer the machine's line than the spots it lies over, so a scan finds the fracture first.
            spot.Transform.LocalPosition = spot.Transform.LocalPosition with { Z = FractureLift };
            Follow(spot, ui, FractureBoneNames[i], FractureBones[i]);
            spot.Active = false;
            fractures[i] = spot;
        }
    }

    /// <summary>An empty point hung on her bone once she exists, at a doll point of the rest pose.</summary>
    private static SceneObject OnBone(string name, string bone, Vector2 at)
    {
        var point = new SceneObject(name);
        // The offset is the doll point less the bone's own rest place, so the point keeps its
        // place relative to the bone when the pose changes.
        var hang = point.Add<ClinicWoundPosView>();
        (hang.BoneName, hang.pos) = (bone, new Vector3(at - DollProportions.At(bone), 0.1f));
        return point;
    }

    /// <summary>The canvas part keeps over that doll point of her body as she moves.</summary>
    private static void Follow(SceneObject part, Camera ui, string bone, Vector2 at)
    {
        // Makes a new anchor for each part and names it after the part, so a marker and a spot
        // over the same fracture do not share one.
        var follow = part.Add<ClinicFollowView>();
        (follow.Anchor, follow.UiCamera) = (OnBone(part.Name + "_On", bone, at), ui);
    }

    // The bones of the spots that do not share the family's own.
    private static string Neighbour(Vector2 at) => at.Y > 4.5f ? Head : RForearm;

    // The spot's picture on her body, hung on its bone once she exists: a scratch or a smudge the rub tools fade, or an
    // empty anchor for the other tools' spots.
    private static SceneObject Wound(GameClinicItemId id, int index, Vector2 at, string bone)
    {
        // Spray's indexes 0, 1 and 2 go to LCalf, RCalf and LThigh; the bone passed in counts for
        // index 0 and for the other tools.
        var onBone = id == GameClinicItemId.Spray && index == 1 ? RCalf : id == GameClinicItemId.Spray && index == 2 ? LThigh : bone;
        var wound = OnBone("Wound_" + id + index, onBone, at);
        if (id is not (GameClinicItemId.Spray or GameClinicItemId.Corron)) return wound;
        var visual = wound.Add<SpriteVisual>();
        (visual.Sprite, visual.SortingOrder) = (ResourceLibrary.Load<Sprite>(id == GameClinicItemId.Spray ? ClinicArt.Scratch : ClinicArt.Mud), 500);
        return wound;
    }

    private static ClinicHeartBeatEffectView HeartDisplay(SceneObject canvas)
    {
        var holder = UiParts.Placed(UiParts.Child(canvas, "HeartBeat", Vector2.Zero), new Vector2(-380, 120));
        var view = holder.Add<ClinicHeartBeatEffectView>();
        // Looped, but silent until something starts it, since PlayOnEnable is off.
        var source = holder.Add<SoundSource>();
        (source.Clip, source.Loop, source.PlayOnEnable) = (ResourceLibrary.Load<SoundClip>(Game.Scenes.Sound.SoundMapping.SoundsFolder + Game.Scenes.Sound.Content.SoundClips.Heartbeat), true, false);
        var display = UiParts.Child(holder, "Display", Vector2.Zero);
        var pic = Picture(display, ClinicAnimations.PropPicture, ClinicArt.HeartPanel, Vector2.Zero);
        // Waits 400 above its place, where StethoscopeIn starts and StethoscopeOut ends, so the
        // first slide begins without a jump.
        pic.Transform.LocalPosition = new Vector3(0, 400, 0);
        var wave = Picture(pic, "Wave", ClinicArt.Wave, new Vector2(0, -22)).Get<UiImage>()!;
        (wave.Kind, wave.Fill, wave.FillAmount) = (ImageKind.Filled, FillMethod.Horizontal, 0);
        view.hearts = [.. Enumerable.Range(0, 3).Select(i =>
        {
            // The three hearts stand at x -70, 0 and 70. A scale of zero keeps them unseen
            // although their objects are active.
            var heart = Picture(pic, "Heart" + i, ClinicArt.Heart, new Vector2(-70 + i * 70, 38)).Transform;
            heart.LocalScale = Vector3.Zero;
            return heart;
        })];
        var player = display.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        player.Add(ClinicAnimations.Slide(ClinicAnimations.StethoscopeIn, 400, 0));
        player.Add(ClinicAnimations.Slide(ClinicAnimations.StethoscopeOut, 0, 400));
        // The default clip is read back from the player by name, so this has to come after
        // StethoscopeIn is added.
        player.DefaultClip = player[ClinicAnimations.StethoscopeIn].Clip;
        (view.heartBeatParentObj, view.waveImg) = (display, wave);
        return view;
    }
}
