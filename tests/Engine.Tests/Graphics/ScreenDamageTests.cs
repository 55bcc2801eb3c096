/*
 * Checks that a frame sent to the screen as only its changes ends in the same pixels as the frame
 * drawn whole. Lists go through ScreenDamage.Apply into the shared drawn list, which the host's
 * backend executes; the expected pixels come from a fresh SkiaBackend that executes the list
 * itself. After Apply, drawn.Whole is set when the frame was drawn in part and null when it was
 * drawn whole. Frames build on one another, so their order matters, and drawn must be inspected
 * before the next Apply refills it.
 */
using Engine.Graphics;
using Engine.Maths;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Graphics;

// Two frames in turn: the second is drawn over the first as changes only, and must leave the screen exactly as drawing it
// whole on a fresh screen does.
public sealed class ScreenDamageTests : IDisposable
{
    private const int Width = 96, Height = 64;
    private static readonly Color32 White = new(255, 255, 255, 255);
    /// <summary>
    /// Both are translucent, so a place blended twice or in the wrong order comes out in another
    /// colour.
    /// </summary>
    private static readonly Color32 Rose = new(230, 90, 140, 160), Mint = new(90, 210, 160, 200);

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case has its own host,
    /// textures and targets.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { Width = Width, Height = Height });
    /// <summary>
    /// Equal in pixels but separate objects: Between rewrites spot, and the quads drawn with art
    /// must not change with it.
    /// </summary>
    private readonly Texture32 art = Gradient(), spot = Gradient();
    private readonly RenderTarget picture = new(16, 16, depthBits: 0) { Name = "Picture" };
    private readonly RenderTarget effect = new(16, 16, depthBits: 0) { Name = "Effect" };
    private readonly DrawList drawn = new();

    public void Dispose() => host.Dispose();

    // Whether the second frame may be drawn in part at all.
    public static TheoryData<string, bool> Cases => new()
    {
        { "a still frame", true },
        { "a quad moved", true },
        { "a tint changed", true },
        { "a texture scrolled on a quad in place", true },
        { "a quad turned away in place", true },
        { "two overlapping quads swapped", true },
        { "a texture's pixels changed", true },
        { "a target drawn again between frames", true },
        { "a target emptied between frames", true },
        { "a target drawn in the frame by a rewritten pass", true },
        { "a clip widened", true },
        { "a clear's colour changed", true },
        { "two far corners changed", true },
        { "a crossing bar and column changed", true },
        { "a target drawn between screen drawing", true },
        { "the screen drawn outside the frame", false },
        { "the screen resized", false },
        { "the first frame", false },
    };

    /// <summary>
    /// Shows the first frame, makes the change that lies outside the lists, then shows the second.
    /// Three things are checked: whether it was drawn in part, that the screen equals the whole
    /// drawing, and that no pixel changed outside the blocks in drawn.Changed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_drawn_as_its_changes_leaves_the_pixels_of_the_frame_drawn_whole(string change, bool inPart)
    {
        var backend = host.Backend;
        Draw(picture, new Color(0.2f, 0.5f, 0.9f));
        // Without a first frame the screen holds nothing to build on, so the second must be drawn
        // whole.
        if (change != "the first frame") Show(backend, Frame(change, before: true, Width));
        Between(change, backend);
        var width = change == "the screen resized" ? 80 : Width;
        // Called for every case: a resize to the size it already has must not cost the kept
        // screen, or the cases marked true would be drawn whole.
        backend.Resize(width, Height);
        var after = Frame(change, before: false, width);
        var all = new RectInt(0, 0, width, Height);
        // Read before the second frame is shown, since the check of the changed blocks needs the
        // pixels from both sides of it.
        var shown = backend.ReadPixels(null, all);
        Show(backend, after);

        Assert.Equal(inPart, drawn.Whole is not null);
        using var whole = new SkiaBackend(width, Height);
        whole.Execute(after);
        var pixels = backend.ReadPixels(null, all);
        Assert.Equal(whole.ReadPixels(null, all), pixels);
        // A window given only the changed blocks must come out the same.
        if (!inPart) return;
        // Pixels come in rows of width, so index 200 on a screen 96 wide is column 8 of row 2.
        var outside = Enumerable.Range(0, pixels.Length).Where(i => pixels[i] != shown[i])
            .Where(i => !drawn.Changed!.Any(r => r.Contains(i % width, i / width))).Select(i => $"({i % width}, {i / width})");
        Assert.True(!outside.Any(), $"Pixels changed outside the blocks named changed ({string.Join(", ", drawn.Changed!)}): {string.Join(", ", outside)}.");
    }

