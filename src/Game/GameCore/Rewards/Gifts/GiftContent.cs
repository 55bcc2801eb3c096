/*
 * Builds the object trees of the two gift popups in code and registers them, with their sprites,
 * under the paths that GameGiftView names. Build makes the root, the clips and the glows, then
 * calls Furnish for the parts that any GiftPanelBase needs, and adds the map star only to the
 * plain gift. The builders store the objects they make in the view's fields, so the view does not
 * have to search for them. Clips find their targets by object name, so a renamed object must be
 * renamed in its clip too.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Behaviours;
using Game.UI.Modals;
using Axis = Engine.Maths.Axis;

namespace Game.GameCore.Rewards.Gifts;

// The gift popups: a box between two turning glows, the level bar with the avatar, and coins waiting in the box.
public static class GiftContent
{
    public const string BoxSprite = "Rewards/GiftBox";
    public const string AvatarFrameSprite = "Rewards/AvatarFrame";
    public const string LevelBarName = "LevelBar";
    /// <summary>
    /// Seconds each coin waits once it is set running; the length of the array also decides how
    /// many coins Furnish makes.
    /// </summary>
    private static readonly float[] CoinFlyTimes = [0.3f, 0.55f, 0.8f];

    public static void Register()
    {
        ResourceLibrary.Register(BoxSprite, () => ArtKit.Sprite((int)RewardsArt.GiftSize, (int)RewardsArt.GiftSize, RewardsArt.GiftBox));
        ResourceLibrary.Register(AvatarFrameSprite, () => ArtKit.Sprite((int)RewardsArt.AvatarFrameSize, (int)RewardsArt.AvatarFrameSize, RewardsArt.AvatarFrame));
        // Both templates share one builder; the dance flag sets isDanceGift and leaves out the map
        // star.
        ResourceLibrary.RegisterTemplate(GameGiftView.GiftPath, () => Build("Gift", dance: false));
        ResourceLibrary.RegisterTemplate(GameGiftView.GiftDancePath, () => Build("GiftDance", dance: true));
    }

    private static SceneObject Build(string name, bool dance)
    {
        var root = RewardsContent.ModalRoot(name, dimmed: true);
        var clips = root.Add<ClipPlayer>();
        // The clips must be started by name, so the box rests until the gift is opened.
        clips.PlayAutomatically = false;
        // The squash keeps the box's area: at 0.15 s it is 1.25 wide and 0.8 high, and 1.25 x 0.8
        // = 1. Both axes end at 1, so the clip can be played again without a jump.
        clips.Add(AnimClip.Build(GameGiftView.OpenClip, 0.5f)
            .Scale("Box", Axis.X, new CurveKey(0, 1), new CurveKey(0.15f, 1.25f), new CurveKey(0.5f, 1))
            .Scale("Box", Axis.Y, new CurveKey(0, 1), new CurveKey(0.15f, 0.8f), new CurveKey(0.5f, 1)).Done());
        clips.Add(AnimClip.Build(GameGiftView.MapStarClip, 0.6f)
            .Scale("MapStar", Axis.X, new CurveKey(0, 0), new CurveKey(0.4f, 1.3f), new CurveKey(0.6f, 1))
            .Scale("MapStar", Axis.Y, new CurveKey(0, 0), new CurveKey(0.4f, 1.3f), new CurveKey(0.6f, 1)).Done());
        var view = root.Add<GameGiftView>();
        view.isDanceGift = dance;
        view.lighting = UiParts.Picture(root, "GiftLighting", RewardsContent.GlowSprite);
        view.lighting1 = UiParts.Picture(root, "GiftLighting (1)", RewardsContent.GlowSprite);
        view.lighting1.Transform.LocalScale = new Vector3(1.4f);
        // Of the two glows, this larger one is given the rotating behaviour here.
        var rotate = view.lighting1.Add<UIAutoRotate>();
        rotate.rotateAxis = Vector3.UnitZ;
        rotate.rotateSpeed = 40;
        Furnish(root, view);
        if (!dance) view.mapStar = MapStar(root);
        return root;
    }

    // What every gift panel shows: the box, the level bar with the avatar, the coins waiting to fly and the star glow.
    public static void Furnish(SceneObject root, GiftPanelBase view)
    {
        ArgumentNullException.ThrowIfNull(view);
        UiParts.Picture(root, "Box", BoxSprite);
        var bar = LevelBar(root, view);
        // The bar has to exist before this loop, because each coin takes it as the place to fly
        // to.
        for (var i = 0; i < CoinFlyTimes.Length; i++) view.star.Add(Coin(root, i, bar));
        view.starPar = UiParts.Picture(root, "StarEffect", RewardsContent.GlowSprite);
        // Hidden until the panel switches it on as its effect begins.
        view.starPar.Active = false;
    }

    private static SceneObject LevelBar(SceneObject root, GiftPanelBase view)
    {
        var bar = UiParts.Placed(UiParts.Picture(root, LevelBarName, RewardsContent.BarFrameSprite), new Vector2(40, 250));
        var fill = UiParts.Picture(bar, "LVPower", RewardsContent.BarFillSprite);
        var image = fill.Get<UiImage>()!;
        // Filled mode is what lets FillAmount reveal only a part of the bar, here along its width.
        image.Kind = ImageKind.Filled;
        image.Fill = FillMethod.Horizontal;
        view.LVPower = image;
        view.LVText = UiParts.Label(UiParts.Child(bar, "LVText", RewardsArt.BarBody), ArtSizes.BodyText, FontStyle.Bold);
        var frame = UiParts.Placed(UiParts.Picture(bar, "AvatarFrame", AvatarFrameSprite), new Vector2(-RewardsArt.BarBody.X / 2 - 40, 0));
        var avatar = UiParts.Child(frame, "PlayerIcon", new Vector2(80, 80));
        avatar.Transform.SetAsFirstSibling();
        view.playerIcon = UiParts.Image(avatar, RewardsContent.StarSprite).Get<UiImage>();
        return bar;
    }

    private static SceneObject Coin(SceneObject root, int index, SceneObject target)
    {
        // Coins 0, 1 and 2 stand at x = -60, 0 and 60. With a flight of 0.8 s they land about 1.1,
        // 1.35 and 1.6 s after they are set running.
        var coin = UiParts.Placed(UiParts.Picture(root, "GiftGold" + index, RewardsContent.CoinSprite), new Vector2(-60 + index * 60, -20));
        var mover = coin.Add<GameGoldMoveView1>();
        mover.targetObject = target;
        mover.flyTime = CoinFlyTimes[index];
        return coin;
    }

    private static SceneObject MapStar(SceneObject root)
    {
        var star = UiParts.Placed(UiParts.Picture(root, "MapStar", RewardsContent.StarSprite), new Vector2(0, 40));
        // An inactive star gets no updates, so its flight clock stands still until the star is
        // shown.
        star.Active = false;
        var mover = star.Add<GameGoldMoveView1>();
        mover.isStar = true;
        // An empty object serves as a mere position for the star to fly to.
        mover.targetObject = UiParts.Placed(UiParts.Child(root, "MapStarTarget", Vector2.Zero), new Vector2(560, 300));
        return star;
    }
}
