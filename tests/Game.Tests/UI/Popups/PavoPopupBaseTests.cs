/*
 * Tests the behaviour shared by popups built on PavoPopupBase: growing and shrinking a card,
 * flying from a start point, handling the back key and closing once. CountingPopup counts hides
 * and finished shows, and Open places it on a PopupStage with its card and key set. Tests request
 * a close by button, signal, key or direct call, step the host, then compare the recorded signals
 * and counts with the state of the modal view. Several requests can meet in one frame, so the
 * counts matter as much as the final state.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Graphics;
using Engine.Logging;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Tests.UI.Buttons;
using Game.UI.Buttons;
using Game.UI.Modals;
using Game.UI.Popups;
using Xunit;

namespace Game.Tests.UI.Popups;

public class PavoPopupBaseTests
{
    private const string Key = "ContactPopup";

    /// <summary>
    /// A thin subclass that makes two protected hooks countable without changing how the popup
    /// hides.
    /// </summary>
    private sealed class CountingPopup : PavoPopupBase
    {
        public int Hides { get; private set; }
        public int ShowsFinished { get; private set; }

        protected override void HideAnim()
        {
            Hides++;
            // The base call keeps the real hide running; without it the popup would be counted but
            // would not close.
            base.HideAnim();
        }

        protected override void OnShowFinished() => ShowsFinished++;
    }

    /// <summary>
    /// The configure callback runs last, so a test can override the card or the key or add a start
    /// point.
    /// </summary>
    private static CountingPopup Open(PopupStage stage, Action<CountingPopup>? configure = null) =>
        stage.Open<CountingPopup>((popup, card) =>
        {
            popup.m_ScaleParent = card;
            popup.m_PopupKey = Key;
            configure?.Invoke(popup);
        });

    /// <summary>
    /// The scale is read from the card, which is the popup's m_ScaleParent, and not from the
    /// popup's root.
    /// </summary>
    private static float CardScale(Component popup) => PopupStage.Card(popup).Transform.LocalScale.X;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_card_grows_in_and_shrinks_away_on_unscaled_time_whatever_the_time_scale(float timeScale)
    {
        using var stage = new PopupStage();
        var shown = StudioWorld.Record(PavoSignals.PopupShowSignal);
        var closed = StudioWorld.Record(PavoSignals.PopupClosedSignal);
        Clocks.TimeScale = timeScale;
        var popup = Open(stage);

        stage.Host.Step();
        Assert.Equal([Key], shown);
        var played = Assert.Single(stage.World.Sound.Played);
        // One sound request, holding one clip, on the main layer and not looping.
        Assert.Equal((PavoPopupBase.ShowPopupAudio, SoundLayer.Main, false), (Assert.Single(played.SoundList), played.Layer, played.IsLooping));
        stage.Host.StepSeconds(0.2f);
        // The same range holds at time scale 0 and 1, which shows that the animation ignores the
        // time scale.
        Assert.InRange(CardScale(popup), 0.2f, 0.8f);
        stage.Host.StepSeconds(0.35f);
        Assert.Equal(1f, CardScale(popup));
        Assert.Equal(1, popup.ShowsFinished);

        popup.CloseBtnClick();
        stage.Host.StepSeconds(0.3f);
        Assert.InRange(CardScale(popup), 0.3f, 0.7f);
        // The close is announced only when the shrink has ended, not when the button is pressed.
        Assert.Empty(closed);
        stage.Host.StepSeconds(0.3f);
        Assert.Equal(0f, CardScale(popup));
        Assert.Equal([Key], closed);
        Assert.False(popup.Object.Get<AppModalView>()!.IsOpen);
    }

    [Theory]
    [InlineData(PavoUIButtonId.Popup_Close, true)]
    [InlineData(PavoUIButtonId.BackHome, false)] // 2, the value of the game's own Popup_Close
    [InlineData(PavoUIButtonId.RateUs_Close, false)]
    public void A_studio_button_anywhere_with_the_close_id_closes_the_popup(PavoUIButtonId id, bool closes)
    {
        using var stage = new PopupStage();
        var popup = Open(stage);
        // The button sits on a canvas of its own, outside the popup, so the click can reach the
        // popup only through the shared button signal.
        var elsewhere = ButtonStage.Add<PavoUIButtonView>(ButtonStage.Canvas(), "Elsewhere", b => b.selfButtonId = id);
        var closed = StudioWorld.Record(PavoSignals.PopupClosedSignal);
        stage.Host.StepSeconds(0.6f);

        stage.Host.ClickOn(elsewhere.Object);
        stage.Host.StepSeconds(0.6f);

        Assert.Equal(closes ? [Key] : [], closed);
        Assert.Equal(!closes, popup.Object.Get<AppModalView>()!.IsOpen);
    }

    // Mended: each request used to start its own hide, and each hide closed the modal and announced the close again.
    [Fact]
    public void A_close_id_the_remove_signal_and_the_back_key_in_one_frame_close_the_popup_once()
    {
        using var stage = new PopupStage();
        var onCloses = 0;
        var popup = Open(stage, p => p.onClose = () => onCloses++);
        var closes = PopupStage.CountCloses(popup);
        var closed = StudioWorld.Record(PavoSignals.PopupClosedSignal);
        stage.Host.StepSeconds(0.6f);

        // Three requests arrive before any frame is stepped, so the popup must remember that it is
        // already closing. The fourth, a second later, finds it closed and must be ignored too.
        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Popup_Close);
        PavoSignals.PopupRemoveSignal.Dispatch();
        Assert.True(stage.World.BackKey.Press());
        stage.Host.StepSeconds(1f);
        PavoSignals.PopupRemoveSignal.Dispatch();
        stage.Host.StepSeconds(1f);

        // The four counts cover different layers: the hide animation, the closed signal, the
        // onClose callback and the modal view. A repeated close could show in one and not in
        // another.
        Assert.Equal(1, popup.Hides);
        Assert.Equal([Key], closed);
        Assert.Equal(1, onCloses);
        Assert.Equal(1, closes());
    }

    [Fact]
    public void A_popup_whose_modal_was_closed_from_outside_leaves_that_modal_alone_when_its_hide_ends()
    {
        using var stage = new PopupStage();
        var popup = Open(stage);
        var closes = PopupStage.CountCloses(popup);
        stage.Host.StepSeconds(0.6f);

        popup.CloseBtnClick();
        // The modal closes while the hide is still running. When the hide ends the popup must
        // notice this and not close the modal again, so the count stays at 1.
        popup.Object.Get<AppModalView>()!.Close();
        stage.Host.StepSeconds(0.6f);

        Assert.Equal(1, closes());
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_back_key_stops_at_the_popup_and_closes_it_unless_touches_are_blocked(bool hasMainController, bool touchesBlocked, bool closes)
    {
        using var stage = new PopupStage();
        if (hasMainController)
        {
            var main = new SceneObject("GameMainController").Add<GameMainController>();
            // An active touch mask is what blocks touches; without a main controller nothing
            // blocks them.
            main.touchMask = new SceneObject("TouchMask") { Active = touchesBlocked };
        }
        var older = new List<string>();
        stage.World.BackKey.AddListener(new OlderBackKeyListener(older));
        var popup = Open(stage);
        stage.Host.StepSeconds(0.6f);

        Assert.True(stage.World.BackKey.Press());
        stage.Host.StepSeconds(0.6f);

        // The older listener is not asked in any of the three cases. Even when touches are blocked
        // the popup takes the key, so it cannot act on something behind the popup.
        Assert.Empty(older);
        Assert.Equal(closes ? 1 : 0, popup.Hides);
        Assert.Equal(!closes, popup.Object.Get<AppModalView>()!.IsOpen);
    }

    [Fact]
    public void A_popup_with_a_start_point_flies_in_from_it_while_it_grows_and_back_while_it_shrinks()
    {
        using var stage = new PopupStage();
        // The tag has to be defined before an object can be given it.
        Tags.Define(GameMainController.UICameraTag);
        new SceneObject("GameMainController").Add<GameMainController>();
        Camera("UI Camera").Object.Tag = GameMainController.UICameraTag;
        Camera(PavoPopupBase.DialogCanvasCameraName);
        var start = new SceneObject("Contact").Transform;
        var popup = Open(stage, p => p.StartTransform(start));
        var home = PopupStage.Card(popup).Transform.Position;
        // The start point moves only after the popup was opened, because home is not known
        // earlier. The popup therefore has to read the position when it begins to animate, not
        // when StartTransform is called.
        start.Position = home + new Vector3(-3, 2, 0);
        var card = PopupStage.Card(popup).Transform;

        stage.Host.Step();
        // Start and home are about 3.6 units apart, so being within 0.5 after one frame shows that
        // the card began at the start point. The slack allows for the movement in that frame.
        Assert.True(Vector3.Distance(start.Position, card.Position) < 0.5f, $"card at {card.Position}, start {start.Position} ");
        stage.Host.StepSeconds(0.6f);
        Assert.True(Vector3.Distance(home, card.Position) < 0.01f, $"card at {card.Position}, home {home}");
        popup.CloseBtnClick();
        stage.Host.StepSeconds(0.6f);
        // The way back ends at the start point itself, so the tolerance is as tight as for the
        // arrival at home.
        Assert.True(Vector3.Distance(start.Position, card.Position) < 0.01f, $"card at {card.Position}, start {start.Position}");
    }

    [Fact]
    public void Without_the_cameras_to_map_its_start_point_the_popup_grows_in_place_and_says_so()
    {
        using var stage = new PopupStage();
        var start = new SceneObject("Contact").Transform;
        start.Position = new Vector3(-3, 2, 0);
        var popup = Open(stage, p => p.StartTransform(start));
        var home = PopupStage.Card(popup).Transform.Position;

        stage.Host.StepSeconds(0.6f);

        // The card has not left its place, and the warning names the missing camera so that the
        // lost flight can be traced.
        Assert.Equal(home, PopupStage.Card(popup).Transform.Position);
        Assert.Contains(stage.Host.Log, e => e.Type == LogType.Warning && e.Message.Contains("DialogCanvas Camera", StringComparison.Ordinal));
    }

    [Fact]
    public void A_popup_without_its_scale_parent_shows_and_closes_at_once_with_a_warning()
    {
        using var stage = new PopupStage();
        var closed = StudioWorld.Record(PavoSignals.PopupClosedSignal);
        // The card is left out of the setup, so m_ScaleParent stays unset and there is nothing to
        // animate.
        var popup = stage.Open<CountingPopup>((p, _) => p.m_PopupKey = Key);
        stage.Host.Step();
        Assert.Equal(1, popup.ShowsFinished);

        popup.CloseBtnClick();

        // No frame passes after the click, so without a card the close runs to its end within the
        // call.
        Assert.Equal([Key], closed);
        Assert.Contains(stage.Host.Log, e => e.Type == LogType.Warning && e.Message.Contains("m_ScaleParent", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both cameras stand at the same point, so a position mapped from one to the other keeps its
    /// world coordinates and the flight test can compare positions directly.
    /// </summary>
    private static Camera Camera(string name)
    {
        var camera = new SceneObject(name).Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }
}
