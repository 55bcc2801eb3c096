using System.Numerics;
using Engine.Animation;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Axis = Engine.Maths.Axis;
using Game.Art;

namespace Game.GameCore.Rewards;

// The coin piece, the score bar and the sprites of the reward road, drawn with the art kit.
public static class RewardsContent
{
    public const string GoldPath = "Prefabs/Gold";
    public const string CoinSprite = "Rewards/Coin";
    public const string SceneCoinPrefix = "Rewards/Coin/";
    public const string StarSprite = "Rewards/Star";
    public const string GlowSprite = "Rewards/Glow";
    public const string SparkleSprite = "Rewards/Sparkle";
    public const string BarFrameSprite = "Rewards/BarFrame";
    public const string BarFillSprite = "Rewards/BarFill";
    public const string SkillSpritePrefix = "Rewards/Skill/";
    public const string StatesIconName = GameGoldMoveView.TargetName;
    private const float DropFrom = 420;
    // Where the coin comes to rest above its root; the piece rings as it lands here.
    private const float RestY = 120;
    private const float DropTime = 1.1f;
    private const float PunchTime = 0.4f;
    private const float DimAlpha = 0.45f;

    // The coin's stamp takes the colour of the scene that pays it, in the order the pieces list their icons.
    private static readonly Color[] SceneCoinRims =
        [Palette.Pink, Palette.LavenderDeep, Palette.Mint, Palette.Sky, Palette.Coral, Palette.PinkLight, Palette.IceLine];

    public static void Register()
    {
        ResourceLibrary.Register(CoinSprite, () => Square(RewardsArt.CoinSize, c => Icons.Coin(c, new Vector2(RewardsArt.CoinSize / 2), RewardsArt.CoinSize - ArtSizes.ShadowBlur * 2)));
        for (var i = 0; i < SceneCoinRims.Length; i++)
        {
            var rim = SceneCoinRims[i];
            ResourceLibrary.Register(SceneCoinPrefix + i, () => Square(RewardsArt.CoinSize, c => SceneCoin(c, rim)));
        }
        ResourceLibrary.Register(StarSprite, () => Square(RewardsArt.StarSize, c => Icons.Star(c, new Vector2(RewardsArt.StarSize / 2), RewardsArt.StarSize - ArtSizes.ShadowBlur * 2)));
        ResourceLibrary.Register(GlowSprite, () => Square(RewardsArt.GlowSize, RewardsArt.Glow));
        ResourceLibrary.Register(SparkleSprite, () => Square(32, c => c.Fill(ArtShapes.Star(new Vector2(16), 4, 4, 15), ArtPaint.Solid(Color.White))));
        ResourceLibrary.Register(BarFrameSprite, () => ShadowedSprite.Make(RewardsArt.BarBody, RewardsArt.BarFrame));
        ResourceLibrary.Register(BarFillSprite, () => ArtKit.Sprite((int)RewardsArt.BarBody.X, (int)RewardsArt.BarBody.Y, c => RewardsArt.BarFill(c, Palette.Sun)));
        for (var skill = 0; skill < RewardsArt.SkillColors.Length; skill++)
        {
            var index = skill;
            ResourceLibrary.Register(SkillSpritePrefix + skill, () => Square(RewardsArt.BadgeSize, c => RewardsArt.SkillBadge(c, index)));
        }
        ResourceLibrary.RegisterTemplate(GoldPath, BuildGold);
        FinishedStarContent.Register();
        LevelPopupContent.Register();
        Gifts.GiftContent.Register();
        Profile.ProfileContent.Register();
    }

    private static Sprite Square(float size, Action<ArtCanvas> draw) => ArtKit.Sprite((int)size, (int)size, draw);

    private static void SceneCoin(ArtCanvas canvas, Color rim)
    {
        var centre = new Vector2(RewardsArt.CoinSize / 2);
        Icons.Coin(canvas, centre, RewardsArt.CoinSize - ArtSizes.ShadowBlur * 2);
        canvas.Stroke(ArtShapes.Circle(centre, RewardsArt.CoinSize / 2 - ArtSizes.ShadowBlur - 5), ArtPaint.Solid(rim), 4);
    }

