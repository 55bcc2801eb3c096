/*
 * Plays the makeup salon through simulated presses and drags and then measures what stands on the
 * screen. xUnit builds a new instance of the class for each test case, so the world field gives
 * each case its own salon and Dispose takes it down. The layout tests turn UI objects into screen
 * rectangles with ScreenRect and compare their edges, while the turning tests compare the doll's
 * Yaw before and after a drag. Time moves as the host is stepped, so a raw pointer event is
 * followed by a step before its effect is read.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.GameCore;
using Game.Salons;
using Game.Salons.Makeup;
using Xunit;

namespace Game.Tests.Salons.Makeup;

// What a child meets with a finger: pages that fit the board, tabs whose icons stay in their pills, a doll that never
// turns edge-on and holds still under a tool, the lip gloss pressed at its own size, a tap on the open tab.
public sealed class MakeupPlayTests : IDisposable
{
    private readonly MakeupWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so two points give the whole rectangle. Taking Min
    /// and Max of the pair keeps the result ordered whichever way the screen's axes run. The object
    /// must have a UiRect and sit under a UiCanvas, whose camera does the projection.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenRect(SceneObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.Camera;
        var (a, b) = (UiMath.WorldToScreen(camera, corners[0]), UiMath.WorldToScreen(camera, corners[2]));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private List<SceneObject> Cells() => [.. Enumerable.Range(0, world.ItemGrid.Transform.ChildCount).Select(i => world.ItemGrid.Transform.GetChild(i).Object)];

    /// <summary>
    /// Signed turn away from zero, so that yaws on either side of zero can be subtracted without a
    /// jump of 360.
    /// </summary>
    private static float Yaw(Transform t) => Engine.Maths.MathX.DeltaAngle(0, t.LocalEulerAngles.Y);

    [Theory]
    [InlineData("Makeup_Eyeline")]
    [InlineData("Makeup_Lipstick")]
    [InlineData("Makeup_Cheek")]
    public void Every_cell_of_a_page_lies_across_inside_the_board(string tab)
    {
        world.OpenTab(tab);
        var view = ScreenRect(world.ItemGrid.Object.GetInParents<UiScroll>()!.Object);

        Assert.All(Cells(), cell =>
        {
            var rect = ScreenRect(cell);
            // Half a pixel is allowed for rounding. Heights are left out, since a page scrolls up
            // and down and its rows may run past the view.
            Assert.True(rect.Min.X >= view.Min.X - 0.5f && rect.Max.X <= view.Max.X + 0.5f, $"{cell.Name} spans {rect.Min.X}..{rect.Max.X}, the board {view.Min.X}..{view.Max.X}");
        });
    }

    [Theory]
    [InlineData("Makeup_Lipstick")]
    [InlineData("Makeup_Painting")]
    public void After_a_tab_is_opened_every_tab_keeps_its_icon_inside_its_pill(string opened)
    {
        world.Press(world.Tab(opened).Object);
        // The wait lets the tab bar come to rest, so the rectangles are not taken halfway through
        // a change.
        world.Host.StepSeconds(1.6f);

        Assert.True(world.Tab(opened).isSelect);
        Assert.All(MakeupScene.Tabs, tab =>
        {
            var frame = ScreenRect(world.Tab(tab.Name).Object);
            var icon = ScreenRect(world.Tab(tab.Name).contentImage!.Object);
            Assert.True(icon.Min.X >= frame.Min.X && icon.Max.X <= frame.Max.X && icon.Min.Y >= frame.Min.Y && icon.Max.Y <= frame.Max.Y,
                $"{tab.Name}'s icon {icon} leaves its pill {frame}");
        });
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(-60, false)]
    [InlineData(400, true)]
    [InlineData(-400, true)]
    public void A_drag_across_the_room_turns_her_no_further_than_short_of_edge_on(float pixels, bool toTheLimit)
    {
        var start = Yaw(world.Girl);

        world.Host.Drag(new Vector2(620, 620), new Vector2(620 + pixels, 620), frames: 30);

        var turned = Yaw(world.Girl) - start;
        // A drag to the right lowers her yaw, hence the minus. At half a degree a pixel, 60 pixels
        // turn her about 30 degrees at most and stay short of the limit, while 400 would ask for
        // 200 and must stop at it.
        Assert.Equal(-MathF.Sign(pixels), MathF.Sign(turned));
        if (toTheLimit) Assert.Equal(DollTurn.MaxDegrees, MathF.Abs(turned), 1);
        else Assert.InRange(MathF.Abs(turned), 10, DollTurn.MaxDegrees - 5);
    }

    // A press on a control, a tool button or a tab, then a drag across the room: she stays as she was.
    [Theory]
    [InlineData("lipstick_002_1")]
    [InlineData("Makeup_Cheek")]
    public void A_drag_that_starts_on_a_control_does_not_turn_her(string control)
    {
        world.OpenTab("Makeup_Lipstick");
        // A tab is found by its object's name; a name that no active object bears is looked up as
        // an item of the open page.
        var start = SceneObject.FindActive(control) is { } tab ? world.ScreenOf(tab) : world.ScreenOf(world.Item(control));
        var yaw = Yaw(world.Girl);

        world.Host.Drag(start, start + new Vector2(-420, 30), frames: 40);
        world.Host.StepSeconds(0.5f);

        // Precision 0 compares whole degrees, which forgives a trace of movement but not the turn
        // a 420 pixel drag would make.
        Assert.Equal(yaw, Yaw(world.Girl), 0);
    }

    [Fact]
    public void A_pressed_lip_gloss_grows_a_little_from_its_own_size_and_goes_back_to_it()
    {
        world.OpenTab("Makeup_Lipgloss");
        var gloss = world.Item("lipgloss_002_1").Get<GameMakeupLipglossItemView>()!;
        // Both resting scales are read before the press, because pot and wand are each held to
        // their own size and not to a shared one.
        var (pot, wand) = (gloss.mTargetImage!.Transform.LocalScale.X, gloss.mTargetImage2!.Transform.LocalScale.X);
        Assert.Equal(MakeupTemplates.IconScale, pot, 3);

        world.Host.PointerDown(world.ScreenOf(gloss.Object));
        // The press has to be stepped before the scales are read, and the pointer stays down
        // meanwhile: the growth is checked during the hold, the return after the release.
        world.Host.Step();
        Assert.Equal(pot * GameMakeupPaintingItemView.PressedScale, gloss.mTargetImage.Transform.LocalScale.X, 3);
        Assert.Equal(wand * GameMakeupPaintingItemView.PressedScale, gloss.mTargetImage2.Transform.LocalScale.X, 3);
        world.Host.PointerUp();
        world.Host.Step();

        Assert.Equal(pot, gloss.mTargetImage.Transform.LocalScale.X, 3);
        Assert.Equal(wand, gloss.mTargetImage2.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_chosen_lip_gloss_has_its_mark_round_its_pot_and_wand()
    {
        world.OpenTab("Makeup_Lipgloss");
        var gloss = world.Item("lipgloss_002_1").Get<GameMakeupLipglossItemView>()!;

        world.Press(gloss.Object);

        Assert.True(gloss.mSelectObj!.Active);
        var (mark, pot, wand) = (ScreenRect(gloss.mSelectObj), ScreenRect(gloss.mTargetImage!.Object), ScreenRect(gloss.mTargetImage2!.Object));
        // The mark is centred on the pot alone; the wand stands to the side and need only stay
        // within the mark's width.
        Assert.Equal((mark.Min.X + mark.Max.X) / 2, (pot.Min.X + pot.Max.X) / 2, 3);
        Assert.True(wand.Min.X >= mark.Min.X && wand.Max.X <= mark.Max.X, $"the wand {wand} leaves the mark {mark}");
    }

    [Fact]
    public void A_tap_on_the_open_tab_keeps_its_page_and_moves_no_camera()
    {
        // The objects themselves are kept, not their names, so a page rebuilt with the same tools
        // would still fail the check below.
        var tools = Cells();
        var camera = Engine.Graphics.Camera.Main!.Transform;
        // Nudges the camera off its place. Without this, a tap that sent it back to the place it
        // already held would go unnoticed.
        camera.LocalPosition += new Vector3(0, 0, 0.05f);
        var at = camera.LocalPosition;

        // Eye shadow is the tab that is open on entering, so this press lands on the open one.
        world.Press(world.Tab("Makeup_Eyeshadow").Object);
        world.Host.StepSeconds(1);

        Assert.Equal(at, camera.LocalPosition);
        Assert.All(tools, t => Assert.True(t.IsAlive && t.Transform.Parent == world.ItemGrid.Transform));
    }

    [Fact]
    public void The_next_button_leaves_every_tab_uncovered()
    {
        // Three different items are scored straight on the tool, with no painting, which is enough
        // to bring the next button.
        foreach (var id in new[] { "cheek_001_1", "cheek_002_1", "cheek_003_1" })
        {
            var item = new PavoAssetData();
            item.InitAssetData(PavoAssetsManager.instance.GetPavoAssetsHolderById(id));
            world.Tool.Init(item);
            world.Tool.StarScore();
        }
        world.Host.StepSeconds(12);
        // Makes sure the button has grown before it is measured: one still close to zero size
        // would cover nothing and the test would prove nothing.
        Assert.True(world.Manager.nextButton!.Transform.LocalScale.X > 0.9f);
        var next = ScreenRect(world.Manager.nextButton!);

        Assert.All(MakeupScene.Tabs, tab =>
        {
            var pill = ScreenRect(world.Tab(tab.Name).Object);
            // Two rectangles overlap when they do so on both axes at once. The comparisons are
            // strict, so a button that ends at 200 and a pill that begins at 200 merely touch and
            // pass.
            Assert.False(next.Min.X < pill.Max.X && pill.Min.X < next.Max.X && next.Min.Y < pill.Max.Y && pill.Min.Y < next.Max.Y, $"the next button covers {tab.Name}");
        });
    }
}
