/*
 * Checks the components that drive a panel's animator, one on a modal's root and one on a panel
 * inside a popup. Both tests make a ViewContext first, so the views have a context to register
 * with, then call the open and close methods and read the animator triggers. No real animation
 * plays, so the test itself reports the end of the close animation.
 */
using Engine.Animation;
using Engine.Resources;
using Engine.Scene;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.UI.Modals;

// The animator drivers inside modals: the panel of a modal and a panel within a popup.
public class PanelViewTests
{
    private const string PanelPath = "GamePopups/Panel";

    /// <summary>
    /// The machine has both triggers but no transitions, so nothing consumes a trigger once set and
    /// GetBool can still read it.
    /// </summary>
    private static StateMachine Panel() => StateMachine.Build("Panel")
        .Trigger(GameModalView.OPEN_TRIGGER).Trigger(GameModalView.CLOSE_TRIGGER)
        .State("Idle", AnimClip.Build("idle", 1).Done())
        .Done();

    [Fact]
    public void A_modal_panel_plays_in_once_open_and_closes_the_modal_when_its_close_animation_ends()
    {
        using var world = new ModalWorld();
        ViewContext.Make(world);
        ResourceLibrary.RegisterTemplate(PanelPath, () =>
        {
            var root = ModalWorld.Modal("Panel").Object;
            root.Add<StateAnimator>().Machine = Panel();
            root.Add<GameModalView>();
            return root;
        });
        var handle = (AppModalHandle)world.Modality.Add(new AppModalHandle(PanelPath), true, false);
        var animator = handle.AppModalView!.Object.Get<StateAnimator>()!;
        var panel = handle.AppModalView.Object.Get<GameModalView>()!;

        Assert.True(panel.RegisteredWithContext);
        Assert.True(animator.GetBool(GameModalView.OPEN_TRIGGER));
        panel.Close();
        Assert.True(animator.GetBool(GameModalView.CLOSE_TRIGGER));
        // Close only starts the animation; the modal stays present until the completion callback.
        Assert.True(world.Modality.IsModalPresent);

        panel.OnCloseAnimationComplete();
        Assert.False(world.Modality.IsModalPresent);
    }

    [Fact]
    public void An_inner_panel_sets_its_triggers_switches_its_mask_and_tells_the_hud_only_when_asked()
    {
        using var world = new ModalWorld();
        var context = ViewContext.Make(world);
        var hud = new List<bool>();
        context.Injection.GetInstance<InnerPopUpHideHudElementsSignal>().AddListener(hud.Add);
        var holder = SceneObject.CreateUi("Inner");
        // The object stays inactive until the animator, mask and flag are set, so the panel does
        // not wake half configured.
        holder.Active = false;
        var animator = holder.Add<StateAnimator>();
        animator.Machine = Panel();
        var inner = holder.Add<InnerPopUpOpenClose>();
        inner.maskGameObject = new SceneObject("InnerMask") { Active = false };
        inner.hideHudElements = true;
        holder.Active = true;

        inner.OpenPanel();
        Assert.True(inner.maskGameObject.Active);
        Assert.True(animator.GetBool(InnerPopUpOpenClose.OPEN_TRIGGER));
        inner.ClosePanel();
        Assert.False(inner.maskGameObject.Active);
        inner.hideHudElements = false;
        inner.OpenPanel();

        Assert.True(inner.RegisteredWithContext);
        // The first open sends true and the close sends false. The second open adds nothing
        // because hideHudElements was switched off before it.
        Assert.Equal([true, false], hud);
    }
}
