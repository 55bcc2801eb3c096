/*
 * Covers the life of a PVPopupView: scaling in, closing by back key, button or signal, and
 * announcing its key once closed. Open puts a popup with a close button on a PopupStage, and the
 * tests advance the host's clock to catch animations midway and at their end. Closing is observed
 * through the recorded close signal, the close counter or the view's state. The waits depend on
 * the popup's animation lengths, so changing those means changing the waits.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Tests.UI.Buttons;
using Game.UI.Buttons;
using Game.UI.Modals;
using Game.UI.Popups;
using Xunit;

namespace Game.Tests.UI.Popups;

public class PVPopupViewTests
{
    private const string Key = "CoverShootStart";

    /// <summary>
    /// The key and the button are set in the stage's configure callback; buttonId lets a test give
    /// the button an id the popup should ignore.
    /// </summary>
    private static PVPopupView Open(PopupStage stage, GameButtonID buttonId = GameButtonID.Popup_Close) =>
        stage.Open<PVPopupView>((popup, card) =>
        {
            popup.popupkey = Key;
            ButtonStage.Add<PVButton>((UiRect)card.Transform, "Close", b => b.ButtonID = buttonId);
        });

    private static float Scale(Component popup) => popup.Transform.LocalScale.X;

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void The_popup_scales_in_on_game_time_so_a_paused_game_leaves_it_unanimated(float timeScale, float scaleAfterShow)
    {
        using var stage = new PopupStage();
        Clocks.TimeScale = timeScale;
        var popup = Open(stage);

        stage.Host.StepSeconds(0.3f);
        // Multiplying by the expected end scale lets one check serve both cases: 0.2 to 0.8 while
        // game time runs, and exactly 0 while it is paused.
        Assert.InRange(Scale(popup), scaleAfterShow * 0.2f, scaleAfterShow * 0.8f);
        stage.Host.StepSeconds(0.5f);

        Assert.Equal(scaleAfterShow, Scale(popup));
        Assert.True(popup.Object.Active);
    }

    [Fact]
    public void The_back_key_closes_the_popup_and_goes_on_to_the_older_listeners()
    {
        using var stage = new PopupStage();
        var asked = new List<string>();
        stage.World.BackKey.AddListener(new OlderBackKeyListener(asked));
        var closed = StudioWorld.Record(PavoSignals.OnPopupClosedSingnal);
        var popup = Open(stage);
        var closes = PopupStage.CountCloses(popup);
        // This wait lets the popup finish appearing, so the later scale checks measure the close
        // alone.
        stage.Host.StepSeconds(0.6f);

        Assert.True(stage.World.BackKey.Press());
        // The older listener was asked as well, so this popup reacts to the key without keeping it
        // to itself.
        Assert.Equal(["older"], asked);
        stage.Host.StepSeconds(0.3f);
        Assert.InRange(Scale(popup), 0.2f, 0.8f);
        // Halfway through the shrink nothing has been announced; the signal comes only when the
        // animation is done.
        Assert.Empty(closed);
        stage.Host.StepSeconds(0.3f);

        Assert.Equal([Key], closed);
        Assert.Equal(1, closes());
        Assert.Equal(PVPopupView.PopupStatus.Close, popup.m_status);
    }

    [Theory]
    [InlineData(GameButtonID.Popup_Close, 1)]
    [InlineData((GameButtonID)6, 0)] // 6, the studio buttons' Popup_Close
    public void Only_a_button_with_the_games_close_id_closes_the_popup_and_the_close_signal_closes_it_once(GameButtonID buttonId, int closedByTap)
    {
        using var stage = new PopupStage();
        var closed = StudioWorld.Record(PavoSignals.OnPopupClosedSingnal);
        var popup = Open(stage, buttonId);
        stage.Host.StepSeconds(0.6f);

        stage.Host.ClickOn(PopupStage.Card(popup).Transform.Find("Close")!.Object);
        stage.Host.StepSeconds(0.6f);
        // With the game's close id the tap has already closed the popup, giving 1. With id 6 the
        // count is 0 and the popup is still open for the signals below.
        Assert.Equal(closedByTap, closed.Count);
        PavoSignals.PVPopupViewCloseSignal.Dispatch();
        PavoSignals.PVPopupViewCloseSignal.Dispatch();
        stage.Host.StepSeconds(0.6f);

        // Both cases end with a single announcement: two signals close an open popup once and do
        // nothing to a closed one.
        Assert.Equal([Key], closed);
    }

    [Fact]
    public void A_popup_pushed_back_while_it_closes_finishes_closing_when_it_returns()
    {
        using var stage = new PopupStage();
        var closed = StudioWorld.Record(PavoSignals.OnPopupClosedSingnal);
        var popup = Open(stage);
        var view = popup.Object.Get<AppModalView>()!;
        stage.Host.StepSeconds(0.6f);

        popup.ClosePopup();
        stage.Host.Step();
        // Deactivating the object halts the close, so a full second passes without an
        // announcement. Reactivating it must finish the close, or the popup would be left open for
        // good.
        popup.Object.Active = false;
        stage.Host.StepSeconds(1f);
        Assert.Empty(closed);
        popup.Object.Active = true;
        stage.Host.StepSeconds(0.6f);

        Assert.Equal([Key], closed);
        Assert.False(view.IsOpen);
    }

    [Fact]
    public void Without_animation_the_popup_shows_at_full_size_at_once_and_closes_without_waiting()
    {
        using var stage = new PopupStage();
        var closed = StudioWorld.Record(PavoSignals.OnPopupClosedSingnal);
        var popup = stage.Open<PVPopupView>((p, _) => (p.popupkey, p.AnimationEnable) = (Key, false));
        stage.Host.Step();
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);

        popup.ClosePopup();

        // No frame is stepped between the call and this check, so the close completes inside
        // ClosePopup.
        Assert.Equal([Key], closed);
    }
}
