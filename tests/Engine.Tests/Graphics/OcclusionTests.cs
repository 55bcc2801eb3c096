/*
 * Checks that quads and clears hidden by opaque covers can be left out of a draw list, and partly
 * covered quads cut down, without changing a pixel. Each case records a fixed scene with its own
 * cover in the middle. The occlusion pass flags hidden commands and gives covered blocks, and the
 * list is then rendered twice by Draw, whole and reduced, to compare pixels and counts. Further
 * tests check the opaque cells that tell the pass which blocks of a texture are opaque: whether
 * they cover a block, and their largest opaque core.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Graphics;

public class OcclusionTests
{
    /// <summary>
    /// Canvas and art are both 64 wide, so a full cover using 0 to 0.7 of the art stretches 44.8
    /// texel columns over the screen and stops short of the clear stripe at 48.
    /// </summary>
    private const int Canvas = 64, Art = 64;
    private static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>Opaque art with a stripe of clear texels in columns 48..49: a cover that samples them lets what is under it show.</summary>
    private static Texture32 Backdrop()
    {
        var texture = new Texture32(Art, Art) { Filter = FilterMode.Bilinear };
        var pixels = new Color32[Art * Art];
        for (var y = 0; y < Art; y++)
        for (var x = 0; x < Art; x++)
            pixels[y * Art + x] = x is 48 or 49 ? new Color32(255, 0, 255, 0) : new Color32((byte)(x * 3), (byte)(y * 3), 120, 255);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Opaque art but for its four corners, as a panel with rounded corners.</summary>
    private static Texture32 Panel()
    {
        var texture = new Texture32(Art, Art) { Filter = FilterMode.Bilinear };
        var pixels = new Color32[Art * Art];
        for (var y = 0; y < Art; y++)
        for (var x = 0; x < Art; x++)
        {
            // Each corner is a square of 10 by 10 clear texels, so rows and columns 10 to 53 are
            // opaque right across.
            var corner = (x < 10 || x >= Art - 10) && (y < 10 || y >= Art - 10);
            pixels[y * Art + x] = corner ? new Color32(255, 0, 255, 0) : new Color32(200, (byte)(x * 3), (byte)(y * 3), 255);
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    // Bright and varied, so any of it left out where it shows changes pixels.
    private static Texture32 Sticker()
    {
        var texture = new Texture32(8, 8) { Filter = FilterMode.Bilinear };
        // Alpha runs from 100 to 226, so no texel is opaque. A sticker can be hidden or cut but
        // can never hide anything itself.
        texture.SetPixels32([.. Enumerable.Range(0, 64).Select(i => new Color32((byte)(i * 4), 250, (byte)(255 - i * 4), (byte)(100 + i * 2)))]);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Q is left at its default here; the cases that need perspective set it with a with
    /// expression.
    /// </summary>
    private static QuadVertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v));

    /// <summary>
    /// Shows the slice of art from u0 to u1 at full height. A negative width puts the left corners
    /// on the right, which gives the mirrored case its flipped winding.
    /// </summary>
    private static QuadVertices Part(float x, float y, float width, float height, float u0, float u1) =>
        new(V(x, y, u0, 0), V(x, y + height, u0, 1), V(x + width, y + height, u1, 1), V(x + width, y, u1, 0));

    /// <summary>Quads under the cover: a sticker, a turned one, an added glow and a multiplied shade, then the cover and one on top.</summary>
    private static void Scene(DrawList list, Texture32 sticker, Action<DrawList> cover)
    {
        // Rows 8 to 28 and columns 6 to 36. The expected counts in the cases follow from the
        // extents of these four quads.
        list.Quad(QuadVertices.FromRect(6, 8, 30, 20), sticker, White);
        // Not upright, so it can be hidden whole but is not cut. That is why no more than three of
        // the four quads under the cover count as cut.
        list.Quad(new QuadVertices(V(30, 10, 0, 0), V(20, 30, 0, 1), V(40, 40, 1, 1), V(50, 20, 1, 0)), sticker, White);
        list.Quad(QuadVertices.FromRect(10, 30, 40, 20), sticker, new Color32(255, 200, 100, 255), Blend.Additive);
        list.Quad(QuadVertices.FromRect(4, 4, 56, 20), sticker, White, Blend.Multiply);
        cover(list);
        // Drawn after the cover, so it has to survive in every case.
        list.Quad(QuadVertices.FromRect(20, 20, 12, 12), sticker, White);
    }

    /// <summary>A floor seen in perspective as a grid of tiles sharing their sides, over the rows <paramref name="bottom"/> to
    /// <paramref name="top"/>: wider at the bottom, its sides and the lines between its tiles slanting, none of its tiles upright.</summary>
    /// <param name="tile">Changes one tile (by column and row) before it is drawn, as a gap, a see-through tint or a clip would.</param>
    private static void Floor(DrawList list, Texture32 art, float bottom, float top, Func<int, int, QuadVertices, QuadVertices>? tile = null,
        Color32? tint = null, float rounding = 0)
    {
        // Fifteen tiles. Neighbours share corner positions but no vertices, so the pass has to
        // join them up from their coordinates.
        const int across = 5, up = 3;
        // Each tile works out its own corners, as a tile placed on its own in the world does: a rounding apart from its neighbour's.
        QuadVertex Corner(int i, int j, int owner)
        {
            var t = j / (float)up;
            // Squaring t makes the rows taller towards the top. From -2 to 67 the lines between
            // them fall at about 5.7 and 28.7.
            var y = bottom + (top - bottom) * t * t;
            // The sides run from -18 and 82 at the bottom to -4 and 68 at the top, so even with
            // the sine's shift of up to 3 pixels the floor reaches past both edges of the canvas.
            var (left, right) = (-18 + 14 * t, Canvas + 18 - 14 * t);
            var x = left + (right - left) * (i / (float)across) + 3 * MathF.Sin(i + j) * t + rounding * owner;
            // u stops at 0.7, which keeps the samples off the art's clear columns. Q falls from 1
            // to 0.5 as t goes from 0 to 1, which gives the perspective.
            return new QuadVertex(new Vector2(x, y), new Vector2(0.7f * i / across, j / (float)up), 1 / (1 + t));
        }
        for (var j = 0; j < up; j++)
        for (var i = 0; i < across; i++)
        {
            // Tiles side by side or one above the other get different owners, so with a rounding
            // of 2e-4 the two copies of a shared corner lie 2e-4 or 4e-4 apart.
            var owner = (i + j) % 3;
            var quad = new QuadVertices(Corner(i, j, owner), Corner(i, j + 1, owner), Corner(i + 1, j + 1, owner), Corner(i + 1, j, owner));
            list.Quad(tile is null ? quad : tile(i, j, quad), art, tint ?? White);
        }
    }

    /// <summary>
    /// Shifts the positions only and keeps Uv and Q. Moving the tiles from column 3 on by 0.6 opens
    /// a gap of that width beside column 2.
    /// </summary>
    private static QuadVertices Moved(QuadVertices q, float dx) => new(q.BottomLeft with { Position = q.BottomLeft.Position + new Vector2(dx, 0) },
        q.TopLeft with { Position = q.TopLeft.Position + new Vector2(dx, 0) }, q.TopRight with { Position = q.TopRight.Position + new Vector2(dx, 0) },
        q.BottomRight with { Position = q.BottomRight.Position + new Vector2(dx, 0) });

    /// <summary>A cover drawn over the scene, given the backdrop art and a picture target cleared to <paramref name="PictureAlpha"/>
    /// before the screen is drawn, as a frame draws its targets first.</summary>
    public sealed record Case(string Name, Action<DrawList, Texture32, RenderTarget> Cover, int Hidden, float PictureAlpha = 1, int Cut = 0)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The first number is how many commands must be found hidden, and Cut how many must be covered
    /// in part. A full cover hides 5: the screen's clear and the four quads under it. A cover over
    /// rows 0 to 28 hides 2, the upright quads in rows 8 to 28 and 4 to 24; the others reach
    /// higher.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("an opaque plain cover hides all under it", (l, _, _) => l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), new Color32(40, 60, 80, 255)), 5),
        new Case("a translucent cover hides nothing", (l, _, _) => l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), new Color32(40, 60, 80, 254)), 0),
        new Case("a tinted see-through cover hides nothing", (l, b, _) => l.Quad(Part(0, 0, Canvas, Canvas, 0, 0.7f), b, new Color32(255, 255, 255, 200)), 0),
        new Case("opaque art hides all under it", (l, b, _) => l.Quad(Part(0, 0, Canvas, Canvas, 0, 0.7f), b, White), 5),
        new Case("mirrored opaque art hides too", (l, b, _) => l.Quad(Part(Canvas, 0, -Canvas, Canvas, 0, 0.7f), b, White), 5),
        new Case("art whose samples reach a clear texel covers only short of it", (l, b, _) => l.Quad(Part(0, 0, Canvas, Canvas, 0, 0.75f), b, White), 0, Cut: 3),
        new Case("a cover added on hides nothing", (l, _, _) => l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), new Color32(40, 60, 80, 255), Blend.Additive), 0),
        new Case("a cover over part hides only what lies inside it", (l, _, _) => l.Quad(QuadVertices.FromRect(0, 0, Canvas, 29), new Color32(40, 60, 80, 255)), 2),
        new Case("a cover over part cuts away what lies under it from upright quads", (l, _, _) => l.Quad(QuadVertices.FromRect(0, 0, Canvas, 16), new Color32(40, 60, 80, 255)), 0, Cut: 2),
        new Case("a cover over the middle cuts both sides off what lies under it", (l, _, _) => l.Quad(QuadVertices.FromRect(16, 0, 32, 40), new Color32(40, 60, 80, 255)), 0, Cut: 3),
        new Case("a backdrop whose perspective weights are a rounding apart is cut by a cover over its middle", (l, b, _) =>
        {
            // The weights differ only in their last digits, so an exact comparison would take this
            // backdrop for a slanted quad and leave it uncut.
            l.Quad(new QuadVertices(V(0, 0, 0, 0) with { Q = 0.50000006f }, V(0, Canvas, 0, 1) with { Q = 0.50000006f },
                V(Canvas, Canvas, 1, 1) with { Q = 0.49999994f }, V(Canvas, 0, 1, 0) with { Q = 0.5f }), b, White);
            // Cuts the backdrop as well as the three upright quads, hence 4.
            l.Quad(QuadVertices.FromRect(16, 0, 32, 40), new Color32(40, 60, 80, 255));
        }, 0, Cut: 4),
        new Case("a panel with rounded corners covers with its opaque middle", (l, _, _) => l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), Panel(), White), 0, Cut: 3),
        new Case("a cover clipped to a band covers only the band", (l, _, _) =>
        {
            // Rows 0 to 19 reach the upright quads that start at rows 8 and 4 but not the one that
            // starts at 30, hence 2 cut.
            l.PushClip(new RectInt(0, 0, Canvas, 20));
            l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), new Color32(40, 60, 80, 255));
            l.PopClip();
        }, 0, Cut: 2),
        new Case("a cover whose art was destroyed, so is not drawn, hides nothing", (l, _, _) =>
        {
            var gone = new Texture32(8, 8);
            gone.SetPixels32(Enumerable.Repeat(White, 64).ToArray());
            gone.Apply();
            l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), gone, White);
            // Destroyed after it was recorded, so the list still holds a command for art that will
            // not be drawn.
            Engine.Core.EngineObject.DestroyNow(gone);
        }, 0),
        new Case("a cover the next camera draws on the screen hides all the last one drew under it", (l, _, _) =>
        {
            l.SetTarget(new RectInt(0, 0, Canvas, Canvas));
            l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), new Color32(40, 60, 80, 255));
        }, 5),
        new Case("a camera that clears its corner of the screen before its cover still lets the cover hide", (l, _, _) =>
        {
            // The lower half only. Hidden are this camera's own clear and the two upright quads
            // below row 32; the quad from row 30 loses two rows and counts as cut. The first clear
            // still shows above.
            l.SetTarget(new RectInt(0, 0, Canvas, Canvas / 2));
            l.Clear(new Color(0.9f, 0.2f, 0.1f), new RectInt(0, 0, Canvas, Canvas / 2));
            l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), new Color32(40, 60, 80, 255));
        }, 3, Cut: 1),
        new Case("a cover drawn into another target hides nothing on the screen", (l, _, p) =>
        {
            l.SetTarget(p, new RectInt(0, 0, 16, 16));
            l.Quad(QuadVertices.FromRect(0, 0, 16, 16), new Color32(40, 60, 80, 255));
            // Goes back to the screen, so that the scene's last sticker is drawn there and not
            // into the picture.
            l.SetTarget(new RectInt(0, 0, Canvas, Canvas));
        }, 0),
        new Case("a cover under many small opaque pieces still hides all under it", (l, _, _) =>
        {
            // This cover is itself the one cut quad, because the small pieces drawn over it hide
            // part of it.
            l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), new Color32(40, 60, 80, 255));
            for (var x = 0; x < Canvas; x += 8) l.Quad(QuadVertices.FromRect(x, 56, 8, 8), new Color32((byte)(x * 3), 200, 90, 255));
            l.Quad(QuadVertices.FromRect(0, 48, 8, 8), new Color32(250, 10, 90, 255));
        }, 5, Cut: 1),
        new Case("a floor of tiles in perspective hides all under it", (l, b, _) => Floor(l, b, -2, Canvas + 3), 5),
        new Case("a floor of tiles whose shared sides a rounding moved apart still hides all under it", (l, b, _) => Floor(l, b, -2, Canvas + 3, rounding: 2e-4f), 5),
        new Case("a glow added over a floor of tiles still shows, and the floor still hides what is under it", (l, b, _) =>
        {
            Floor(l, b, -2, Canvas + 3);
            // Additive blending adds to what is below, so the glow neither hides the floor nor
            // stops the floor hiding the rest.
            l.Quad(QuadVertices.FromRect(8, 8, 40, 40), Sticker(), White, Blend.Additive);
        }, 5),
        new Case("a floor of tiles over the lower rows hides the quads wholly under it and cuts its rows off upright ones", (l, b, _) => Floor(l, b, -2, 26), 1, Cut: 1),
        new Case("a floor of tiles with a gap between two tiles lets the quads across the gap show, and cuts the floor beside it off upright ones", (l, b, _) =>
            Floor(l, b, -2, Canvas + 3, (i, _, q) => i >= 3 ? Moved(q, 0.6f) : q), 1, Cut: 2),
        new Case("a floor of see-through tiles hides nothing", (l, b, _) => Floor(l, b, -2, Canvas + 3, tint: new Color32(255, 255, 255, 254)), 0),
        new Case("a floor with one tile of art that reaches clear texels lets what is under that tile show", (l, b, _) =>
            Floor(l, b, -2, Canvas + 3, (i, j, q) => i == 2 && j == 0 ? q with { TopRight = q.TopRight with { Uv = new Vector2(0.78f, q.TopRight.Uv.Y) } } : q), 3, Cut: 1),
        new Case("a floor of tiles clipped to a band covers only the band", (l, b, _) =>
        {
            // The 5 hidden here are the floor's own top row of tiles, which starts near row 28.7
            // and so lies wholly outside the clip. The two upright quads that reach below row 12
            // are cut.
            l.PushClip(new RectInt(0, 0, Canvas, 12));
            Floor(l, b, -2, Canvas + 3);
            l.PopClip();
        }, 5, Cut: 2),
        new Case("a floor of tiles clipped to its upper left covers only that corner, and cuts it off upright ones", (l, b, _) =>
        {
            // Ends at row 16, below the clipped corner, so it stays whole and the cut count
            // remains 3.
            l.Quad(QuadVertices.FromRect(4, 4, 20, 12), Sticker(), White);
            // Nine tiles fall outside this clip: the five of the bottom row, and the two rightmost
            // in each of the rows above.
            l.PushClip(new RectInt(0, 20, 30, Canvas - 20));
            Floor(l, b, -2, Canvas + 3);
            l.PopClip();
        }, 9, Cut: 3),
        new Case("a clear of a band under an opaque cover drawn into the same band is left out", (l, _, _) =>
        {
            // Clear and cover are both limited to rows 16 to 35, so nothing of the clear is left
            // to see. It is the one hidden command, while the three upright quads each reach into
            // the band and are cut.
            l.PushClip(new RectInt(0, 16, Canvas, 20));
            l.Clear(new Color(0.9f, 0.2f, 0.1f, 0.5f), new RectInt(0, 16, Canvas, 20));
            l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), new Color32(40, 60, 80, 255));
            l.PopClip();
        }, 1, Cut: 3),
        new Case("a clear reaching past an opaque cover stays", (l, _, _) =>
        {
            // Rows 10 and 11 of this clear lie outside the cover, so it has to be kept.
            l.Clear(new Color(0.9f, 0.2f, 0.1f), new RectInt(0, 10, Canvas, 30));
            l.Quad(QuadVertices.FromRect(0, 12, Canvas, 30), new Color32(40, 60, 80, 255));
        }, 0, Cut: 3),
        new Case("a target cleared opaque hides all under it", (l, _, p) => l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), p, White), 5),
        new Case("a target cleared see-through hides nothing", (l, _, p) => l.Quad(QuadVertices.FromRect(0, 0, Canvas, Canvas), p, White), 0, PictureAlpha: 0.5f),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Leaving_out_the_quads_found_hidden_changes_no_pixel(Case c)
    {
        var (sticker, backdrop) = (Sticker(), Backdrop());
        var list = new DrawList();
        var picture = new RenderTarget(16, 16);
        // The picture is filled before the screen is drawn, so its contents are settled when a
        // cover samples it.
        list.SetTarget(picture, new RectInt(0, 0, 16, 16));
        list.Clear(new Color(0.2f, 0.7f, 0.4f, c.PictureAlpha), new RectInt(0, 0, 16, 16));
        list.SetTarget(new RectInt(0, 0, Canvas, Canvas));
        list.Clear(new Color(0.1f, 0.3f, 0.6f));
        Scene(list, sticker, l => c.Cover(l, backdrop, picture));
        // Cells are worked out once for each texture and kept, since the pass may ask about the
        // same art many times. A destroyed texture is answered as opaque, so the pass has to rule
        // it out itself.
        var cells = new Dictionary<Texture32, OpaqueCells>();
        // Both arrays are indexed by command, in step with the list.
        var hidden = new bool[list.Commands.Count];
        var covered = new RectInt[list.Commands.Count];
        // A backend may keep a destroyed texture's copy, and what it knew of it, until the frame is presented.
        new Occlusion().Find(list.Span, new RectInt(0, 0, Canvas, Canvas), (t, block) => !t.IsAlive || (cells.TryGetValue(t, out var known) ? known : cells[t] = OpaqueCells.Of(t.Pixels, t.Width, t.Height)).Covers(block), hidden, covered);

        // The reference picture: everything is kept, and the empty array turns cutting off.
        var whole = Draw(list, _ => true, []);
        var left = Draw(list, i => !hidden[i], covered);

        var differing = Enumerable.Range(0, whole.Length).Where(i => whole[i] != left[i]).ToList();
        // The message is built even when the check passes, so it uses FirstOrDefault, which does
        // not throw on an empty list. Index 130 would be reported as (2,2).
        Assert.True(differing.Count == 0, $"{differing.Count} pixels differ, first at ({differing.FirstOrDefault() % Canvas},{differing.FirstOrDefault() / Canvas})");
        // The pixels alone would also match if nothing were ever left out, so the exact counts
        // show that the pass does its work.
        Assert.Equal(c.Hidden, hidden.Count(h => h));
        Assert.Equal(c.Cut, covered.Count(r => r.Area > 0));
    }

    /// <summary>
    /// The second block spans columns 40 to 48 and so touches the clear stripe. The last is clamped
    /// to columns 50 to 63, which are opaque, but they share the cell of columns 48 to 63 with the
    /// stripe: the answer may be no for an opaque block, but must not be yes for a clear one.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool> Blocks => new()
    {
        { "inside the opaque part", 2, 2, 40, 28, true },
        { "touching a clear texel", 40, 0, 9, 8, false },
        { "past the edges, clamped to opaque texels", -4, -4, 10, 80, true },
        { "sharing a cell with clear texels", 50, -2, 20, 12, false },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Opaque_cells_answer_for_every_texel_of_a_block(string name, int x, int y, int width, int height, bool opaque)
    {
        var pixels = Backdrop().Pixels;
        var cells = OpaqueCells.Of(pixels, Art, Art);
        var block = new RectInt(x, y, width, height).Intersect(new RectInt(0, 0, Art, Art));
        var truth = Enumerable.Range(block.Y, block.Height).All(row => Enumerable.Range(block.X, block.Width).All(col => pixels[row * Art + col].A == 255));
        // Checks one direction only, because an expected false may stand for a block whose texels
        // are in fact opaque.
        Assert.True(!opaque || truth, $"{name}: the fixture itself is wrong");
        Assert.Equal(opaque, cells.Covers(new RectInt(x, y, width, height)));
        // One spoiled texel takes its whole cell out, so the opaque block around it no longer
        // counts.
        cells.Spoil(new RectInt(3, 3, 1, 1));
        Assert.False(cells.Covers(new RectInt(0, 0, 8, 8)), $"{name}: a spoiled block still counts as opaque");
    }

    // Texels clear in columns from..to-1 (none when from == to), the rest opaque, in a 70 x 40 texture: its cells of 16 at the
    // right and top edges hold fewer texels.
    public static TheoryData<string, int, int, RectInt> Cores => new()
    {
        { "opaque throughout", 0, 0, new RectInt(0, 0, 70, 40) },
        { "clear near the left", 20, 22, new RectInt(32, 0, 38, 40) },
        { "clear near the right", 50, 51, new RectInt(0, 0, 48, 40) },
        { "clear throughout", 0, 70, default },
    };

    [Theory]
    [MemberData(nameof(Cores))]
    public void The_opaque_core_is_the_largest_block_of_wholly_opaque_cells(string name, int from, int to, RectInt core)
    {
        var pixels = new Color32[70 * 40];
        // i % 70 is the column, so the clear columns run the full height.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = i % 70 >= from && i % 70 < to ? default : new Color32(200, 90, 40, 255);
        var cells = OpaqueCells.Of(pixels, 70, 40);
        // With columns 20 and 21 clear, the cell column 16 to 31 is lost. That leaves 16 columns
        // on the left and 38 on the right, so the core starts at 32 and is 38 wide.
        Assert.Equal(core, cells.Core);
        if (core.Area > 0) Assert.True(cells.Covers(core), $"{name}: the core is not opaque");
        // Column 60 lies in the cells of columns 48 to 63, so afterwards a core may end at 48 at
        // the latest, or be empty.
        cells.Spoil(new RectInt(60, 0, 1, 40));
        Assert.True(cells.Core.XMax <= 48 || cells.Core.Area == 0, $"{name}: a spoiled block is still in the core {cells.Core}");
    }

    // The list as the window draws it: the quads kept, each drawn whole or as its pieces outside what is covered.
    private static Color32[] Draw(DrawList list, Func<int, bool> keep, RectInt[] covered)
    {
        // Room for four pieces, enough for a strip on each side of the covered block. It is reused
        // for each quad, so only the first count entries are current.
        var outside = new QuadVertices[4];
        using var backend = new SkiaBackend(Canvas, Canvas);
        var copy = new DrawList();
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            // Hidden clears are dropped here just like hidden quads.
            if (!keep(i)) continue;
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.SetTarget: copy.SetTarget(c.Target, c.Rect); break;
                case DrawCommandKind.Clear: copy.Clear(c.Clear, c.Rect); break;
                case DrawCommandKind.PushClip: copy.PushClip(c.Rect); break;
                case DrawCommandKind.PopClip: copy.PopClip(); break;
                // Has to come before the plain quad case, which would otherwise take every quad.
                // The length test lets the reference drawing pass an empty array.
                case DrawCommandKind.Quad when covered.Length > 0 && covered[i].Area > 0:
                    var count = Occlusion.Outside(c.Quad, covered[i], outside);
                    // Each piece keeps the command's texture, tint and blend, and only the
                    // geometry changes. With a count of 0 nothing is drawn.
                    foreach (var piece in outside.Take(count)) Quad(copy, c with { Quad = piece });
                    break;
                case DrawCommandKind.Quad: Quad(copy, c); break;
            }
        }
        backend.Execute(copy);
        return backend.ReadPixels(null, new RectInt(0, 0, Canvas, Canvas));
    }

    private static void Quad(DrawList list, in DrawCommand c)
    {
        // Plain and textured quads are recorded through different overloads, so an empty texture
        // has to be sorted out first.
        if (c.Texture.IsNone) list.Quad(c.Quad, c.Tint, c.Blend);
        else list.Quad(c.Quad, c.Texture, c.Tint, c.Blend);
    }
}
