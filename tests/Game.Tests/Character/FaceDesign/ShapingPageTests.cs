/*
 * Checks the height of the catalogue page and the turning of the girl by a drag. Both tests
 * dispatch a signal into an opened ShapingWorld and measure the transform that results.
 */
using System.Numerics;
using Engine.Input;
using Engine.Maths;
using Engine.UI;
using Game.Character;
using Game.Character.FaceDesign;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Character.FaceDesign;

// The catalogue page's size and turning the girl by a drag.
public sealed class ShapingPageTests
{
    /// <summary>
    /// Eight cells in three columns need three rows. With height 200 that is 3 * 200 + 2 * 10 =
    /// 620, which is raised to 700; with height 300 it is 920, and the page is expected one unit
    /// higher.
    /// </summary>
    [Theory]
    [InlineData(200, 700)]
    [InlineData(300, 921)]
    public void Eight_cells_in_three_columns_make_three_rows_in_a_page_at_least_700_high(float cellHeight, float pageHeight)
    {
        using var world = new ShapingWorld();
        var grid = world.ItemGrid;
        (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedColumns, 3);
        var category = new PavoUICategoryData
        {
            targetSceneId = GameSceneID.Shaping, categoryName = "Brows and lashes", itemPrefabName = ShapingTemplates.ItemTemplate,
            assetCategoryTypes = [AssetCategoryType.Makeup_Eyebrow, AssetCategoryType.Basic_Eyelash],
            itemGrideCellVec = new Vector2(164, cellHeight), itemGrideSpace = new Vector2(0, 10),
        };

        PavoSignals.UICategoryButtonSelectSignal.Dispatch(category);
        world.Host.StepSeconds(0.5f);

        Assert.Equal(8, world.ItemNames.Length);
        Assert.Equal(pageHeight, ((UiRect)grid.Transform).Rect.Height);
    }

    /// <summary>
    /// A drag of 40 to the right turns her by -20 degrees, half a degree per unit in the opposite
    /// sense.
    /// </summary>
    [Theory]
    [InlineData(false, -20)]
    [InlineData(true, 0)]
    public void A_drag_turns_the_girl_only_while_she_is_not_turning_to_the_camera(bool turning, float turned)
    {
        using var world = new ShapingWorld();
        // She may still be turning to the camera after entry, which would block the drag in the
        // first row too. The second row then sets the flag by hand.
        Assert.True(world.Host.StepUntil(() => !world.Girl.IsFacingCamera, 200));
        var before = world.Girl.Transform.LocalEulerAngles.Y;
        if (turning) world.Girl.mIsFaceToCamera = true;

        // No start: where the headless pointer rests, the kept speech bubbles count as UI under it.
        PavoSignals.DragGestureSignal.Dispatch(new DragEvent(GesturePhase.Updated, new(40, 0), Vector2.Zero, new(40, 0), new(40, 0)));

        // DeltaAngle compares across the 0/360 wrap, where plain subtraction could give 340
        // instead of -20.
        Assert.Equal(turned, MathX.DeltaAngle(before, world.Girl.Transform.LocalEulerAngles.Y), 2);
    }
}
