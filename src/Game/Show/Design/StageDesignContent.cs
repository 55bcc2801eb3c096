/*
 * Hands the resource library a factory for each sprite and template of the stage design, all from
 * Register. The pieces refer to one another only by path strings, so the small path helpers serve
 * both the registering and the loading side. A panel template stacks one cell per variant and
 * gives each the sprites for those paths; a model template loads its picture the same way.
 * StageItems.Variants sets how many cells and music models there are, and the pitch and colour
 * arrays are indexed by the same number.
 */
using System.Numerics;
using Engine.Art;
using Engine.Audio;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore;

namespace Game.Show.Design;

// The stage design's content: the item panels of the four categories, the music and base models the title does not
// make, the tab and cell pictures. The title's stage pictures serve both scenes.
public static class StageDesignContent
{
    public const string PanelPrefix = "UIPrefabs/Show_Items_";
    public const string TabPrefix = ShowArt.Prefix + "tab_";
    public const string CellSprite = ShowArt.Prefix + "item_cell";
    public const string CellFrame = ShowArt.Prefix + "item_frame";
    public const string CellBackdrop = ShowArt.Prefix + "item_backdrop";
    public const string BurstPath = "Show/NextBurst";
    public const string GridName = "Items";
    public const string FrameName = "Select";

    public static readonly Vector2 CellBody = new(150, 130);
    public static readonly Vector2 TabBody = new(110, 96);
    public static readonly Vector2 MusicBody = new(180, 200);
    public static readonly Vector2 MusicAt = new(-500, -120);
    public static readonly Vector2 BaseBody = new(1280, 120);
    public static readonly Vector2 BaseAt = new(0, -300);
    /// <summary>
    /// One entry per variant, read at variant - 1, so item 2 plays at 1.12. If StageItems.Variants
    /// grows, this array must grow with it or BuildMusic indexes past the end.
    /// </summary>
    public static readonly float[] MusicPitch = [1, 1.12f, 0.9f, 1.25f];

    // Category name (as the model slots know it), its panel's name, the tab's colour.
    public static readonly IReadOnlyList<(string Category, string Panel, Color Colour)> Categories =
    [
        ("decoration_scene", "decoration", Palette.Pink),
        ("Light_scene", "light", Palette.Sun),
        ("opera_stage_floor", "floor", Palette.Sky),
        ("opera_stage_music", "music", Palette.Mint),
    ];

    public static readonly Vector2 TabIconBody = new(60, 56);

    public static string PanelPath(string panel) => PanelPrefix + panel;

    public static string TabIcon(string panel) => TabPrefix + panel + "_icon";

    /// <summary>
    /// Variant 2 of opera_stage_music becomes opera_stage_music_02. The zero is fixed text, not
    /// padding, so 10 would give _010. StageItems.IsKnown compares whole names ordinally, so a
    /// cell's name must match an entry there exactly before a slot accepts it.
    /// </summary>
    public static string ItemName(string category, int variant) => category + "_0" + variant;

    /// <summary>
    /// The picture's path hangs below the model's own, as in Show/opera_stage_music_02/Picture. The
    /// cell's icon and the model made by Picture read this one path and so show the same sprite.
    /// </summary>
    public static string IconSprite(string item) => StageItems.ModelPath(item) + "/Picture";

