/*
 * Draws the contact screens' pictures in code and files them under resource names. Register pairs
 * the names with factories, which go either through ArtKit.Sprite, with a canvas of fixed pixel
 * size, or through ShadowedSprite.Make, which also hands the drawing method a Rect to work from.
 * Portraits are registered in a loop by boy number and take their look from the mapping that also
 * dresses him. ContactsCallTemplate and others load by these names, so Register has to run before
 * the first load. Y grows downwards on these canvases, unlike the positions in the call screen's
 * layout.
 */
using System.Globalization;
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Text;
using Game.Art;
using Game.Character.Art;

namespace Game.Phone.Contacts;

// The phone's pictures: the phone itself, the boys' portraits, the card's parts, the function buttons and the call screen.
public static class ContactsArt
{
    public const string Prefix = "Contacts/";
    public const string PhoneBody = Prefix + "phone_body";
    public const string Card = Prefix + "card";
    public const string Lock = Prefix + "lock";
    public const string StarEmpty = Prefix + "star_empty";
    public const string StarHalf = Prefix + "star_half";
    public const string StarFull = Prefix + "star_full";
    public const string Heart = Prefix + "heart";
    public const string HeartBig = Prefix + "heart_big";
    public const string BarFrame = Prefix + "bar_frame";
    public const string BarFill = Prefix + "bar_fill";
    public const string BarMark = Prefix + "bar_mark";
    public const string NewTag = Prefix + "new_tag";
    public const string CallButton = Prefix + "btn_call";
    public const string GiftButton = Prefix + "btn_gift";
    public const string MsgButton = Prefix + "btn_msg";
    public const string BackButton = Prefix + "btn_back";
    public const string Close = Prefix + "close";
    public const string Badge = Prefix + "badge";
    public const string Hand = Prefix + "hand";
    public const string UnlockAll = Prefix + "btn_unlock_all";
    public const string AllowAll = Prefix + "btn_allow_all";
    public const string CallFrame = Prefix + "call_frame";
    public const string Speech = Prefix + "speech";
    public const string CallDot = Prefix + "call_dot";
    public const string AvatarRing = Prefix + "avatar_ring";
    public const string CallTitle = Prefix + "call_title";
    public const string HandPhone = Prefix + "callphone";
    public const string Sparkle = Prefix + "sparkle";
    /// <summary>
    /// The number is filled in with three digits, so boy 2 is avatar/contacts_head_big_002. Neither
    /// avatar format carries Prefix.
    /// </summary>
    public const string BigAvatarFormat = "avatar/contacts_head_big_{0:D3}";
    public const string CallAvatarFormat = "call_avatar/contacts_head_{0:D3}";
    /// <summary>
    /// Register adds portraits for the numbers 1 to this; keep it in step with
    /// ContactRoleTable.Rows, or an added boy has no picture under his name.
    /// </summary>
    public const int BoyCount = 10;
    /// <summary>
    /// Also the canvas of the padlock and of the girl's ring, so those have the same proportions
    /// and size as a boy's large portrait.
    /// </summary>
    public const int BigAvatarSize = 180;
    public const int CallAvatarSize = 148;

    public static readonly Vector2 PhoneSize = new(520, 700);
    public static readonly Vector2 CardSize = new(372, 424);
    public static readonly Vector2 StarSize = new(40, 40);
    public static readonly Vector2 HeartSize = new(36, 36);
    public static readonly Vector2 BarSize = new(290, 30);
    public static readonly Vector2 FunctionSize = new(104, 104);
    public static readonly Vector2 BackSize = new(64, 64);
    public static readonly Vector2 CallFrameSize = new(320, 360);
    public static readonly Vector2 TestButtonSize = new(210, 64);
    // The bubble's rounded corners stay whole however tall a line makes it.
    public const float SpeechBorder = 34;

    private static readonly Color ScreenTop = Palette.Ice;
    private static readonly Color CardBand = Palette.PinkLight;
    private static readonly Color LockGrey = Color.Lerp(Palette.Lavender, Color.White, 0.35f);
    private static readonly Color PhoneDark = Color.FromHex("#3A3148");

