/*
 * Tests of AnimatorModalView, whose opening and closing last as long as animation clips and
 * complete through events at their ends. The world is stepped by hand, and the view's state is
 * read first part way through a clip and then at its end.
 */
using Engine.Runtime;
using Game.UI.Dialogs;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.UI.Modals;

// Over the general dialog's template, whose card pops in and out by clips that end in the completion events.
public class AnimatorModalViewTests
{
    private static AnimatorModalView Show(ModalWorld world) =>
        (AnimatorModalView)((AppModalHandle<GeneralDialogData>)world.Dialogs.Show(new GeneralDialogData(), true, false, false)!).AppModalView!;

    [Fact]
    public void The_opening_and_closing_end_with_their_clips_also_while_the_game_is_paused()
    {
        using var world = new ModalWorld();
        // Stops scaled game time. The clips must run regardless, or the view would stay in Opening
        // and the first StepUntil would fail.
        Clocks.TimeScale = 0;
        var view = Show(world);

        world.Host.Step(2);
        Assert.Equal(AppModalView.States.Opening, view.State);
        Assert.True(world.Host.StepUntil(() => view.State == AppModalView.States.Open, 10));

        view.Close();
        world.Host.Step(2);
        Assert.Equal(AppModalView.States.Closing, view.State);
        Assert.True(world.Host.StepUntil(() => !world.Modality.IsModalPresent, 10));
        Assert.False(world.IsMaskShown);
    }

    [Fact]
    public void An_opening_interrupted_by_the_background_starts_again_when_the_modal_comes_back()
    {
        using var world = new ModalWorld();
        var view = Show(world);
        world.Host.Step(2);

        var over = world.Add();
        world.Host.Step(10);
        // The ten steps passed while the other modal was on top, and the opening has not completed
        // in the background. Closing that modal brings this view back to run its opening to the
        // end.
        Assert.Equal(AppModalView.States.Opening, view.State);
        over.Close();

        Assert.True(view.Object.ActiveInTree);
        Assert.True(world.Host.StepUntil(() => view.State == AppModalView.States.Open, 10));
    }
}