    /// <summary>
    /// Counts commands rather than pixels: a frame drawn whole would look right too, but would fail
    /// here.
    /// </summary>
    [Fact]
    public void A_still_frame_draws_nothing_on_the_screen_and_a_moved_quad_only_around_it()
    {
        Show(host.Backend, Frame("a still frame", before: true, Width));
        Show(host.Backend, Frame("a still frame", before: false, Width));
        Assert.DoesNotContain(drawn.Commands, c => c.Kind is DrawCommandKind.Quad or DrawCommandKind.Clear or DrawCommandKind.SetTarget);

        // The screen now shows the still frame, which is also the first frame of this case, so the
        // quad's move is the only difference.
        Show(host.Backend, Frame("a quad moved", before: false, Width));
        // The quad goes from (8, 10) to (30.5, 14) and is 20 on a side, so both places fit in
        // about 43 by 24 pixels, 1032, well under the limit of 2048.
        var clip = drawn.Commands[1].Rect;
        Assert.Equal(DrawCommandKind.PushClip, drawn.Commands[1].Kind);
        Assert.True(clip.Area < Width * Height / 3, $"The damage {clip} is larger than the quad's old and new places.");
    }

    /// <summary>
    /// The picture's quad covers 48 by 48 pixels, but only its spot has colour, so damage taken
    /// from the quad's outline would fail the limits below.
    /// </summary>
    [Fact]
    public void A_moving_picture_that_is_mostly_clear_damages_only_around_its_coloured_part()
    {
        var spotted = Spotted();
        DrawList Frame(float x)
        {
            var list = new DrawList();
            var screen = new RectInt(0, 0, Width, Height);
            list.SetTarget(screen);
            list.Clear(Color.Black, screen);
            list.Quad(QuadVertices.FromRect(4, 4, 30, 30), art, Rose);
            list.Quad(QuadVertices.FromRect(x, 10, 48, 48), spotted, White);
            return list;
        }
        // The first frame draws it before its coloured texels are known; from the third on both places are cut to them.
        foreach (var x in new[] { 20f, 22.5f, 25f }) Show(host.Backend, Frame(x));

        // The frame itself pushes no clip, so any found here was added for the damage.
        var rects = drawn.Commands.Where(c => c.Kind == DrawCommandKind.PushClip).Select(c => c.Rect).ToList();
        Assert.True(drawn.Whole is not null, "The frame was drawn whole.");
        Assert.NotEmpty(rects);
        // The spot's texels 4..12 of 32, with the one the filter reads round them, lie at 27..42 across and 14.5..29.5 up, two
        // and a half pixels farther right in the moved frame.
        Assert.All(rects, r => Assert.True(r.X >= 25 && r.XMax <= 47 && r.Y >= 12 && r.YMax <= 32,
            $"The damage {r} reaches the picture's clear texels, outside its coloured spot."));
        using var whole = new SkiaBackend(Width, Height);
        whole.Execute(Frame(25));
        var all = new RectInt(0, 0, Width, Height);
        Assert.Equal(whole.ReadPixels(null, all), host.Backend.ReadPixels(null, all));
    }

    /// <summary>
    /// If the match lost its place in the long run of changes, the still quads after it would count
    /// as changed too, and the damage would reach past column 20.
    /// </summary>
    [Fact]
    public void A_long_run_of_changed_quads_damages_only_itself_and_not_the_still_quads_drawn_after_it()
    {
        Show(host.Backend, Run(before: true));
        var after = Run(before: false);
        Show(host.Backend, after);

        var rects = drawn.Commands.Where(c => c.Kind == DrawCommandKind.PushClip).Select(c => c.Rect).ToList();
        Assert.True(drawn.Whole is not null, "The frame was drawn whole.");
        Assert.NotEmpty(rects);
        // The column ends at x = 14 and the still quads begin at 30, so 20 tells them apart with
        // room for rounding.
        Assert.All(rects, r => Assert.True(r.XMax <= 20, $"The damage {r} reaches the still quads right of the changed column."));
        using var whole = new SkiaBackend(Width, Height);
        whole.Execute(after);
        var all = new RectInt(0, 0, Width, Height);
        Assert.Equal(whole.ReadPixels(null, all), host.Backend.ReadPixels(null, all));
    }