    public static void Register()
    {
        ResourceLibrary.Register(CellSprite, () => ShadowedSprite.Make(CellBody, ItemCell.Draw));
        // The frame sprite is 162 by 142, 12 more each way than the cell. Its outline starts 4 in
        // and spans 154 by 134, which leaves 4 on every side for the width of the stroke.
        ResourceLibrary.Register(CellFrame, () => ArtKit.Sprite((int)CellBody.X + 12, (int)CellBody.Y + 12, c =>
            c.Stroke(ArtShapes.RoundRect(4, 4, CellBody.X + 4, CellBody.Y + 4, 18), ArtPaint.Solid(Palette.Pink), 6)));
        // A little sky behind each item, so pale scenery and light beams read as a window onto the stage.
        var backdrop = CellBody - new Vector2(24, 24);
        ResourceLibrary.Register(CellBackdrop, () => ArtKit.Sprite((int)backdrop.X, (int)backdrop.Y, c =>
            c.Fill(ArtShapes.RoundRect(0, 0, backdrop.X, backdrop.Y, 14), ArtPaint.Linear(Vector2.Zero, new Vector2(0, backdrop.Y), Palette.Sky, Palette.Ice))));
        // The panel name goes into the paths and the category into the item names. Each pass has
        // its own copies of these values, so a factory that runs after the loop still sees the
        // right ones.
        foreach (var (category, panel, colour) in Categories)
        {
            ResourceLibrary.Register(TabPrefix + panel, () => ShadowedSprite.Make(TabBody, (c, r) => PillButton.Draw(c, r, colour)));
            // The _on tab is 134 wide against 110, and its colour moves a quarter of the way
            // towards the outline colour.
            ResourceLibrary.Register(TabPrefix + panel + "_on", () => ShadowedSprite.Make(TabBody + new Vector2(24, 0), (c, r) => PillButton.Draw(c, r, Color.Lerp(colour, Palette.Outline, 0.25f))));
            ResourceLibrary.RegisterTemplate(PanelPath(panel), () => BuildPanel(panel, category));
            ResourceLibrary.Register(TabIcon(panel), () => ArtKit.Sprite((int)TabIconBody.X, (int)TabIconBody.Y, c => DrawTabIcon(c, panel)));
        }
        for (var n = 1; n <= StageItems.Variants; n++)
        {
            // A for loop shares one n between all its passes. Without this copy, a factory that
            // runs after the loop would see 5 and index past the four pitches and colours.
            var variant = n;
            var name = ItemName("opera_stage_music", variant);
            ResourceLibrary.Register(IconSprite(name), () => ArtKit.Sprite((int)MusicBody.X, (int)MusicBody.Y, c => DrawSpeaker(c, variant)));
            ResourceLibrary.RegisterTemplate(StageItems.ModelPath(name), () => BuildMusic(name, variant));
        }
        ResourceLibrary.Register(IconSprite(GameMainController.TheaterBase), () => ArtKit.Sprite((int)BaseBody.X, (int)BaseBody.Y, DrawBase));
        ResourceLibrary.RegisterTemplate(StageItems.ModelPath(GameMainController.TheaterBase), () => Picture(GameMainController.TheaterBase, BaseBody, BaseAt));
        ResourceLibrary.RegisterTemplate(BurstPath, BuildBurst);
    }

    private static SceneObject BuildPanel(string panel, string category)
    {
        // The root is named by its own resource path. Its height is four rows of 144, the cell's
        // 130 plus a gap of 14, and that 4 has to agree with StageItems.Variants.
        var root = SceneObject.CreateUi(PanelPath(panel));
        ((UiRect)root.Transform).SizeDelta = new Vector2(CellBody.X + 30, 4 * (CellBody.Y + 14));
        var grid = UiParts.Child(root, GridName, ((UiRect)root.Transform).SizeDelta);
        for (var n = 1; n <= StageItems.Variants; n++)
        {
            var item = ItemName(category, n);
            // Rows are centred on the grid: variants 1 to 4 land at 216, 72, -72 and -216. The 2.5
            // is the middle of 1 to 4, so another number of variants needs another middle.
            var cell = UiParts.Placed(UiParts.Picture(grid, item, CellSprite), new Vector2(0, (2.5f - n) * (CellBody.Y + 14)));
            // The backdrop, icon and frame take no raycasts, so they do not catch the pointer in
            // place of the cell beneath them.
            UiParts.Picture(cell, "Backdrop", CellBackdrop).Get<UiImage>()!.RaycastTarget = false;
            var icon = UiParts.Child(cell, "Icon", CellBody - new Vector2(30, 30));
            UiParts.Image(icon, IconSprite(item));
            (icon.Get<UiImage>()!.PreserveAspect, icon.Get<UiImage>()!.RaycastTarget) = (true, false);
            var frame = UiParts.Picture(cell, FrameName, CellFrame);
            frame.Get<UiImage>()!.RaycastTarget = false;
            // The view gets the full item name and the DesignStage step, the same pair that
            // DesignStageModelView checks when a selection arrives. The frame is passed as an
            // object so that the view can reach it without a search.
            var view = cell.Add<DanceUIItemView>();
            (view.selfName, view.targetDanceStep, view.isDesignStage, view.selectEffectObj) = (item, DanceStep.DesignStage, true, frame);
            (view.useScale, view.toScale) = (true, new Vector3(1.08f));
        }
        return root;
    }

    private static SceneObject BuildMusic(string name, int variant)
    {
        var model = Picture(name, MusicBody, MusicAt);
        var source = model.Add<SoundSource>();
        // Every variant loads the same clip; only the pitch tells them apart. PlayOnEnable is off,
        // so enabling the model does not start the music.
        source.Clip = ResourceLibrary.Load<SoundClip>(ShowContent.MusicClip);
        (source.Loop, source.PlayOnEnable, source.Pitch) = (true, false, MusicPitch[variant - 1]);
        return model;
    }

    /// <summary>
    /// Size and position are stored on the template itself, so a copy put into a whole-screen slot
    /// stands in its place without further layout.
    /// </summary>
    private static SceneObject Picture(string name, Vector2 body, Vector2 at)
    {
        var piece = SceneObject.CreateUi(StageItems.ModelPath(name));
        ((UiRect)piece.Transform).SizeDelta = body;
        ((UiRect)piece.Transform).AnchoredPosition = at;
        piece.Add<UiImage>().Sprite = ResourceLibrary.Load<Sprite>(IconSprite(name));
        piece.Get<UiImage>()!.RaycastTarget = false;
        return piece;
    }

