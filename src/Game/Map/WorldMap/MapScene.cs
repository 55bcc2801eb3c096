using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.GameCore;
using Game.Phone;
using Game.UI.Buttons;

namespace Game.Map.WorldMap;

// The world map's object tree: a wide strip of houses over the snow that pans under a fixed top bar, the phone and
// the studio buttons, and the hidden guide objects the first-time flow uses.
public static class MapScene
{
    public const string BuildingLayerName = "MapBuilding";
    public const string RankButtonName = "RankButton";
    public const string DancesButtonName = "Phone";
    public const string RankButtonSprite = MapArt.Prefix + "RankButton";
    public const string DancesButtonSprite = MapArt.Prefix + "DancesButton";
    public const string PrivacySprite = MapArt.Prefix + "Privacy";
    public const string TermsSprite = MapArt.Prefix + "Terms";


    // Pan ranges: the strip may travel this far either side of its place before the rubber band, and at most the second.
    public const float SoftPan = 360, HardPan = 440;

    // The girl's view on the strip and how much of the world it shows, a little more than she is tall.
    private static readonly Vector2 GirlView = new(120, 240);
    private const float GirlUnitsHigh = DollProportions.Height + 0.8f, GirlFeetRoom = 0.3f;

    private static readonly Vector2 SpaPoolAt = new(0, -104);

    // Half the height the avatar camera frames around her face, hair and neck included.
    public static readonly float AvatarFaceHeight = DollProportions.FaceCentre.Y;
    public const float AvatarHalfHeight = DollProportions.HeadHeight * 0.9f;

    private static readonly Vector2 PillBody = new(150, 56);
    private static readonly Vector2 SmallPillBody = new(150, 46);
    private static readonly Vector2 PhoneAt = new(560, -270);

    public sealed record Building(string Name, PavoUIButtonId Id, GameSceneID Scene, Vector2 At, Color Wall, Color Roof, string Sign);

    // Each zoomed house sits where the zoom of its scene centres it on the screen.
    public static readonly IReadOnlyList<Building> Buildings =
    [
        new("DressUp", PavoUIButtonId.Map_Dressup, GameSceneID.Dress, new(-667, -100), Palette.PinkLight, Palette.Pink, "Dress-up"),
        new("Spa", PavoUIButtonId.Map_Spa, GameSceneID.Spa, new(-667, 120), Palette.Ice, Palette.Mint, "Spa"),
        new("MakeUp", PavoUIButtonId.Map_Makup, GameSceneID.MakeUp, new(-467, -127), Color.White, Palette.LavenderDeep, "Make-up"),
        new("Show", PavoUIButtonId.Map_Show, GameSceneID.Show, new(-433, 130), Palette.Lavender, Palette.Coral, "Show"),
        new("Nail", PavoUIButtonId.Map_Nail, GameSceneID.Nail, new(-247, 130), Palette.Lavender, Palette.Mint, "Nails"),
        new("HairSalon", PavoUIButtonId.Map_HairSalon, GameSceneID.HairSalon, new(-147, -80), Palette.Sun, Palette.Pink, "Hair"),
        new("Clinic", PavoUIButtonId.Map_Clinic, GameSceneID.Clinic, new(187, 113), Color.White, Palette.Coral, "Clinic"),
        new("Restaurant", PavoUIButtonId.Map_Resturant, GameSceneID.Restaurant, new(267, -127), Palette.PinkLight, Palette.Sun, "Cafe"),
        new("Photo", PavoUIButtonId.Map_Photo, GameSceneID.Photo, new(447, 27), Palette.Sky, Palette.LavenderDeep, "Photo"),
        new("Gym", PavoUIButtonId.Map_GYM, GameSceneID.Gym, new(667, -107), Palette.Ice, Palette.Coral, "Gym"),
        new("CoverShoot", PavoUIButtonId.Map_CoverShot, GameSceneID.CoverShoot, new(900, 90), Palette.Lavender, Palette.Sun, "Cover"),
        new("DressBoy", PavoUIButtonId.Map_DressupBoy, GameSceneID.DressBoy, new(-930, 70), Palette.Sky, Palette.Mint, "Boys"),
        new("Title", PavoUIButtonId.Map_CoverPage, GameSceneID.CoverPage, new(-60, 140), Palette.Ice, Palette.Pink, "Rink"),
    ];

