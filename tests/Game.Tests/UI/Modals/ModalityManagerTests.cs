/*
 * Pins down how the modality manager orders modals: which one shows, which wait, and when the mask
 * appears and goes. Each test makes its own ModalWorld, adds handles with different override and
 * stack flags, closes them in a chosen order and checks view and mask after the steps that matter.
 * Stacked modals return before queued ones open, and the mask follows the modal that opened over
 * an idle service. Broken templates, closing everything at once and taps on the mask are covered
 * as well.
 */
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.UI.Modals;

public class ModalityManagerTests
{
    /// <summary>
    /// A queued handle has no view yet, so the null check makes it count as not open.
    /// </summary>
    private static bool IsOpen(AppModalHandle handle) => handle.AppModalView != null && handle.AppModalView.IsOpen;

    /// <summary>
    /// Stricter than IsOpen: a modal pushed to the background stays open while its object is
    /// inactive.
    /// </summary>
    private static bool IsShowing(AppModalHandle handle) => IsOpen(handle) && handle.AppModalView!.Object.ActiveInTree;

    [Theory]
    [InlineData(IModalMaskType.Masked, true)]
    [InlineData(IModalMaskType.CloseOnOutSideTap, true)]
    [InlineData(IModalMaskType.NonMasked, false)]
    public void The_first_modal_decides_the_mask_and_later_ones_leave_it_until_the_last_closes(IModalMaskType first, bool shown)
    {
        using var world = new ModalWorld();

        var opened = world.Add(first);
        Assert.True(IsShowing(opened));
        Assert.Equal(shown, world.IsMaskShown);

        // The second modal has the opposite mask need to the first, so a manager that let it touch
        // the mask would fail the next check. For example, NonMasked first and Masked second must
        // still show no mask.
        var over = world.Add(first == IModalMaskType.NonMasked ? IModalMaskType.Masked : IModalMaskType.NonMasked);
        Assert.True(IsShowing(over));
        Assert.Equal(shown, world.IsMaskShown);

        over.Close();
        Assert.Equal(shown, world.IsMaskShown);
        opened.Close();
        Assert.False(world.IsMaskShown);
        Assert.False(world.Modality.IsModalPresent);
        Assert.Equal("", world.Modality.ModalName);
    }

