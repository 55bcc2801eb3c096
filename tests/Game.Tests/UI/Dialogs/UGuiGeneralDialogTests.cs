/*
 * Tests of the general dialog, run on a ModalWorld whose host is stepped by hand, so no time
 * passes unless a test asks for it. Show opens a dialog through the world's dialog service and
 * returns once its view has reached Open. Tests then read the dialog's containers, or click
 * through Press, which also steps past the closing animation so that IsOpen can be asked straight
 * away. Logged messages and collected faults stand in for what a player would not see.
 */
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.Signals;
using Engine.UI;
using Game.Kernel.Network;
using Game.Tests.UI.Modals;
using Game.UI.Dialogs;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.UI.Dialogs;

public class UGuiGeneralDialogTests
{
    private const string PicturePath = "Pictures/Trophy";

    /// <summary>
    /// Stepping until Open matters because the view spends several frames in its opening state. The
    /// assertion makes a dialog that never finishes opening fail here rather than in a later check.
    /// The casts and null-forgiving marks also require the service to return a handle with a live
    /// view.
    /// </summary>
    private static UGuiGeneralDialog Show(ModalWorld world, GeneralDialogData data, bool isCloseOnOutSideTap = false)
    {
        var handle = (AppModalHandle<GeneralDialogData>)world.Dialogs.Show(data, true, isCloseOnOutSideTap, false)!;
        var view = handle.AppModalView!;
        Assert.True(world.Host.StepUntil(() => view.State == AppModalView.States.Open, 10));
        return view.Object.Get<UGuiGeneralDialog>()!;
    }

    // Clicks, then lets the card's close animation run out.
    private static void Press(ModalWorld world, SceneObject target)
    {
        world.Host.ClickOn(target);
        SettleClose(world);
    }

    // A state a trigger starts begins a frame late, and its end event fires on the step that reaches the end.
    private static void SettleClose(ModalWorld world)
    {
        world.Host.StepSeconds(GenericDialogContent.CloseSeconds);
        world.Host.Step(2);
    }

    /// <summary>
    /// Inactive children are searched too, so a label can be read even when its area is hidden. A
    /// container without a label throws and fails the test.
    /// </summary>
    private static string Text(SceneObject? container) => container!.GetInChildren<UiLabel>(includeInactive: true)!.Text;

    /// <summary>
    /// Child order is button order, so index 0 is the first entry of the record's button list. The
    /// children are read afresh on each call, and a button replaced by SetData is still counted
    /// until a destroy phase has run.
    /// </summary>
    private static List<SceneObject> Buttons(UGuiGeneralDialog dialog) =>
        Enumerable.Range(0, dialog.buttonsLayeout!.Transform.ChildCount).Select(i => dialog.buttonsLayeout.Transform.GetChild(i).Object).ToList();

    // A closed dialog is destroyed by the next destroy phase.
    private static bool IsOpen(UGuiGeneralDialog dialog) => dialog.IsAlive && dialog.Object.Get<AppModalView>()!.IsOpen;

    [Fact]
    public void A_fresh_record_shows_its_default_title_and_message_and_the_close_button_without_a_button_row()
    {
        using var world = new ModalWorld();

        var dialog = Show(world, new GeneralDialogData());

        Assert.True(dialog.titleContainer!.ActiveInTree);
        Assert.Equal("Title", Text(dialog.titleContainer));
        Assert.True(dialog.messageContainer!.ActiveInTree);
        Assert.Equal("Message", Text(dialog.messageContainer));
        Assert.True(dialog.closeBtn!.Object.ActiveInTree);
        Assert.False(dialog.buttonsContainer!.ActiveInTree);
        Assert.False(dialog.imageContainer!.ActiveInTree);
        Assert.True(world.IsMaskShown);

        // Closing has to take the mask down along with the dialog, hence both checks after the one
        // press.
        Press(world, dialog.closeBtn.Object);
        Assert.False(IsOpen(dialog));
        Assert.False(world.IsMaskShown);
    }

    /// <summary>
    /// Each area follows its own text: an empty title beside "Hello" hides only the title, and the
    /// second row is the reverse. The last row shows that null counts as empty, and with the close
    /// button off as well nothing of the three is left visible.
    /// </summary>
    [Theory]
    [InlineData("", "Hello", false, true)]
    [InlineData("Hi", "", true, false)]
    [InlineData(null, null, false, false)]
    public void An_empty_title_or_message_hides_its_area(string? title, string? message, bool titleShown, bool messageShown)
    {
        using var world = new ModalWorld();

        var dialog = Show(world, new GeneralDialogData { title = title!, message = message!, hasCloseButton = false });

        Assert.Equal(titleShown, dialog.titleContainer!.ActiveInTree);
        Assert.Equal(messageShown, dialog.messageContainer!.ActiveInTree);
        Assert.False(dialog.closeBtn!.Object.ActiveInTree);
    }