    public static void Register()
    {
        MapArt.Register(Buildings.Select(b => (b.Name, b.Wall, b.Roof, b.Sign)));
        MapGirlMotion.Register();
        Rankings.RankingContent.Register();
        ResourceLibrary.Register(RankButtonSprite, () => ShadowedSprite.Make(PillBody, (c, r) => PillButton.Draw(c, r, Palette.Sun, "Ranks")));
        ResourceLibrary.Register(DancesButtonSprite, () => ShadowedSprite.Make(PillBody, (c, r) => PillButton.Draw(c, r, Palette.Pink, "Dances")));
        ResourceLibrary.Register(PrivacySprite, () => ShadowedSprite.Make(SmallPillBody, (c, r) => PillButton.Draw(c, r, Palette.Lavender, "Privacy")));
        ResourceLibrary.Register(TermsSprite, () => ShadowedSprite.Make(SmallPillBody, (c, r) => PillButton.Draw(c, r, Palette.Lavender, "Terms")));
        ResourceLibrary.RegisterTemplate(GameMapSceneManager.StarTemplate, () =>
        {
            var star = SceneObject.CreateUi(GameMapSceneManager.StarTemplate);
            ((UiRect)star.Transform).SizeDelta = UiParts.SpriteSize(MapArt.StarPiece);
            UiParts.Image(star, MapArt.StarPiece).Get<UiImage>()!.RaycastTarget = false;
            return star;
        });
        Engine.Scenes.Scenes.Register(GameSceneID.Map.GetSceneName(), Build);
    }

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var sky = camera.Add<Camera>();
        sky.Background = MapArt.SkyColor;
        // Only the sky: whatever stands in the world is filmed by the map's stage views.
        sky.CullingMask = 0;

        var root = SceneObject.CreateUi("Canvas");
        root.Add<UiCanvas>();
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        var markers = (Marker(root, "TopLeft", 0), Marker(root, "TopImgLeft", SoftPan), Marker(root, "TopImgMaxLeft", HardPan));
        var layer = UiParts.Child(root, BuildingLayerName, new Vector2(MapArt.GroundBody.X, ArtSizes.Screen.Y));
        // Drags that start on the snow between the houses are handed on as the game's drag and pinch signals.
        UiParts.Placed(UiParts.Picture(layer, "Ground", MapArt.Ground), new Vector2(0, -100)).Add<MapDragPinchView>();
        var houses = Buildings.ToDictionary(b => b.Scene, b => AddBuilding(layer, b));
        AddScrollers(houses[GameSceneID.Dress], houses[GameSceneID.Spa]);
        AddFlags(layer);
        var girlStage = AddGirl(layer);
        var avatarCamera = AddAvatarCamera();
        AddWalkers(layer);
        var effectParent = UiParts.Child(root, "MapEffectParent", ArtSizes.Screen);
        var effect = UiParts.Child(effectParent, "MapEffect", ArtSizes.Screen);
        effect.Active = false;
        var top = MapTopBar.Build(root);
        var phone = AddPhone(root);
        StudioButton(UiParts.Placed(UiParts.Picture(root, RankButtonName, RankButtonSprite), new Vector2(420, -300)), PavoUIButtonId.None);
        StudioButton(UiParts.Placed(UiParts.Picture(root, DancesButtonName, DancesButtonSprite), new Vector2(250, -300)), PavoUIButtonId.None);
        StudioButton(UiParts.Placed(UiParts.Picture(root, "PrivacyPolicy", PrivacySprite), new Vector2(-550, -315)), PavoUIButtonId.PrivacyPolicy);
        StudioButton(UiParts.Placed(UiParts.Picture(root, "TermsOfUse", TermsSprite), new Vector2(-385, -315)), PavoUIButtonId.TermsOfUse);
        var guides = Guides(root, layer);