    /// <summary>
    /// Takes the ContactRoleName value, counted from 1, not an index into the role list.
    /// </summary>
    public static string BigAvatar(int number) => string.Format(CultureInfo.InvariantCulture, BigAvatarFormat, number);

    public static string CallAvatar(int number) => string.Format(CultureInfo.InvariantCulture, CallAvatarFormat, number);

    public static void Register()
    {
        // Methods that take a Rect measure from its edges and centre, not from the canvas corner,
        // so they fit wherever ShadowedSprite.Make places the body.
        ResourceLibrary.Register(PhoneBody, () => ShadowedSprite.Make(PhoneSize, DrawPhone));
        ResourceLibrary.Register(Card, () => ShadowedSprite.Make(CardSize, DrawCard));
        ResourceLibrary.Register(Lock, () => ArtKit.Sprite(BigAvatarSize, BigAvatarSize, DrawLock));
        ResourceLibrary.Register(AvatarRing, () => ArtKit.Sprite(BigAvatarSize, BigAvatarSize, DrawAvatarRing));
        ResourceLibrary.Register(StarEmpty, () => Star(StarPart.Empty));
        ResourceLibrary.Register(StarHalf, () => Star(StarPart.Half));
        ResourceLibrary.Register(StarFull, () => Star(StarPart.Full));
        // Centre and size both come from HeartSize, so the heart fills its 36-pixel canvas; the
        // big one below does the same with 28 and 56.
        ResourceLibrary.Register(Heart, () => ArtKit.Sprite((int)HeartSize.X, (int)HeartSize.Y, c => Icons.Heart(c, HeartSize / 2, HeartSize.X)));
        ResourceLibrary.Register(HeartBig, () => ArtKit.Sprite(56, 56, c => Icons.Heart(c, new Vector2(28), 56)));
        ResourceLibrary.Register(BarFrame, () => ArtKit.Sprite((int)BarSize.X, (int)BarSize.Y, DrawBarFrame));
        ResourceLibrary.Register(BarFill, () => ArtKit.Sprite((int)BarSize.X, (int)BarSize.Y, DrawBarFill));
        ResourceLibrary.Register(BarMark, () => ArtKit.Sprite(24, 44, DrawMark));
        // A blank pill: unlike the two test buttons further down, it has no words painted into it.
        ResourceLibrary.Register(NewTag, () => ShadowedSprite.Make(new Vector2(84, 40), (c, r) => PillButton.Draw(c, r, Palette.Sun)));
        ResourceLibrary.Register(CallButton, () => ShadowedSprite.Make(FunctionSize, (c, r) => FunctionButton(c, r, Palette.Mint, DrawHandset)));
        ResourceLibrary.Register(GiftButton, () => ShadowedSprite.Make(FunctionSize, (c, r) => FunctionButton(c, r, Palette.Pink, DrawParcel)));
        ResourceLibrary.Register(MsgButton, () => ShadowedSprite.Make(FunctionSize, (c, r) => FunctionButton(c, r, Palette.Sky, DrawBubble)));
        ResourceLibrary.Register(BackButton, () => ShadowedSprite.Make(BackSize, (c, r) => FunctionButton(c, r, Palette.Sun, DrawArrow)));
        ResourceLibrary.Register(Close, () => ShadowedSprite.Make(CloseButton.Body, CloseButton.Draw));
        ResourceLibrary.Register(Badge, () => ArtKit.Sprite(36, 36, DrawBadge));
        ResourceLibrary.Register(Hand, () => ArtKit.Sprite(84, 96, DrawHand));
        // The caption is part of the picture here, so changing the words means changing this
        // drawing.
        ResourceLibrary.Register(UnlockAll, () => ShadowedSprite.Make(TestButtonSize, (c, r) => PillButton.Draw(c, r, Palette.Coral, "Unlock all")));
        ResourceLibrary.Register(AllowAll, () => ShadowedSprite.Make(TestButtonSize, (c, r) => PillButton.Draw(c, r, Palette.Sun, "Allow all")));
        ResourceLibrary.Register(CallFrame, () => ShadowedSprite.Make(CallFrameSize, (c, r) => Panel.Draw(c, r, Palette.Sky)));
        ResourceLibrary.Register(Speech, () => SpeechBubble());
        // Radius 8 plus the 3-pixel outline makes 11, exactly half the 22-pixel canvas, so a
        // larger dot needs a larger canvas.
        ResourceLibrary.Register(CallDot, () => ArtKit.Sprite(22, 22, c => ArtStyle.StandingShape(c, ArtShapes.Circle(new Vector2(11), 8), Palette.Pink, 3)));
        ResourceLibrary.Register(CallTitle, () => ShadowedSprite.Make(new Vector2(360, 72), (c, r) => PillButton.Draw(c, r, Palette.PinkLight)));
        ResourceLibrary.Register(HandPhone, () => HeldPhone());
        ResourceLibrary.Register(Sparkle, () => ArtKit.Sprite(32, 32, c => c.Fill(ArtShapes.Star(new Vector2(16), 4, 4, 15), ArtPaint.Solid(Palette.Sun))));
        for (var n = 1; n <= BoyCount; n++)
        {
            // Each factory needs its own copy: a for loop has one shared variable, and a factory
            // run after the loop would see 11 for every boy.
            var number = n;
            ResourceLibrary.Register(BigAvatar(number), () => Portrait(number, BigAvatarSize, "big"));
            ResourceLibrary.Register(CallAvatar(number), () => Portrait(number, CallAvatarSize, "call"));
        }
    }