    /// <summary>
    /// Covers both button kinds with one record shown twice, since the first press closes the
    /// dialog and the second button then needs a new one.
    /// </summary>
    [Fact]
    public void A_button_without_an_action_only_closes_and_a_signal_button_dispatches_before_the_dialog_closes()
    {
        using var world = new ModalWorld();
        var signal = new Signal<string, int>();
        var heard = new List<string>();
        // Declared before the listener because the lambda captures the variable, not its value. It
        // is null when the listener is added and holds the shown dialog by the time a click
        // dispatches the signal.
        UGuiGeneralDialog? dialog = null;
        signal.AddListener((text, n) => heard.Add($"{text} {n} while open: {IsOpen(dialog!)}"));
        var data = new GeneralDialogData
        {
            buttons = [new DialogButtonData("Later", null), new SignalDialogButtonData("Go", signal, ["go", 3])],
        };

        dialog = Show(world, data);
        var buttons = Buttons(dialog);
        Assert.Equal(["Later", "Go"], buttons.Select(b => Text(b)));
        Press(world, buttons[0]);
        Assert.False(IsOpen(dialog));
        Assert.Empty(heard);

        dialog = Show(world, data);
        Press(world, Buttons(dialog)[1]);
        // The listener samples IsOpen during the dispatch, so "True" proves the order: the values
        // "go" and 3 arrive first and the close begins afterwards. Were the order reversed, the
        // entry would end in "False".
        Assert.Equal(["go 3 while open: True"], heard);
        Assert.False(IsOpen(dialog));
        Assert.Empty(world.Faults);
    }

    [Fact]
    public void A_signal_button_whose_values_do_not_fit_logs_them_and_still_closes()
    {
        using var world = new ModalWorld();
        var signal = new Signal<int>();
        var heard = 0;
        signal.AddListener(_ => heard++);

        // The signal takes an int but the button holds the string "three", so the values cannot be
        // dispatched. The listener count stays 0, the error names the button and its one value,
        // and the dialog closes as for any other press.
        var dialog = Show(world, new GeneralDialogData { buttons = [new SignalDialogButtonData("Go", signal, ["three"])] });
        Press(world, Buttons(dialog)[0]);

        Assert.Equal(0, heard);
        Assert.True(world.Logged("button \"Go\" holds 1 values that do not fit", LogType.Error));
        Assert.False(IsOpen(dialog));
    }

    [Fact]
    public void Filling_one_dialog_twice_leaves_only_the_second_buttons_after_the_destroy_phase()
    {
        using var world = new ModalWorld();
        var dialog = Show(world, new GeneralDialogData { buttons = [new("A"), new("B")] });

        // The dialog is filled again in place, without closing it or asking the service for
        // another.
        dialog.SetData(new GeneralDialogData { buttons = [new("C")] });
        // A and B leave the button row only in the destroy phase. Without this step Buttons would
        // still count them next to C.
        world.Host.Step();

        Assert.Equal(["C"], Buttons(dialog).Select(b => Text(b)));
        Assert.True(dialog.buttonsContainer!.ActiveInTree);
    }

    [Fact]
    public void A_picture_is_put_into_its_area_and_a_missing_one_is_reported_and_left_out()
    {
        using var world = new ModalWorld();
        // Only this path is registered, so "Pictures/None" below has no template to load.
        ResourceLibrary.RegisterTemplate(PicturePath, () => SceneObject.CreateUi("Trophy"));

        var shown = Show(world, new GeneralDialogData { imagePrefabPath = PicturePath });
        var missing = Show(world, new GeneralDialogData { imagePrefabPath = "Pictures/None" });

        // Active is the container's own flag, unlike ActiveInTree, so the result does not depend
        // on whether the first dialog is still displayed beneath the second.
        Assert.True(shown.imageContainer!.Active);
        Assert.Equal(1, shown.imageContainer.Transform.ChildCount);
        Assert.Equal("Trophy(Clone)", shown.imageContainer.Transform.GetChild(0).Object.Name);
        Assert.False(missing.imageContainer!.Active);
        Assert.True(world.Logged("UGuiGeneralDialogController:InsertImage prefabPictures/None not found", LogType.Warning));
    }

    [Fact]
    public void A_dialog_shown_with_close_on_outside_tap_closes_on_the_mask_but_not_on_its_card()
    {
        using var world = new ModalWorld();
        var dialog = Show(world, new GeneralDialogData(), isCloseOnOutSideTap: true);

        // Press waits out the full closing time, so a close wrongly started by a tap on the card
        // would have finished before the check.
        Press(world, dialog.Object.Transform.Find(GenericDialogContent.CardName)!.Object);
        Assert.True(IsOpen(dialog));
        // A point near the screen's corner lies off the card and therefore lands on the mask.
        world.Host.Click(new System.Numerics.Vector2(20, 20));
        SettleClose(world);
        Assert.False(IsOpen(dialog));
    }

    [Fact]
    public void The_no_connection_notice_shows_its_message_with_one_OK_button_and_the_null_twin_shows_nothing()
    {
        using var world = new ModalWorld();
        var check = new NetworkCheck { genericDialog = world.Dialogs };

        check.ShowNoConnectionPopup();
        world.Host.Step();

        // Single also asserts that the notice put up exactly one modal.
        var dialog = world.ModalObjects.Single().Get<UGuiGeneralDialog>()!;
        Assert.False(dialog.titleContainer!.ActiveInTree);
        Assert.Equal("No internet Connection", Text(dialog.messageContainer));
        Assert.Equal(["OK"], Buttons(dialog).Select(b => Text(b)));
        Assert.False(dialog.closeBtn!.Object.ActiveInTree);
        // The null service gives no handle at all, so a caller has to accept null from Show.
        Assert.Null(new NullGeneralDialogService().Show(new GeneralDialogData(), true, false, false));
    }
}