    // A root with the piece "Gold": a touchable coin with a hit box, its drop and shake clips and a sparkle.
    private static SceneObject BuildGold()
    {
        var root = SceneObject.CreateUi("Gold_Root");
        var gold = UiParts.Picture(root, "Gold", CoinSprite);
        var size = ((UiRect)gold.Transform).SizeDelta;
        gold.Add<HitBox>().Size = new Vector3(size.X, size.Y, 1);
        var clips = gold.Add<ClipPlayer>();
        clips.PlayAutomatically = false;
        clips.Add(AnimClip.Build(GameGoldMoveView.DropClip, DropTime)
            .Position("", Axis.Y, new CurveKey(0, DropFrom), new CurveKey(DropTime * 0.6f, RestY), new CurveKey(DropTime * 0.8f, RestY + 30), new CurveKey(DropTime, RestY)).Done());
        clips.Add(AnimClip.Build(GameGoldMoveView.ShakeClip, PunchTime)
            .Rotation("", Axis.Z, new CurveKey(0, 0), new CurveKey(PunchTime * 0.25f, 14), new CurveKey(PunchTime * 0.5f, -12), new CurveKey(PunchTime * 0.75f, 6), new CurveKey(PunchTime, 0)).Done());
        var view = gold.Add<GameGoldMoveView>();
        view.starPar = Sparkle(gold, "StarParticle");
        view.iconSprites = [.. Enumerable.Range(0, SceneCoinRims.Length).Select(i => ResourceLibrary.Load<Sprite>(SceneCoinPrefix + i))];
        gold.Transform.LocalPosition = new Vector3(0, DropFrom, 0);
        return root;
    }

    // A popup's root: it fills the screen, opens and closes as a modal, and may dim what lies below.
    public static SceneObject ModalRoot(string name, bool dimmed)
    {
        var root = SceneObject.CreateUi(name);
        UiParts.Stretch((UiRect)root.Transform);
        root.Add<Game.UI.Modals.AppModalView>();
        if (!dimmed) return root;
        var dim = UiParts.Child(root, "Dim", Vector2.Zero);
        UiParts.Stretch((UiRect)dim.Transform);
        dim.Add<UiImage>().Color = Palette.Outline.WithAlpha(DimAlpha);
        return root;
    }

    // A burst of white sparkles, or with looping a steady trail, waiting to be played; sized in the units of the canvas
    // it is placed on, as its speeds are.
    public static ParticleEmitter Sparkle(SceneObject parent, string name, bool looping = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var holder = UiParts.Child(parent, name, Vector2.Zero);
        var sparkle = holder.Add<ParticleEmitter>();
        sparkle.PlayOnEnable = false;
        sparkle.Looping = looping;
        sparkle.Duration = 0.6f;
        sparkle.EmissionRate = looping ? 30 : 0;
        sparkle.Bursts = looping ? [] : [new Burst(0, 12)];
        sparkle.StartLifetime = new RangeF(0.4f, 0.8f);
        sparkle.StartSpeed = new RangeF(60, 150);
        sparkle.StartSize = new RangeF(14, 30);
        sparkle.SizeOverLife = new Curve(new CurveKey(0, 1), new CurveKey(1, 0));
        sparkle.SizeFollowsScale = true;
        sparkle.Sprite = ResourceLibrary.Load<Sprite>(SparkleSprite);
        return sparkle;
    }

    // The score bar of an activity scene: trough, fill, score text and the star icon "statesIcon" the coins fly to.
    public static GoldScoreBarView BuildScoreBar(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var bar = UiParts.Picture(parent, "GoldScoreBar", BarFrameSprite);
        var fill = UiParts.Picture(bar, "Progress", BarFillSprite);
        var image = fill.Get<UiImage>()!;
        image.Kind = ImageKind.Filled;
        image.Fill = FillMethod.Horizontal;
        image.FillAmount = 0;
        var score = UiParts.Child(bar, "TextScore", RewardsArt.BarBody);
        var label = UiParts.Label(score, ArtSizes.SmallText, FontStyle.Bold);
        var icon = UiParts.Picture(bar, StatesIconName, StarSprite);
        var view = bar.Add<GoldScoreBarView>();
        view.Progress = fill;
        view.imgPro = image;
        view.TextScore = label;
        view.TargetGold = icon.Transform;
        view.GoldPos = new Vector3(-RewardsArt.BarBody.X / 2, 0, 0);
        return view;
    }
}
