/*
 * Tests of AppModalView's states and of AppModalHandle, which puts a view on the modal stack and
 * hands it data. HeldView leaves its open and close steps unfinished, so a test can stop in
 * Opening or Closing and act there. The handle tests use world.Modality, whose Add opens the
 * handle, and check where the object ends up once the modal is closed.
 */
using Engine.Scene;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.UI.Modals;

public class AppModalViewTests
{
    // A view whose open and close steps complete only when the test says, as an animation's end event would.
    public sealed class HeldView : AppModalView
    {
        /// <summary>
        /// Counts calls of the opening step, not of Open, so a repeated Open that is ignored leaves
        /// it unchanged.
        /// </summary>
        public int Opens;
        public int Closes;

        /// <summary>
        /// Makes the protected completion callable from a test, in the place of a clip's end event.
        /// </summary>
        public void FinishOpening() => OnOpenComplete();

        protected override void OnOpen() => Opens++;

        protected override void OnClose() => Closes++;
    }

    // Notes the order in which the handle's data and the view's open event arrive.
    public sealed class Receiver : Component, IModalDataReceiver<object?>
    {
        public List<string> Heard = [];

        public void SetData(object? data) => Heard.Add($"data {data}");

        /// <summary>
        /// Needs an AppModalView on the object already, since the subscription is made at creation
        /// and throws without one.
        /// </summary>
        protected override void OnCreate() => Object.Get<AppModalView>()!.OpenEvent += () => Heard.Add("open");
    }

    /// <summary>
    /// Only the two completion events are recorded, in the order they are raised.
    /// </summary>
    private static (HeldView View, List<string> Events) Held(string name = "Held")
    {
        var view = SceneObject.CreateUi(name).Add<HeldView>();
        var events = new List<string>();
        view.OpenCompleteEvent += () => events.Add("open complete");
        view.CloseCompleteEvent += () => events.Add("close complete");
        return (view, events);
    }

    [Fact]
    public void Closing_while_opening_completes_at_once_without_the_closing_step()
    {
        using var world = new ModalWorld();
        var (view, events) = Held();

        view.Open();
        // A second Open during Opening has no effect, so Opens stays at 1 below.
        view.Open();
        Assert.Equal(AppModalView.States.Opening, view.State);
        // The opening never completed, so there is no closing step to wait for: the view goes
        // straight to Closed and raises only the close event.
        view.Close();

        Assert.Equal(1, view.Opens);
        Assert.Equal(0, view.Closes);
        Assert.Equal(["close complete"], events);
        Assert.Equal(AppModalView.States.Closed, view.State);
        Assert.False(view.Object.Active);
    }

    [Fact]
    public void Moving_a_closing_view_to_the_background_completes_the_close_and_a_background_view_closes_at_once()
    {
        using var world = new ModalWorld();
        var (view, events) = Held();
        view.Open();
        view.FinishOpening();

        view.Close();
        view.Close();
        Assert.Equal(AppModalView.States.Closing, view.State);
        // The close was still pending, as HeldView never completes it by itself. Going to the
        // background completes it, and the doubled Close above does not raise the event twice.
        view.MoveToBackground();
        Assert.Equal(["open complete", "close complete"], events);

        // The closed view is opened again for the second half, which adds another pair of events.
        view.Open();
        view.FinishOpening();
        view.MoveToBackground();
        Assert.False(view.Object.Active);
        view.Close();
        // Still 1 from the first round: a view in the background closes without its closing step.
        // The four events below are two rounds of open complete and close complete.
        Assert.Equal(1, view.Closes);
        Assert.Equal(AppModalView.States.Closed, view.State);
        Assert.Equal(4, events.Count);
    }

    [Fact]
    public void A_handle_opens_its_view_once_and_hands_the_data_over_before_the_open_event()
    {
        using var world = new ModalWorld();
        var modal = ModalWorld.Modal("Existing");
        var receiver = modal.Object.Add<Receiver>();
        var handle = new AppModalHandle(modal.Object) { Data = "card" };
        modal.Object.Active = false;
        var openings = 0;
        handle.OpenHandlerEvent += () => openings++;

        world.Modality.Add(handle, true, false);
        // Add has already opened the handle, so this second Open must change nothing: data and
        // open event arrive once each, data first.
        handle.Open();

        Assert.Equal(["data card", "open"], receiver.Heard);
        Assert.Equal(1, openings);
        Assert.Same(modal, handle.AppModalView);
        Assert.Equal("Existing", world.Modality.ModalName);
    }

    /// <summary>
    /// With a parent the modal is only borrowed: it moves under the world's canvas while shown and
    /// returns on closing. Without one there is nowhere to return to, so it is destroyed by the
    /// step after Close.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_modal_over_a_scene_object_goes_back_under_its_former_parent_or_is_destroyed_without_one(bool hasParent)
    {
        using var world = new ModalWorld();
        var holder = SceneObject.CreateUi("Holder");
        var modal = ModalWorld.Modal("Existing");
        if (hasParent) modal.Transform.SetParent(holder.Transform, keepWorldPose: false);
        var handle = new AppModalHandle(modal.Object);

        world.Modality.Add(handle, true, false);
        Assert.Same(world.Canvas.Transform, modal.Transform.Parent);
        handle.Close();
        world.Host.Step();

        Assert.Equal(hasParent, modal.IsAlive);
        if (hasParent) Assert.Same(holder.Transform, modal.Transform.Parent);
        Assert.Empty(world.ModalObjects);
    }

    [Fact]
    public void A_handle_over_an_object_destroyed_before_it_opens_reports_it_and_completes_at_once()
    {
        using var world = new ModalWorld();
        var modal = ModalWorld.Modal("Gone");
        var handle = new AppModalHandle(modal.Object);
        // Destroyed at once, not in a later destroy phase, so the object is already gone when Add
        // tries to open the handle.
        Engine.Core.EngineObject.DestroyNow(modal.Object);
        var closed = 0;
        handle.CloseCompleteEvent += _ => closed++;

        world.Modality.Add(handle, true, false);

        // The failed opening still raises the close event, exactly once, and the stack is left
        // empty instead of holding a modal that can never be closed.
        Assert.Equal(1, closed);
        Assert.True(world.Logged("AppModalHandle: Open prefab Gone not found", Engine.Logging.LogType.Error));
        Assert.False(world.Modality.IsModalPresent);
        Assert.Empty(world.Faults);
    }
}
