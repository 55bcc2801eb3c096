/*
 * Registers the sprites of the speech bubbles and the canvas template that shows them, with a left
 * and a right bubble for the mentor, judge, player and intro speakers. The sprites must be
 * registered by the time Build runs, since it loads them through the same path methods that
 * Register used. Build fills the manager's fields from Bubble, which lays out badge, balloon,
 * text, OK button and tip hand and gives their starting sizes to SpeechBubbleFit. Layout is
 * written in canvas units for a left bubble, while drawing works in pixels; PixelsPerUnit converts
 * between them and ScaleOf shrinks the intro bubbles.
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

namespace Game.UI.SpeechBubbles;

// The template "PavoDialogManager": a dialog canvas with the manager and its eight bubbles, and the sprites they show.
public static class SpeechBubbleContent
{
    public const string TemplatePath = "PavoDialogManager";
    public const string SpritePrefix = "SpeechBubbles/";
    public const string OkLabel = "OK";

    // Drawn over the scenes and their popups, which a bubble often speaks about; the bubble positions are given in
    // these units.
    public const int SortOrder = Modals.ModalsContent.SortOrder + 10;
    /// <summary>
    /// Has the same 16:9 shape as the 1280x720 design screen, so one factor serves both axes: 1280
    /// / 1600 and 720 / 900 are both 0.8. Another shape here would need a factor for each axis.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1600, 900);

    // Screen pixels per UI unit on the 1280x720 design screen.
    private const float PixelsPerUnit = 1280f / 1600f;

    // The intro bubbles are smaller and hang from their raised place, so they stay below the top edge.
    private const float IntroScale = 0.9f;
    private static readonly Vector2 IntroPivot = new(0.5f, 0.75f);

    // A left bubble's layout in UI units, offsets from its centre; right bubbles mirror it.
    private static readonly Vector2 BubbleSize = new(620, 300);
    /// <summary>
    /// The badge spans X -310 to -140 and the balloon -160 to 300, so they overlap by 20 units and
    /// both stay inside the 620 wide bubble. Moving or resizing one means checking these edges
    /// again.
    /// </summary>
    private const float BadgeSize = 170;
    private static readonly Vector2 BadgeAt = new(-225, -65);
    private static readonly Vector2 BalloonSize = new(460, 250);
    private static readonly Vector2 BalloonAt = new(70, 25);
    private static readonly Vector2 TextSize = new(400, 100);
    private static readonly Vector2 TextAt = new(0, 45);
    /// <summary>
    /// Measured from the balloon's centre, the button reaches from Y -83 to -17 and the text ends
    /// at -5, which leaves 12 units between them at template size.
    /// </summary>
    private static readonly Vector2 OkSize = new(150, 66);
    private static readonly Vector2 OkAt = new(130, -50);
    private const float HandSize = 84;

    // The tip hand beats gently toward the OK button while it shows.
    private const float TipBeatSeconds = 0.8f;
    private const float TipBeatScale = 1.15f;
    /// <summary>
    /// The hand's right edge is at 22 + 42 = 64 and the button's left edge at 130 - 75 = 55, so the
    /// fingertip side overlaps the button by 9 units.
    /// </summary>
    private static readonly Vector2 HandAt = new(22, -54);

    public static void Register()
    {
        // Build is passed as a method and looks sprites up by path, so it depends on the
        // registrations in the loop below.
        ResourceLibrary.RegisterTemplate(TemplatePath, Build);
        foreach (var speaker in Enum.GetValues<Speaker>())
        {
            var scale = ScaleOf(speaker);
            // Both sides are drawn as separate sprites because the tail changes side, and with it
            // the slice borders.
            foreach (var isLeft in new[] { true, false })
                Sprite(BalloonPath(speaker, isLeft), BalloonSize * scale, (c, size) => SpeechBubbleArt.Balloon(c, size, speaker, isLeft), BalloonBorder(isLeft));
            Sprite(BadgePath(speaker), new Vector2(BadgeSize * scale), (c, size) => SpeechBubbleArt.Badge(c, size.X, speaker));
            // The path tells only intro from the rest, so the first large speaker registers the
            // button and later ones find it present. This holds only while ScaleOf gives the
            // non-intro speakers one scale.
            Sprite(OkPath(speaker), OkSize * scale, (c, size) => SpeechBubbleArt.OkButton(c, size, OkLabel));
            foreach (var pointsRight in new[] { true, false })
                Sprite(HandPath(speaker, pointsRight), new Vector2(HandSize * scale), (c, size) => SpeechBubbleArt.HandTip(c, size.X, pointsRight));
        }
    }

    public static string BalloonPath(Speaker speaker, bool isLeft) => $"{SpritePrefix}Balloon/{speaker}/{(isLeft ? "Left" : "Right")}";

    public static string BadgePath(Speaker speaker) => $"{SpritePrefix}Badge/{speaker}";

    public static string OkPath(Speaker speaker) => $"{SpritePrefix}OkButton/{(speaker == Speaker.Intro ? "Small" : "Large")}";

    public static string HandPath(Speaker speaker, bool pointsRight) =>
        $"{SpritePrefix}HandTip/{(speaker == Speaker.Intro ? "Small" : "Large")}/{(pointsRight ? "Right" : "Left")}";

    /// <summary>
    /// Has to split the speakers the same way as the Small and Large paths do; a third scale would
    /// need a path of its own, or it would get a sprite drawn at another size.
    /// </summary>
    private static float ScaleOf(Speaker speaker) => speaker == Speaker.Intro ? IntroScale : 1;

    // A balloon widened for a long line stretches only between its rounded corners and beside its tail.
    private static Vector4 BalloonBorder(bool isLeft)
    {
        // The tail's side keeps its inset, width and one corner radius unstretched, and the far
        // side keeps two radii. X and Z swap these values between a left and a right balloon, so
        // the tail is never inside the stretched middle.
        var (tailSide, farSide) = (SpeechBubbleArt.TailInset + SpeechBubbleArt.TailWidth + ArtSizes.PanelRadius, ArtSizes.PanelRadius * 2);
        return new Vector4(isLeft ? tailSide : farSide, SpeechBubbleArt.TailHeight + ArtSizes.PanelRadius * 2, isLeft ? farSide : tailSide, farSide);
    }

    // Shared sizes register once; the first registration of a path wins. Sprites are drawn for the design screen, so a
    // sliced one's borders keep their drawn size on the canvas.
    private static void Sprite(string path, Vector2 units, Action<ArtCanvas, Vector2> draw, Vector4 border = default)
    {
        if (ResourceLibrary.Exists(path)) return;
        var pixels = units * PixelsPerUnit;
        // A border marks a sliced sprite, which gets 100 * 0.8 = 80 pixels per unit; plain sprites
        // keep 100.
        var pixelsPerUnit = border == default ? 100 : 100 * PixelsPerUnit;
        // The image size is rounded but the drawing gets the exact size: an intro balloon is 460 *
        // 0.9 * 0.8 = 331.2 pixels wide, drawn at that width on a 331 pixel image.
        ResourceLibrary.Register(path, () => ArtKit.Sprite((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), c => draw(c, pixels),
            pixelsPerUnit: pixelsPerUnit, border: border));
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateUi(TemplatePath);
        root.Add<UiCanvas>().SortOrder = SortOrder;
        root.Add<UiScale>().ReferenceResolution = ReferenceResolution;
        var rect = (UiRect)root.Transform;
        var manager = root.Add<PavoDialogManager>();
        manager.mentorDialogLeft = Bubble(rect, "MentorDialogLeft", Speaker.Mentor, isLeft: true);
        manager.mentorDialogRight = Bubble(rect, "MentorDialogRight", Speaker.Mentor, isLeft: false);
        manager.judgeDialogLeft = Bubble(rect, "JudgeDialogLeft", Speaker.Judge, isLeft: true);
        manager.judgeDialogRight = Bubble(rect, "JudgeDialogRight", Speaker.Judge, isLeft: false);
        manager.playerDialogLeft = Bubble(rect, "PlayerDialogLeft", Speaker.Player, isLeft: true);
        manager.playerDialogRight = Bubble(rect, "PlayerDialogRight", Speaker.Player, isLeft: false);
        manager.introDialogLeft = Bubble(rect, "IntroDialogLeft", Speaker.Intro, isLeft: true);
        manager.introDialogRight = Bubble(rect, "IntroDialogRight", Speaker.Intro, isLeft: false);
        return root;
    }

    private static SceneObject Bubble(UiRect parent, string name, Speaker speaker, bool isLeft)
    {
        var scale = ScaleOf(speaker);
        // Mirrors X only, then scales. The badge offset (-225, -65) becomes (225, -65) on a right
        // bubble and (-202.5, -58.5) on a left intro bubble.
        Vector2 At(Vector2 leftOffset) => new Vector2(isLeft ? leftOffset.X : -leftOffset.X, leftOffset.Y) * scale;
        var bubble = Place(parent, name, BubbleSize * scale, Vector2.Zero);
        // Place centres the anchors but leaves the pivot alone, so the intro bubbles can set
        // theirs here without moving their children relative to the bubble.
        if (speaker == Speaker.Intro) bubble.Pivot = IntroPivot;
        Image(Place(bubble, "Speaker", new Vector2(BadgeSize * scale), At(BadgeAt)), BadgePath(speaker));
        var txtParent = Place(bubble, PavoDialogManager.TxtParentName, BalloonSize * scale, At(BalloonAt));
        var balloon = Image(txtParent, BalloonPath(speaker, isLeft));
        (balloon.RaycastTarget, balloon.Kind) = (true, ImageKind.Sliced);
        var text = Place(txtParent, "Text", TextSize * scale, At(TextAt));
        Text(text, scale);
        // The fit records sizes that are already scaled, so an intro bubble's smallest text width
        // is 400 * 0.9 = 360. It must come after the rectangles are placed, because it reads their
        // values as the template size.
        var fit = bubble.Object.Add<SpeechBubbleFit>();
        (fit.Bubble, fit.Balloon, fit.Text, fit.Away) = (bubble, txtParent, text, isLeft ? 1 : -1);
        (fit.BubbleSize, fit.BalloonSize, fit.BalloonAt, fit.TextSize) = (bubble.SizeDelta, txtParent.SizeDelta, txtParent.AnchoredPosition, text.SizeDelta);
        var ok = Place(txtParent, PavoDialogManager.OkButtonName, OkSize * scale, At(OkAt));
        Image(ok, OkPath(speaker)).RaycastTarget = true;
        ok.Object.Add<UiButton>();
        // Parented to the balloon like the text and the button, so the hand follows when
        // SpeechBubbleFit moves the balloon. It points right on a left bubble because the button
        // lies to its right there.
        var hand = Place(txtParent, PavoDialogManager.HandTipName, new Vector2(HandSize * scale), At(HandAt));
        Image(hand, HandPath(speaker, pointsRight: isLeft));
        hand.Object.Add<ClipPlayer>().DefaultClip = TipBeat();
        return bubble.Object;
    }

    private static AnimClip TipBeat()
    {
        // The scale goes 1, 1.15 at 0.4 seconds and back to 1 at 0.8, so the loop joins without a
        // jump. X and Y share the keys to keep the hand's proportions.
        CurveKey[] beat = [new(0, 1), new(TipBeatSeconds / 2, TipBeatScale), new(TipBeatSeconds, 1)];
        return AnimClip.Build("TipBeat", TipBeatSeconds).Scale("", Engine.Maths.Axis.X, beat).Scale("", Engine.Maths.Axis.Y, beat).Loop().Done();
    }

    private static UiRect Place(UiRect parent, string name, Vector2 size, Vector2 at)
    {
        var rect = (UiRect)SceneObject.CreateUi(name).Transform;
        rect.SetParent(parent, keepWorldPose: false);
        // With both anchors on one point, the size below is the rectangle's own size and does not
        // follow the parent's when the balloon grows.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    private static UiImage Image(UiRect rect, string spritePath)
    {
        var image = rect.Object.Add<UiImage>();
        image.Sprite = ResourceLibrary.Load<Sprite>(spritePath);
        // Off by default, so the badge and the hand take no pointer hits; the hand overlaps the OK
        // button and would otherwise cover part of it. Bubble turns it on again for the balloon
        // and the button.
        image.RaycastTarget = false;
        return image;
    }

    private static void Text(UiRect rect, float scale)
    {
        var label = rect.Object.Add<UiLabel>();
        // Turns design-screen pixels into canvas units, so 8 pixels become 10 units before the
        // speaker's scale applies.
        label.FontSize = ArtSizes.BodyText / PixelsPerUnit * scale;
        label.Style = FontStyle.Normal;
        label.Color = Palette.Outline;
        label.Anchor = TextAnchor.MiddleCenter;
        // SpeechBubbleFit narrows or widens the rectangle and then reads the preferred height,
        // which depends on the label wrapping at that width.
        label.Wrap = true;
        label.RaycastTarget = false;
    }
}
