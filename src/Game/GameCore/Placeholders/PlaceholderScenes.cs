/*
 * Registers a simple drawn scene under the Map scene's name so that it can be loaded like any
 * other. Register hands ResourceLibrary one drawing callback per sprite and hands the scene
 * registry a callback to Build. Build puts together the camera, the canvas with its pictures, and
 * a PlaceholderSceneManager, naming the sprites by the same constants Register used. Register
 * therefore has to run before the scene is loaded, or those names lead to nothing. The manager
 * later shows the two buttons that Build leaves hidden.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;

namespace Game.GameCore.Placeholders;

// The stand-in for the world map until its scene exists: a sky, a rink, a big star, the scene's name, a thought
// bubble and a next button back to the title. The program and the tests register it the same way.
public static class PlaceholderScenes
{
    public const string SpritePrefix = "Placeholders/";
    public const string RinkSprite = SpritePrefix + "Rink";
    public const string StarSprite = SpritePrefix + "Star";
    public const string BubbleSprite = SpritePrefix + "Bubble";
    public const string NextSprite = SpritePrefix + "Next";
    public const string NextButtonName = "NextButton";
    public const string BubbleName = "Bubble";

    /// <summary>
    /// Six tenths of the way from mint to white, so the sky stays paler than the mint used
    /// elsewhere.
    /// </summary>
    public static readonly Color MapBackdrop = Color.Lerp(Palette.Mint, Color.White, 0.6f);

    /// <summary>
    /// The size the layout is drawn for. The offsets below count from the canvas centre with y
    /// upwards: the rink at -236 with half its height, 110, ends at -346, just inside the lower
    /// edge at -360.
    /// </summary>
    private static readonly Vector2 Screen = new(1280, 720);
    private static readonly Vector2 RinkBody = new(1000, 220);
    private static readonly Vector2 StarBody = new(200, 200);
    private static readonly Vector2 BubbleBody = new(260, 190);
    private static readonly Vector2 NextBody = new(220, 84);
    private static readonly Vector2 RinkAt = new(0, -236);
    private static readonly Vector2 StarAt = new(0, 30);
    private static readonly Vector2 TitleAt = new(0, 250);
    private static readonly Vector2 BubbleAt = new(390, 150);
    private static readonly Vector2 NextAt = new(450, -270);

    public static void Register()
    {
        ResourceLibrary.Register(RinkSprite, () => ArtKit.Sprite((int)RinkBody.X, (int)RinkBody.Y, DrawRink));
        ResourceLibrary.Register(StarSprite, () => ShadowedSprite.Make(StarBody, (c, r) => Icons.Star(c, r.Center, r.Width, ArtSizes.ObjectOutline)));
        ResourceLibrary.Register(BubbleSprite, () => ShadowedSprite.Make(BubbleBody, DrawBubble));
        ResourceLibrary.Register(NextSprite, () => ShadowedSprite.Make(NextBody, (c, r) => PillButton.Draw(c, r, Palette.Pink, "Next")));
        // The lambda delays the build until the scene is asked for. CoverPage becomes the target
        // of the buttons, which is how the player gets back to the title.
        Engine.Scenes.Scenes.Register(GameSceneID.Map.GetSceneName(), () => Build("World Map", MapBackdrop, GameSceneID.CoverPage));
    }

    /// <summary>
    /// Creates the objects in drawing order, with the rink and star ahead of the title and buttons,
    /// and fills in the manager's fields before its OnStart needs them.
    /// </summary>
    private static void Build(string title, Color backdrop, GameSceneID next)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Add<Camera>().Background = backdrop;

        var root = SceneObject.CreateUi("Canvas");
        root.Add<UiCanvas>();
        root.Add<UiScale>().ReferenceResolution = Screen;
        UiParts.Placed(UiParts.Picture(root, "Rink", RinkSprite), RinkAt);
        UiParts.Placed(UiParts.Picture(root, "Star", StarSprite), StarAt);
        var label = UiParts.Label(UiParts.Placed(UiParts.Child(root, "Title", new Vector2(900, 110)), TitleAt), 80, FontStyle.Bold, title);
        label.Object.Add<UiOutline>().Color = Color.White;

        var manager = root.Add<PlaceholderSceneManager>();
        // Next, back and bubble share one target, so whichever way the player leaves, the same
        // scene follows.
        manager.nextSceneId = next;
        manager.backSceneId = next;
        manager.bubbleSceneId = next;
        manager.bubble = StudioButton(UiParts.Placed(UiParts.Picture(root, BubbleName, BubbleSprite), BubbleAt), PavoUIButtonId.BubbleButton);
        manager.nextButton = StudioButton(UiParts.Placed(UiParts.Picture(root, NextButtonName, NextSprite), NextAt), PavoUIButtonId.NextScene);
        // Both start inactive because the manager's OnStart shows the next button and starts the
        // bubble's cycle.
        manager.bubble.Active = false;
        manager.nextButton.Active = false;
        root.Add<PavoTouchGestureController>();
    }

    /// <summary>
    /// Turns a picture into a studio button. The id is what the manager tells presses apart by, and
    /// the name is copied from the object, so the two stay equal.
    /// </summary>
    private static SceneObject StudioButton(SceneObject button, PavoUIButtonId id)
    {
        var view = button.Add<PavoUIButtonView>();
        view.selfButtonName = button.Name;
        view.selfButtonId = id;
        view.soundName = "";
        // The manager pulses these buttons itself; a press only dims them.
        view.handleScale = false;
        return button;
    }

    /// <summary>
    /// Draws in the sprite's own pixels. The centre is (500, 110), so the filled ellipse touches
    /// all four edges, and the two lines have radii of 350 by 60.5 and 175 by 30.8.
    /// </summary>
    private static void DrawRink(ArtCanvas canvas)
    {
        var centre = RinkBody / 2;
        canvas.Fill(ArtShapes.Ellipse(centre, centre.X, centre.Y), ArtPaint.Linear(Vector2.Zero, new Vector2(0, RinkBody.Y), Color.White, Palette.Ice));
        canvas.Stroke(ArtShapes.Ellipse(centre, centre.X * 0.7f, centre.Y * 0.55f), ArtPaint.Solid(Palette.IceLine.WithAlpha(0.6f)), 4);
        canvas.Stroke(ArtShapes.Ellipse(centre, centre.X * 0.35f, centre.Y * 0.28f), ArtPaint.Solid(Palette.IceLine.WithAlpha(0.5f)), 3);
    }

    // A cloud of three puffs with two small puffs trailing down-left towards the skater, a star inside.
    private static void DrawBubble(ArtCanvas canvas, Rect rect)
    {
        var cloud = ArtShapes.Path(path =>
        {
            // The cloud takes the upper 78% of the rect and leaves the rest to the trailing puffs:
            // of a height of 190 it gets 148.2.
            var (x, y, w, h) = (rect.X, rect.Y, rect.Width, rect.Height * 0.78f);
            path.MoveTo(new Vector2(x + w * 0.2f, y + h));
            // Some control points lie outside the rect, but the curves don't reach them: the left
            // puff comes no closer than about 0.04 of the width to the edge, and the top puff
            // about 0.04 of the cloud's height.
            path.CubicTo(new Vector2(x - w * 0.05f, y + h), new Vector2(x, y + h * 0.35f), new Vector2(x + w * 0.25f, y + h * 0.3f));
            path.CubicTo(new Vector2(x + w * 0.3f, y - h * 0.05f), new Vector2(x + w * 0.7f, y - h * 0.05f), new Vector2(x + w * 0.75f, y + h * 0.3f));
            path.CubicTo(new Vector2(x + w * 1.02f, y + h * 0.3f), new Vector2(x + w * 1.02f, y + h), new Vector2(x + w * 0.8f, y + h));
            path.Close();
        });
        ArtStyle.StandingShape(canvas, cloud, Color.White, ArtSizes.ObjectOutline);
        // Positions are shares of the full rect and radii are shares of its width. In a rect of
        // 260 by 190 the first puff sits at (46.8, 163.4) from the corner with a radius of 14.3.
        foreach (var (at, radius) in new[] { (new Vector2(0.18f, 0.86f), 0.055f), (new Vector2(0.07f, 0.96f), 0.035f) })
            ArtStyle.StandingShape(canvas, ArtShapes.Circle(new Vector2(rect.X + rect.Width * at.X, rect.Y + rect.Height * at.Y), rect.Width * radius),
                Color.White, ArtSizes.IconOutline);
        Icons.Star(canvas, new Vector2(rect.Center.X, rect.Y + rect.Height * 0.42f), rect.Height * 0.42f);
    }
}
