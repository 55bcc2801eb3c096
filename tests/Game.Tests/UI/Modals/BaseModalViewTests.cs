/*
 * Tests how BaseModalView ties a modal to the back key and to the opened and closed signals. A
 * HeldView on the same object keeps each state until the test ends it, so the key can be pressed
 * while the view is opening, open and closed.
 */
using Engine.Input;
using Engine.Resources;
using Engine.Scene;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.UI.Modals;

public class BaseModalViewTests
{
    private const string Path = "GamePopups/Answering";

    /// <summary>
    /// Escape serves as the back key; the two steps give the press time to be handled.
    /// </summary>
    private static void PressBack(ModalWorld world)
    {
        world.Host.Press(Key.Escape);
        world.Host.Step(2);
    }

    [Fact]
    public void A_modal_answers_the_back_key_only_from_its_open_complete_to_its_close_complete_and_announces_both()
    {
        using var world = new ModalWorld();
        var context = ViewContext.Make(world);
        ResourceLibrary.RegisterTemplate(Path, () =>
        {
            var root = SceneObject.CreateUi("Answering");
            root.Add<AppModalViewTests.HeldView>();
            root.Add<BaseModalView>();
            return root;
        });
        var announced = new List<string>();
        context.Injection.GetInstance<ModalOpenedSignal>().AddListener(id => announced.Add("opened " + id));
        context.Injection.GetInstance<ModalClosedSignal>().AddListener(id => announced.Add("closed " + id));
        var handle = (AppModalHandle)world.Modality.Add(new AppModalHandle(Path), true, false);
        var view = (AppModalViewTests.HeldView)handle.AppModalView!;
        Assert.True(view.Object.Get<BaseModalView>()!.RegisteredWithContext);

        // Ignored, because the opening has not completed; the view stays in Opening.
        PressBack(world);
        Assert.Equal(AppModalView.States.Opening, view.State);

        view.FinishOpening();
        PressBack(world);
        Assert.Equal(AppModalView.States.Closing, view.State);
        Assert.Equal(1, view.Closes);

        // Completes the pending close, which HeldView would otherwise hold open forever, and with
        // it comes the closed announcement.
        view.MoveToBackground();
        Assert.Equal(["opened Answering(Clone)", "closed Answering(Clone)"], announced);
        Assert.False(world.Modality.IsModalPresent);
        // Another modal is now open. The key pressed next must not reach the closed view, must
        // leave this modal open and must raise no fault.
        var other = world.Add();
        PressBack(world);
        Assert.True(other.AppModalView!.IsOpen);
        Assert.Empty(world.Faults);
    }
}
