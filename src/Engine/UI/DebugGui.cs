using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Runtime;
using Engine.Text;

namespace Engine.UI;

/// <summary>The immediate-mode GUI for debug tools and full-screen overlays: calls made in OnGui draw over everything, in pixels from the top-left.</summary>
public static class DebugGui
{
    // The UI module draws the GUI, so the first call joins it to the host even without a canvas.
    private static State Gui
    {
        get
        {
            var state = EngineHost.Current.State<State>();
            if (!state.IsJoined) state.IsJoined = UiSystem.Current is not null;
            return state;
        }
    }

    /// <summary>Tints (and fades) what is drawn after it.</summary>
    public static Color Color
    {
        get => Gui.Current().Color;
        set => Gui.Current().Color = value;
    }

    /// <summary>Smaller depths draw on top; calls at one depth keep their order.</summary>
    public static int Depth
    {
        get => Gui.Current().Depth;
        set => Gui.Current().Depth = value;
    }

    public static GuiSkin Skin => Gui.Skin;

    /// <summary>Each component's OnGui starts drawing white at depth 0.</summary>
    internal static void BeginComponent()
    {
        var frame = Gui.Current();
        frame.Color = Color.White;
        frame.Depth = 0;
    }

    public static void Label(Rect r, string text, GuiStyle? style = null) => Add(r, text, style ?? Skin.Label);

    public static void Box(Rect r, string text, GuiStyle? style = null) => Add(r, text, style ?? Skin.Box);

    /// <summary>True in the frame the left button is released inside the rectangle it was pressed in.</summary>
    public static bool Button(Rect r, string text)
    {
        Add(r, text, Skin.Button);
        var gui = Gui.Current();
        var mouse = TopLeft(HostInput.MousePosition);
        if (HostInput.MousePressed(0) && r.Contains(mouse)) gui.PressedRects.Add(r);
        return HostInput.MouseReleased(0) && r.Contains(mouse) && Gui.PressedAtRelease(r);
    }

    /// <summary>A texture or render target stretched over the rectangle.</summary>
    public static void DrawTexture(Rect r, TextureRef texture)
    {
        var gui = Gui.Current();
        gui.Items.Add(new Item(gui.Depth, gui.Items.Count, r, texture, gui.Color, null, null));
    }

    private static void Add(Rect r, string text, GuiStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        var gui = Gui.Current();
        gui.Items.Add(new Item(gui.Depth, gui.Items.Count, r, TextureRef.None, gui.Color, text, style));
    }

    private static Vector2 TopLeft(Vector2 screen) => new(screen.X, ScreenInfo.Height - screen.Y);

    /// <summary>Draws this frame's calls into the list; they stay until the next frame's first call, so a capture made between frames shows them.</summary>
    internal static void Flush(DrawList list)
    {
        var frame = Gui.Current();
        var height = ScreenInfo.Height;
        var items = frame.Sorted;
        items.Clear();
        items.AddRange(frame.Items);
        items.Sort(DrawOrder);
        foreach (var item in items)
        {
            var r = item.Rect;
            var bottom = height - r.Y - r.Height;
            if (item.Style is null)
            {
                list.Quad(QuadVertices.FromRect(r.X, bottom, r.Width, r.Height), item.Texture, item.Tint.ToColor32());
                continue;
            }
            var back = item.Style.Background * item.Tint;
            if (back.A > 0) list.Quad(QuadVertices.FromRect(r.X, bottom, r.Width, r.Height), back.ToColor32());
            if (item.Text is not { Length: > 0 } text) continue;
            var layout = TextEngine.Layout(text, item.Style.TextStyle(), r.Size, 1);
            for (var i = 0; i < layout.Quads.Count; i++)
            {
                var q = layout.Quads[i];
                if (q.IsEmpty) continue;
                static QuadVertex Move(QuadVertex v, Vector2 d) => v with { Position = v.Position + d };
                var d = new Vector2(r.X, bottom);
                var v = q.Vertices;
                list.Quad(new QuadVertices(Move(v.BottomLeft, d), Move(v.TopLeft, d), Move(v.TopRight, d), Move(v.BottomRight, d)),
                    q.Page, (q.Color * item.Tint).ToColor32());
            }
        }
    }

    // Higher depth first, then in call order.
    private static readonly Comparison<Item> DrawOrder = (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order);

    private readonly record struct Item(int Depth, int Order, Rect Rect, TextureRef Texture, Color Tint, string? Text, GuiStyle? Style);

    private sealed class Frame
    {
        public long Number = -1;
        public Color Color = Color.White;
        public int Depth;
        public List<Item> Items { get; } = [];

        /// <summary>The items in drawing order, refilled by each flush.</summary>
        public List<Item> Sorted { get; } = [];

        public List<Rect> PressedRects { get; } = [];
    }

    private sealed class State
    {
        private readonly Frame frame = new();
        private readonly List<Rect> held = [];
        public GuiSkin Skin { get; } = new();
        public bool IsJoined { get; set; }

        // Each frame starts with white, depth 0 and no calls, whether or not the last one was drawn.
        public Frame Current()
        {
            var number = Clocks.FrameCount;
            if (frame.Number == number) return frame;
            frame.Number = number;
            frame.Color = Color.White;
            frame.Depth = 0;
            frame.Items.Clear();
            if (!HostInput.MouseHeld(0) && !HostInput.MouseReleased(0)) held.Clear();
            held.AddRange(frame.PressedRects);
            frame.PressedRects.Clear();
            return frame;
        }

        public bool PressedAtRelease(Rect r) => held.Contains(r) || frame.PressedRects.Contains(r);
    }
}
