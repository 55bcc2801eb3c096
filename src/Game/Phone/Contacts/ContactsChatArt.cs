/*
 * Paints the chat's sprites in code and registers each one under a resource name. Register pairs
 * every name with a function that draws the picture, going through DrawFace, DrawHand,
 * DrawBlurredDie, DrawDie or Bubble, or drawing a simple shape in place. Hand, DiceBlur and Dice
 * build the names, and ContactsChatTemplates calls the same methods to load the sprites, so the
 * two sides cannot drift apart. Face names come from GameContactMsgRecordItemCtrl.Face instead.
 * Register has to run before any of these names is loaded.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;

namespace Game.Phone.Contacts;

// The chat's pictures: fifteen round faces, the three hands, the dice (blurred while rolling, then a face) and the bubbles.
public static class ContactsChatArt
{
    /// <summary>
    /// Filled with a word from Hands, not a number, so index 0 gives a name ending in
    /// chat_hand_stone.
    /// </summary>
    public const string HandFormat = ContactsArt.Prefix + "chat_hand_{0}";
    public const string DiceBlurFormat = ContactsArt.Prefix + "chat_dice_blur_{0}";
    public const string DiceFormat = ContactsArt.Prefix + "chat_dice_{0}";
    public const string LeftBubble = ContactsArt.Prefix + "chat_bubble_left";
    public const string RightBubble = ContactsArt.Prefix + "chat_bubble_right";
    public const string SentenceButton = ContactsArt.Prefix + "chat_sentence";
    public const string EmojiCell = ContactsArt.Prefix + "chat_emoji_cell";
    /// <summary>
    /// Emoji types are numbered from 1 to this count; Register casts each number to
    /// ContactMsgEmojiType to get its name.
    /// </summary>
    public const int FaceCount = 15;
    /// <summary>
    /// Also the canvas size for hands and dice, whose coordinates are written out for 64 pixels, so
    /// a new size means redrawing them.
    /// </summary>
    public const int FaceSize = 64;
    public const int BlurFrames = 4;
    /// <summary>
    /// The bubble's shape starts 2 pixels in and has corners of radius 20, so 22 keeps the whole
    /// curve out of the stretched middle.
    /// </summary>
    public const float BubbleBorder = 22;
    // Stone, cloth and scissors, in the order the game shows them.
    public static readonly string[] Hands = ["stone", "cloth", "scissors"];

    private static readonly Color Cheek = Color.FromHex("#FF9AAE");
    private static readonly Color Dark = Palette.Outline;

    /// <summary>
    /// Takes 0 to 2; any other index throws when Hands is read.
    /// </summary>
    public static string Hand(int index) => string.Format(CultureInfo.InvariantCulture, HandFormat, Hands[index]);

    /// <summary>
    /// Frames count from 0 to BlurFrames - 1. A number beyond that still gives a name, but Register
    /// puts no sprite under it.
    /// </summary>
    public static string DiceBlur(int frame) => string.Format(CultureInfo.InvariantCulture, DiceBlurFormat, frame);

    public static string Dice(int face) => string.Format(CultureInfo.InvariantCulture, DiceFormat, face);

    public static void Register()
    {
        for (var n = 1; n <= FaceCount; n++)
        {
            // A for loop has one variable for its whole run, so a drawing function that captured n
            // and ran after the loop would see 16. The copy gives each function its own number,
            // and the loops below do the same.
            var number = n;
            ResourceLibrary.Register(GameContactMsgRecordItemCtrl.Face((ContactMsgEmojiType)number), () => ArtKit.Sprite(FaceSize, FaceSize, c => DrawFace(c, number)));
        }
        for (var i = 0; i < Hands.Length; i++)
        {
            var index = i;
            ResourceLibrary.Register(Hand(index), () => ArtKit.Sprite(FaceSize, FaceSize, c => DrawHand(c, index)));
        }
        for (var f = 0; f < BlurFrames; f++)
        {
            var frame = f;
            ResourceLibrary.Register(DiceBlur(frame), () => ArtKit.Sprite(FaceSize, FaceSize, c => DrawBlurredDie(c, frame)));
        }
        // Dice count from 1, unlike hands and blur frames, because the number is also the count of
        // pips to draw.
        for (var face = 1; face <= 6; face++)
        {
            var pips = face;
            ResourceLibrary.Register(Dice(pips), () => ArtKit.Sprite(FaceSize, FaceSize, c => DrawDie(c, pips)));
        }
        ResourceLibrary.Register(LeftBubble, () => Bubble(Color.White));
        ResourceLibrary.Register(RightBubble, () => Bubble(Palette.PinkLight));
        // The canvas is the size of ContactsChatTemplates.InputCell, and the pill is a little
        // smaller to leave a margin around it.
        ResourceLibrary.Register(SentenceButton, () => ArtKit.Sprite(400, 68, c => PillButton.Draw(c, new Rect(10, 4, 380, 54), Palette.Sky)));
        ResourceLibrary.Register(EmojiCell, () => ArtKit.Sprite(72, 72, c => ArtStyle.StandingShape(c, ArtShapes.RoundRect(4, 2, 64, 64, 16), Color.White, 3)));
    }

    private static Sprite Bubble(Color fill) => ArtKit.Sprite(64, 64, c =>
    {
        var shape = ArtShapes.RoundRect(2, 2, 60, 60, 20);
        c.Fill(shape, ArtPaint.Solid(fill));
        ArtStyle.Outline(c, shape, 3);
    }, border: new Vector4(BubbleBorder));

    // Each face has its own eyes and mouth: smiles, laughs, a wink, hearts, surprise, tears, a frown and sleepy eyes.
    private static void DrawFace(ArtCanvas c, int n)
    {
        // Y grows downward on this canvas, so the eyes at -6 sit above the centre and the mouth at
        // 12 below it.
        var centre = new Vector2(FaceSize / 2f);
        ArtStyle.StandingShape(c, ArtShapes.Circle(centre, 28), Palette.Sun, 3);
        var (left, right) = (centre + new Vector2(-10, -6), centre + new Vector2(10, -6));
        var ink = ArtPaint.Solid(Dark);
        // Eyes repeat every five faces and mouths every three. As 5 and 3 share no factor, each
        // number from 1 to 15 gets its own pair: 7 has the wink (7 % 5 = 2) with the plain smile
        // (7 % 3 = 1).
        switch (n % 5)
        {
            case 0:
                c.Fill(ArtShapes.Heart(left, 12, 11), ArtPaint.Solid(Palette.Coral));
                c.Fill(ArtShapes.Heart(right, 12, 11), ArtPaint.Solid(Palette.Coral));
                break;
            case 1:
                c.Fill(ArtShapes.Ellipse(left, 3.5f, 5), ink);
                c.Fill(ArtShapes.Ellipse(right, 3.5f, 5), ink);
                break;
            case 2:
                c.Fill(ArtShapes.Ellipse(left, 3.5f, 5), ink);
                c.Stroke(ArtShapes.Path(p => p.MoveTo(right + new Vector2(-5, 0)).LineTo(right + new Vector2(5, 0))), ink, 3);
                break;
            case 3:
                c.Stroke(ArtShapes.Path(p => p.MoveTo(left + new Vector2(-5, 2)).QuadTo(left + new Vector2(0, -5), left + new Vector2(5, 2))), ink, 3);
                c.Stroke(ArtShapes.Path(p => p.MoveTo(right + new Vector2(-5, 2)).QuadTo(right + new Vector2(0, -5), right + new Vector2(5, 2))), ink, 3);
                break;
            default:
                c.Fill(ArtShapes.Circle(left, 5), ArtPaint.Solid(Color.White));
                c.Fill(ArtShapes.Circle(right, 5), ArtPaint.Solid(Color.White));
                c.Fill(ArtShapes.Circle(left, 2.5f), ink);
                c.Fill(ArtShapes.Circle(right, 2.5f), ink);
                break;
        }
        var mouth = centre + new Vector2(0, 12);
        switch (n % 3)
        {
            case 0:
                c.Fill(ArtShapes.Path(p => p.MoveTo(mouth + new Vector2(-10, -3)).QuadTo(mouth + new Vector2(0, 14), mouth + new Vector2(10, -3)).Close()), ArtPaint.Solid(Palette.Coral));
                break;
            case 1:
                c.Stroke(ArtShapes.Path(p => p.MoveTo(mouth + new Vector2(-9, -2)).QuadTo(mouth + new Vector2(0, 7), mouth + new Vector2(9, -2))), ink, 3);
                break;
            default:
                // Faces 2, 5, 8, 11 and 14 come here: the first three get a round open mouth, the
                // last two a frown.
                if (n > 10) c.Stroke(ArtShapes.Path(p => p.MoveTo(mouth + new Vector2(-8, 4)).QuadTo(mouth + new Vector2(0, -4), mouth + new Vector2(8, 4))), ink, 3);
                else c.Fill(ArtShapes.Ellipse(mouth, 5, 6), ink);
                break;
        }
        // Faces 4, 8 and 12 get pink cheeks, one ellipse on either side.
        if (n % 4 == 0) c.Fill(ArtShapes.Ellipse(centre + new Vector2(-18, 6), 5, 3), ArtPaint.Solid(Cheek));
        if (n % 4 == 0) c.Fill(ArtShapes.Ellipse(centre + new Vector2(18, 6), 5, 3), ArtPaint.Solid(Cheek));
        // Face 12 alone also has a blue drop, painted last so that it lies over the right cheek.
        if (n == 12) c.Fill(ArtShapes.Ellipse(centre + new Vector2(16, 4), 3, 6), ArtPaint.Solid(Palette.Sky));
    }

    /// <summary>
    /// The index follows the order of Hands: 0 stone, 1 cloth, 2 scissors.
    /// </summary>
    private static void DrawHand(ArtCanvas c, int index)
    {
        var skin = Palette.SkinTones[0];
        var palm = ArtShapes.RoundRect(16, 30, 32, 28, 10);
        ArtStyle.StandingShape(c, palm, skin, 3);
        // Cloth shows four open fingers, scissors two, stone none.
        var fingers = index switch { 1 => 4, 2 => 2, _ => 0 };
        for (var i = 0; i < fingers; i++)
        {
            // Scissors' fingers start at x 20 and 34, wide apart; cloth's stand close together at
            // 16, 24.5, 33 and 41.5.
            var x = index == 2 ? 20 + i * 14f : 16 + i * 8.5f;
            // Fingers reach from y 6 to 36 while the palm begins at 30, so they overlap it by 6
            // and no gap shows between them.
            var finger = ArtShapes.RoundRect(x, 6, 8, 30, 4);
            c.Fill(finger, ArtPaint.Solid(skin));
            ArtStyle.Outline(c, finger, 2.5f);
        }
        // A fist has no fingers to tell it by, so three short lines at x 22, 30 and 38 mark the
        // knuckles.
        if (fingers == 0)
            for (var i = 0; i < 3; i++) c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(22 + i * 8, 30)).LineTo(new Vector2(22 + i * 8, 38))), ArtPaint.Solid(Dark), 2);
    }

    private static void DrawBlurredDie(ArtCanvas c, int frame)
    {
        c.Save();
        // Moving the centre to the origin, turning and moving back spins the die about its own
        // middle; without the moves it would swing around the canvas corner.
        c.Translate(FaceSize / 2f, FaceSize / 2f);
        c.Rotate(frame * 22 + 10);
        c.Translate(-FaceSize / 2f, -FaceSize / 2f);
        // The four frames show 1 to 4 pips, turned by 10, 32, 54 and 76, so each step changes both
        // face and angle.
        DrawDie(c, frame % 6 + 1);
        c.Restore();
        // The blur comes after the die is drawn and the turn undone, so it softens the finished
        // picture.
        c.Blur(2.5f);
    }

    /// <summary>
    /// Takes 1 to 6; another number has no entry in the table and throws at the lookup.
    /// </summary>
    private static void DrawDie(ArtCanvas c, int pips)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(10, 10, 44, 44, 10), Color.White, 3);
        // Points are pixels on the 64 canvas, where the die covers 10 to 54 and its middle is (32,
        // 32).
        var at = new Dictionary<int, Vector2[]>
        {
            [1] = [new(32, 32)],
            [2] = [new(22, 22), new(42, 42)],
            [3] = [new(22, 22), new(32, 32), new(42, 42)],
            [4] = [new(22, 22), new(42, 22), new(22, 42), new(42, 42)],
            [5] = [new(22, 22), new(42, 22), new(32, 32), new(22, 42), new(42, 42)],
            [6] = [new(22, 20), new(42, 20), new(22, 32), new(42, 32), new(22, 44), new(42, 44)],
        };
        foreach (var pip in at[pips]) c.Fill(ArtShapes.Circle(pip, 4), ArtPaint.Solid(pips == 1 ? Palette.Coral : Dark));
    }
}
