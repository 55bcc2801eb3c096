/*
 * Registers the finished-star popup's template with the sprites made for it, and builds its
 * objects. Build hands every animated piece to GameFinishedStarView, which moves them during the
 * show. The two sides agree on list order, on child names such as the glow and the shine, and on
 * the resting x of the bar and panel, so a change here usually needs one there. Star, glow, badge
 * and star bar fill sprites are taken from RewardsContent's names and are not registered here.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Modals;

namespace Game.GameCore.Rewards;

// The finished-star popup: a dimmed screen that takes no taps, the star bar and the skill panel waiting off the left edge, the falling
// star with its glow and shine, and one flying badge per skill.
public static class FinishedStarContent
{
    public const string PanelSprite = "Rewards/SkillPanel";
    public const string StarBarSprite = "Rewards/StarBar";
    public const string SkillTroughSprite = "Rewards/SkillTrough";
    public const string SkillFillSprite = "Rewards/SkillFill";
    public static readonly Vector2 PanelBody = new(400, 300);
    public static readonly Vector2 StarBarBody = new(440, 110);
    /// <summary>
    /// Used for the trough and its fill alike, so a full bar covers its trough from end to end.
    /// </summary>
    public static readonly Vector2 TroughBody = new(200, 32);
    /// <summary>
    /// The x of the empty holder the bar and panel hang from. The panel rests at -400 from it,
    /// which is -980 from the centre, and slides to 200, which is -380.
    /// </summary>
    private const float LeftEdge = -580;
    private const float RowGap = 86;

    public static void Register()
    {
        ResourceLibrary.Register(PanelSprite, () => ShadowedSprite.Make(PanelBody, Panel.Draw));
        ResourceLibrary.Register(StarBarSprite, () => ShadowedSprite.Make(StarBarBody, (c, r) => Panel.Draw(c, r, Palette.Sky)));
        ResourceLibrary.Register(SkillTroughSprite, () => ShadowedSprite.Make(TroughBody, RewardsArt.BarFrame));
        ResourceLibrary.Register(SkillFillSprite, () => ArtKit.Sprite((int)TroughBody.X, (int)TroughBody.Y, c => RewardsArt.BarFill(c, Palette.Pink)));
        ResourceLibrary.RegisterTemplate(GoldScoreBarView.FinishedStarPath, Build);
    }

    private static SceneObject Build()
    {
        var root = RewardsContent.ModalRoot("FinishedStarPrefab", dimmed: true);
        // It only shows what was earned: a tap made meanwhile belongs to the scene beneath.
        root.Add<UiGroup>().BlocksPointer = false;
        // A fully transparent image stretched over the popup; the view gets it as shiledImage.
        var shield = SceneObject.CreateUi("ShiledImage");
        shield.Transform.SetParent(root.Transform, keepWorldPose: false);
        UiParts.Stretch((UiRect)shield.Transform);
        shield.Add<UiImage>().Color = Color.White.WithAlpha(0);
        // The bar and the panel slide in from beyond the left edge, so their x counts from there.
        var left = UiParts.Placed(UiParts.Child(root, "LeftEdge", Vector2.Zero), new Vector2(LeftEdge, 0));
        var view = root.Add<GameFinishedStarView>();
        view.shiledImage = shield;
        view.progressBarUI = StarBar(left);
        view.profileUI = SkillPanel(left, view);
        view.flyStarUI = FlyingStar(root);
        // The list index is the skill's number, and the view picks the badge to fly by it, so the
        // order must hold.
        for (var skill = 0; skill < 3; skill++) view.flyIconUIs.Add(FlyingBadge(root, skill));
        // Order matters: the view moves entry 0 along with the flying badge and plays entry 1
        // where it lands.
        view.profileParticles = [RewardsContent.Sparkle(root, "IconTrail", looping: true), RewardsContent.Sparkle(root, "IconBurst")];
        // The tint the view lays over the skills this scene does not raise.
        view.changeColor = new Color(0.78f, 0.76f, 0.84f, 1);
        return root;
    }

    private static SceneObject StarBar(SceneObject left)
    {
        // The x of -110 is also the view's BarHomeX, to which it returns the bar at the start and
        // end of the show.
        var bar = UiParts.Placed(UiParts.Picture(left, "StarBar", StarBarSprite), new Vector2(-110, 170));
        var trough = UiParts.Placed(UiParts.Picture(bar, "Trough", RewardsContent.BarFrameSprite), new Vector2(10, -14));
        ((UiRect)trough.Transform).SizeDelta = new Vector2(340, 40);
        // Trough and fill are set to the same size, because the fill is cut by share and must span
        // the whole trough when full.
        var fill = UiParts.Picture(trough, "Fill", RewardsContent.BarFillSprite);
        ((UiRect)fill.Transform).SizeDelta = new Vector2(340, 40);
        var image = fill.Get<UiImage>()!;
        image.Kind = ImageKind.Filled;
        image.Fill = FillMethod.Horizontal;
        // The view finds this star by name directly under the bar and flies the big star to its
        // position.
        var star = UiParts.Placed(UiParts.Picture(bar, GameFinishedStarView.BarStarName, RewardsContent.StarSprite), new Vector2(-180, -8));
        ((UiRect)star.Transform).SizeDelta = new Vector2(80, 80);
        var num = UiParts.Placed(UiParts.Child(bar, "Num", new Vector2(300, 40)), new Vector2(20, 30));
        var control = bar.Add<ProgressBarControl>();
        control.ProgressMainImage = image;
        control.progressNum = UiParts.Label(num, ArtSizes.BodyText, FontStyle.Bold);
        // The view plays the first emitter it finds under the bar when the star lands, and this is
        // the one.
        RewardsContent.Sparkle(star, "BarBurst");
        return bar;
    }

    /// <summary>
    /// Builds three rows and adds each row's badge, fill and level label to the view's lists in the
    /// same pass, so one skill number indexes all three.
    /// </summary>
    private static SceneObject SkillPanel(SceneObject left, GameFinishedStarView view)
    {
        var panel = UiParts.Placed(UiParts.Picture(left, "ProfilePanel", PanelSprite), new Vector2(-400, -120));
        for (var skill = 0; skill < 3; skill++)
        {
            // With a gap of 86 the rows lie at 86, 0 and -86, evenly about the panel's centre.
            var y = RowGap - skill * RowGap;
            var badge = UiParts.Placed(UiParts.Picture(panel, "SkillIcon" + skill, RewardsContent.SkillSpritePrefix + skill), new Vector2(-140, y));
            var trough = UiParts.Placed(UiParts.Picture(panel, "SkillTrough" + skill, SkillTroughSprite), new Vector2(10, y));
            // The fill has to be a direct child of the trough, since the view reaches the trough
            // through the fill's parent to tint it.
            var fill = UiParts.Picture(trough, "SkillFill" + skill, SkillFillSprite);
            var image = fill.Get<UiImage>()!;
            image.Kind = ImageKind.Filled;
            image.Fill = FillMethod.Horizontal;
            var level = UiParts.Placed(UiParts.Child(panel, "Level" + skill, new Vector2(90, 40)), new Vector2(150, y));
            view.profileIcons.Add(badge);
            view.profileFillUIs.Add(image);
            view.levelTexts.Add(UiParts.Label(level, ArtSizes.BodyText, FontStyle.Bold));
        }
        return panel;
    }

    /// <summary>
    /// Makes an empty holder with glow, star and shine inside, so the view can move and scale the
    /// whole while it turns the star image or fades the glow alone.
    /// </summary>
    public static SceneObject FlyingStar(SceneObject root)
    {
        var star = UiParts.Child(root, "FlyStar", new Vector2(RewardsArt.StarSize));
        UiParts.Picture(star, GameFinishedStarView.GlowName, RewardsContent.GlowSprite);
        UiParts.Picture(star, GameFinishedStarView.StarImageName, RewardsContent.StarSprite);
        RewardsContent.Sparkle(star, GameFinishedStarView.ShineName);
        // Parked far above the centre until the show sets its starting position.
        star.Transform.LocalPosition = new Vector3(0, 1000, 0);
        return star;
    }

    /// <summary>
    /// Holds glow and icon under one object so that they fly together. The glow comes first and so
    /// lies behind the icon.
    /// </summary>
    private static SceneObject FlyingBadge(SceneObject root, int skill)
    {
        var badge = UiParts.Child(root, "FlyIcon" + skill, new Vector2(RewardsArt.BadgeSize));
        var glow = UiParts.Picture(badge, GameFinishedStarView.GlowName, RewardsContent.GlowSprite);
        glow.Transform.LocalScale = new Vector3(0.7f);
        UiParts.Picture(badge, "Icon", RewardsContent.SkillSpritePrefix + skill);
        return badge;
    }

}
