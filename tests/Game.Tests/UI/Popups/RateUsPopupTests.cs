/*
 * Checks that the rate-us prompt closes with one click sound and one close report, whichever route
 * asks for it: a button id on the global signal, a tap on the template, or a direct call to its
 * event listener. The constructor registers the content, instantiates the template under a canvas
 * and opens its modal view, so each test starts with an open prompt. Reports are counted through a
 * signal listener and clicks through the sound names the studio world recorded. The animation test
 * steps time by hand, because the card takes several frames to appear and to leave.
 */
using Engine.Core;
using Engine.Resources;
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

// The shipped rate-us template, opened as its modal would be.
public sealed class RateUsPopupTests : IDisposable
{
    private readonly StudioWorld _world = new();
    private readonly SceneObject _popup;
    private readonly AppModalView _view;
    private int _reports;

    public RateUsPopupTests()
    {
        // Registration has to come before the load, which finds the template by its path.
        RateUsContent.Register();
        _popup = EngineObject.Instantiate(ResourceLibrary.Load<Template>(RateUsContent.TemplatePath)!);
        _popup.Transform.SetParent(ButtonStage.Canvas().Transform, keepWorldPose: false);
        _view = _popup.Get<AppModalView>()!;
        _view.Open();
        _world.Get<RateUsCloseSignal>().AddListener(() => _reports++);
    }

    private int Clicks => _world.Sound.Names.Count(n => n == RateUsClick.Sound);

    private SceneObject Card => _popup.Transform.Find(RateUsContent.CardName)!.Object;

    [Theory]
    [InlineData(PavoUIButtonId.RateUs_Close, true)]
    [InlineData(PavoUIButtonId.RateUs_Later, true)]
    [InlineData(PavoUIButtonId.RateUs_RateNow, true)]
    [InlineData(PavoUIButtonId.Popup_Close, false)]
    [InlineData((PavoUIButtonId)49, false)]
    [InlineData((PavoUIButtonId)53, false)]
    public void The_prompt_closes_with_one_click_and_one_report_on_the_three_rate_us_ids_only(PavoUIButtonId id, bool closes)
    {
        _world.Host.Step();

        // The id goes straight to the static signal, with no pointer involved, so this covers the
        // popup's filtering of ids and not its buttons.
        PavoSignals.pavoUIButtonIdSignal.Dispatch(id);

        Assert.Equal(!closes, _view.IsOpen);
        Assert.Equal(closes ? 1 : 0, _reports);
        Assert.Equal(closes ? 1 : 0, Clicks);
    }

    [Theory]
    [InlineData("RateUs_Close")]
    [InlineData("RateUs_Later")]
    [InlineData("RateUs_RateNow")]
    public void A_tap_on_a_button_of_the_template_closes_the_prompt_with_one_click(string button)
    {
        // By 0.4 seconds the card is at full scale, as the pop-in test shows, so the tap lands on
        // a button that has settled.
        _world.Host.StepSeconds(0.4f);

        _world.Host.ClickOn(Card.Transform.Find(button)!.Object);

        Assert.False(_view.IsOpen);
        Assert.Equal(1, _reports);
        Assert.Equal(1, Clicks);
    }

    [Fact]
    public void A_tap_on_the_never_show_box_ticks_it_and_only_clicks()
    {
        _world.Host.StepSeconds(0.4f);
        var box = Card.Transform.Find("NeverShow")!.Object;

        _world.Host.ClickOn(box);

        Assert.True(box.Get<UiToggle>()!.IsOn);
        Assert.True(_view.IsOpen);
        Assert.Equal(0, _reports);
        Assert.Equal(1, Clicks);
    }

    [Fact]
    public void The_card_pops_in_while_the_game_is_paused_and_shrinks_away_before_the_modal_closes()
    {
        // With the time scale at zero the card can reach scale 1 only if its animation runs on
        // unscaled time.
        Clocks.TimeScale = 0;
        var gray = _popup.Transform.Find(RateUsContent.GrayBgName)!.Object;
        _world.Host.StepSeconds(0.4f);
        Assert.Equal(1f, Card.Transform.LocalScale.X, 3);
        Assert.True(gray.Active);

        _popup.Get<RateusUIPopView>()!.DisappearPopupView();
        // The gray background goes within the call itself, while the modal is still open a frame
        // later and closes only once the card has shrunk.
        Assert.False(gray.Active);
        _world.Host.Step();
        Assert.True(_view.IsOpen);
        _world.Host.StepSeconds(0.4f);

        Assert.Equal(0f, Card.Transform.LocalScale.X, 3);
        Assert.False(_view.IsOpen);
    }

    [Theory]
    [InlineData(nameof(RateUsEventListener.RateUsClose))]
    [InlineData(nameof(RateUsEventListener.RateUsLater))]
    [InlineData(nameof(RateUsEventListener.RateUsNow))]
    public void Each_event_handler_clicks_and_reports_the_close(string handler)
    {
        var listener = _popup.Get<RateUsEventListener>()!;
        // The names arrive as strings because attribute arguments cannot be delegates; a name
        // other than the first two runs RateUsNow.
        Action run = handler switch
        {
            nameof(RateUsEventListener.RateUsClose) => listener.RateUsClose,
            nameof(RateUsEventListener.RateUsLater) => listener.RateUsLater,
            _ => listener.RateUsNow,
        };

        run();

        Assert.Equal(1, _reports);
        Assert.Equal(1, Clicks);
    }

    public void Dispose() => _world.Dispose();
}
