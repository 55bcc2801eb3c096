/*
 * Tests of mTextPro, a label that shows a name as a link and raises its address when clicked. Its
 * click areas, the boxes in m_HrefInfos, are filled only when the host steps, so each test steps
 * before it reads or clicks them. Clicks are made at screen points worked out from a box's centre,
 * and the addresses raised gather in one shared list.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.UI.Hyperlinks;
using Xunit;

namespace Game.Tests.UI.Hyperlinks;

public sealed class mTextProTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _clicked = [];

    /// <summary>
    /// The width decides the wrapping at font size 30: "Rink" stays on one line at 600, while
    /// "Skating rink" breaks in two at 150. The object stays inactive until the link's fields are
    /// set.
    /// </summary>
    private mTextPro Link(string name, float width)
    {
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.Add<UiCanvas>();
        var o = SceneObject.CreateUi("Link");
        o.Active = false;
        o.Transform.SetParent(canvas.Transform, false);
        ((UiRect)o.Transform).SizeDelta = new Vector2(width, 200);
        var link = o.Add<mTextPro>();
        (link.mLink, link.mName, link.FontSize) = ("https://example.org/rink", name, 30);
        o.Active = true;
        link.onHrefClick.AddListener(_clicked.Add);
        return link;
    }

    private static Vector2 ScreenOf(mTextPro link, Vector2 local) =>
        UiMath.WorldToScreen(null, link.Transform.TransformPoint(new Vector3(local, 0)));

    [Fact]
    public void The_label_shows_its_name_in_blue_and_a_click_inside_raises_the_address()
    {
        var link = Link("Rink", 600);

        Assert.Equal("<color=blue>[Rink]</color>", link.m_OutputText);
        Assert.Empty(link.m_HrefInfos[0].boxes);
        _host.Step();
        var box = Assert.Single(link.m_HrefInfos[0].boxes);

        _host.Click(ScreenOf(link, box.Center));
        // The second click lies 150 units above the box's centre and so misses it, which is why
        // only one address is expected.
        _host.Click(ScreenOf(link, box.Center + new Vector2(0, 150)));

        Assert.Equal(["https://example.org/rink"], _clicked);
        Assert.Contains(_host.Log, e => e.Message == mTextPro.ClickLogPrefix + "https://example.org/rink");
    }

    [Fact]
    public void A_label_wrapped_over_two_lines_gets_two_boxes()
    {
        var link = Link("Skating rink", 150);

        _host.Step();

        Assert.Equal(2, link.Layout.Lines.Count);
        Assert.Equal(2, link.m_HrefInfos[0].boxes.Count);
    }

    /// <summary>
    /// Keeps the pointer data of a real click, so the test can hand the same data to a link's
    /// OnPointerClick at a moment of its choosing.
    /// </summary>
    private sealed class Catcher : Component, Engine.Input.IPointerClick
    {
        public Engine.Input.PointerData? Seen;

        public void OnPointerClick(Engine.Input.PointerData e) => Seen = e;
    }

    [Fact]
    public void A_tap_before_the_first_drawing_does_nothing()
    {
        var canvas = SceneObject.CreateUi("PadCanvas");
        canvas.Add<UiCanvas>();
        var pad = SceneObject.CreateUi("Pad");
        pad.Transform.SetParent(canvas.Transform, false);
        ((UiRect)pad.Transform).SizeDelta = new Vector2(1280, 720);
        pad.Add<UiImage>();
        var catcher = pad.Add<Catcher>();
        var reference = Link("Rink", 600);
        // With raycasts off, the click at the reference link's box passes through to the pad
        // behind it, and the catcher receives data aimed at exactly that spot.
        reference.RaycastTarget = false;
        _host.Step();
        _host.Click(ScreenOf(reference, reference.m_HrefInfos[0].boxes[0].Center));
        reference.Object.Active = false;
        Assert.NotNull(catcher.Seen);

        var fresh = Link("Rink", 600);
        // The fresh link has the same name and size as the reference, so the position would hit,
        // but it has no boxes yet. The same data sent again after one step raises the address,
        // which shows that only the missing boxes held it back.
        fresh.OnPointerClick(catcher.Seen!);

        Assert.Empty(_clicked);
        _host.Step();
        fresh.OnPointerClick(catcher.Seen!);
        Assert.Single(_clicked);
    }

    public void Dispose() => _host.Dispose();
}
