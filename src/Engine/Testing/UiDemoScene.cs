/*
 * Builds a fixed screen of UI widgets in code, with shapes drawn at build time instead of loaded
 * pictures. Build makes the camera, three white sprites and the canvas, then fills the canvas from
 * left to right through one helper per widget group. Nearly every rectangle comes from Box, which
 * places it from its parent's bottom-left corner, and Label adds text on top of that. The white
 * sprites are shared and take their colour from each image. Only the popup moves after the build,
 * through two short tweens.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Testing;

/// <summary>A scene showing the UI toolkit at once: buttons, filled images, rich text, a scroll view with a grid, a toggle group, a text field and a popup that tweens in.</summary>
public static class UiDemoScene
{
    public const string Name = "UiDemo";

    /// <summary>The popup's pop-in ends by then, so pictures taken later show a still scene.</summary>
    public const float SettleSeconds = 0.5f;

    private static readonly Color Backdrop = new(0.16f, 0.20f, 0.32f);
    private static readonly Color Panel = new(0.95f, 0.96f, 0.99f);
    private static readonly Color Ink = new(0.12f, 0.14f, 0.22f);
    private static readonly Color Accent = new(0.97f, 0.45f, 0.68f);
    private static readonly Color Mint = new(0.35f, 0.80f, 0.65f);
    private static readonly Color Gold = new(1.00f, 0.80f, 0.25f);

    /// <summary>
    /// Hands Build over as a delegate, to run when a scene is loaded by this name, as
    /// HeadlessHost.LoadScene does.
    /// </summary>
    public static void Register() => Scenes.Scenes.Register(Name, Build);

    /// <summary>Builds the scene into the active scene; Register does the same through a scene load.</summary>
    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var view = camera.Add<Camera>();
        view.OrthoSize = 3.6f;
        view.Background = Backdrop;

        // The corner radius of 14 fits inside the 16-pixel border, so a sliced image keeps its
        // corners round at any larger size and stretches only the middle.
        var rounded = ArtKit.Sprite(48, 48, c => c.Fill(ArtShapes.RoundRect(0, 0, 48, 48, 14), ArtPaint.Solid(Color.White)), border: new Vector4(16, 16, 16, 16));
        var disc = ArtKit.Sprite(128, 128, c => c.Fill(ArtShapes.Circle(new Vector2(64, 64), 62), ArtPaint.Solid(Color.White)));
        var star = ArtKit.Sprite(128, 128, c => c.Fill(ArtShapes.Star(new Vector2(64, 64), 5, 26, 60), ArtPaint.Solid(Color.White)));

        var canvasObject = SceneObject.CreateUi("Canvas");
        canvasObject.Add<UiCanvas>();
        canvasObject.Add<UiScale>();
        var root = (UiRect)canvasObject.Transform;

        var title = Label(root, "Title", new(40, 630), new(800, 60), "<b>Skater Star</b> <color=#F773ADFF>UI</color> <i>demo</i> <size=20>(rich text)</size>", 40, Color.White);
        title.Object.Add<UiOutline>().AsShadow = true;

        var buttons = Box(root, "Buttons", new(40, 360), new(300, 240), null, Color.Clear);
        var stack = buttons.Object.Add<UiStack>();
        stack.Spacing = 20;
        // The stack sets the buttons' places and sizes, which is why they are made at zero. Three
        // preferred heights of 60 and two gaps of 20 take 220 of the box's 240.
        stack.ControlWidth = stack.ControlHeight = stack.ExpandWidth = true;
        string[] names = ["Play", "Wardrobe", "Settings"];
        Color[] tints = [Accent, Mint, Gold];
        for (var i = 0; i < names.Length; i++)
        {
            var b = Box(buttons, names[i], Vector2.Zero, new(300, 60), rounded, tints[i]);
            b.Object.Get<UiImage>()!.Kind = ImageKind.Sliced;
            b.Object.Add<UiLayoutSize>().PreferredHeight = 60;
            b.Object.Add<UiButton>();
            Label(b, "Label", Vector2.Zero, Vector2.Zero, names[i], 26, Ink).Anchor = TextAnchor.MiddleCenter;
        }

        Filled(root, "Radial", new(40, 200), disc, FillMethod.Radial360, 0.7f, Accent);
        Filled(root, "Radial90", new(180, 200), star, FillMethod.Radial90, 0.5f, Gold);
        // The bars have no sprite; Box still gives them an image because their colour is visible.
        Filled(root, "Bar", new(40, 140), null, FillMethod.Horizontal, 0.6f, Mint, new Vector2(260, 30));
        Filled(root, "Column", new(320, 140), null, FillMethod.Vertical, 0.35f, Gold, new Vector2(30, 190));

        ScrollWithGrid(root, rounded);
        Toggles(root, disc);
        TextField(root, rounded);
        Popup(root, rounded);
    }

    /// <summary>
    /// Anchors and pivot at zero make min the distance from the parent's bottom-left corner to this
    /// one's. An image is added only for a sprite or a visible colour, so a caller that reads
    /// UiImage back must pass one of them; a clear box without a sprite is a bare container.
    /// </summary>
    private static UiRect Box(UiRect parent, string name, Vector2 min, Vector2 size, Sprite? sprite, Color color)
    {
        var rect = (UiRect)SceneObject.CreateUi(name).Transform;
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = min;
        if (color.A > 0 || sprite is not null)
        {
            var image = rect.Object.Add<UiImage>();
            image.Sprite = sprite;
            image.Color = color;
        }
        return rect;
    }

    /// <summary>A label; a zero size fills the parent.</summary>
    private static UiLabel Label(UiRect parent, string name, Vector2 min, Vector2 size, string text, float fontSize, Color color)
    {
        var rect = Box(parent, name, min, size, null, Color.Clear);
        // With the anchors at opposite corners, a size delta of zero means exactly the parent's
        // size.
        if (size == Vector2.Zero) rect.AnchorMax = Vector2.One;
        var label = rect.Object.Add<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        // Lets a press on the text reach the button or field behind it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Uses 120 × 120 when no size is given. The colour must be visible or the sprite set, or there
    /// is no image to read back.
    /// </summary>
    private static void Filled(UiRect parent, string name, Vector2 min, Sprite? sprite, FillMethod method, float amount, Color color, Vector2? size = null)
    {
        var image = Box(parent, name, min, size ?? new Vector2(120, 120), sprite, color).Object.Get<UiImage>()!;
        image.Kind = ImageKind.Filled;
        image.Fill = method;
        image.FillAmount = amount;
    }

    /// <summary>
    /// Three cells fit across the 440-wide view: 3 × 130 + 2 × 12 + 16 of padding is 430. Fifteen
    /// cells then make five rows, 5 × 130 + 4 × 12 + 16 = 714 high, more than the view's 460, so
    /// there is something to scroll.
    /// </summary>
    private static void ScrollWithGrid(UiRect root, Sprite cell)
    {
        var view = Box(root, "Scroll", new(400, 140), new(440, 460), null, new Color(1, 1, 1, 0.12f));
        view.Object.Add<UiClip>();
        var scroll = view.Object.Add<UiScroll>();
        scroll.Horizontal = false;
        var content = (UiRect)SceneObject.CreateUi("Content").Transform;
        content.SetParent(view, keepWorldPose: false);
        // Content hangs from the view's top edge at its full width. With the pivot on that edge,
        // the height the fitter sets grows downwards and the first row stays at the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var grid = content.Object.Add<UiGrid>();
        grid.CellSize = new Vector2(130, 130);
        grid.Spacing = new Vector2(12, 12);
        grid.Padding = new Padding(8, 8, 8, 8);
        content.Object.Add<UiFitter>().Vertical = FitMode.PreferredSize;
        scroll.Content = content;
        for (var i = 0; i < 15; i++)
        {
            // Runs from 0 to 14/15, so the colours go once round without repeating the first. Red
            // and blue stay between 0.10 and 1.00; cell 1 gets red 0.55 and blue 1.00.
            var hue = i / 15f;
            var item = Box(content, $"Cell {i + 1}", Vector2.Zero, new(130, 130), cell, new Color(0.55f + 0.45f * MathF.Sin(hue * 6.28f), 0.6f, 0.55f + 0.45f * MathF.Cos(hue * 6.28f)));
            item.Object.Get<UiImage>()!.Kind = ImageKind.Sliced;
            Label(item, "Number", Vector2.Zero, Vector2.Zero, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 36, Color.White).Anchor = TextAnchor.MiddleCenter;
        }
    }

    private static void Toggles(UiRect root, Sprite disc)
    {
        var groupRect = Box(root, "Toggles", new(880, 520), new(360, 80), null, Color.Clear);
        var group = groupRect.Object.Add<UiToggleGroup>();
        for (var i = 0; i < 3; i++)
        {
            var back = Box(groupRect, $"Toggle {i + 1}", new(i * 120, 10), new(60, 60), disc, Panel);
            // A 36-pixel mark inset by 12 sits in the middle of the 60-pixel disc. It takes no
            // presses, so they reach the toggle behind it.
            var check = Box(back, "Check", new(12, 12), new(36, 36), disc, Accent).Object.Get<UiImage>()!;
            check.RaycastTarget = false;
            var toggle = back.Object.Add<UiToggle>();
            toggle.Check = check;
            toggle.Group = group;
            // Just the middle toggle starts on, so the group begins with a single choice.
            toggle.IsOn = i == 1;
        }
    }

    private static void TextField(UiRect root, Sprite rounded)
    {
        var field = Box(root, "Name Field", new(880, 430), new(360, 64), rounded, Panel);
        field.Object.Get<UiImage>()!.Kind = ImageKind.Sliced;
        var input = field.Object.Add<UiTextInput>();
        // The placeholder and the typed text share one rectangle, so either appears in the same
        // place.
        var placeholder = Label(field, "Placeholder", new(16, 0), new(330, 64), "Your name", 26, new Color(0.5f, 0.5f, 0.6f));
        placeholder.Anchor = TextAnchor.MiddleLeft;
        var text = Label(field, "Text", new(16, 0), new(330, 64), "", 26, Ink);
        text.Anchor = TextAnchor.MiddleLeft;
        input.TextLabel = text;
        input.Placeholder = placeholder;
        // Set after both labels are assigned, so the field already has them when its text arrives.
        input.Text = "Mia";
    }

    private static void Popup(UiRect root, Sprite rounded)
    {
        var popup = Box(root, "Popup", new(880, 140), new(360, 260), rounded, Color.White);
        popup.Object.Get<UiImage>()!.Kind = ImageKind.Sliced;
        // Box put the pivot in the corner; moving it to the centre makes the popup grow from its
        // middle. The position must follow: 880 + 360 / 2 = 1060 and 140 + 260 / 2 = 270 keep it
        // on the same rectangle.
        popup.Pivot = new Vector2(0.5f, 0.5f);
        popup.AnchoredPosition = new Vector2(1060, 270);
        popup.Object.Add<UiGroup>();
        Label(popup, "Message", new(20, 90), new(320, 150), "<b>Well done!</b>\nYou earned <color=#F7B52DFF>3 stars</color>.", 28, Ink).Anchor = TextAnchor.UpperCenter;
        var ok = Box(popup, "OK", new(110, 24), new(140, 56), rounded, Mint);
        ok.Object.Get<UiImage>()!.Kind = ImageKind.Sliced;
        ok.Object.Add<UiButton>();
        Label(ok, "Label", Vector2.Zero, Vector2.Zero, "OK", 26, Ink).Anchor = TextAnchor.MiddleCenter;
        // Scale and alpha start low and the tweens bring both to 1; OutBack overshoots a little
        // before it settles. The longer tween takes 0.35 seconds, and SettleSeconds must stay
        // above that.
        popup.LocalScale = new Vector3(0.2f, 0.2f, 1);
        popup.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
        popup.Object.Get<UiGroup>()!.Alpha = 0;
        popup.Object.Get<UiGroup>()!.FadeTo(1, 0.25f);
    }
}
