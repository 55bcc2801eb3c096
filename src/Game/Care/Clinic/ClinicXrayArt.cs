/*
 * Draws the clinic x-ray's pictures in code. Skeleton and Fracture clear a texture, let
 * FacePaintLayout.Enter map the canvas onto a rectangle of the machine's space, and draw at points
 * that ClinicScene.InMachineSpace converts from doll positions, so the fractures and the skeleton
 * share one coordinate system. The bone game's sprites go another way: Femur draws the whole bone
 * in its own space, Whole shows all of it, and Piece slides it under a clip until one slice is
 * left. PieceLength, Pieces and PieceBody bind those two sprites together and have to change
 * together.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Game.Art;
using static Game.Art.DollProportions;

namespace Game.Care.Clinic;

// The x-ray's pictures: the patient's skeleton on plum film laid over exactly where she stands, the three fractures
// each in its own small picture, and the femur of the bone game cut into five pieces.
public static class ClinicXrayArt
{
    public static readonly Color Film = Color.FromHex("#3B3470");
    public static readonly Color FilmGlow = Color.FromHex("#5A55A0");
    public static readonly Color BoneWhite = Color.FromHex("#F1F6FF");
    public static readonly Color BoneIvory = Color.FromHex("#FFF4DC");
    public static readonly Color Crack = Color.FromHex("#FF5A6E");
    public const int PictureSize = 512;
    public const int FractureSize = 128;
    public const float FractureSpan = 200;
    public const int Pieces = 5;
    /// <summary>
    /// The width is PieceLength plus 4 units on either side (4 + 96 + 4 = 104), which gives the
    /// jagged ends room outside the slice.
    /// </summary>
    public static readonly Vector2 PieceBody = new(104, 120);
    public const float PieceLength = 96;

    // The x-ray picture's area in the machine's space: the picture's UV (0, 0) to (1, 1).
    public static readonly Rect PictureArea = new(-ClinicMeachinView.PictureX, -ClinicMeachinView.PictureY, 1 / ClinicMeachinView.PictureScaleX, 1 / ClinicMeachinView.PictureScaleY);

    /// <summary>
    /// The shift is negated as in PictureArea. The square is 200 units wide on 128 pixels, so one
    /// unit is 0.64 pixel. The index has to exist both in FractureShift and in
    /// ClinicScene.FractureBones.
    /// </summary>
    public static Rect FractureArea(int index) => new(-ClinicMeachinView.FractureShift[index].X, -ClinicMeachinView.FractureShift[index].Y, FractureSpan, FractureSpan);

    public static Texture32 Skeleton() => ArtKit.Texture(PictureSize, PictureSize, c =>
    {
        c.Clear(Film);
        FacePaintLayout.Enter(c, PictureArea);
        // The gradient reaches Film at 330, the ellipse's vertical radius, so the glow melts into
        // the cleared background at top and bottom.
        c.Fill(ArtShapes.Ellipse(ClinicScene.InMachineSpace(new Vector2(0, 2.9f)), 260, 330), ArtPaint.Radial(ClinicScene.InMachineSpace(new Vector2(0, 2.9f)), 330, FilmGlow, Film));
        DrawSkeleton(c);
    });

    public static Texture32 Fracture(int index) => ArtKit.Texture(FractureSize, FractureSize, c =>
    {
        // The background stays transparent because this picture holds only the crack and its halo,
        // not the bone beneath.
        c.Clear(Color.Clear);
        FacePaintLayout.Enter(c, FractureArea(index));
        var at = ClinicScene.InMachineSpace(ClinicScene.FractureBones[index]);
        // The halo's alpha falls to 0 at 22, the circle's own radius, so it shows no rim.
        c.Fill(ArtShapes.Circle(at, 22), ArtPaint.Radial(at, 22, Crack.WithAlpha(0.55f), Crack.WithAlpha(0)));
        var zig = ArtShapes.Path(p => p.MoveTo(at + new Vector2(-12, 10)).LineTo(at + new Vector2(-3, 2)).LineTo(at + new Vector2(-7, -3)).LineTo(at + new Vector2(4, -6)).LineTo(at + new Vector2(12, -12)));
        c.Stroke(zig, ArtPaint.Solid(Crack), 3.5f);
    });

    private static void DrawSkeleton(ArtCanvas c)
    {
        // U converts lengths only; positions have to go through InMachineSpace instead.
        float U(float dollUnits) => dollUnits * ClinicScene.DollToCanvas;
        var bone = ArtPaint.Solid(BoneWhite);
        void Limb(string a, string b, float radius) => ClinicToolArt.Bone(c, ClinicScene.InMachineSpace(At(a)), ClinicScene.InMachineSpace(At(b)), U(radius), BoneWhite);
        var skull = ClinicScene.InMachineSpace(new Vector2(0, 4.95f));
        c.Fill(ArtShapes.Ellipse(skull, U(0.42f), U(0.48f)), bone);
        c.Fill(ArtShapes.Ellipse(skull + new Vector2(0, -U(0.4f)), U(0.26f), U(0.16f)), bone);
        // The eye sockets are not cut out but painted in the film's colour, so they must follow
        // the skull.
        foreach (var side in FacePaintLayout.Sides)
            c.Fill(ArtShapes.Ellipse(skull + new Vector2(side * U(0.16f), -U(0.02f)), U(0.1f), U(0.12f)), ArtPaint.Solid(Film));
        // Heights run from 2.85 in steps of 0.14 while below 4.3, which gives eleven vertebrae,
        // the last at 4.25. Each is 0.09 tall, leaving a gap of 0.05.
        for (var y = 2.85f; y < 4.3f; y += 0.14f)
            c.Fill(ArtShapes.RoundRect(ClinicScene.InMachineSpace(new Vector2(-0.05f, y)).X, ClinicScene.InMachineSpace(new Vector2(0, y)).Y, U(0.1f), U(0.09f), U(0.03f)), bone);
        for (var i = 0; i < 4; i++)
        {
            // Each pair sits 0.17 lower and reaches 0.02 less far than the one before: the first
            // bends towards 0.36 at height 3.95, the fourth towards 0.30 at 3.44.
            var y = 3.95f - i * 0.17f;
            foreach (var side in FacePaintLayout.Sides)
            {
                var from = ClinicScene.InMachineSpace(new Vector2(side * 0.05f, y));
                var mid = ClinicScene.InMachineSpace(new Vector2(side * (0.36f - i * 0.02f), y + 0.02f));
                var end = ClinicScene.InMachineSpace(new Vector2(side * (0.3f - i * 0.02f), y - 0.14f));
                c.Stroke(ArtShapes.Path(p => p.MoveTo(from).QuadTo(mid, end)), bone, U(0.045f));
            }
        }
        c.Fill(ArtShapes.Ellipse(ClinicScene.InMachineSpace(new Vector2(0, 2.7f)), U(0.36f), U(0.16f)), bone);
        // Painted in the film's colour over the pelvis to look like an opening, so it has to come
        // after it.
        c.Fill(ArtShapes.Ellipse(ClinicScene.InMachineSpace(new Vector2(0, 2.68f)), U(0.12f), U(0.07f)), ArtPaint.Solid(Film));
        foreach (var side in new[] { "L", "R" })
        {
            // Bones are named for the left side below; Mirror supplies the right side's name.
            string B(string left) => side == "L" ? left : Mirror(left);
            c.Stroke(ArtShapes.Path(p => p.MoveTo(ClinicScene.InMachineSpace(new Vector2(0, 4.2f))).LineTo(ClinicScene.InMachineSpace(At(B(LUpperArm))))), bone, U(0.05f));
            Limb(B(LUpperArm), B(LForearm), 0.045f);
            Limb(B(LForearm), B(LHand), 0.04f);
            Limb(B(LThigh), B(LCalf), 0.06f);
            Limb(B(LCalf), B(LFoot), 0.05f);
            Limb(B(LFoot), B(LToe), 0.035f);
            c.Fill(ArtShapes.Circle(ClinicScene.InMachineSpace(At(B(LHand)) + new Vector2(0, -0.08f)), U(0.07f)), bone);
        }
    }

    // The femur of the bone game, whole: gray for the panel's outline, or one piece of it.
    public static void Femur(ArtCanvas c, Color colour, float outline)
    {
        // The shaft runs from y 36 to 84, centred in the sprite's height of 120. The control
        // points lie outside the bone's 480 units, but the curves themselves only reach about x 1
        // and 479, so the knobs stay inside the first and last slices.
        var shape = ArtShapes.Path(p => p
            .MoveTo(new Vector2(34, 36)).LineTo(new Vector2(PieceLength * Pieces - 34, 36))
            .CubicTo(new Vector2(PieceLength * Pieces + 10, -4), new Vector2(PieceLength * Pieces + 10, 124), new Vector2(PieceLength * Pieces - 34, 84))
            .LineTo(new Vector2(34, 84))
            .CubicTo(new Vector2(-10, 124), new Vector2(-10, -4), new Vector2(34, 36)).Close());
        ArtStyle.StandingShape(c, shape, colour, outline);
    }

    public static Sprite Piece(int index) => ArtKit.Sprite((int)PieceBody.X, (int)PieceBody.Y, c =>
    {
        c.Save();
        c.ClipTo(ArtShapes.Rect(4, 0, PieceLength, PieceBody.Y));
        // Brings the wanted slice under the clip: for index 2 the shift is 4 - 192 = -188, so the
        // bone's 192 to 288 lands on 4 to 100.
        c.Translate(4 - index * PieceLength, 0);
        Femur(c, BoneIvory, ArtSizes.ObjectOutline);
        // The clip must be gone before the broken ends are drawn, since they zigzag to both sides
        // of its edges.
        c.Restore();
        // The broken ends: jagged plum lines where the piece meets its neighbours.
        foreach (var x in new[] { 4f, 4 + PieceLength })
            if (!(index == 0 && x == 4) && !(index == Pieces - 1 && x > 4))
                c.Stroke(ArtShapes.Path(p => p.MoveTo(new Vector2(x, 36)).LineTo(new Vector2(x + 5, 48)).LineTo(new Vector2(x - 4, 60)).LineTo(new Vector2(x + 4, 72)).LineTo(new Vector2(x, 84))), ArtPaint.Solid(Palette.Outline), 3);
    });

    public static Sprite Whole(Color colour) => ArtKit.Sprite((int)(PieceLength * Pieces + 8), (int)PieceBody.Y, c =>
    {
        // Centres the 480 units of bone in a sprite of 488, leaving 4 at each end.
        c.Translate(4, 0);
        Femur(c, colour, ArtSizes.IconOutline);
    });
}