    private static SceneObject BuildBurst()
    {
        var holder = SceneObject.CreateUi(BurstPath);
        // Starts from the rewards' sparkle and overrides only its timing, size, speed and colour;
        // its other settings stay as Sparkle made them.
        var sparkle = GameCore.Rewards.RewardsContent.Sparkle(holder, "Sparkle");
        // Bigger and warmer than a reward's sparkle, so it reads over the white and lilac of the stage's front.
        (sparkle.PlayOnEnable, sparkle.Bursts, sparkle.StartSize, sparkle.StartSpeed) = (true, [new Burst(0, 24)], new RangeF(24, 44), new RangeF(140, 280));
        sparkle.StartColor = Gradient.Between(Palette.Sun, Palette.Pink);
        // The lifetime sits on the holder, the template's root, so it covers the sparkle beneath
        // it as well.
        holder.Add<Game.UI.Lifetime.AutoDestroySelfTool>().lifeTime = 1.2f;
        return holder;
    }

    // Decorations a star, lights a sun, the floor a snowflake, music a note.
    private static void DrawTabIcon(ArtCanvas canvas, string panel)
    {
        var centre = TabIconBody / 2;
        switch (panel)
        {
            case "decoration":
                Icons.Star(canvas, centre, 48);
                break;
            case "light":
                ArtStyle.StandingShape(canvas, ArtShapes.Star(centre, 10, 14, 24), Palette.Sun, 3);
                break;
            case "floor":
                Icons.Snowflake(canvas, centre, 54, 2);
                break;
            // The music panel arrives here, as would any name without a case. With the centre at
            // (30, 28), the note's head lies at (24, 40), its stem runs from y 6 down to 40, and
            // the flag starts at the stem's top.
            default:
                ArtStyle.StandingShape(canvas, ArtShapes.Ellipse(centre + new Vector2(-6, 12), 12, 9), Palette.Pink, 3);
                canvas.Fill(ArtShapes.Rect(centre.X + 2, centre.Y - 22, 5, 34), ArtPaint.Solid(Palette.Outline));
                canvas.Fill(ArtShapes.Rect(centre.X + 2, centre.Y - 22, 16, 6), ArtPaint.Solid(Palette.Outline));
                break;
        }
    }

    // A loudspeaker on a stand, its cone and its notes in the variant's colour.
    private static void DrawSpeaker(ArtCanvas canvas, int variant)
    {
        Color[] colours = [Palette.Pink, Palette.Mint, Palette.Sun, Palette.LavenderDeep];
        // Needs one colour per variant, like MusicPitch.
        var colour = colours[variant - 1];
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(40, 60, 100, 130, 18), Palette.Lavender, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(new Vector2(90, 150), 30), colour, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(new Vector2(90, 92), 16), colour, ArtSizes.ObjectOutline);
        // Draws as many notes as the variant's number, every second one 14 lower: variant 3 has
        // them at (30, 30), (70, 44) and (110, 30). The stem rises 28, so the upper notes stay 2
        // inside the picture's top edge.
        for (var i = 0; i < variant; i++)
        {
            var at = new Vector2(30 + i * 40, 30 + (i % 2) * 14);
            ArtStyle.StandingShape(canvas, ArtShapes.Ellipse(at, 11, 8), colour, 3);
            canvas.Fill(ArtShapes.Rect(at.X + 7, at.Y - 28, 4, 28), ArtPaint.Solid(Palette.Outline));
        }
    }

    // The rink's front boards: ice-white panels between posts under a pink rail, each with a small painted snow star.
    // Drawn as scenery, with no round or raised parts, so that it never reads as a row of buttons.
    private static void DrawBase(ArtCanvas canvas)
    {
        const float panel = 160, top = 34;
        // The boards run 10 past the left, right and bottom edges, so their outline is cut off
        // there and only the top edge shows one.
        ArtStyle.StandingShape(canvas, ArtShapes.Rect(-10, top, BaseBody.X + 20, BaseBody.Y - top + 10), Palette.Ice, ArtSizes.ObjectOutline);
        // At 1280 wide this gives seven posts, from 160 to 1120, and the next loop puts eight
        // stars midway between them, from 80 to 1200.
        for (var x = panel; x < BaseBody.X; x += panel) canvas.Fill(ArtShapes.Rect(x - 3, top, 6, BaseBody.Y - top), ArtPaint.Solid(Palette.IceLine));
        for (var x = panel / 2; x < BaseBody.X; x += panel)
            canvas.Fill(ArtShapes.Star(new Vector2(x, (top + BaseBody.Y) / 2 + 2), 6, 6, 20), ArtPaint.Solid(Palette.Sky));
        // Drawn last, from y 18 to 38, so the rail covers the boards' top edge at 34 and the ends
        // of the posts.
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(-10, top - 16, BaseBody.X + 20, 20, 10), Palette.Pink, ArtSizes.ObjectOutline);
    }
}
