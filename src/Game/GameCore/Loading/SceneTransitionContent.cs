/*
 * Supplies the loading screen as a template with six drawn sprites, all found by path. Register
 * must run before the template or a sprite is asked for: it hands the library one factory per
 * path, and Build later names the same path constants when it assembles the object tree. Build
 * also fills the fields of the GameLoadingManager it adds to the root, which is how that component
 * reaches the title, flake, snow and bar. The Draw methods are the sprite factories' painters and
 * keep no state between calls.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;

namespace Game.GameCore.Loading;

// The loading screen "Commons/UI Scene Transition": a winter sky with falling snow, the game's name, a big turning
// snowflake and a pink bar filling in a white track, over everything else.
public static class SceneTransitionContent
{
    public const string TemplatePath = "Commons/UI Scene Transition";
    public const string SpritePrefix = TemplatePath + "/";
    public const string SkySprite = SpritePrefix + "Sky";
    public const string SnowSprite = SpritePrefix + "Snow";
    public const string FlakeSprite = SpritePrefix + "BigSnow";
    public const string TitleSprite = SpritePrefix + "Title";
    public const string TrackSprite = SpritePrefix + "Track";
    public const string BarSprite = SpritePrefix + "Bar";
    public const string LoadingText = "Getting the ice ready...";

    // Above the modals, the speech bubbles and the debug tools: nothing shows through a scene change.
    public const int SortOrder = 500;

    public static readonly Vector2 TitleAt = new(0, 236);
    public static readonly Color SkyTop = Palette.Sky;
    public static readonly Color SkyBottom = Palette.Ice;

    /// <summary>
    /// Each body size is given to ShadowedSprite.Make, so it sets the shape's measure; the places
    /// below it are offsets used only by Build.
    /// </summary>
    private static readonly Vector2 FlakeBody = new(300, 300);
    private static readonly Vector2 TitleBody = new(760, 130);
    /// <summary>
    /// Track and bar share this size and BarAt, so the bar lies exactly inside the track; change
    /// them together.
    /// </summary>
    private static readonly Vector2 BarBody = new(640, 60);
    private static readonly Vector2 FlakeAt = new(0, 16);
    private static readonly Vector2 BarAt = new(0, -218);
    private static readonly Vector2 LoadingAt = new(0, -282);
    private const float BarInset = 8;
    private const int FallingFlakes = 26;

    public static void Register()
    {
        // Sky and snow are drawn at ArtSizes.Screen, the same size Build sets as reference
        // resolution, so their painters can use screen coordinates directly.
        ResourceLibrary.Register(SkySprite, () => ArtKit.Sprite((int)ArtSizes.Screen.X, (int)ArtSizes.Screen.Y, DrawSky));
        ResourceLibrary.Register(SnowSprite, () => ArtKit.Sprite((int)ArtSizes.Screen.X, (int)ArtSizes.Screen.Y, DrawFallingSnow));
        ResourceLibrary.Register(FlakeSprite, () => ShadowedSprite.Make(FlakeBody, (c, r) => Icons.Snowflake(c, r.Center, r.Width)));
        ResourceLibrary.Register(TitleSprite, () => ShadowedSprite.Make(TitleBody, DrawTitle));
        ResourceLibrary.Register(TrackSprite, () => ShadowedSprite.Make(BarBody, DrawTrack));
        ResourceLibrary.Register(BarSprite, () => ShadowedSprite.Make(BarBody, DrawBar));
        ResourceLibrary.RegisterTemplate(TemplatePath, Build);
    }

    /// <summary>
    /// Children are added from back to front: the sky first, the bar after its track. Moving the
    /// sky later would put an opaque picture over the rest.
    /// </summary>
    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi("UI Scene Transition");
        var canvas = root.Add<UiCanvas>();
        canvas.SortOrder = SortOrder;
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        var manager = root.Add<GameLoadingManager>();

        // Created with zero size because Stretch then fits it to the root; the snow layer below is
        // made the same way.
        var sky = UiParts.Image(UiParts.Child(root, "Sky", Vector2.Zero), SkySprite);
        UiParts.Stretch((UiRect)sky.Transform);
        manager.m_EffectSnowImage = UiParts.Image(UiParts.Child(root, "EffectSnow", Vector2.Zero), SnowSprite);
        UiParts.Stretch((UiRect)manager.m_EffectSnowImage.Transform);
        manager.m_Title = UiParts.Placed(UiParts.Picture(root, "Title", TitleSprite), TitleAt);
        manager.m_BigSnowImage = UiParts.Placed(UiParts.Picture(root, "BigSnow", FlakeSprite), FlakeAt);
        UiParts.Placed(UiParts.Picture(root, "Track", TrackSprite), BarAt);
        var bar = UiParts.Placed(UiParts.Picture(root, "Bar", BarSprite), BarAt).Get<UiImage>()!;
        // A filled image reveals a share of the picture horizontally instead of scaling it, so the
        // pill's round end is not squashed at low progress.
        bar.Kind = ImageKind.Filled;
        bar.Fill = FillMethod.Horizontal;
        manager.m_ProcressBarImage = bar;
        var loading = UiParts.Placed(UiParts.Child(root, "Loading", new Vector2(640, 40)), LoadingAt);
        UiParts.Label(loading, ArtSizes.BodyText, FontStyle.Bold, LoadingText);
        // Runs after the last image is added, so it reaches them all. The stretched sky alone
        // catches pointer input, which keeps touches from the scene beneath, while the decorations
        // let them through to it.
        foreach (var image in root.GetAllInChildren<UiImage>()) image.RaycastTarget = image.Object == sky;
        return root;
    }

    private static void DrawSky(ArtCanvas canvas)
    {
        // Canvas y grows downward: SkyTop is at 0 and SkyBottom at the screen's height. The fills
        // are painted over one another, so the sky comes first.
        canvas.Fill(ArtShapes.Rect(0, 0, ArtSizes.Screen.X, ArtSizes.Screen.Y), ArtPaint.Linear(Vector2.Zero, new Vector2(0, ArtSizes.Screen.Y), SkyTop, SkyBottom));
        // Soft snow hills along the bottom, calmer than the foreground: no outline.
        canvas.Fill(ArtShapes.Ellipse(new Vector2(260, 760), 520, 150), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
        canvas.Fill(ArtShapes.Ellipse(new Vector2(1040, 770), 560, 170), ArtPaint.Solid(Color.White.WithAlpha(0.9f)));
    }

    // Fixed places, so the picture is the same on every run.
    private static void DrawFallingSnow(ArtCanvas canvas)
    {
        // The seed fixes the whole sequence. Each flake takes x, y and size in that order, so an
        // added or reordered call moves the flakes after it.
        var random = new Random(24);
        for (var i = 0; i < FallingFlakes; i++)
        {
            // The upper bounds are exclusive. Stopping 140 short of the bottom keeps the flakes
            // out of the lowest strip, where DrawSky puts its hills.
            var at = new Vector2(random.Next(20, (int)ArtSizes.Screen.X - 20), random.Next(20, (int)ArtSizes.Screen.Y - 140));
            canvas.Fill(ArtShapes.Circle(at, random.Next(4, 11)), ArtPaint.Solid(Color.White.WithAlpha(0.85f)));
        }
    }

    /// <summary>
    /// The product name is read when the picture is drawn, not when it is registered.
    /// </summary>
    private static void DrawTitle(ArtCanvas canvas, Rect rect) =>
        ArtText.Write(canvas, HostInfo.ProductName, rect.Center, 96, Palette.Outline);

    private static void DrawTrack(ArtCanvas canvas, Rect rect)
    {
        var inside = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(canvas, Pill(inside), Color.White, ArtSizes.ObjectOutline);
    }

    private static void DrawBar(ArtCanvas canvas, Rect rect)
    {
        // Shrinking by BarInset on each side leaves the white track visible as a rim: a 640 by 60
        // body gives a 624 by 44 bar.
        var inside = rect.Inflate(-BarInset);
        var pill = Pill(inside);
        canvas.Fill(pill, ArtStyle.GradientFill(Palette.Pink, inside));
        // A gloss strip that starts half a height in, to stay off the round ends: for 624 by 44 it
        // is 580 wide and 11 high, with radius 5.5, half its own height.
        canvas.Fill(ArtShapes.RoundRect(inside.X + inside.Height / 2, inside.Y + 5, inside.Width - inside.Height, inside.Height * 0.25f, inside.Height * 0.125f),
            ArtPaint.Solid(Color.White.WithAlpha(0.45f)));
    }

    /// <summary>
    /// The radius follows the height alone, so track and bar keep the same kind of ends at
    /// different sizes.
    /// </summary>
    private static ArtShape Pill(Rect rect) => ArtShapes.RoundRect(rect.X, rect.Y, rect.Width, rect.Height, ArtSizes.PillRadius(rect.Height));
}