    // A column of more small quads than the match looks ahead, each fading between frames, then still quads beside it.
    private DrawList Run(bool before)
    {
        var list = new DrawList();
        var screen = new RectInt(0, 0, Width, Height);
        list.SetTarget(screen);
        list.Clear(Color.Black, screen);
        // Four to a row and twenty rows, filling 2..14 across and 2..62 up. Alpha climbs from 100
        // to 179 before and falls from 200 to 121 after; quad 50 has 150 in both.
        for (var n = 0; n < 80; n++)
            list.Quad(QuadVertices.FromRect(2 + n % 4 * 3, 2 + n / 4 * 3, 3, 3), new Color32(230, 90, 140, (byte)(before ? 100 + n : 200 - n)));
        // These take no account of before, so they are equal in both frames and must stay out of
        // the damage.
        for (var n = 0; n < 6; n++)
            list.Quad(QuadVertices.FromRect(30 + n * 10, 10 + n * 6, 12, 12), art, n % 2 == 0 ? Rose : Mint);
        return list;
    }

    // Three frames in turn: what the second and the third show, whether each may be drawn in part, and whether the screen
    // is kept through the second. The wash covers three quarters of the screen, more than is ever drawn in part.
    public static TheoryData<string, Look, Look, bool, bool, bool> Sequences => new()
    {
        { "a whole change, then a still frame", Washed with { Wash = Mint }, Washed with { Wash = Mint }, false, true, true },
        {
            "a whole change early in the list with a change past it, then a small change", Washed with { Wash = Mint, Far = 86 },
            Washed with { Wash = Mint, Far = 86, X = 30 }, false, true, true
        },
        { "a frame the screen does not keep, then the first frame again", Washed with { X = 30 }, Washed, false, false, false },
    };