    // Drawn from the boy's look, as his head, eyes and hair are drawn on the doll, so card, call and doll agree.
    public static Sprite Portrait(int number, int size, string use)
    {
        // Both stay 1 when the number is not in the role table, so an unknown number still gives a
        // portrait.
        var look = 1;
        var outfit = 1;
        ContactRoleData.RoleMapingBodyAndDress(number, ref look, ref outfit);
        // Looks count from 1 while the face index counts from 0. Boy 2 has look 10 and outfit 4,
        // which gives face 9.
        var face = look - 1;
        var hair = HairArt.Boy("contact", look, false, HairArt.BoyTone(look));
        // The skin tone wraps round when there are more faces than tones. An odd face such as 9
        // passes 5 and an even one 0; the garment's fabric is the one after the look's number.
        var portrait = new PortraitLook(Palette.SkinTones[face % Palette.SkinTones.Count], face, face, GarmentLook.Fabric(look + 1), face % 2 == 0 ? 0 : 5, hair, null);
        // The use is part of the name, so the card and call pictures of one boy are named apart,
        // as in "contact big 2" and "contact call 2". The backdrop is sky blue moved a quarter of
        // the way to the outfit's fabric colour.
        return RivalAvatarArt.Portrait($"contact {use} {number}", portrait, size, Color.Lerp(Palette.Sky, GarmentLook.Fabric(outfit), 0.25f));
    }

    private enum StarPart { Empty, Half, Full }

    /// <summary>
    /// The full star is the shared icon; empty and half share one white shape and outline, and half
    /// adds a sun-coloured left side.
    /// </summary>
    private static Sprite Star(StarPart part) => ArtKit.Sprite((int)StarSize.X, (int)StarSize.Y, canvas =>
    {
        var centre = StarSize / 2;
        if (part == StarPart.Full)
        {
            Icons.Star(canvas, centre, StarSize.X);
            return;
        }
        // With a point up, a star of outer radius 18 reaches 18 above its centre but only about 15
        // below, so moving the centre down by 2 balances it in the 40-pixel picture.
        var shape = ArtShapes.Star(centre + new Vector2(0, 2), 5, 8, 18);
        canvas.Fill(shape, ArtPaint.Solid(Color.White));
        if (part == StarPart.Half)
        {
            canvas.Save();
            // Only the left 20 of 40 pixels take the second fill. The clip must be gone before the
            // outline is drawn, or the right half would lose its edge.
            canvas.ClipTo(ArtShapes.Rect(0, 0, centre.X, StarSize.Y));
            canvas.Fill(shape, ArtPaint.Solid(Palette.Sun));
            canvas.Restore();
        }
        ArtStyle.Outline(canvas, shape, ArtSizes.IconOutline);
    });

