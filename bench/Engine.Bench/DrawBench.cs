/*
 * Opens a hidden 1280 x 720 window, boots the engine on a scene of 2,000 sprites, installs an
 * overlay of 200 labels and copies the quads out of one frame's draw list. BareLoop turns those
 * quads into Raylib rectangles once, then only draws them, so the difference between the two loops
 * is the engine's own cost. FrameTimes runs both in turns for three rounds, and their median
 * rounds give the printed ratio. Asked for phases, the run times the engine alone through a
 * PhaseProfile. The window must outlive the backend, the host and the bare loop's textures.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;
using Engine.Text;
using Raylib_cs;
using Color = Engine.Maths.Color;
using Font = Engine.Text.Font;

namespace Engine.Bench;

using Scenes = Engine.Scenes.Scenes;

/// <summary>Times whole engine frames of 2,000 sprites and 200 texts in the window against a bare Raylib loop drawing the same quads.</summary>
internal static class DrawBench
{
    private const int W = 1280, H = 720;
    private const int Sprites = 2_000, Texts = 200;
    private const int WarmUpFrames = 60, MeasuredFrames = 300, Rounds = 3;

    /// <param name="phases">Times the engine frame alone, phase by phase, instead of comparing the loops.</param>
    public static int Run(bool phases)
    {
        // Open answers null on success and a reason on failure. A failure returns before the try,
        // so Close runs only for a window that opened.
        if (DesktopWindow.Open(W, H, hidden: true) is { } reason)
        {
            Console.Error.WriteLine($"Draw benchmark needs a window: {reason}");
            return 2;
        }
        try
        {
            // The using declarations sit inside the try, so the bare loop, the host and the
            // backend are disposed, in that order, before the finally closes the window.
            using var backend = new RaylibBackend();
            using var host = new EngineHost(new HostOptions(new StopwatchClock(), backend, new NullInputSource(), null, W, H, Seed: 1));
            // Zero lifts Raylib's frame cap; with one, EndDrawing would wait and the times would
            // show the cap instead of the work.
            Raylib.SetTargetFPS(0);
            Scenes.Register("Draw", Build);
            host.Boot("Draw");
            host.RunFrame();
            // The overlay is set between two frames, so the draw list of the second one holds the
            // labels as well as the sprites.
            CanvasDrawing.Source = new TextOverlay();
            host.RunFrame();
            // ToArray keeps this frame's commands apart from the list that later frames build.
            // Commands of other kinds are left out, and Single throws unless exactly one
            // FrameRenderer has joined the host.
            var quads = host.Systems.OfType<FrameRenderer>().Single().List.Commands.Where(c => c.Kind == DrawCommandKind.Quad).ToArray();
            if (phases) return Profile(host);
            using var bare = new BareLoop(quads);

            var engine = new List<FrameTimes>();
            var raw = new List<FrameTimes>();
            for (var round = 0; round < Rounds; round++)
            {
                // Results come back in the order of the actions: index 0 is the engine, index 1
                // the bare loop. Both are warmed up again in each round.
                var turns = FrameTimes.MeasureTurns([host.RunFrame, bare.Frame], WarmUpFrames, MeasuredFrames);
                engine.Add(turns[0]);
                raw.Add(turns[1]);
            }
            var (e, r) = (FrameTimes.Median(engine), FrameTimes.Median(raw));
            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c, $"{Sprites} sprites and {Texts} texts: {quads.Length} quads per frame, {MeasuredFrames} frames x {Rounds} rounds, the two loops taking turns every 10 frames"));
            Console.WriteLine(string.Create(c, $"engine frame {e.MeanMs:0.000} ms (p99 {e.P99Ms:0.000} ms, {e.BytesPerFrame:0} B allocated per frame)"));
            Console.WriteLine(string.Create(c, $"bare Raylib loop {r.MeanMs:0.000} ms (p99 {r.P99Ms:0.000} ms, {r.BytesPerFrame:0} B allocated per frame)"));
            Console.WriteLine(string.Create(c, $"ratio {e.MeanMs / r.MeanMs:0.00}x, medians of round means (goal: within 1.05x)"));
            return 0;
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    // Phases run in order, so a profile that joins last sees each one end.
    private static int Profile(EngineHost host)
    {
        var profile = new PhaseProfile();
        host.AddSystem(profile);
        for (var i = 0; i < WarmUpFrames; i++) host.RunFrame();
        // Drops what the warm-up frames added, so the totals cover just the frames that Print
        // divides by.
        profile.Reset();
        for (var i = 0; i < MeasuredFrames; i++) host.RunFrame();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Sprites} sprites and {Texts} texts, {MeasuredFrames} engine frames, by phase (draw list: walk, sort and recipes; present: the executor's Raylib calls and the swap)"));
        profile.Print(MeasuredFrames);
        return 0;
    }

    // One camera at 100 pixels per unit, nudged every frame, over sprites cut from a 4 x 4 atlas of discs.
    private static void Build()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // Half the view's height in units: 720 / 200 = 3.6, so 7.2 units span 720 pixels, 100 to
        // the unit. Nudge's step of 0.01 units is one pixel only at this scale.
        camera.OrthoSize = H / 200f;
        camera.Object.Add<Nudge>();
        var atlas = new Texture32(256, 256);
        for (var y = 0; y < 256; y++)
        for (var x = 0; x < 256; x++)
        {
            // Distance from the pixel's centre to the centre of its 64-pixel cell. Alpha is 30 - d
            // held to 0..1: solid up to 29, half at 29.5 and clear from 30, which gives each disc
            // a soft edge one pixel wide.
            var d = Vector2.Distance(new Vector2(x % 64 + 0.5f, y % 64 + 0.5f), new Vector2(32));
            atlas.SetPixel(x, y, new Color(x / 255f, y / 255f, 0.7f, Math.Clamp(30 - d, 0, 1)));
        }
        atlas.Apply();
        var sprites = new Sprite[16];
        // Cells are counted along the rows: sprite 6 has column 2 and row 1, so its rectangle
        // starts at (128, 64).
        for (var i = 0; i < 16; i++) sprites[i] = Sprite.Create(atlas, new Rect(i % 4 * 64, i / 4 * 64, 64, 64), new Vector2(0.5f));
        // The fixed seed scatters the sprites alike on every run, which keeps runs comparable.
        var rng = new Random(7);
        for (var i = 0; i < Sprites; i++)
        {
            var visual = new SceneObject($"Sprite {i}").Add<SpriteVisual>();
            visual.Sprite = sprites[i % 16];
            // Orders go 0, 1, 2, 0, ... so the order of creation is not the order of drawing, and
            // the renderer has sorting to do.
            visual.SortingOrder = i % 3;
            visual.Transform.Position = new Vector3(rng.NextSingle() * 12.2f - 6.1f, rng.NextSingle() * 6.6f - 3.3f, 0);
        }
    }

    /// <summary>200 labels laid out once and drawn every frame through the overlay hook, as canvases draw text.</summary>
    private sealed class TextOverlay : ICanvasSource
    {
        private readonly List<(TextLayout Layout, Vector2 At)> labels = [];

        public TextOverlay()
        {
            var style = new TextStyle(Font.Default, 18, FontStyle.Normal, Color.Black, TextAnchor.LowerLeft);
            // Eight columns of 160 pixels fill the width, and 25 rows of 28 take 700 of the 720
            // pixels. Label 13 reads "Score 00481" and sits at (5 * 160, 1 * 28) = (800, 28).
            for (var i = 0; i < Texts; i++)
                labels.Add((TextEngine.Layout($"Score {i * 37:00000}", style, new Vector2(160, 24), 1), new Vector2(i % 8 * 160, i / 8 * 28)));
        }

        public void DrawCameraBackdrops(Camera camera, DrawList list) { }

        public void DrawCameraCanvases(Camera camera, DrawList list) { }

        public void DrawOverlays(DrawList list)
        {
            // A layout's vertices are relative to its own label, so each is shifted to the label's
            // place as it is drawn.
            foreach (var (layout, at) in labels)
            for (var i = 0; i < layout.Quads.Count; i++)
            {
                var glyph = layout.Quads[i];
                if (glyph.IsEmpty) continue;
                var v = glyph.Vertices;
                list.Quad(new QuadVertices(Move(v.BottomLeft, at), Move(v.TopLeft, at), Move(v.TopRight, at), Move(v.BottomRight, at)), glyph.Page, glyph.Color.ToColor32());
            }
        }

        /// <summary>
        /// Makes a moved copy; changing the cached vertex itself would push the label further along
        /// with each frame.
        /// </summary>
        private static QuadVertex Move(QuadVertex q, Vector2 at) => q with { Position = q.Position + at };
    }

    /// <summary>The same axis-aligned quads drawn straight with Raylib from pre-uploaded textures.</summary>
    private sealed class BareLoop : IDisposable
    {
        /// <summary>
        /// One upload for each engine texture, however many quads share it. This loop owns the
        /// uploads and frees them in Dispose.
        /// </summary>
        private readonly Dictionary<Texture32, Texture2D> textures = [];
        private readonly (Texture2D Texture, Rectangle Source, Rectangle Dest, Raylib_cs.Color Tint)[] quads;

        public BareLoop(DrawCommand[] commands)
        {
            quads = new (Texture2D, Rectangle, Rectangle, Raylib_cs.Color)[commands.Length];
            for (var i = 0; i < commands.Length; i++)
            {
                var c = commands[i];
                // The quad must carry a texture: a null would throw at the lookup in Upload.
                var texture = Upload(c.Texture.Texture!);
                var q = c.Quad;
                // Two opposite corners describe the whole quad only while it is axis-aligned; a
                // rotated one would come out as an upright rectangle.
                var (lo, hi) = (q.BottomLeft, q.TopRight);
                // Texture rows go bottom-up and the screen top-down, hence the flipped source height.
                var source = new Rectangle(lo.Uv.X * texture.Width, lo.Uv.Y * texture.Height, (hi.Uv.X - lo.Uv.X) * texture.Width, -(hi.Uv.Y - lo.Uv.Y) * texture.Height);
                // Engine y grows upwards and Raylib's downwards, so the top edge comes from the
                // upper corner: a quad from y 100 to 164 lands at 720 - 164 = 556, 64 high.
                var dest = new Rectangle(lo.Position.X, H - hi.Position.Y, hi.Position.X - lo.Position.X, hi.Position.Y - lo.Position.Y);
                quads[i] = (texture, source, dest, new Raylib_cs.Color(c.Tint.R, c.Tint.G, c.Tint.B, c.Tint.A));
            }
        }

        /// <summary>
        /// Draws in the order of the captured commands, which stands in for sorting here.
        /// </summary>
        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(48, 76, 120, 255));
            foreach (var (texture, source, dest, tint) in quads) Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        }

        private unsafe Texture2D Upload(Texture32 texture)
        {
            if (textures.TryGetValue(texture, out var made)) return made;
            // The array is pinned because Raylib reads it through a raw pointer. The pixels stay
            // managed memory, so the image must not be unloaded through Raylib; it is used only
            // for this one call.
            fixed (Color32* pixels = texture.Pixels)
            {
                var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                made = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
            textures[texture] = made;
            return made;
        }
    }
}
