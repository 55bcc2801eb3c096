/*
 * Checks that a popup whose layer has settled is shown from a held picture of all that lies under
 * and in its dimmer, with the same pixels as drawing it direct. The constructor builds the scene
 * on a headless host: a world filling the screen, and over it a popup with a small picture, a
 * dimmer that carries the layer, and a panel. The tests step frames, change the scene and read the
 * screen back. After the scene settles one frame is drawn direct and the next is held, so the
 * number of steps before an assertion matters. xUnit makes a new instance for each test case, so
 * no scene is shared.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Graphics;

// A scene that changes every frame under a popup: a picture of the popup's own under its dimmer (which holds), a panel over it.
public sealed class HeldLayerTests : IDisposable
{
    /// <summary>
    /// Anchor fractions times these give pixels: the panel's 0.4 to 0.8 across is columns 64 to
    /// 128, and its 0.3 to 0.7 is rows 27 to 63.
    /// </summary>
    private const int Width = 160, Height = 90;
    private static readonly Color WorldStart = new(0.2f, 0.6f, 0.9f);

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the scene's
    /// first object is created.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { Width = Width, Height = Height });
    private readonly UiImage world, dimmer, panel;
    private readonly UiTexture under;
    private readonly HeldLayer layer;

    public HeldLayerTests()
    {
        world = Image(Canvas("World", 0), "World", Vector2.Zero, Vector2.One, WorldStart);
        var popup = Canvas("Popup", 10);
        // The popup's parts are parented in the order they stack, picture, dimmer, panel. Moving
        // one of these lines changes what the held picture takes in.
        under = Part<UiTexture>(popup, "Under", new Vector2(0.05f, 0.05f), new Vector2(0.2f, 0.3f));
        dimmer = Image(popup, "Dimmer", Vector2.Zero, Vector2.One, new Color(0.1f, 0, 0.2f, 0.5f));
        layer = dimmer.Object.Add<HeldLayer>();
        panel = Image(popup, "Panel", new Vector2(0.4f, 0.3f), new Vector2(0.8f, 0.7f), new Color(1, 0.9f, 0.5f));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Row 10 is outside the panel's rows and column 120 is outside the small picture's 8 to 32, so
    /// the first point shows only the world through the dimmer. The second is inside the panel.
    /// </summary>
    private static readonly (int X, int Y) WorldAt = (120, 10), PanelAt = (90, 45);

    [Fact]
    public void A_settled_popup_shows_the_held_picture_of_what_lies_under_it_with_the_same_pixels_while_its_own_panel_stays_live()
    {
        Step();
        Assert.False(layer.Holding);
        // Kept from the frame drawn direct, as the reference for the first held one.
        var direct = Screen();
        Step();
        Assert.True(layer.Holding);
        Assert.Equal(direct, Screen());

        var held = Pixel(WorldAt);
        world.Color = new Color(0.9f, 0.9f, 0.1f);
        panel.Color = new Color(0.3f, 0.9f, 0.4f);
        Step();
        Assert.True(layer.Holding);
        Assert.Equal(held, Pixel(WorldAt));
        // The new colour comes out unblended: 0.3, 0.9 and 0.4 of 255 round to 77, 230 and 102.
        Assert.Equal(new Color32(77, 230, 102, 255), Pixel(PanelAt));

        layer.Enabled = false;
        Step();
        Assert.NotEqual(held, Pixel(WorldAt));
        // Arguments are evaluated left to right, so the first screen is read before the extra
        // frame is stepped.
        Assert.Equal(Screen(), ScreenAfterAnotherFrame());
    }

    // The held picture stands in for the screen's clear, so a frame where only the panel changes redraws only around it.
    [Fact]
    public void While_it_holds_a_change_to_the_panel_alone_is_drawn_in_part_with_the_pixels_of_the_whole_frame()
    {
        // Drawn direct, then into the picture, then shown from it.
        Step(3);
        Assert.True(layer.Holding);
        Screen();
        panel.Color = new Color(0.3f, 0.9f, 0.4f);
        Step();

        var frame = host.Host.Systems.OfType<FrameRenderer>().Single();
        Assert.NotNull(frame.Drawn.Whole);
        // A fresh backend has no earlier frame to build on, so it has to draw the whole list.
        // Equal pixels then show that the partial redraw missed nothing.
        using var whole = new SkiaBackend(Width, Height);
        whole.Execute(frame.List);
        Assert.Equal(whole.ReadPixels(null, new RectInt(0, 0, Width, Height)), Screen());
    }

    /// <summary>
    /// The switch in the test matches these strings by their text, and the last one falls to its
    /// default branch.
    /// </summary>
    public static TheoryData<string> WatchedChanges => ["the dimmer's tint", "a picture of the popup under the dimmer", "that picture painted again", "the screen's size"];

    [Theory]
    [MemberData(nameof(WatchedChanges))]
    public void A_change_to_the_popup_under_its_dimmer_is_drawn_at_once_and_held_again_once_it_settles(string change)
    {
        var picture = new Texture32(4, 4) { Name = "Sticker" };
        picture.SetPixels32([.. Enumerable.Repeat(new Color32(200, 40, 40, 255), 16)]);
        picture.Apply();
        under.Texture = picture;
        Step(2);
        Assert.True(layer.Holding);
        // Made while the layer holds, so this change is not on the screen yet. It shows only once
        // the frame is drawn direct again.
        world.Color = new Color(0.9f, 0.9f, 0.1f);
        var before = Screen();

        switch (change)
        {
            case "the dimmer's tint": dimmer.Color = new Color(0.1f, 0, 0.2f, 0.3f); break;
            case "a picture of the popup under the dimmer": under.Color = new Color(0.2f, 0.9f, 0.2f, 0.5f); break;
            case "that picture painted again":
                picture.SetPixels32([.. Enumerable.Repeat(new Color32(40, 40, 200, 255), 16)]);
                picture.Apply();
                break;
            default: host.Resize(Width / 2, Height / 2); break;
        }
        Step();

        // One step after the change the layer has dropped its picture, and one more quiet step
        // takes a new one.
        Assert.False(layer.Holding);
        Assert.NotEqual(before, Screen());
        var direct = Screen();
        Step();
        Assert.True(layer.Holding);
        Assert.Equal(direct, Screen());
    }

    public static TheoryData<string> WaysOut => ["switched off", "its popup closed", "destroyed", "shrunk to nothing", "another held layer over it"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void The_held_picture_is_let_go_when_its_popup_closes_and_passed_on_when_another_holds(string way)
    {
        Step(2);
        // Taken before the change, because the test needs this very picture afterwards to see
        // whether it died or was handed over.
        var image = layer.Image!;
        Assert.True(image.IsAlive);
        HeldLayer? other = null;

        switch (way)
        {
            case "switched off": layer.Enabled = false; break;
            case "its popup closed": dimmer.Object.Transform.Parent!.Object.Active = false; break;
            case "destroyed": EngineObject.Destroy(dimmer.Object); break;
            case "shrunk to nothing": dimmer.Object.Transform.LocalScale = Vector3.Zero; break;
            default: other = panel.Object.Add<HeldLayer>(); break;
        }
        // Two frames, since a newly added layer also draws direct once before it holds.
        Step(2);

        Assert.False(layer.Holding);
        if (other == null) Assert.False(image.IsAlive);
        else
        {
            // The one picture serves the layer holding now.
            Assert.True(other.Holding);
            Assert.Same(image, other.Image);
        }
    }

    private void Step(int frames = 1) => host.Step(frames);

    private Color32[] ScreenAfterAnotherFrame()
    {
        Step();
        return Screen();
    }

    /// <summary>
    /// The size is read from the backend at each call, so the block still fits the screen after a
    /// resize.
    /// </summary>
    private Color32[] Screen() => host.Backend.ReadPixels(null, new RectInt(0, 0, host.Backend.Width, host.Backend.Height));

    private Color32 Pixel((int X, int Y) at) => host.Backend.ReadPixels(null, new RectInt(at.X, at.Y, 1, 1))[0];

    private static UiRect Canvas(string name, int sortOrder)
    {
        var o = SceneObject.CreateUi(name);
        // The popup's 10 puts it over the world's 0.
        o.Add<UiCanvas>().SortOrder = sortOrder;
        o.Add<UiScale>();
        return (UiRect)o.Transform;
    }

    private static UiImage Image(UiRect parent, string name, Vector2 from, Vector2 to, Color color)
    {
        var image = Part<UiImage>(parent, name, from, to);
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Zero size delta and zero anchored position leave the rectangle exactly the span between its
    /// anchors, so it scales with its parent.
    /// </summary>
    private static T Part<T>(UiRect parent, string name, Vector2 from, Vector2 to) where T : Component, new()
    {
        var o = SceneObject.CreateUi(name);
        var rect = (UiRect)o.Transform;
        rect.SetParent(parent, keepWorldPose: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (from, to, Vector2.Zero, Vector2.Zero);
        return o.Add<T>();
    }
}