    private static void DrawPhone(ArtCanvas canvas, Rect rect)
    {
        var body = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, 56), Palette.Pink, ArtSizes.ObjectOutline);
        // Leaves a rim of 26 at each side and 56 at top and bottom (52 and 112 taken off in all);
        // the speaker and the round button sit in those two 56-pixel strips.
        var screen = new Rect(body.X + 26, body.Y + 56, body.Width - 52, body.Height - 112);
        var glass = ArtShapes.RoundRect(screen.X, screen.Y, screen.Width, screen.Height, 28);
        // The gradient runs only over the screen's own height, so its end colours fall on the
        // glass's top and bottom edges.
        canvas.Fill(glass, ArtPaint.Linear(new Vector2(0, screen.Y), new Vector2(0, screen.YMax), ScreenTop, Palette.Sky));
        ArtStyle.Outline(canvas, glass, ArtSizes.IconOutline);
        var speaker = ArtShapes.RoundRect(rect.Center.X - 40, body.Y + 24, 80, 12, 6);
        canvas.Fill(speaker, ArtPaint.Solid(PhoneDark.WithAlpha(0.6f)));
        // 28 above the body's lower edge is the middle of the 56-pixel strip, and radius 14 leaves
        // 14 pixels above and below.
        canvas.Fill(ArtShapes.Circle(new Vector2(rect.Center.X, body.YMax - 28), 14), ArtPaint.Solid(Palette.PinkLight));
        ArtStyle.Outline(canvas, ArtShapes.Circle(new Vector2(rect.Center.X, body.YMax - 28), 14), ArtSizes.IconOutline);
    }

    private static void DrawCard(ArtCanvas canvas, Rect rect)
    {
        var body = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        var shape = ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius);
        canvas.Fill(shape, ArtStyle.SoftShadow(ArtPaint.Solid(Color.White)));
        canvas.Save();
        // Keeps the square-cornered band inside the card's rounded corners.
        canvas.ClipTo(shape);
        canvas.Fill(ArtShapes.Rect(body.X, body.Y, body.Width, 128), ArtPaint.Linear(new Vector2(0, body.Y), new Vector2(0, body.Y + 128), Palette.Pink, CardBand));
        // Hearts stand 62 apart, from 30 to 340 across. Rows alternate between 26 and 46 down, and
        // sizes run 18, 22, 26 and repeat, so the last, at 340, is 26 wide and still inside the
        // 372-wide card.
        for (var i = 0; i < 6; i++)
            Icons.Heart(canvas, new Vector2(body.X + 30 + i * 62, body.Y + 26 + (i % 2) * 20), 18 + (i % 3) * 4, 0);
        canvas.Restore();
        // Drawn after Restore: under the clip the outer part of the stroke would be cut away, and
        // drawn earlier the band would cover the inner part.
        ArtStyle.Outline(canvas, shape, ArtSizes.ObjectOutline);
    }

    // The round badge the girl's own portrait sits in, matching the padlock's disc on the boy's side; her outline shows
    // in it until her portrait comes, or when there is none yet.
    private static void DrawAvatarRing(ArtCanvas canvas)
    {
        var centre = new Vector2(BigAvatarSize / 2f);
        // Taking the outline's width off the radius of 90 keeps the stroke inside the canvas.
        var disc = ArtShapes.Circle(centre, BigAvatarSize / 2f - ArtSizes.IconOutline);
        canvas.Fill(disc, ArtPaint.Solid(CardBand));
        canvas.Save();
        canvas.ClipTo(disc);
        var shade = ArtPaint.Solid(Palette.Pink.WithAlpha(0.45f));
        canvas.Fill(ArtShapes.Ellipse(centre + new Vector2(0, -2), 52, 56), shade);
        // The shoulders' centre is at 176 and they reach 52 further down, past the 180-pixel
        // canvas; the clip cuts them to the disc's curve.
        canvas.Fill(ArtShapes.Ellipse(centre + new Vector2(0, 86), 72, 52), shade);
        canvas.Restore();
        ArtStyle.Outline(canvas, disc, ArtSizes.IconOutline);
    }

    private static void DrawLock(ArtCanvas canvas)
    {
        var centre = new Vector2(BigAvatarSize / 2f);
        var disc = ArtShapes.Circle(centre, BigAvatarSize / 2f - ArtSizes.IconOutline);
        canvas.Fill(disc, ArtPaint.Solid(LockGrey));
        // A boy's outline behind the padlock: someone is there, not yet met.
        canvas.Save();
        // The shoulders behind the padlock also run past the disc, so they need this clip; the
        // padlock itself is drawn after it is lifted.
        canvas.ClipTo(disc);
        canvas.Fill(ArtShapes.Circle(centre + new Vector2(0, -14), 40), ArtPaint.Solid(Palette.LavenderDeep.WithAlpha(0.45f)));
        canvas.Fill(ArtShapes.Ellipse(centre + new Vector2(0, 86), 72, 52), ArtPaint.Solid(Palette.LavenderDeep.WithAlpha(0.45f)));
        canvas.Restore();
        ArtStyle.Outline(canvas, disc, ArtSizes.IconOutline);
        // An open arch: up the left side, over the top at 32 above the centre and down the right.
        // Both legs end 12 below the centre, 8 inside the lock's body, which starts at 4 and is
        // drawn later to hide their ends.
        var shackle = ArtShapes.Path(p => p.MoveTo(centre + new Vector2(-20, 12)).LineTo(centre + new Vector2(-20, -6))
            .QuadTo(centre + new Vector2(-20, -32), centre + new Vector2(0, -32)).QuadTo(centre + new Vector2(20, -32), centre + new Vector2(20, -6))
            .LineTo(centre + new Vector2(20, 12)));
        // Two strokes along one path make an outlined tube: 16 wide in dark, then 9 in silver,
        // which leaves a 3.5 edge on each side. The wider one must come first.
        canvas.Stroke(shackle, ArtPaint.Solid(Palette.Outline), 16);
        canvas.Stroke(shackle, ArtPaint.Solid(DollBody.BladeSilver), 9);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(centre.X - 34, centre.Y + 4, 68, 54, 12), Palette.Sun, ArtSizes.IconOutline);
        canvas.Fill(ArtShapes.Circle(centre + new Vector2(0, 26), 7), ArtPaint.Solid(Palette.Outline));
    }

    private static void DrawBarFrame(ArtCanvas canvas)
    {
        // The inset of 1.5 makes the shape 287 by 27, and a radius of half its height, 13.5, gives
        // fully round ends.
        var shape = ArtShapes.RoundRect(1.5f, 1.5f, BarSize.X - 3, BarSize.Y - 3, (BarSize.Y - 3) / 2);
        canvas.Fill(shape, ArtPaint.Solid(Color.White));
        ArtStyle.Outline(canvas, shape, ArtSizes.IconOutline);
    }

    private static void DrawBarFill(ArtCanvas canvas)
    {
        // Uses the frame's canvas size with an inset of 4, so the 282 by 22 fill lies within the
        // frame when both pictures are laid on the same spot.
        var rect = new Rect(4, 4, BarSize.X - 8, BarSize.Y - 8);
        var shape = ArtShapes.RoundRect(rect.X, rect.Y, rect.Width, rect.Height, rect.Height / 2);
        canvas.Fill(shape, ArtStyle.GradientFill(Palette.Pink, rect));
        // A thin shine near the top edge; starting 8 in from each end keeps it off the round ends.
        canvas.Fill(ArtShapes.RoundRect(rect.X + 8, rect.Y + 3, rect.Width - 16, 5, 2.5f), ArtPaint.Solid(Color.White.WithAlpha(0.55f)));
    }

    private static void DrawMark(ArtCanvas canvas)
    {
        // From 9 to 15 across, so its middle is at 12, the middle of the 24-wide canvas, and the
        // mark is centred on the point where it is placed.
        var line = ArtShapes.RoundRect(9, 2, 6, 40, 3);
        canvas.Fill(line, ArtPaint.Solid(Palette.Sun));
        ArtStyle.Outline(canvas, line, 2.5f);
    }

    /// <summary>
    /// Draws the disc and then calls the icon with its centre and radius. Icons give their points
    /// as fractions of that radius, so the 104-pixel buttons and the 64-pixel back button share
    /// this method.
    /// </summary>
    private static void FunctionButton(ArtCanvas canvas, Rect rect, Color fill, Action<ArtCanvas, Vector2, float> icon)
    {
        // The shorter side decides, so the circle fits a Rect that is not square, and half the
        // outline's width stays free all round.
        var radius = (MathF.Min(rect.Width, rect.Height) - ArtSizes.ObjectOutline) / 2;
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(rect.Center, radius), fill, ArtSizes.ObjectOutline);
        icon(canvas, rect.Center, radius);
    }

    private static void DrawHandset(ArtCanvas canvas, Vector2 c, float r)
    {
        var handset = ArtShapes.Path(p => p.MoveTo(c + new Vector2(-0.45f, -0.5f) * r).QuadTo(c + new Vector2(-0.62f, 0.05f) * r, c + new Vector2(-0.1f, 0.45f) * r)
            .QuadTo(c + new Vector2(0.3f, 0.7f) * r, c + new Vector2(0.5f, 0.42f) * r));
        // The dark stroke is 0.16 of the radius wider than the white one, which leaves an edge of
        // 0.08 on each side: 4 pixels at a radius of 50.
        canvas.Stroke(handset, ArtPaint.Solid(Palette.Outline), r * 0.42f);
        canvas.Stroke(handset, ArtPaint.Solid(Color.White), r * 0.26f);
    }

    private static void DrawParcel(ArtCanvas canvas, Vector2 c, float r)
    {
        // The box spans 0.48 of the radius to each side and from 0.2 above the centre to 0.5
        // below; the bow's knot is at the middle of its top edge.
        var box = new Rect(c.X - r * 0.48f, c.Y - r * 0.2f, r * 0.96f, r * 0.7f);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(box.X, box.Y, box.Width, box.Height, 6), Color.White, ArtSizes.IconOutline);
        canvas.Fill(ArtShapes.Rect(c.X - r * 0.09f, box.Y, r * 0.18f, box.Height), ArtPaint.Solid(Palette.Sun));
        // Two loops that both start at the knot, each pulled up and outwards by its control point.
        var bow = ArtShapes.Path(p => p.MoveTo(c + new Vector2(0, -0.2f) * r).QuadTo(c + new Vector2(-0.5f, -0.7f) * r, c + new Vector2(-0.3f, -0.2f) * r)
            .MoveTo(c + new Vector2(0, -0.2f) * r).QuadTo(c + new Vector2(0.5f, -0.7f) * r, c + new Vector2(0.3f, -0.2f) * r));
        canvas.Stroke(bow, ArtPaint.Solid(Palette.Outline), r * 0.2f);
        canvas.Stroke(bow, ArtPaint.Solid(Palette.Sun), r * 0.11f);
        // Outlined a second time because the ribbon and the bow are painted across the box's edge.
        ArtStyle.Outline(canvas, ArtShapes.RoundRect(box.X, box.Y, box.Width, box.Height, 6), ArtSizes.IconOutline);
    }

    private static void DrawBubble(ArtCanvas canvas, Vector2 c, float r)
    {
        // Runs clockwise from the top left, with each corner a curve; the tail leaves the lower
        // edge at -0.1, points down to -0.35, 0.55 and returns at -0.3.
        var bubble = ArtShapes.Path(p => p.MoveTo(c + new Vector2(-0.5f, -0.4f) * r).LineTo(c + new Vector2(0.5f, -0.4f) * r)
            .QuadTo(c + new Vector2(0.62f, -0.4f) * r, c + new Vector2(0.62f, -0.25f) * r).LineTo(c + new Vector2(0.62f, 0.15f) * r)
            .QuadTo(c + new Vector2(0.62f, 0.3f) * r, c + new Vector2(0.5f, 0.3f) * r).LineTo(c + new Vector2(-0.1f, 0.3f) * r)
            .LineTo(c + new Vector2(-0.35f, 0.55f) * r).LineTo(c + new Vector2(-0.3f, 0.3f) * r).LineTo(c + new Vector2(-0.5f, 0.3f) * r)
            .QuadTo(c + new Vector2(-0.62f, 0.3f) * r, c + new Vector2(-0.62f, 0.15f) * r).LineTo(c + new Vector2(-0.62f, -0.25f) * r)
            .QuadTo(c + new Vector2(-0.62f, -0.4f) * r, c + new Vector2(-0.5f, -0.4f) * r).Close());
        canvas.Fill(bubble, ArtPaint.Solid(Color.White));
        ArtStyle.Outline(canvas, bubble, ArtSizes.IconOutline);
        // The three dots sit at -0.28, 0 and 0.28 of the radius; -0.05 is midway between the
        // bubble's top at -0.4 and its lower edge at 0.3.
        for (var i = -1; i <= 1; i++) canvas.Fill(ArtShapes.Circle(c + new Vector2(i * 0.28f, -0.05f) * r, r * 0.08f), ArtPaint.Solid(Palette.Outline));
    }

    private static void DrawArrow(ArtCanvas canvas, Vector2 c, float r)
    {
        // The shaft and the head are separate strokes in one path, so a single pass of dark and a
        // single pass of white cover both, with no dark line where they meet.
        var arrow = ArtShapes.Path(p => p.MoveTo(c + new Vector2(0.45f, 0) * r).LineTo(c + new Vector2(-0.4f, 0) * r)
            .MoveTo(c + new Vector2(-0.05f, -0.38f) * r).LineTo(c + new Vector2(-0.42f, 0) * r).LineTo(c + new Vector2(-0.05f, 0.38f) * r));
        canvas.Stroke(arrow, ArtPaint.Solid(Palette.Outline), r * 0.34f);
        canvas.Stroke(arrow, ArtPaint.Solid(Color.White), r * 0.18f);
    }

    private static void DrawBadge(ArtCanvas canvas)
    {
        // Radius 15 on a 36-pixel canvas leaves 3 pixels all round for the outline.
        ArtStyle.StandingShape(canvas, ArtShapes.Circle(new Vector2(18), 15), Palette.Coral, ArtSizes.IconOutline);
        canvas.Text("!", new Vector2(18, 18), 22, ArtPaint.Solid(Color.White), FontStyle.Bold);
    }

    // A pointing finger, its tip at the top centre.
    private static void DrawHand(ArtCanvas canvas)
    {
        var skin = Palette.SkinTones[0];
        // Finger and palm overlap from 40 to 56 down, which joins them into one hand.
        var finger = ArtShapes.RoundRect(30, 4, 22, 52, 11);
        var palm = ArtShapes.RoundRect(14, 40, 58, 50, 20);
        // Both shapes are filled before either is outlined; otherwise the second fill would cover
        // part of the first outline.
        foreach (var shape in new[] { palm, finger }) canvas.Fill(shape, ArtStyle.SoftShadow(ArtPaint.Solid(skin)));
        foreach (var shape in new[] { palm, finger }) ArtStyle.Outline(canvas, shape, ArtSizes.IconOutline);
        // A patch of plain skin over the overlap, inside the finger's width, laid on top of the
        // outlines to soften the join.
        canvas.Fill(ArtShapes.RoundRect(33, 42, 16, 10, 5), ArtPaint.Solid(skin));
        // The cuff comes last, to cover the palm's lower edge at 90.
        canvas.Fill(ArtShapes.RoundRect(18, 84, 50, 10, 4), ArtPaint.Solid(Palette.Pink));
    }

    private static Sprite SpeechBubble()
    {
        const int size = 120;
        return ArtKit.Sprite(size, size, canvas =>
        {
            // The corner ends 31 pixels in, 3 of margin plus a radius of 28, which is inside the
            // 34-pixel border. A larger radius needs a larger SpeechBorder, or the curve would be
            // stretched with the middle.
            var shape = ArtShapes.RoundRect(3, 3, size - 6, size - 6, 28);
            canvas.Fill(shape, ArtPaint.Solid(Color.White));
            ArtStyle.Outline(canvas, shape, ArtSizes.ObjectOutline);
        }, border: new Vector4(SpeechBorder));
    }

    // Small enough for the doll's hand: the doll's units are a hundred pixels, so the phone is about half a unit tall.
    private static Sprite HeldPhone() => ArtKit.Sprite(28, 52, canvas =>
    {
        var body = ArtShapes.RoundRect(2, 2, 24, 48, 6);
        canvas.Fill(body, ArtPaint.Solid(Palette.Pink));
        ArtStyle.Outline(canvas, body, 2.5f);
        // The screen leaves 6 pixels of body above it and 12 below, so the phone has a visible
        // lower end.
        canvas.Fill(ArtShapes.RoundRect(6, 8, 16, 30, 3), ArtPaint.Solid(Palette.Sky));
    });
}