    // Neither flag queues; either one sends the current modal to the background; both keep it showing beneath.
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, true, true)]
    public void A_modal_added_over_the_current_one_waits_pushes_it_back_or_stacks_on_it(bool isOverriding, bool isStacking, bool opensAtOnce, bool olderShows)
    {
        using var world = new ModalWorld();
        var older = world.Add();

        var newer = world.Add(isOverriding: isOverriding, isStacking: isStacking);

        Assert.Equal(opensAtOnce, IsOpen(newer));
        Assert.Equal(olderShows, IsShowing(older));
        // Being pushed back hides the older modal without closing it, so it is open in all four
        // cases.
        Assert.True(IsOpen(older));

        (opensAtOnce ? newer : older).Close();

        // Whichever modal was on top is closed, and the other must take its place. With both flags
        // false the older closes and the waiting one opens; with isOverriding alone the newer
        // closes and the hidden older one shows again.
        var remaining = opensAtOnce ? older : newer;
        Assert.True(IsShowing(remaining));
        Assert.True(world.IsMaskShown);
        Assert.True(world.Modality.IsModalPresent);
        remaining.Close();
        Assert.False(world.Modality.IsModalPresent);
        Assert.False(world.IsMaskShown);
    }

    [Fact]
    public void A_queued_modal_opens_only_once_the_current_and_every_stacked_modal_have_closed()
    {
        using var world = new ModalWorld();
        var first = world.Add();
        var second = world.Add();
        // With both flags false this one joins the queue, behind second, which is current, and
        // first, which is in the background.
        var queued = world.Add(isOverriding: false);

        // The background modal comes back first; the queue is served only when no stacked modal is
        // left.
        second.Close();
        Assert.True(IsShowing(first));
        Assert.False(IsOpen(queued));

        first.Close();
        Assert.True(IsShowing(queued));
        Assert.True(world.IsMaskShown);
    }

    [Fact]
    public void Closing_a_stacked_modal_by_its_handle_leaves_the_current_one_and_the_mask()
    {
        using var world = new ModalWorld();
        var stacked = world.Add();
        var current = world.Add();

        // This handle is not the current one, so the manager has to take it out of the background
        // without bringing anything forward. Closing current afterwards must then find nothing to
        // return to.
        stacked.Close();

        Assert.False(IsOpen(stacked));
        Assert.True(IsShowing(current));
        Assert.True(world.IsMaskShown);
        current.Close();
        Assert.False(world.Modality.IsModalPresent);
        Assert.False(world.IsMaskShown);
    }

    // Sending a closing modal to the background completes its close, so the newcomer opens as over an idle service.
    [Fact]
    public void A_modal_pushed_back_while_closing_finishes_closing_and_is_not_stacked()
    {
        using var world = new ModalWorld();
        ResourceLibrary.RegisterTemplate("GamePopups/Held", () => SceneObject.CreateUi("Held").Add<AppModalViewTests.HeldView>().Object);
        // The held view is NonMasked on purpose. The mask shown later can then come only from
        // newer being treated as the first modal; had it been stacked on this one, the mask would
        // have stayed hidden.
        var closing = (AppModalHandle)world.Modality.Add(new AppModalHandle("GamePopups/Held", IModalMaskType.NonMasked), true, false);
        ((AppModalViewTests.HeldView)closing.AppModalView!).FinishOpening();
        // The close starts here but is still unfinished when the next modal is added.
        closing.Close();

        var newer = world.Add();

        Assert.True(IsShowing(newer));
        Assert.True(world.IsMaskShown);
        newer.Close();
        Assert.False(world.Modality.IsModalPresent);
        Assert.False(world.IsMaskShown);
        Assert.Empty(world.Faults);
    }

    [Theory]
    [InlineData(ModalWorld.MissingPath, "AppModalHandle: Open prefab GamePopups/Missing not found")]
    [InlineData(ModalWorld.NoViewPath, "AppModalHandle: Open NoView(Clone) does not contain AppModalBase component")]
    public void A_broken_template_is_reported_and_the_service_moves_on(string path, string logged)
    {
        using var world = new ModalWorld();
        var closed = new List<IModalHandle>();

        var alone = new AppModalHandle(path);
        alone.CloseCompleteEvent += closed.Add;
        world.Modality.Add(alone, true, false);
        // A failed open still raises the completion event, once, so a caller waiting for the modal
        // to close is released.
        Assert.Equal([alone], closed);
        Assert.True(world.Logged(logged, LogType.Error));
        Assert.False(world.Modality.IsModalPresent);
        Assert.False(world.IsMaskShown);

        var current = world.Add();
        // The broken handle sits in the queue between current and next. Closing current tries it,
        // it fails, and the manager must go on to next in the same call.
        world.Add(isOverriding: false, path: path);
        var next = world.Add(isOverriding: false);
        current.Close();
        Assert.True(IsShowing(next));

        world.Host.Step();
        // Only the object of next is left under the canvas, so the failed template has left no
        // clone behind.
        Assert.Equal([next.AppModalView!.Object], world.ModalObjects);
        Assert.Empty(world.Faults);
    }

    // A both-flags modal stays visible on the canvas that survives the scene, so each waiting handle is disposed of too.
    [Fact]
    public void Closing_all_modals_closes_and_disposes_of_the_stacked_and_queued_ones_too()
    {
        using var world = new ModalWorld();
        // Pooling is set up for the path before any modal opens, so closed objects go back to the
        // pool and can be checked there.
        world.Pool.AddToPool(ModalWorld.PlainPath, 1);
        var pooled = world.Add();
        var pushedBack = world.Add();
        // Both flags set: pushedBack stays visible beneath this one, whereas pooled was hidden
        // when pushedBack opened over it.
        var stackedOn = world.Add(isStacking: true);
        var current = world.Add(isStacking: true);
        var queued = world.Add(isOverriding: false);
        var objects = new[] { pooled, pushedBack, stackedOn, current }.Select(h => h.AppModalView!.Object).ToList();
        var closed = new List<IModalHandle>();
        foreach (var handle in new[] { pooled, pushedBack, stackedOn, current, queued }) handle.CloseCompleteEvent += closed.Add;

        world.Modality.CloseAllModals();
        world.Host.Step();

        // The current modal closes first, then the stacked ones from oldest to newest. The queued
        // handle is missing because it never opened and so has no close to report.
        Assert.Equal([current, pooled, pushedBack, stackedOn], closed);
        Assert.Empty(world.ModalObjects);
        // Read the negated condition as three demands on each object: not allocated, not active,
        // and parented to the pool.
        Assert.All(objects, o => Assert.False(world.Pool.IsInstanceAllocated(o) || o.Active || o.Transform.Parent != world.Pool.Transform));
        Assert.False(IsOpen(queued));
        Assert.False(world.Modality.IsModalPresent);
        Assert.False(world.IsMaskShown);

        // A second call with nothing open must do no harm, and the next modal must reuse one of
        // the returned objects.
        world.Modality.CloseAllModals();
        Assert.Contains(world.Add().AppModalView!.Object, objects);
    }

    [Theory]
    [InlineData(IModalMaskType.CloseOnOutSideTap, false)]
    [InlineData(IModalMaskType.Masked, true)]
    public void A_tap_on_the_mask_closes_only_a_modal_that_asks_for_it(IModalMaskType mask, bool staysOpen)
    {
        using var world = new ModalWorld();
        var handle = world.Add(mask);
        world.Host.Step();

        // The plain modal has nothing that catches the pointer, so the click falls through to the
        // mask. Only CloseOnOutSideTap turns it into a close.
        world.Host.Click(new System.Numerics.Vector2(40, 40));

        Assert.Equal(staysOpen, IsOpen(handle));
        Assert.Equal(staysOpen, world.IsMaskShown);
    }
}
