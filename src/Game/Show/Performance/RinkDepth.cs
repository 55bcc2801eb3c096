using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Art;
using Game.GameCore.Title;

namespace Game.Show.Performance;

// The rink the dance is seen on: ice lying on the ground and the boards round it, in the world the camera flies
// through, so the floor slides past as the camera follows her. The ice is one quad cut into a grid of small cells because
// the camera's near plane drops what it crosses. It draws under everything else on the rink, boards included, so
// nothing of it ever covers the dancers.
public static class RinkDepth
{
    public const string Name = "RinkInDepth";
    public const string IcePath = ShowArt.Prefix + "rink_ice";
    public const string BoardPath = ShowArt.Prefix + "rink_board_";
    public const float Tile = 1.5f;
    public const float BoardHeight = 0.32f;
    public const int FloorOrder = -100;
    public const int BoardOrder = -90;
    // The lines painted into the ice, in a colour nothing else on the rink wears.
    public static readonly Color Marking = Palette.Coral;
    public const float CentreCircle = 4.5f;

    private const int IceWidth = 512;
    private const int IceLength = 1024;
    private static float HalfWidth => ShowScene.RinkWidth / 2;
    private static float HalfLength => ShowScene.RinkLength / 2;

    public static void Register()
    {
        ResourceLibrary.Register(IcePath, () => ArtKit.Sprite(IceWidth, IceLength, DrawIce));
        for (var variant = 1; variant <= 4; variant++)
        {
            var rim = TitleArt.Rim(variant);
            ResourceLibrary.Register(BoardPath + variant, () => ArtKit.Sprite(96, 64, c => DrawBoard(c, rim)));
        }
    }

    // The floor variant counts from 1 and colours the boards as its picture colours its rim.
    public static SceneObject Build(Transform parent, int floorVariant)
    {
        var rink = new SceneObject(Name);
        rink.Transform.SetParent(parent, false);
        var ice = new Material("Sprite") { MainTexture = ResourceLibrary.Load<Sprite>(IcePath)!.Texture };
        var (across, along) = ((int)MathF.Ceiling(ShowScene.RinkWidth / Tile), (int)MathF.Ceiling(ShowScene.RinkLength / Tile));
        var floor = Quad(rink, "Ice", ice, FloorOrder, new Vector2(ShowScene.RinkWidth, ShowScene.RinkLength));
        (floor.Columns, floor.Rows) = (across, along);
        floor.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var board = new Material("Sprite") { MainTexture = ResourceLibrary.Load<Sprite>(BoardPath + Math.Clamp(floorVariant, 1, 4))!.Texture };
        Boards(rink, board, along, alongX: false);
        Boards(rink, board, across, alongX: true);
        return rink;
    }

    // Both long sides or both short sides: boards standing on the ice's edge, a tile long each.
    private static void Boards(SceneObject rink, Material board, int count, bool alongX)
    {
        var (length, offset) = alongX ? (ShowScene.RinkWidth, HalfLength) : (ShowScene.RinkLength, HalfWidth);
        foreach (var side in new[] { -1f, 1f })
            for (var k = 0; k < count; k++)
            {
                var piece = Quad(rink, "Board", board, BoardOrder, new Vector2(length / count, BoardHeight));
                piece.Pivot = new Vector2(0.5f, 0);
                var run = -length / 2 + (k + 0.5f) * length / count;
                piece.Transform.LocalPosition = alongX ? new Vector3(run, 0, side * offset) : new Vector3(side * offset, 0, run);
                piece.Transform.LocalEulerAngles = new Vector3(0, alongX ? 0 : 90, 0);
            }
    }

    private static QuadVisual Quad(SceneObject rink, string name, Material material, int order, Vector2 size)
    {
        var quad = new SceneObject(name).Add<QuadVisual>();
        quad.Transform.SetParent(rink.Transform, false);
        (quad.Size, quad.SharedMaterial, quad.SortingOrder) = (size, material, order);
        return quad;
    }

    // The whole rink's ice, 30 by 60 units: a centre line and circle, two blue lines, four small circles and
    // snowflakes frozen in all over, so that her travel shows in the floor going by.
    private static void DrawIce(ArtCanvas canvas)
    {
        var scale = IceWidth / ShowScene.RinkWidth;
        Vector2 At(float x, float z) => new((x + HalfWidth) * scale, (z + HalfLength) * scale);
        canvas.Fill(ArtShapes.Rect(0, 0, IceWidth, IceLength), ArtPaint.Linear(Vector2.Zero, new Vector2(IceWidth, IceLength), Color.White, Palette.Ice));
        var line = ArtPaint.Solid(Marking);
        var blue = ArtPaint.Solid(Palette.IceLine);
        canvas.Fill(ArtShapes.Rect(0, At(0, -0.2f).Y, IceWidth, 0.4f * scale), line);
        canvas.Stroke(ArtShapes.Circle(At(0, 0), CentreCircle * scale), line, 0.35f * scale);
        foreach (var z in new[] { -11f, 11f }) canvas.Fill(ArtShapes.Rect(0, At(0, z - 0.25f).Y, IceWidth, 0.5f * scale), blue);
        foreach (var (x, z) in new[] { (-7f, -20f), (7f, -20f), (-7f, 20f), (7f, 20f) })
        {
            canvas.Stroke(ArtShapes.Circle(At(x, z), 3 * scale), line, 0.25f * scale);
            canvas.Fill(ArtShapes.Circle(At(x, z), 0.5f * scale), line);
        }
        var flake = ArtPaint.Solid(Palette.IceLine.WithAlpha(0.55f));
        for (var x = -12f; x <= 12; x += 4)
            for (var z = -27f; z <= 27; z += 4.5f)
                canvas.Fill(ArtShapes.Star(At(x + (z % 2), z), 6, 0.25f * scale, 0.6f * scale), flake);
    }

    // One board panel: ice-white under a rail of the rink's colour, a post at each end.
    private static void DrawBoard(ArtCanvas canvas, Color rim)
    {
        canvas.Fill(ArtShapes.Rect(0, 0, 96, 64), ArtPaint.Solid(Color.White));
        canvas.Fill(ArtShapes.Rect(0, 0, 96, 16), ArtPaint.Solid(rim));
        canvas.Fill(ArtShapes.Rect(0, 14, 96, 3), ArtPaint.Solid(Palette.Outline));
        canvas.Fill(ArtShapes.Rect(0, 61, 96, 3), ArtPaint.Solid(Palette.Outline));
        foreach (var x in new[] { 0f, 93f }) canvas.Fill(ArtShapes.Rect(x, 16, 3, 48), ArtPaint.Solid(Palette.IceLine));
    }
}
