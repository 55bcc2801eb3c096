/*
 * Registers a builder for each hair salon template name, and each builder assembles its object in
 * code from sprites, clips and views. The salon hair is a root with the back, fringe, lock and
 * curl quads as children, and its clips reach those children by name, so the names used in
 * BuildSalonHair and HairClips must agree. DyeSalonHair and CurlMaterials work later on the built
 * hair and use CurlZones to tell the curls from the rest. Register has to run before a template is
 * asked for by name.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.Character.Art;
using Game.UI.Widgets;
using Axis = Engine.Maths.Axis;

namespace Game.Salons.Hair;

// The hair salon's templates by name: the salon hair piece with its clips, the panel's two item buttons, the 3D
// tools, the foam, the water drop and the squash stars.
public static class HairSalonTemplates
{
    public const string LittleFoam = "UIPrefabs/little_foam";
    public const string Water = "UIPrefabs/Water";
    public const string BackName = "hair_back";
    public const string FrontName = "hair_front";
    public const int LockPieces = 4;
    /// <summary>
    /// Tools sort at 90, above the curls at 63 and the locks at 61, so a held tool is not hidden by
    /// the hair it works on.
    /// </summary>
    public const int ToolOrder = 90;
    public const int LockOrder = 61;
    public const int CurlOrder = 63;
    public const float PieceFall = 0.9f;
    public static readonly string[] CurlZones = ["curl_01", "curl_02", "curl_03"];
    public static readonly Vector3 OilStart = new(-0.725f, 1.16f, HairToolPlane.PlaneZ);

    public static string CurlerTemplate(int k) => "salon_curler_0" + k;

    public static void Register()
    {
        // The art is registered first because the builders below load its sprites by name.
        HairSalonArt.Register();
        ResourceLibrary.RegisterTemplate(HairSalonSceneManager.FakeHairTemplate, BuildSalonHair);
        ResourceLibrary.RegisterTemplate(HairSalonSceneManager.ColorItemTemplate, () => BuildItem("SalonColorItem", SalonItemType.Color, HairSalonArt.ColorCellBody));
        ResourceLibrary.RegisterTemplate(HairSalonSceneManager.HairTypeItemTemplate, () => BuildItem("SalonHairTypeItem", SalonItemType.HairType, HairSalonArt.CellBody));
        ResourceLibrary.RegisterTemplate(HairSalonScissorsItemView.Template, BuildScissors);
        ResourceLibrary.RegisterTemplate(HairSalonDrierItemView.Template, () => Tool(HairSalonDrierItemView.Template, HairSalonArt.Air));
        ResourceLibrary.RegisterTemplate(HairSalonCurlerView.OilTemplate, BuildOil);
        for (var k = 1; k <= HairSalonArt.CurlerCount; k++)
        {
            // A for loop shares one variable among its lambdas, so each builder needs its own
            // copy; without it they would all see the value k has after the loop, one past
            // CurlerCount.
            var curler = k;
            ResourceLibrary.RegisterTemplate(CurlerTemplate(curler), () => Tool(CurlerTemplate(curler), HairSalonArt.CurlerItem(curler)));
        }
        ResourceLibrary.RegisterTemplate(LittleFoam, BuildFoam);
        // Picture returns the new child that holds the drop's image, so the builder steps back up
        // to the parent to hand over the root.
        ResourceLibrary.RegisterTemplate(Water, () => UiParts.Picture(SceneObject.CreateUi("Water"), "Drop", HairSalonArt.Drop).Transform.Parent!.Object);
        ResourceLibrary.RegisterTemplate(HairSalonBugDeath.StarEffect, BuildStars);
    }

    /// <summary>Every drawing of the salon hair but the curls takes the dye of that colour number.</summary>
    public static void DyeSalonHair(SceneObject? hair, int colour)
    {
        if (hair == null) return;
        var dye = HairArt.Dye(colour);
        foreach (var visual in hair.GetAllInChildren<SpriteVisual>(includeInactive: true))
            if (!CurlZones.Contains(visual.Object.Name)) visual.Material.SetColor(GameCharacterController.DiscolorProperty, dye);
    }

    /// <summary>The three curl zones' materials of the salon hair in the scene, left to right.</summary>
    public static Material?[] CurlMaterials()
    {
        var hair = SceneObject.FindFirst<HairMoveAnimationControl>();
        if (hair == null) return [];
        return [.. CurlZones.Select(name => hair.Transform.Find(name).Alive()?.Object.Get<SpriteVisual>().Alive()?.Material)];
    }

    private static SceneObject BuildSalonHair()
    {
        var root = new SceneObject(HairSalonSceneManager.FakeHairTemplate);
        // One order below the doll's own back hair, so the salon piece sorts behind it.
        Quad(root, BackName, HairSalonArt.BackHair, Vector2.Zero, DollDepth.HairBack - 1);
        Quad(root, FrontName, HairSalonArt.Fringe, Vector2.Zero, DollDepth.HairFront);
        for (var k = 1; k <= HairSalonHairArt.Locks.Length; k++) Lock(root, k);
        for (var k = 0; k < CurlZones.Length; k++)
        {
            // Art positions share one space with the head, so subtracting HeadAt makes them
            // relative to the hair root.
            var curl = Quad(root, CurlZones[k], HairSalonArt.Curl(k + 1), HairSalonHairArt.Curls[k] - HairSalonHairArt.HeadAt, CurlOrder);
            // The curls start with a clear colour and take no part in DyeSalonHair, so another
            // step has to colour them.
            curl.Get<SpriteVisual>()!.Material.SetColor(GameCharacterController.DiscolorProperty, Color.Clear);
        }
        var player = root.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        foreach (var clip in HairClips()) player.Add(clip);
        root.Add<HairMoveAnimationControl>().hairAnimation = player;
        return root;
    }

    /// <summary>
    /// Builds one lock as a stub that stays at the root of the hair and LockPieces pieces below the
    /// cut, all children of the stub. The k is 1-based and picks the entry k - 1 of Locks. The
    /// lock's root and tip must differ in height, or the division for the cut point has a zero
    /// divisor.
    /// </summary>
    private static void Lock(SceneObject root, int k)
    {
        var (rootAt, tip, cut) = HairSalonHairArt.Locks[k - 1];
        var stub = Quad(root, "hair_0" + k, HairSalonArt.Lock(k), rootAt - HairSalonHairArt.HeadAt, LockOrder);
        // The part below the cut is shared out evenly: with the root at 0, the cut at -2 and the
        // tip at -4, each piece covers 0.5.
        var length = (cut - tip.Y) / LockPieces;
        // Finds where the line from root to tip crosses the cut height, relative to the root. In
        // the same example the fraction is 2 / 4, so the point is halfway down and its Y is -2.
        var cutAt = Vector2.Lerp(rootAt, tip, (rootAt.Y - cut) / (rootAt.Y - tip.Y)) - rootAt;
        for (var p = 0; p < LockPieces; p++)
        {
            // Pieces step straight down from the cut point, in the example at -2, -2.5, -3 and
            // -3.5.
            var piece = Quad(stub, "piece_0" + (p + 1), HairSalonArt.LockPiece(k), cutAt + new Vector2(0, -length * p), LockOrder);
            piece.Transform.LocalEulerAngles = Vector3.Zero;
        }
        // The fall target is PieceFall below the cut, -2.9 in the example, and even and odd locks
        // turn opposite ways, by 25 and -25.
        var fall = stub.Add<HairSalonCroppedHairAnim>();
        (fall.m_SelfIndex, fall.m_TargetY, fall.m_Duration, fall.m_Rotation) = (k, cutAt.Y - PieceFall, 0.3f, k % 2 == 0 ? 25 : -25);
    }

    /// <summary>
    /// Adds a sprite child at a position local to its parent. Each quad gets a new material, which
    /// lets one curl or lock be coloured without touching the others.
    /// </summary>
    private static SceneObject Quad(SceneObject parent, string name, string sprite, Vector2 at, int order)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(parent.Transform, keepWorldPose: false);
        holder.Transform.LocalPosition = new Vector3(at, 0);
        var visual = holder.Add<SpriteVisual>();
        visual.Sprite = ResourceLibrary.Load<Sprite>(sprite);
        visual.SharedMaterial = new Material(CharacterArt.DiscolorRecipe) { Name = name };
        visual.SortingOrder = order;
        return holder;
    }

    // The drier's air blows the hair, the curls pop up one by one, and the hair settles once all are done.
    private static IEnumerable<AnimClip> HairClips()
    {
        // The back hair ends at 4 degrees, where blow_loop begins and ends and where blow_end
        // picks it up, so the clips join without a jump there.
        yield return AnimClip.Build("blow_start", 0.4f).Rotation(BackName, Axis.Z, [new(0, 0), new(0.4f, 4)]).Done();
        yield return AnimClip.Build("blow_loop", 0.6f).Rotation(BackName, Axis.Z, [new(0, 4), new(0.3f, -3), new(0.6f, 4)])
            .Rotation(FrontName, Axis.Z, [new(0, 1.5f), new(0.3f, -1.5f), new(0.6f, 1.5f)]).Loop().Done();
        yield return AnimClip.Build("blow_end", 0.4f).Rotation(BackName, Axis.Z, [new(0, 4), new(0.4f, 0)]).Rotation(FrontName, Axis.Z, [new(0, 1.5f), new(0.4f, 0)]).Done();
        // These clips are named hair_01 to hair_03 but scale the curl zones, not the lock objects
        // that carry the same names. Each curl grows from 0.2 past full size to 1.2 and settles at
        // 1.
        for (var k = 0; k < CurlZones.Length; k++)
            yield return AnimClip.Build("hair_0" + (k + 1), 0.7f)
                .Scale(CurlZones[k], Axis.X, [new(0, 0.2f), new(0.45f, 1.2f), new(0.7f, 1)]).Scale(CurlZones[k], Axis.Y, [new(0, 0.2f), new(0.45f, 1.2f), new(0.7f, 1)]).Done();
        yield return AnimClip.Build("hair_putdownhair", 0.8f).Scale(BackName, Axis.Y, [new(0, 1), new(0.4f, 1.06f), new(0.8f, 1)])
            .Scale(FrontName, Axis.Y, [new(0, 1), new(0.4f, 1.04f), new(0.8f, 1)]).Done();
    }

    private static SceneObject Tool(string name, string sprite)
    {
        var root = new SceneObject(name);
        var visual = root.Add<SpriteVisual>();
        visual.Sprite = ResourceLibrary.Load<Sprite>(sprite);
        visual.SortingOrder = ToolOrder;
        return root;
    }

    private static SceneObject BuildScissors()
    {
        var root = Tool(HairSalonScissorsItemView.Template, HairSalonArt.ScissorsItem);
        var open = ResourceLibrary.Load<Sprite>(HairSalonArt.ScissorsItem)!;
        var shut = ResourceLibrary.Load<Sprite>(HairSalonArt.ScissorsShut)!;
        var player = root.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        player.DefaultClip = AnimClip.Build(HairSalonScissorsItemView.SnipClip, 0.36f).Sprites("", 8.4f, shut, open, shut).Done();
        player.Add(player.DefaultClip);
        return root;
    }

    private static SceneObject BuildOil()
    {
        var root = new SceneObject(HairSalonCurlerView.OilTemplate);
        root.Transform.LocalPosition = OilStart;
        var bottle = Tool("bottle", HairSalonArt.Oil);
        bottle.Transform.SetParent(root.Transform, keepWorldPose: false);
        var player = root.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        // The bottle tips to 120 degrees in 0.5 seconds, holds for 1.7 and is upright again at
        // 2.5. The track names the child bottle, so the root keeps its place at OilStart.
        player.DefaultClip = AnimClip.Build("oil_pour", 2.5f).Rotation("bottle", Axis.Z, [new(0, 0), new(0.5f, 120), new(2.2f, 120), new(2.5f, 0)]).Done();
        player.Add(player.DefaultClip);
        return root;
    }

    /// <summary>
    /// Builds one panel cell of the given body size: a background, an icon 8 units smaller each way
    /// and a select mark that starts hidden. Icon and mark ignore raycasts, so a touch lands on the
    /// root, where the view sits. Only hair type cells get a first icon here.
    /// </summary>
    private static SceneObject BuildItem(string name, SalonItemType type, Vector2 body)
    {
        var root = SceneObject.CreateUi(name);
        ((UiRect)root.Transform).SizeDelta = body;
        root.Add<UiImage>().Sprite = ResourceLibrary.Load<Sprite>(HairSalonArt.Cell);
        var icon = UiParts.Child(root, "Icon", body - new Vector2(8, 8));
        var image = icon.Add<UiImage>();
        image.RaycastTarget = false;
        if (type == SalonItemType.HairType) image.Sprite = ResourceLibrary.Load<Sprite>(HairSalonPanelArt.StyleIcon(HairSalonPanelArt.FirstStyle));
        var mark = UiParts.Child(root, "Select", body);
        var markImage = mark.Add<UiImage>();
        (markImage.Sprite, markImage.RaycastTarget) = (ResourceLibrary.Load<Sprite>(HairSalonArt.SelectMark), false);
        mark.Active = false;
        var view = root.Add<HairSalonItemView>();
        (view.type, view.mTargetImage, view.mSelectObj) = (type, image, mark);
        return root;
    }

    /// <summary>
    /// The foam starts fully transparent, and the shower rinses only foams at alpha 1, so it has to
    /// be made opaque before it counts as something to rinse. The shower also finds it by the
    /// ClipPlayer added here.
    /// </summary>
    private static SceneObject BuildFoam()
    {
        var root = SceneObject.CreateUi("little_foam");
        ((UiRect)root.Transform).SizeDelta = new Vector2(64, 56);
        var image = root.Add<UiImage>();
        (image.Sprite, image.RaycastTarget, image.Color) = (ResourceLibrary.Load<Sprite>(HairSalonArt.Foam(1)), false, Color.White.WithAlpha(0));
        var player = root.Add<ClipPlayer>();
        player.PlayAutomatically = false;
        player.Add(AnimClip.Build(HairSalonShampooItemView.GrowClip, 0.3f).Scale("", Axis.X, [new(0, 0.2f), new(0.3f, 1)]).Scale("", Axis.Y, [new(0, 0.2f), new(0.3f, 1)]).Done());
        player.Add(AnimClip.Build(HairSalonShampooItemView.WobbleClip, 0.3f).Scale("", Axis.X, [new(0, 1), new(0.15f, 1.15f), new(0.3f, 1)]).Scale("", Axis.Y, [new(0, 1), new(0.15f, 0.9f), new(0.3f, 1)]).Done());
        return root;
    }

    private static SceneObject BuildStars()
    {
        var root = SceneObject.CreateUi(HairSalonBugDeath.StarEffect);
        // The emission rate is 0, so all the stars come from the one burst of 12, which plays once
        // when the object is enabled.
        var stars = root.Add<ParticleEmitter>();
        (stars.PlayOnEnable, stars.Looping, stars.Duration, stars.EmissionRate) = (true, false, 0.6f, 0);
        stars.Bursts = [new Burst(0, 12)];
        stars.StartLifetime = new RangeF(0.4f, 0.8f);
        stars.StartSpeed = new RangeF(60, 140);
        stars.StartSize = new RangeF(14, 26);
        stars.Sprite = ResourceLibrary.Load<Sprite>(HairSalonArt.Star);
        return root;
    }
}
