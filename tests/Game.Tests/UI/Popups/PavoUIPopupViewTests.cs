/*
 * Checks a PavoUIPopupView from its first frame to its removal: what it announces, how it scales
 * in, and what it does with its grey background and listed objects. Open sets the id, name and
 * card on a PopupStage, with or without a modal view. RecordAnnouncements listens to the open-id
 * and open-name signals and notes whether the popup still existed at that moment. The first frame
 * matters throughout, since announcing, reparenting and showing the background are expected by
 * then.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.UI.Modals;
using Game.UI.Popups;
using Xunit;

namespace Game.Tests.UI.Popups;

public class PavoUIPopupViewTests
{
    private const string Name = "AgeGate";

    // Each announcement with whether the popup's object was still there to hear it.
    private static List<string> RecordAnnouncements(Func<SceneObject?> popupObject)
    {
        var seen = new List<string>();
        // The object is fetched at each announcement, since it does not exist when the listeners
        // are added.
        string Alive() => popupObject() == null ? "gone" : "there";
        PavoSignals.pavoPopupOpenIdSignal.AddListener((id, open) => seen.Add($"id {id} {open} {Alive()}"));
        PavoSignals.pavoPopupOpenNameSignal.AddListener((name, open) => seen.Add($"name {name} {open} {Alive()}"));
        return seen;
    }

    /// <summary>
    /// The configure callback runs after the defaults, so it can replace them.
    /// </summary>
    private static PavoUIPopupView Open(PopupStage stage, bool asModal = true, Action<PavoUIPopupView, SceneObject>? configure = null) =>
        stage.Open<PavoUIPopupView>((p, card) =>
        {
            (p.popupId, p.popupName, p.uiScaleParent) = (PavoUIPopupId.CoverPage_AgeGate, Name, card);
            configure?.Invoke(p, card);
        }, asModal);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_popup_announces_its_opening_at_its_first_frame_and_its_closing_just_before_it_removes_itself(bool hasModalView)
    {
        using var stage = new PopupStage();
        SceneObject? root = null;
        var seen = RecordAnnouncements(() => root);
        var popup = Open(stage, hasModalView);
        root = popup.Object;
        var view = root.Get<AppModalView>();
        // Opening alone announces nothing; listeners hear of the popup only once its first frame
        // has run.
        Assert.Empty(seen);

        stage.Host.Step();
        Assert.Equal(["id CoverPage_AgeGate True there", "name AgeGate True there"], seen);
        stage.Host.StepSeconds(0.4f);
        popup.DisappearPopupView();
        // The second call must not repeat the announcements: the list below holds a single closing
        // pair.
        popup.DisappearPopupView();
        stage.Host.StepSeconds(0.4f);

        Assert.Equal(["id CoverPage_AgeGate True there", "name AgeGate True there", "id CoverPage_AgeGate False there", "name AgeGate False there"], seen);
        // The variable was assigned and never cleared, so this comparison is true because the
        // object was destroyed. That is also how Alive tells "gone" from "there".
        Assert.True(root == null);
        // The view was fetched while the object existed, so its state can still be read after the
        // removal.
        if (hasModalView) Assert.False(view!.IsOpen);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void At_time_scale_0_the_popup_pops_in_only_while_it_ignores_the_time_scale(bool ignoreTimeScale, float scaleAfterAppear)
    {
        using var stage = new PopupStage();
        Clocks.TimeScale = 0;
        var popup = Open(stage, configure: (p, _) => p.ignoreTimeScale = ignoreTimeScale);

        stage.Host.StepSeconds(0.5f);

        // Compared to three decimals. With the time scale at 0, only an animation on unscaled time
        // can reach 1.
        Assert.Equal(scaleAfterAppear, PopupStage.Card(popup).Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Its_first_frame_moves_the_listed_objects_under_the_scale_parent_so_they_pop_in_with_it_to_where_they_stood()
    {
        using var stage = new PopupStage();
        var badge = new SceneObject("Badge");
        badge.Transform.Position = new Vector3(120, 80, 0);
        var popup = Open(stage, configure: (p, _) => p.reparentUis = [badge]);

        stage.Host.Step();
        // The badge was at full size before, so a different world scale shows that it now follows
        // the card's animation.
        Assert.NotEqual(Vector3.One, badge.Transform.LossyScale);
        stage.Host.StepSeconds(0.4f);

        Assert.Equal(PopupStage.Card(popup).Transform, badge.Transform.Parent);
        // Once the card is at full size the badge must be back at (120, 80, 0), so the move to a
        // new parent has to keep its world position.
        Assert.True(Vector3.Distance(new Vector3(120, 80, 0), badge.Transform.Position) < 0.01f, $"badge at {badge.Transform.Position}");
    }

    [Fact]
    public void The_grey_background_shows_with_the_popup_and_goes_as_it_disappears()
    {
        using var stage = new PopupStage();
        var gray = new SceneObject("Gray") { Active = false };
        var popup = Open(stage, configure: (p, _) => p.grayBgObj = gray);
        stage.Host.Step();
        Assert.True(gray.Active);

        popup.DisappearPopupView();

        // Checked without stepping a frame: the background goes when the disappearance starts, not
        // when it ends.
        Assert.False(gray.Active);
    }
}
