/*
 * Follows a player through the salon: what stands there on entering, how a drag turns the doll,
 * what a lipstick stroke changes and pays, and how one page of tools gives way to the next. The
 * world field holds a salon already entered, new for each test, and Dispose ends it. Tests act
 * through the host's pointer and clock, then read the scene, the face's pixels and the game data.
 * Steps are kept short where a passing state matters, such as a page on its way out.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Art;
using Game.Character;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Xunit;

namespace Game.Tests.Salons.Makeup;

// The salon as a player meets it: entering, the tool grid, painting with a dragged tool and what a stroke pays.
public sealed class MakeupSalonTests : IDisposable
{
    private readonly MakeupWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Entering_shows_seven_tabs_with_eye_shadow_open_and_her_face_to_the_camera()
    {
        var bar = SceneObject.FindActive(Game.UI.Categories.CreateUICategoryCommand.GridName)!;

        Assert.Equal(MakeupScene.Tabs.Select(t => t.Name), Enumerable.Range(0, bar.Transform.ChildCount).Select(i => bar.Transform.GetChild(i).Name));
        Assert.True(world.Tab("Makeup_Eyeshadow").isSelect);
        // Nine tools and the cloth make ten.
        Assert.Equal(10, world.ItemGrid.Transform.ChildCount);
        Assert.StartsWith("eyeshadow_001", world.ItemNames[0]);
        Assert.False(HostInput.MultiTouch);
        Assert.Equal(GameSceneID.MakeUp, world.Data.CurSceneID);
    }

    [Fact]
    public void A_drag_across_the_room_turns_her_half_a_degree_a_pixel_and_leaving_gives_back_multi_touch_and_her_size()
    {
        var scale = world.Girl.LocalScale;
        var yaw = Yaw(world.Girl);
        Assert.Equal(GameMakeupSceneManager.StartYaw, yaw, 2);

        var moved = 0f;
        // Sums the movement the gesture reports and not the 40 pixels of the drag, since part of a
        // drag may pass before its first update.
        PavoSignals.DragGestureSignal.AddListener(g =>
        {
            if (g.Phase == GesturePhase.Updated) moved += g.DeltaMove.X;
        });

        world.Host.Drag(new Vector2(470, 620), new Vector2(510, 620));

        Assert.True(moved > 20);
        // Moving right lowers her yaw: 40 reported pixels would take off 20 degrees.
        Assert.Equal(yaw - 0.5f * moved, Yaw(world.Girl), 1);
        // Held on to before leaving, because she outlives the salon and her size is checked after
        // it is gone.
        var girl = world.Girl;
        world.Flow.Request(GameSceneID.Map);
        // Checked as the salon goes, before the map takes multi-touch for itself.
        Assert.True(world.Host.StepUntil(() => SceneObject.FindFirst<GameMakeupSceneManager>() == null, 300));
        Assert.True(HostInput.MultiTouch);
        // The salon scales her by DollToSceneScale while she sits, so the size read inside it,
        // divided by that factor, is the one she must leave with.
        Assert.Equal(scale.X / GameMakeupSceneManager.DollToSceneScale, girl.LocalScale.X, 3);
    }

    /// <summary>
    /// Folds 0 to 360 into -180 to 180, so 350 reads as -10.
    /// </summary>
    private static float Yaw(Transform t)
    {
        var y = t.LocalEulerAngles.Y;
        return y > 180 ? y - 360 : y;
    }

    [Fact]
    public void A_lipstick_dragged_across_her_lips_paints_only_inside_the_lips_and_pays_once()
    {
        world.OpenTab("Makeup_Lipstick");
        var lips = world.FaceOnScreen(FacePaintLayout.Lips);

        world.DragTool(world.Item("lipstick_002_1"), lips + new Vector2(-15, 0), lips + new Vector2(15, 0));

        // Her face as it was before the stroke, kept by the kit, so it can still be read after
        // painting.
        var before = world.Controller.mMakeupKit!.mTargetOriginPixels;
        // The mask belongs to the mouth she shows now; that of another mouth would have a
        // different outline.
        var mask = ResourceLibrary.Load<Texture32>(PaintMasks.LipsMask(world.Girl.Object.Get<GameCharacterController>()!.ShownMouth()))!;
        var changed = Enumerable.Range(0, before.Length).Where(t => world.FaceTexture.Pixels[t] != before[t]).ToList();
        Assert.NotEmpty(changed);
        var size = world.FaceTexture.Width;
        // Turns a pixel's index into the centre of its texel on a square face. With a size of 4,
        // index 6 is column 2 of row 1, or (0.625, 0.375). Alpha above zero there means the texel
        // belongs to the lips.
        Assert.All(changed, t => Assert.True(mask.GetPixelBilinear((t % size + 0.5f) / size, (t / size + 0.5f) / size).A > 0));
        Assert.Equal([(3, 35)], world.Payments);
        Assert.Equal([AssetCategoryType.Makeup_Lipstick], world.Data.MakeupToolsRecordList);
        Assert.Equal(["lipstick_002_1"], world.Data.MakeupToolsRecordNameList);
    }

    [Fact]
    public void Opening_another_tab_slides_the_old_tools_down_and_they_are_gone_a_fifth_of_a_second_later()
    {
        var grid = world.ItemGrid.Transform;
        // The cloth is the salon's own, not the tab's: it is rebuilt with each page.
        var oldTools = Enumerable.Range(0, grid.ChildCount).Select(i => grid.GetChild(i).Object)
            .Where(o => !o.Name.Contains("Clear", StringComparison.Ordinal)).ToList();
        Assert.Equal(9, oldTools.Count);

        world.Press(world.Tab("Makeup_Lipstick").Object);
        world.Host.Step();

        // The old tools have moved together to a parent of their own, which slides away while the
        // grid fills with the new page.
        var page = oldTools[0].Transform.Parent!;
        Assert.NotEqual(grid, page);
        Assert.All(oldTools, t => Assert.Equal(page, t.Transform.Parent));
        var startY = page.LocalPosition.Y;
        world.Host.StepSeconds(0.1f);
        Assert.True(page.LocalPosition.Y < startY);
        // A tenth of a second in they are still alive, and at a quarter they are gone: the two
        // checks bracket the fifth of a second.
        Assert.All(oldTools, t => Assert.True(t.IsAlive));
        world.Host.StepSeconds(0.15f);
        Assert.All(oldTools, t => Assert.False(t.IsAlive));
        Assert.All(world.ItemNames.Where(n => !n.Contains("Clear", StringComparison.Ordinal)), n => Assert.StartsWith("lipstick_", n));
    }
}