        // Added last: the manager reads its references when it registers.
        var manager = root.Add<GameMapSceneManager>();
        manager.backSceneId = GameSceneID.CoverPage;
        (manager.TopLeft, manager.TopImgLeft, manager.TopImgMaxLeft) = (markers.Item1.Transform, markers.Item2.Transform, markers.Item3.Transform);
        manager.mapBuildingParent = layer;
        manager.avatarCamera = avatarCamera;
        manager.avatarCameraMount = avatarCamera.Transform.Parent;
        manager.girlStage = girlStage;
        manager.targetAnimController = ResourceLibrary.Load<Engine.Animation.StateMachine>(MapGirlMotion.ControllerPath);
        (manager.m_MapEffectParent, manager.m_MapEffect) = (effectParent, effect);
        (manager.LVText, manager.txtFans, manager.m_CharacterNameText) = (top.Level, top.Fans, top.Name);
        (manager.txtStar, manager.proStar, manager.iconStar, manager.avatarImage) = (top.Stars, top.Fill, top.Icon, top.Avatar);
        manager.m_PhoneBtn = phone;
        (manager.shieldUI, manager.focusUIParent, manager.handTipParent, manager.muTipHand, manager.duBuilding) = (guides[0], guides[1], guides[2], guides[3], guides[4]);
        (manager.duHandPoint, manager.showBuilding, manager.showHandPoint, manager.ContactBt) = (guides[5], guides[6], guides[7], guides[8]);
        root.Add<PavoTouchGestureController>();
    }

    private static SceneObject Marker(SceneObject root, string name, float x) => UiParts.Placed(UiParts.Child(root, name, Vector2.Zero), new Vector2(x, 0));

    private static SceneObject AddBuilding(SceneObject layer, Building building)
    {
        var house = UiParts.Placed(UiParts.Picture(layer, building.Name, MapArt.House(building.Name)), building.At);
        var view = house.Add<MapLevelButtonView>();
        view.selfButtonId = building.Id;
        view.tarSceneID = building.Scene;
        house.Add<MapSceneLockViewController>();
        if (building.Scene == GameSceneID.Show) house.Add<MapDailyTimer>().checkSceneID = GameSceneID.Show;
        return house;
    }

    // The boutique's two windows take turns rolling their display and the spa's pool runs with warm water: panes
    // drawn with the map, their textures repeating across them at one texel a pixel.
    private static void AddScrollers(SceneObject dressUp, SceneObject spa)
    {
        var window = MapArt.HouseWindow;
        var haute = dressUp.Add<MapHauteUVAnimation>();
        haute.PaneFirst = Pane(dressUp, "PaneFirst", MapArt.HauteRoll, MapArt.WindowPane, new Vector2(-window.X, window.Y));
        haute.PaneSecond = Pane(dressUp, "PaneSecond", MapArt.HauteRoll, MapArt.WindowPane, window);

        var pool = UiParts.Placed(UiParts.Picture(spa, "SpaPool", MapArt.SpaPool), SpaPoolAt);
        pool.Get<UiImage>()!.RaycastTarget = false;
        spa.Add<MapSpaUVAnimation>().water = Pane(pool, "SpaWater", MapArt.SpaWater, MapArt.SpaPoolBody - new Vector2(14, 12), Vector2.Zero);
    }

    private static UiTexture Pane(SceneObject parent, string name, string texturePath, Vector2 pixels, Vector2 at)
    {
        var texture = ResourceLibrary.Load<Texture32>(texturePath)!;
        var pane = UiParts.Placed(UiParts.Child(parent, name, pixels), at).Add<UiTexture>();
        pane.RaycastTarget = false;
        pane.Texture = texture;
        pane.UvRect = new Rect(0, 0, pixels.X / texture.Width, pixels.Y / texture.Height);
        return pane;
    }

    private static void AddFlags(SceneObject layer)
    {
        foreach (var at in new[] { new Vector2(-380, 250), new Vector2(240, 232), new Vector2(720, 20) })
        {
            var flag = UiParts.Placed(UiParts.Picture(layer, "Flag", MapArt.Flag(0)), at);
            flag.Get<UiImage>()!.RaycastTarget = false;
            var frames = flag.Add<MapSpriteView>();
            frames.spriteList = [ResourceLibrary.Load<Sprite>(MapArt.Flag(0))!, ResourceLibrary.Load<Sprite>(MapArt.Flag(1))!];
            frames.framesPerSecond = 3;
            frames.delaySeconds = at.X / 2000 + 0.5f;
        }
    }

    // The girl stands on the pond, filmed where she stands in the world.
    private static MapStageView AddGirl(SceneObject layer)
    {
        var girl = UiParts.Placed(UiParts.Child(layer, "Girl", GirlView), new Vector2(0, -150));
        girl.Add<UiTexture>().RaycastTarget = false;
        var stage = girl.Add<MapStageView>();
        stage.unitsHigh = GirlUnitsHigh;
        stage.stageOffset = new Vector3(0, GirlUnitsHigh / 2 - GirlFeetRoom, 0);
        return stage;
    }

    // Switched off between its shots, so it never paints over the map; the manager puts the mount on the girl where
    // a child's head would be, and the lens on it rises to our doll's face, which stands higher.
    private static Camera AddAvatarCamera()
    {
        var mount = new SceneObject("AvatarCamera");
        var lens = new SceneObject("AvatarLens");
        lens.Transform.SetParent(mount.Transform, keepWorldPose: false);
        lens.Transform.LocalPosition = new Vector3(0, AvatarFaceHeight - GameMapSceneManager.AvatarCameraAt.Y, 0);
        var camera = lens.Add<Camera>();
        camera.Clear = ClearMode.DepthOnly;
        camera.OrthoSize = AvatarHalfHeight;
        camera.Enabled = false;
        mount.Active = false;
        return camera;
    }

    private static void AddWalkers(SceneObject layer)
    {
        var walkers = UiParts.Placed(UiParts.Child(layer, "Walkers", ArtSizes.Screen), new Vector2(0, 60));
        var running = walkers.Add<MapRunningView>();
        SceneObject Walker(string name, int look)
        {
            var figure = UiParts.Picture(walkers, name, MapArt.Walker(look));
            figure.Get<UiImage>()!.RaycastTarget = false;
            return figure;
        }
        running.boy = Walker("boy", 0);
        running.gril1 = Walker("gril1", 1);
        running.gril2 = Walker("gril2", 2);
    }

    private static GameContactToolPhoneButton AddPhone(SceneObject root)
    {
        var holder = UiParts.Placed(UiParts.Child(root, "PhoneButton", MapArt.PhoneBody + new Vector2(20)), PhoneAt);
        holder.Add<UiImage>().Color = Color.White with { A = 0 };
        var phone = UiParts.Picture(holder, "PhonePicture", MapArt.Phone);
        phone.Get<UiImage>()!.RaycastTarget = false;
        var badge = UiParts.Placed(UiParts.Picture(holder, "Badge", MapArt.Badge), new Vector2(34, 34));
        badge.Get<UiImage>()!.RaycastTarget = false;
        badge.Active = false;
        var button = holder.Add<GameContactToolPhoneButton>();
        button.selfButtonName = holder.Name;
        button.selfButtonId = PavoUIButtonId.Contest_Open;
        button.phone = phone;
        button.badge = badge;
        return button;
    }

    private static void StudioButton(SceneObject button, PavoUIButtonId id)
    {
        var view = button.Add<PavoUIButtonView>();
        view.selfButtonName = button.Name;
        view.selfButtonId = id;
    }

    // The flow's guide pieces: a shield that swallows taps while a bubble talks, the ring whose button takes the
    // guided tap, the pointing hand, the hint hand at the make-up house, and the marks they are put on.
    private static SceneObject[] Guides(SceneObject root, SceneObject layer)
    {
        var shield = UiParts.Stretched(root, "shieldUI");
        shield.Add<UiImage>().Color = Color.White with { A = 0 };
        var ring = UiParts.Child(root, "focusUIParent", new Vector2(GuideRingBody));
        UiParts.Image(UiParts.Child(ring, "Ring", new Vector2(GuideRingBody)), MapArt.GuideRing).Get<UiImage>()!.RaycastTarget = false;
        var target = UiParts.Child(ring, "FocusButton", new Vector2(GuideRingBody));
        target.Add<UiImage>().Color = Color.White with { A = 0 };
        target.Add<UiButton>().Transition = ButtonTransition.None;
        var hand = Hand(root, "handTipParent");
        var hint = Hand(layer, "muTipHand");
        ((UiRect)hint.Transform).AnchoredPosition = At(GameSceneID.MakeUp) + HintOffset;
        var guides = new[]
        {
            shield, ring, hand, hint,
            Mark(layer, "duBuilding", At(GameSceneID.Dress)), Mark(layer, "duHandPoint", At(GameSceneID.Dress) + HandOffset),
            Mark(layer, "showBuilding", At(GameSceneID.Show)), Mark(layer, "showHandPoint", At(GameSceneID.Show) + HandOffset),
            Mark(root, "ContactBt", PhoneAt),
        };
        foreach (var guide in guides) guide.Active = false;
        ring.Transform.LocalScale = Vector3.Zero;
        return guides;
    }

    // The ring's size at scale one; it is shown at 1.5 to 2.5 times that.
    private const float GuideRingBody = MapArt.GuideRingPixels / GameMapSceneManager.ShowRingScale;
    private static readonly Vector2 HandOffset = new(40, -40), HintOffset = new(30, -30);

    // Where the earlier-record flow moves the hint hand: at the boys' dress-up house.
    public static readonly Vector3 BoyDressupHintAt = new(At(GameSceneID.DressBoy) + HintOffset, 0);

    private static Vector2 At(GameSceneID scene) => Buildings.First(b => b.Scene == scene).At;

    private static SceneObject Mark(SceneObject parent, string name, Vector2 at) => UiParts.Placed(UiParts.Child(parent, name, Vector2.Zero), at);

    // The hand hangs from its fingertip, so the hand placed at a point touches it.
    private static SceneObject Hand(SceneObject parent, string name)
    {
        var holder = UiParts.Child(parent, name, Vector2.Zero);
        var picture = UiParts.Picture(holder, "Hand", MapArt.GuideHand);
        var rect = (UiRect)picture.Transform;
        rect.Pivot = new Vector2(0.5f, 1 - ShadowedSprite.ShadowRoom / rect.SizeDelta.Y);
        rect.AnchoredPosition = Vector2.Zero;
        picture.Get<UiImage>()!.RaycastTarget = false;
        return holder;
    }
}
