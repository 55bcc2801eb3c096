/*
 * Covers the way out of the face design: the next button appearing, the name editor, and what is
 * stored when the scene is left. Buttons are mostly driven by dispatching PavoSignals with the
 * button's name or id, as the scene listens to those, while cells are clicked directly. Results
 * are read from the record, the game data and the scene manager of one ShapingWorld. Several
 * asserts run without stepping a frame in between, which proves that the write happens inside the
 * dispatch itself.
 */
using Engine.Scene;
using Engine.UI;
using Game.Character.FaceDesign;
using Game.GameCore;
using Game.Salons;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.UI.Buttons;
using Game.UI.Lifetime;
using Xunit;

namespace Game.Tests.Character.FaceDesign;

// The next button, the name editor and what leaving writes into the record.
public sealed class ShapingFinishTests
{
    /// <summary>
    /// Builds the cell's name from n, so 2 gives "face_02" or "eyecolor_002_1"; n must be a single
    /// digit. The variant cell exists only once the Face step is open.
    /// </summary>
    private static void PressCell(ShapingWorld world, bool variant, int n)
    {
        if (variant) world.Cell("face_0" + n).OnClick();
        else SceneObject.FindActive("eyecolor_00" + n + "_1")!.Get<GameMakeupClickItemView>()!.OnClick();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_press_of_a_cell_brings_the_next_button_in_once(bool variant)
    {
        using var world = new ShapingWorld();
        if (variant) world.OpenStep("Face");
        var next = world.Manager.nextButton!;
        Assert.False(next.Active);

        PressCell(world, variant, 2);
        // Twelve frames let the button grow, and its scale is then the yardstick. If the second
        // press started the entrance again, the scale one frame later would fall below 90 percent
        // of it.
        world.Host.StepSeconds(0.6f);
        var grown = next.Transform.LocalScale;
        PressCell(world, variant, 3);
        world.Host.Step();

        Assert.True(next.Active);
        Assert.Single(SceneObject.FindAll<AutoDestroySelfTool>());
        Assert.True(next.Transform.LocalScale.X >= grown.X * 0.9f, $"the button shrank back to {next.Transform.LocalScale.X}");
    }

    [Fact]
    public void Next_pressed_twice_loads_the_map_once_and_marks_the_first_flow()
    {
        using var world = new ShapingWorld();

        for (var i = 0; i < 2; i++)
        {
            // One press is sent as both a name and an id, so the loop makes four dispatches with
            // no frame between them, and only one map request may come out.
            PavoSignals.pavoUIButtonNameSignal.Dispatch(GameShapingSceneManager.NextButtonName);
            PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.NextScene);
        }

        Assert.Equal([GameSceneID.Map], world.Requests);
        Assert.Equal(EnteySceneClickType.From_Done_Click, world.Data.mClickEnteySceneType);
        Assert.True(world.Record.GetBool(GameShapingSceneManager.FirstFlowEnteredHomeKey));
        Assert.True(world.Record.GetBool(GameShapingSceneManager.FansBarKey));
    }

    /// <summary>
    /// A null in the last column means the name from before must stay: an empty text on OK and any
    /// text on close both leave it alone.
    /// </summary>
    [Theory]
    [InlineData(GameShapingSceneManager.EditNameOk, "Anna", "Anna")]
    [InlineData(GameShapingSceneManager.EditNameOk, "", null)]
    [InlineData(GameShapingSceneManager.EditNameClose, "Anna", null)]
    public void The_name_editor_applies_a_typed_name_on_ok_and_saves_it_at_once(string button, string typed, string? applied)
    {
        using var world = new ShapingWorld();
        var before = world.Data.curCharacterName;
        PavoSignals.pavoUIButtonNameSignal.Dispatch(GameShapingSceneManager.EditNameButton);
        world.Host.StepSeconds(0.5f);
        var field = SceneObject.FindFirst<UiTextInput>()!;
        // Setting "X" first makes the next assignment a real change in each row, even when the
        // typed text is empty.
        field.Text = "X";
        field.Text = typed;

        PavoSignals.pavoUIButtonNameSignal.Dispatch(button);

        var expected = applied ?? before;
        // Read before any frame is stepped, so the name must already be in the record when the
        // dispatch returns.
        Assert.Equal(expected, world.Record.GetString(GameData.characterNameKey));
        Assert.Equal(expected, world.Manager.characterNameText!.Text);
        Assert.True(world.Record.GetBool(GameShapingSceneManager.FirstFlowEnteredHomeKey));
        world.Host.StepSeconds(1);
        Assert.Null(SceneObject.FindFirst<UiTextInput>());
        Assert.Equal((expected, expected), (world.Data.curCharacterName, world.Record.GetString(GameData.characterNameKey)));
        Assert.True(world.Record.GetBool(GameShapingSceneManager.EditNameTipKey));
    }

    [Fact]
    public void Leaving_writes_the_face_list_and_the_name_and_gives_the_girl_back_her_accessories()
    {
        using var world = new ShapingWorld();
        world.OpenStep("Nose");
        world.Cell("nose_03").OnClick();
        var accessory = world.Girl.Transform.Find(ShapingWorld.AccessoryName)!.Object;
        Assert.False(accessory.Active);
        // Held before the scene change, because world.Manager searches the scene again at each
        // read.
        var (girl, animator) = (world.Girl, world.Manager.characterAnimator!);
        var shapingMachine = animator.Machine;
        Assert.NotNull(shapingMachine);
        Assert.Equal(GameShapingSceneManager.DollToSceneScale, girl.Transform.LocalScale.X, 4);

        Assert.True(world.Flow.Change(GameSceneID.Map));

        Assert.Equal(System.Numerics.Vector3.One, girl.Transform.LocalScale);
        // The map gives her its own controller as it opens; the face design's is gone.
        Assert.NotSame(shapingMachine, animator.Machine);

        // The entry pairs the step with a zero-based variant, so the cell nose_03 is stored as 2.
        Assert.Contains("Nose,2", world.Record.GetCharacterFaceRecordList);
        Assert.Equal(world.Data.GetDesingFaceDataList(), world.Record.GetCharacterFaceRecordList);
        Assert.Equal(world.Data.curCharacterName, world.Record.GetString(GameData.characterNameKey));
        Assert.False(world.Record.firstEnterScene(GameSceneID.Shaping));
        Assert.True(accessory.Active);
    }
}