    /// <summary>
    /// The first frame has nothing before it and is drawn whole. The flags then say what the second
    /// and third must do, and ShowChecked compares the pixels after each, so a wrong memory of an
    /// earlier frame shows at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Frames_drawn_whole_leave_the_next_ones_to_be_drawn_in_part_and_right(string sequence, Look second, Look third,
        bool secondInPart, bool thirdInPart, bool keptThroughSecond)
    {
        var lapsing = new Lapsing(host.Backend);
        Assert.False(ShowChecked(lapsing, Washed), sequence);
        // In the last sequence the third frame equals the first, while the screen shows the
        // second. Matching the third against the first would find no change and leave the quad at
        // 30 instead of 8, so it must be drawn whole.
        lapsing.Keeps = keptThroughSecond;
        Assert.Equal(secondInPart, ShowChecked(lapsing, second));
        lapsing.Keeps = true;
        Assert.Equal(thirdInPart, ShowChecked(lapsing, third));
        // Look is a record struct, so this compares values: it holds for the first sequence, where
        // the third frame has nothing left to draw.
        if (third == second) Assert.DoesNotContain(drawn.Commands, c => c.Kind is DrawCommandKind.Quad or DrawCommandKind.Clear);
    }

    /// <summary>
    /// What may differ between frames: the colour of the wash, the left edge of the small textured
    /// quad over it, and the left edge of the plain quad beyond the wash's right side at 72.
    /// </summary>
    public readonly record struct Look(Color32 Wash, float X, float Far);

    private static readonly Look Washed = new(Rose, 8, 84);

    // Whether the frame was drawn in part; either way the screen must hold the frame drawn whole.
    private bool ShowChecked(Lapsing lapsing, Look look)
    {
        var list = new DrawList();
        var screen = new RectInt(0, 0, Width, Height);
        list.SetTarget(screen);
        list.Clear(Color.Black, screen);
        list.Quad(QuadVertices.FromRect(0, 0, 72, Height), art, look.Wash);
        list.Quad(QuadVertices.FromRect(look.X, 10, 16, 16), spot, Mint);
        list.Quad(QuadVertices.FromRect(look.Far, 50, 8, 8), Rose);
        // Apply asks lapsing, while the drawing goes straight to the screen it wraps, so only the
        // answer about keeping can differ from a plain backend.
        ScreenDamage.Apply(list, drawn, lapsing, Width, Height);
        lapsing.Screen.Execute(drawn);
        using var whole = new SkiaBackend(Width, Height);
        whole.Execute(list);
        Assert.Equal(whole.ReadPixels(null, screen), lapsing.Screen.ReadPixels(null, screen));
        return drawn.Whole is not null;
    }

    /// <summary>The software screen, kept between frames only while <see cref="Keeps"/> says so.</summary>
    private sealed class Lapsing(SkiaBackend screen) : IRenderBackend
    {
        public SkiaBackend Screen => screen;

        public bool Keeps { get; set; } = true;

        /// <summary>
        /// Keeps can only take the screen away: when it is true, the answer is still the wrapped
        /// screen's own.
        /// </summary>
        public bool KeepsScreen(int width, int height) => Keeps && screen.KeepsScreen(width, height);

        public void Execute(DrawList list) => screen.Execute(list);

        public void Present() => screen.Present();

        public Color32[] ReadPixels(RenderTarget? target, RectInt rect) => screen.ReadPixels(target, rect);

        public void Release(Texture32 texture) => screen.Release(texture);

        public void Release(RenderTarget target) => screen.Release(target);
    }

    private void Show(SkiaBackend backend, DrawList list)
    {
        ScreenDamage.Apply(list, drawn, backend, backend.Width, backend.Height);
        backend.Execute(drawn);
        // Execute leaves a list undrawn until pixels are read, so reading one pixel makes each
        // frame really be drawn before the next one comes.
        backend.ReadPixels(null, new RectInt(0, 0, 1, 1));
    }

    /// <summary>
    /// Changes what the lists do not hold: texture pixels, a target's content or the screen itself.
    /// Cases not named here differ only in Frame, or in the resize.
    /// </summary>
    private void Between(string change, SkiaBackend backend)
    {
        switch (change)
        {
            case "a texture's pixels changed":
                spot.SetPixel32(1, 1, new Color32(10, 250, 10, 255));
                // The backend goes on drawing the old pixels until Apply, so without it the two
                // frames would be the same.
                spot.Apply();
                break;
            case "a target drawn again between frames":
                Draw(picture, new Color(0.9f, 0.3f, 0.1f));
                break;
            case "a target emptied between frames":
                picture.Release();
                break;
            case "the screen drawn outside the frame":
                // The camera renders without going through Show, so the screen no longer holds the
                // last frame shown and the next must be drawn whole.
                var camera = Scenes.Camera(new Color(0.9f, 0.9f, 0.1f));
                camera.Render();
                break;
        }
    }

    /// <summary>
    /// Builds one scene in which change names the single thing that differs. With before set, the
    /// cases that add nothing of their own give the still frame's list. Later quads overlap earlier
    /// ones, so the order of the calls is part of the picture.
    /// </summary>
    private DrawList Frame(string change, bool before, int width)
    {
        var list = new DrawList();
        var screen = new RectInt(0, 0, width, Height);
        if (change == "a target drawn in the frame by a rewritten pass")
        {
            // The pass stands ahead of the screen's commands, so the picture has its new colour
            // when the quad at (60, 30) shows it. That quad's own command is the same in both
            // frames, yet its place must be damaged.
            var colour = before ? new Color(0.9f, 0.3f, 0.1f) : new Color(0.1f, 0.8f, 0.3f);
            list.Replace([new DrawCommand(DrawCommandKind.SetTarget, new RectInt(0, 0, 16, 16), default, default, default, default, default, picture),
                new DrawCommand(DrawCommandKind.Clear, new RectInt(0, 0, 16, 16), colour, default, default, default)]);
        }
        list.SetTarget(screen);
        list.Clear(Color.Black, screen);
        // A pop with no clip open is ignored, so it must not take the damage's clip off either.
        list.PopClip();
        list.Quad(QuadVertices.FromRect(0, 0, width, 20), art, new Color32(255, 255, 255, 120));
        list.Quad(QuadVertices.FromRect(60, 30, 16, 16), picture, White);
        // At 30.5 the quad's sides fall in the middle of pixel columns 30 and 50, which tests that
        // damage is rounded outwards.
        var moved = change == "a quad moved" && !before;
        list.Quad(QuadVertices.FromRect(moved ? 30.5f : 8, moved ? 14 : 10, 20, 20), art, change == "a tint changed" && !before ? Mint : Rose);
        // The same two quads in either order: Rose at 14 and Mint at 18. Only where they overlap,
        // 18..36 across, does the order show.
        var swapped = change == "two overlapping quads swapped" && !before;
        list.Quad(QuadVertices.FromRect(swapped ? 18 : 14, 24, 22, 22), swapped ? Mint : Rose);
        list.Quad(QuadVertices.FromRect(swapped ? 14 : 18, 24, 22, 22), swapped ? Rose : Mint);
        // The quad under this clip is the same in both frames; widening the clip from 40 to 70
        // uncovers more of it, so a clip must count as part of what is compared.
        list.PushClip(new RectInt(0, 40, change == "a clip widened" && !before ? 70 : 40, 24));
        list.Quad(QuadVertices.FromRect(0, 36, width, 28), art, White, Blend.Multiply);
        list.PopClip();
        // The shift of 0.25 is one texel of the four across, with the quad's corners left in
        // place.
        list.Quad(Scrolled(QuadVertices.FromRect(70, 48, 12, 12), change == "a texture scrolled on a quad in place" && !before ? 0.25f : 0), spot, White);
        list.Quad(Turned(QuadVertices.FromRect(4, 44, 14, 14), change == "a quad turned away in place" && !before ? 0.5f : 1), art, White);
        list.Clear(change == "a clear's colour changed" && !before ? Color.Red : Color.Blue, new RectInt(80, 4, 10, 10));
        if (change == "two far corners changed")
        {
            // Changes near both upper corners, with a wide unchanged stretch between them.
            list.Quad(QuadVertices.FromRect(before ? 2 : 4, 50, 6, 6), Mint);
            list.Quad(QuadVertices.FromRect(86, before ? 52 : 55, 6, 6), Rose);
        }
        if (change == "a crossing bar and column changed")
        {
            // The bar is 92 by 3 and the column 3 by 60. One box round both would take 5520 of the
            // 6144 pixels, while the strips hold 276 and 180. They cross at 46..49 by 30..33,
            // where translucent colour blended twice would show.
            list.Quad(QuadVertices.FromRect(2, 30, 92, 3), before ? Rose : Mint);
            list.Quad(QuadVertices.FromRect(46, 2, 3, 60), before ? Mint : Rose);
        }
        if (change == "a target drawn between screen drawing")
        {
            // The list leaves the screen and comes back to it, so the damage must hold on both
            // sides of the detour. The quad showing the target is the same command in both frames.
            list.SetTarget(effect, new RectInt(0, 0, 16, 16));
            list.Clear(before ? Color.Red : Color.Green);
            list.SetTarget(screen);
            list.Quad(QuadVertices.FromRect(40, 2, 16, 16), effect, White);
        }
        return list;
    }

    private static QuadVertices Scrolled(QuadVertices q, float by)
    {
        QuadVertex Shift(QuadVertex v) => v with { Uv = v.Uv + new System.Numerics.Vector2(by, 0) };
        return new QuadVertices(Shift(q.BottomLeft), Shift(q.TopLeft), Shift(q.TopRight), Shift(q.BottomRight));
    }

    // The right side's corners weighed as farther away: the same outline with its texture receding.
    private static QuadVertices Turned(QuadVertices q, float right) =>
        q with { TopRight = q.TopRight with { Q = right }, BottomRight = q.BottomRight with { Q = right } };

    /// <summary>
    /// Goes straight to the backend and not through Apply, so a change to a target between frames
    /// has to be noticed without its list being seen there.
    /// </summary>
    private void Draw(RenderTarget target, Color colour)
    {
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, target.Width, target.Height));
        list.Clear(colour);
        list.Quad(QuadVertices.FromRect(4, 4, 8, 8), art, White);
        host.Backend.Execute(list);
    }

    // Clear but for a spot of colour, softened by the filter, near its bottom-left corner.
    private static Texture32 Spotted()
    {
        var texture = new Texture32(32, 32) { Filter = FilterMode.Bilinear };
        for (var y = 4; y < 12; y++)
            for (var x = 4; x < 12; x++)
                texture.SetPixel32(x, y, new Color32((byte)(200 - 10 * x), 120, (byte)(40 * (y - 4)), (byte)(120 + 15 * x)));
        texture.Apply();
        return texture;
    }

    // Alpha and colour change across it, so a quad drawn twice or out of order shows.
    private static Texture32 Gradient()
    {
        var texture = new Texture32(4, 4) { Filter = FilterMode.Bilinear };
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                texture.SetPixel32(x, y, new Color32((byte)(60 * x), (byte)(255 - 50 * y), 180, (byte)(100 + 40 * x)));
        texture.Apply();
        return texture;
    }
}
