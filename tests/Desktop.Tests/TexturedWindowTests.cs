using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Resources;
using static Engine.Graphics.QuadVertices;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class TexturedWindowTests
{
    private const int W = 1280, H = 720;
    private const long NoCollectionBytes = 64L << 20;
    private static readonly Color32 Red = new(230, 20, 20, 255), Blue = new(20, 20, 230, 255);
    private static readonly Color32 Green = new(20, 200, 20, 255), Yellow = new(240, 220, 0, 255), Grey = new(90, 90, 90, 255);

    // Bottom row red, top row blue: it shows upright only if row 0 reaches the GPU as the bottom.
    private static Texture32 TwoRows()
    {
        var texture = new Texture32(2, 2) { Filter = FilterMode.Point };
        texture.SetPixels32([Red, Red, Blue, Blue]);
        texture.Apply();
        return texture;
    }

    private static DrawList Scene(Texture32 texture, RenderTarget target)
    {
        var list = new DrawList();
        list.SetTarget(target, new RectInt(0, 0, target.Width, target.Height));
        list.Clear(Green.ToColor(), new RectInt(0, 0, target.Width, target.Height));
        list.Quad(FromRect(0, 0, 50, 100), Yellow);
        list.SetTarget(null, new RectInt(0, 0, W, H));
        list.Clear(Grey.ToColor(), new RectInt(0, 0, W, H));
        list.Quad(FromRect(100, 100, 200, 200), texture, new Color32(255, 255, 255, 255));
        list.Quad(FromRect(400, 100, 200, 200), target, new Color32(255, 255, 255, 255));
        return list;
    }

    [SkippableFact]
    public void Textures_and_render_targets_draw_upright_and_follow_texture_updates()
    {
        WindowSupport.RequireWindow();
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            var texture = TwoRows();
            var target = new RenderTarget(100, 100);
            var list = Scene(texture, target);
            backend.Execute(list);
            backend.Present();
            var first = backend.ReadPixels(null, new RectInt(0, 0, W, H));
            var inTarget = backend.ReadPixels(target, new RectInt(0, 0, 100, 100));

            texture.SetPixel32(0, 0, Yellow);
            texture.ApplyRegion(new RectInt(0, 0, 1, 1));
            backend.Execute(list);
            backend.Present();
            var second = backend.ReadPixels(null, new RectInt(0, 0, W, H));

            Assert.Equal(
                [Red, Blue, Yellow, Green, Grey, Yellow, Green, Red, Blue],
                [At(first, 150, 150), At(first, 150, 250), At(first, 450, 200), At(first, 550, 200), At(first, 350, 200),
                 inTarget[50 * 100 + 25], inTarget[50 * 100 + 75], At(second, 250, 150), At(second, 150, 250)]);
            Assert.Equal(Yellow, At(second, 150, 150));
        });
    }

    private static Texture32 Solid(Color32 colour)
    {
        var texture = new Texture32(1, 1);
        texture.SetPixel32(0, 0, colour);
        texture.Apply();
        return texture;
    }

    // Runs of quads share one batch; a quad joining the wrong run would show its neighbour's texture or source.
    [SkippableFact]
    public void Neighbouring_quads_of_other_textures_and_sources_each_show_their_own_and_sampling_changes_apply()
    {
        WindowSupport.RequireWindow();
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            var (red, blue, rows) = (Solid(Red), Solid(Blue), TwoRows());
            var target = new RenderTarget(10, 10);
            var white = new Color32(255, 255, 255, 255);
            var list = new DrawList();
            list.SetTarget(target, new RectInt(0, 0, 10, 10));
            list.Clear(Yellow.ToColor(), new RectInt(0, 0, 10, 10));
            list.SetTarget(null, new RectInt(0, 0, W, H));
            list.Clear(Grey.ToColor(), new RectInt(0, 0, W, H));
            list.Quad(FromRect(100, 100, 100, 100), red, white);
            list.Quad(FromRect(250, 100, 100, 100), blue, white);
            list.Quad(FromRect(400, 100, 100, 100), red, white);
            list.Quad(FromRect(550, 100, 100, 100), Green);
            list.Quad(FromRect(700, 100, 100, 100), target, white);
            list.Quad(FromRect(850, 100, 100, 100), red, white);
            list.Quad(FromRect(1000, 100, 200, 200), rows, white);

            backend.Execute(list);
            backend.Present();
            var first = backend.ReadPixels(null, new RectInt(0, 0, W, H));
            rows.Filter = FilterMode.Bilinear;
            backend.Execute(list);
            backend.Present();
            var second = backend.ReadPixels(null, new RectInt(0, 0, W, H));

            Assert.Equal([Red, Blue, Red, Green, Yellow, Red, Red], new[] { 150, 300, 450, 600, 750, 900, 1100 }.Select(x => At(first, x, 150)));
            // Sampled between its two rows, a smoothed texture mixes them where the sharp one shows one row.
            Assert.Equal(Red, At(first, 1100, 190));
            Assert.True(At(second, 1100, 190).B > Red.B + 20, $"still sampled sharp: {At(second, 1100, 190)}");
        });
    }

    // Art drawn once keeps only its GPU copy; read or painted again, it has its pixels back as they were, half-clear
    // ones too, and the backend gives back what it holds before its copies go.
    [SkippableFact]
    public void Art_lets_its_pixels_go_once_on_the_GPU_and_has_them_back_exactly_when_read_or_painted()
    {
        WindowSupport.RequireWindow();
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            var clear = new Color32(200, 40, 90, 70);
            Texture32 Made(bool releasable, int applies)
            {
                var texture = new Texture32(2, 2) { Filter = FilterMode.Point, Releasable = releasable };
                texture.SetPixels32([Red, clear, Blue, Yellow]);
                for (var i = 0; i < applies; i++) texture.Apply();
                return texture;
            }
            var (art, kept, painted, untouched) = (Made(true, 1), Made(false, 1), Made(true, 2), Made(true, 1));
            var backend = new RaylibBackend();
            var list = new DrawList();
            list.Clear(Grey.ToColor(), new RectInt(0, 0, W, H));
            foreach (var (texture, k) in new[] { art, kept, painted, untouched }.Select((t, k) => (t, k)))
                list.Quad(FromRect(100 + 250 * k, 100, 200, 200), texture, new Color32(255, 255, 255, 255));
            backend.Execute(list);
            backend.Present();

            Assert.Equal([0L, 16L, 16L, 0L], new[] { art, kept, painted, untouched }.Select(t => t.HeldBytes));
            Assert.Equal([Red, clear, Blue, Yellow], art.GetPixels32());
            art.SetPixel32(0, 0, Green);
            art.Apply();
            backend.Execute(list);
            backend.Present();
            Assert.Equal(Green, At(backend.ReadPixels(null, new RectInt(0, 0, W, H)), 150, 150));

            backend.Dispose();
            Assert.Equal([Green, clear, Blue, Yellow, Red, clear, Blue, Yellow], [.. art.GetPixels32(), .. untouched.GetPixels32()]);
        });
    }

    // A scene left or a popup closed forgets what it loaded: textures nothing holds then lose their GPU copies at the next
    // frame, though they had lived long enough for the collector to leave them to a rare full collection; loaded again,
    // the texture is made and uploaded afresh and shows as before.
    [SkippableFact]
    public void Textures_nothing_holds_after_an_unload_lose_their_GPU_copies_at_the_next_frame_and_show_again_when_loaded_again()
    {
        WindowSupport.RequireWindow();
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            using var host = new EngineHost(new HostOptions(new ManualClock(), backend, new NullInputSource(), null));
            ResourceLibrary.Register("Rooms/Backdrop", TwoRows);
            var first = DrawLoaded(backend);
            GC.Collect();
            GC.Collect();
            var held = backend.GpuCopies.Textures.Count;

            ResourceLibrary.UnloadUnused();
            host.RunFrame();
            var afterUnload = backend.GpuCopies.Textures.Count;
            DrawLoaded(backend);
            var screen = backend.ReadPixels(null, new RectInt(0, 0, W, H));

            Assert.Equal((1, false, 0, 1), (held, first.TryGetTarget(out _), afterUnload, backend.GpuCopies.Textures.Count));
            Assert.Equal([Red, Blue], [At(screen, 150, 150), At(screen, 150, 250)]);
        });
    }

    // A closed popup's last fade or routine may hold its art a little past the unload: the window collects once more a few
    // seconds on, so that art loses its GPU copy too instead of keeping it until some rare full collection.
    [SkippableFact]
    public void Textures_let_go_of_shortly_after_an_unload_lose_their_GPU_copies_a_few_seconds_on()
    {
        WindowSupport.RequireWindow();
        WindowSupport.InHiddenWindow(W, H, () =>
        {
            using var backend = new RaylibBackend();
            using var host = new EngineHost(new HostOptions(new ManualClock(), backend, new NullInputSource(), null));
            var holder = new List<Texture32>();
            var drawn = DrawHeld(backend, holder);
            GC.Collect();
            GC.Collect();

            ResourceLibrary.UnloadUnused();
            host.RunFrame();
            var afterUnload = backend.GpuCopies.Textures.Count;
            var counts = new List<int>();
            // A collection the frames happen to run would take the copy early; with none allowed (the region's own start
            // collects while the texture is still held), only the late collection can.
            Assert.True(GC.TryStartNoGCRegion(NoCollectionBytes));
            holder.Clear();
            try
            {
                for (var frame = 0; frame < GpuResources.LateCollectFrames; frame++)
                {
                    host.RunFrame();
                    counts.Add(backend.GpuCopies.Textures.Count);
                }
            }
            finally
            {
                if (System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
            }

            Assert.Equal((1, 1, 0), (afterUnload, counts[^2], counts[^1]));
            Assert.False(drawn.TryGetTarget(out _));
        });
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture32> DrawHeld(RaylibBackend backend, List<Texture32> holder)
    {
        var texture = TwoRows();
        holder.Add(texture);
        var list = new DrawList();
        list.Clear(Grey.ToColor(), new RectInt(0, 0, W, H));
        list.Quad(FromRect(100, 100, 200, 200), texture, new Color32(255, 255, 255, 255));
        list.Quad(FromRect(400, 100, 20, 20), Yellow);
        backend.Execute(list);
        backend.Present();
        return new WeakReference<Texture32>(texture);
    }

    // Loads and draws the texture with no local left holding it, as a scene's view does before it goes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture32> DrawLoaded(RaylibBackend backend)
    {
        var texture = ResourceLibrary.Load<Texture32>("Rooms/Backdrop")!;
        var list = new DrawList();
        list.Clear(Grey.ToColor(), new RectInt(0, 0, W, H));
        list.Quad(FromRect(100, 100, 200, 200), texture, new Color32(255, 255, 255, 255));
        // The window remembers the last texture a frame drew until the next quad; the next scene's frame moves it on.
        list.Quad(FromRect(400, 100, 20, 20), Yellow);
        backend.Execute(list);
        backend.Present();
        return new WeakReference<Texture32>(texture);
    }

    private static Color32 At(Color32[] screen, int x, int y) => screen[y * W + x];
}
