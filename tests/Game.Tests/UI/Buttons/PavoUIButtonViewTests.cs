/*
 * Checks how a PavoUIButtonView answers a tap, a click dispatched by signal, its own automatic
 * click and the back key. Tests build a StudioWorld and a canvas, add a button whose fields are
 * set in a callback, usually step the host once so that the button becomes enabled, and then drive
 * it. Results are read from the hook log of CountingButton, from listeners on the static
 * PavoSignals and from the sounds the world recorded.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Logging;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.UI.Buttons;

public class PavoUIButtonViewTests
{
    /// <summary>
    /// Logs the two protected hooks in call order. Neither override calls its base, so here the
    /// hooks do nothing but record.
    /// </summary>
    private sealed class CountingButton : PavoUIButtonView
    {
        public List<string> Seen { get; } = [];

        protected override void OnClick() => Seen.Add("OnClick");

        protected override void OnButtonPress(bool pressed) => Seen.Add(pressed ? "press" : "release");
    }

    /// <summary>
    /// The default delta makes a step 0.1 seconds, so StepSeconds(1) is about ten frames. The
    /// caller owns the world; a deconstructed tuple cannot be declared with using, hence the
    /// separate using line in the tests.
    /// </summary>
    private static (StudioWorld World, UiRect Canvas) Stage(float delta = 0.1f)
    {
        var world = new StudioWorld(delta);
        return (world, ButtonStage.Canvas());
    }

    // Every click announcement in arrival order.
    private static List<string> RecordClicks()
    {
        // Each listener tags its entry with its own signal, so one complete click leaves three
        // entries, which is the 3 that some tests count.
        var seen = new List<string>();
        PavoSignals.pavoUIButtonNameSignal.AddListener(n => seen.Add("name " + n));
        PavoSignals.pavoUIButtonIdSignal.AddListener(i => seen.Add("id " + i));
        PavoSignals.PavoUIButtonSignal.AddListener(b => seen.Add("button " + b.Object.Name));
        return seen;
    }

    [Fact]
    public void A_tap_plays_the_click_and_announces_name_then_id_then_the_button_before_OnClick()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        var button = ButtonStage.Add<CountingButton>(canvas, "Start", b => (b.selfButtonName, b.selfButtonId) = ("Start", PavoUIButtonId.CoverPage_Start));
        var seen = RecordClicks();
        // Added after the recorder's listener on the same signal, so its entry follows "name
        // Start". It samples the OnClick count in the middle of the announcement: 0 shows that
        // OnClick has not run yet.
        PavoSignals.pavoUIButtonNameSignal.AddListener(_ => seen.Add("OnClick so far: " + button.Seen.Count(s => s == "OnClick")));
        world.Host.Step();

        world.Host.ClickOn(button.Object);

        Assert.Equal(["name Start", "OnClick so far: 0", "id CoverPage_Start", "button Start"], seen);
        // Press and release are reported before the click, so OnClick comes last.
        Assert.Equal(["press", "release", "OnClick"], button.Seen);
        var played = Assert.Single(world.Sound.Played);
        Assert.Equal(["1.01"], played.SoundList);
        Assert.Equal(SoundLayer.Main, played.Layer);
        Assert.False(played.IsLooping);
    }

    [Fact]
    public void A_tap_during_the_start_delay_neither_scales_sounds_nor_clicks_and_one_after_it_does()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        // The first step and the two early gestures must together take less than this one second,
        // or the button would already be enabled when they arrive.
        var button = ButtonStage.Add<CountingButton>(canvas, "Late", b => b.disableButtonTime = 1);
        var seen = RecordClicks();
        world.Host.Step();

        var pressedScale = ButtonStage.PressAndRelease(world.Host, button.Transform);
        world.Host.ClickOn(button.Object);

        // The pressed scale is still one, and the empty hook log below shows that OnButtonPress is
        // not called during the delay either.
        Assert.Equal(Vector3.One, pressedScale);
        Assert.Empty(world.Sound.Played);
        Assert.Empty(seen);
        Assert.Empty(button.Seen);
        // A whole second on top of the frames already spent passes the one-second delay, whatever
        // the gestures took.
        world.Host.StepSeconds(1);
        world.Host.ClickOn(button.Object);
        Assert.Single(world.Sound.Played);
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void The_start_delay_of_zero_still_ends_after_registration_not_within_it()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        var button = ButtonStage.Add<CountingButton>(canvas, "Now");

        // Even with no delay the button is disabled right after being added and enabled by the
        // next step. This is why the other tests step once before they tap.
        Assert.False(button.enableButton);
        world.Host.Step();
        Assert.True(button.enableButton);
    }

    // Buttons: (name, id); a null name or id keeps the default.
    [Theory]
    [InlineData("id", nameof(PavoUIButtonId.None), new[] { "Plain", "Named" })]
    [InlineData("id", nameof(PavoUIButtonId.BackHome), new[] { "Home" })]
    [InlineData("name", "NoName", new[] { "Plain", "Home" })]
    [InlineData("name", "Shop", new[] { "Named" })]
    [InlineData("name", "", new string[0])]
    public void A_programmatic_click_clicks_every_button_of_that_name_or_id(string by, string value, string[] clicked)
    {
        var (world, canvas) = Stage();
        using var _ = world;
        // Plain keeps both defaults, Home changes the id and Named changes the name. Deaf also
        // keeps both defaults, so it would match "NoName" and None if it listened; its absence
        // from the expected lists proves that handleButtonSignal cuts it off.
        ButtonStage.Add<CountingButton>(canvas, "Plain");
        ButtonStage.Add<CountingButton>(canvas, "Home", b => b.selfButtonId = PavoUIButtonId.BackHome);
        ButtonStage.Add<CountingButton>(canvas, "Named", b => b.selfButtonName = "Shop");
        ButtonStage.Add<CountingButton>(canvas, "Deaf", b => b.handleButtonSignal = false);
        var pressed = StudioWorld.Record(PavoSignals.PavoUIButtonSignal);
        world.Host.Step();

        // The value travels as a string so that id rows and name rows share one signature; only id
        // rows are parsed into the enum.
        if (by == "id") PavoSignals.pavoUIButtonHandleIdSignal.Dispatch(Enum.Parse<PavoUIButtonId>(value));
        else PavoSignals.pavoUIButtonHandleNameSignal.Dispatch(value);

        // Order counts here: the matching buttons answer in the order they were added.
        Assert.Equal(clicked, pressed.Select(b => b.Object.Name));
        // Unlike a tap, a click made by signal is silent.
        Assert.Empty(world.Sound.Played);
    }

    [Fact]
    public void Without_button_signals_a_tap_runs_the_editor_event_and_OnClick_but_announces_nothing()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        var events = 0;
        var button = ButtonStage.Add<CountingButton>(canvas, "Quiet", b =>
        {
            b.handleButtonSignal = false;
            b.handleEvents = true;
            b.targetEvent.AddListener(() => events++);
        });
        var seen = RecordClicks();
        world.Host.Step();

        // The button still has the default name, so this dispatch would click it if it listened.
        // The counts of one below therefore come from the tap alone.
        PavoSignals.pavoUIButtonHandleNameSignal.Dispatch("NoName");
        world.Host.ClickOn(button.Object);

        Assert.Empty(seen);
        Assert.Equal(1, events);
        Assert.Single(button.Seen, s => s == "OnClick");
    }

    [Fact]
    public void Without_click_handling_a_tap_only_sounds_and_the_automatic_click_does_nothing_but_code_and_the_back_key_still_click()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        // The automatic click is due at 0.5 seconds, well inside the full second stepped below, so
        // the empty list shows that handleClick stops it.
        var button = ButtonStage.Add<CountingButton>(canvas, "Mute", b => (b.handleClick, b.autoWorkClick, b.autoWorkTime) = (false, true, 0.5f));
        var seen = RecordClicks();
        world.Host.Step();

        var pressedScale = ButtonStage.PressAndRelease(world.Host, button.Transform);
        world.Host.StepSeconds(1);

        Assert.Equal(Vector3.One, pressedScale);
        // The sound does not depend on handleClick, but the pressed scale does.
        Assert.Single(world.Sound.Played);
        Assert.Empty(seen);
        // The button kept the default id None, so this signal reaches it. Together with the back
        // key it makes the two OnClick calls counted below.
        PavoSignals.pavoUIButtonHandleIdSignal.Dispatch(PavoUIButtonId.None);
        Assert.True(button.HandleBackButtonPress());
        Assert.Equal(2, button.Seen.Count(s => s == "OnClick"));
    }

    [Fact]
    public void The_automatic_click_comes_after_its_time_unless_a_tap_came_first()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        // The buttons stand 600 units apart so that the tap lands on one of them only.
        var waiting = ButtonStage.Add<CountingButton>(canvas, "Waiting", b => (b.autoWorkClick, b.autoWorkTime) = (true, 2), at: new Vector2(-300, 0));
        var tapped = ButtonStage.Add<CountingButton>(canvas, "Tapped", b => (b.autoWorkClick, b.autoWorkTime) = (true, 2), at: new Vector2(300, 0));
        world.Host.Step();

        world.Host.ClickOn(tapped.Object);
        // The time spent so far stays under the two seconds of the timer; the further second below
        // takes it past them.
        world.Host.StepSeconds(1.5f);
        Assert.DoesNotContain("OnClick", waiting.Seen);
        world.Host.StepSeconds(1);

        Assert.Single(waiting.Seen, s => s == "OnClick");
        // Still one after the timer would have fired, so the tap used up the automatic click.
        Assert.Single(tapped.Seen, s => s == "OnClick");
    }

    [Fact]
    public void Releasing_restores_the_scale_the_button_had_at_registration()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        // Set inside the callback so that the button already has this scale when it registers and
        // remembers it.
        var button = ButtonStage.Add<CountingButton>(canvas, "Small", b => b.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1));
        world.Host.Step();

        var pressed = ButtonStage.PressAndRelease(world.Host, button.Transform);

        // The pressed scale is absolute: 1.1 on each axis, not 0.8 × 1.1 = 0.88.
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), pressed);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), button.Transform.LocalScale);
    }

    [Fact]
    public void A_toggle_shows_its_on_sprite_from_the_start_and_its_first_click_shows_the_sprite_it_had()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        var on = Sprite.Create(new Texture32(2, 2), new Engine.Maths.Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        var button = ButtonStage.Add<CountingButton>(canvas, "Music", b => (b.handleImage, b.isOn, b.toSprite) = (true, true, on));
        var image = button.Object.Get<UiImage>()!;
        // Read before the click: recordSprite keeps the sprite the image had before the on sprite
        // replaced it, and the click must bring that one back.
        var original = button.recordSprite;
        Assert.Same(on, image.Sprite);
        world.Host.Step();

        world.Host.ClickOn(button.Object);

        // The toggle started on, so its first click turns it off.
        Assert.False(button.isOn);
        Assert.NotNull(original);
        Assert.Same(original, image.Sprite);
    }

    [Fact]
    public void A_button_without_an_image_still_clicks_and_a_toggle_without_one_says_so()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        var button = ButtonStage.Add<CountingButton>(canvas, "Bare", b => b.handleImage = true, withImage: false);
        var seen = RecordClicks();
        world.Host.Step();

        world.Host.ClickOn(button.Object);

        Assert.Equal(3, seen.Count);
        // The state flips even though there is no image to show it; the missing image only leads
        // to a warning.
        Assert.True(button.isOn);
        Assert.Contains(world.Host.Log, e => e.Type == LogType.Warning && e.Message.Contains("Bare: a two-sprite toggle without an image", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_runs_the_click_action_and_answers_handled_also_while_disabled()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        var button = ButtonStage.Add<CountingButton>(canvas, "Back", b => (b.handleBackButton, b.selfButtonId) = (true, PavoUIButtonId.BackHome));
        var seen = RecordClicks();
        // Registration with the back key happens on adding, before the first step.
        Assert.Contains(button, world.BackKey.Listeners);

        // The button is not enabled yet, so the press is answered as handled but announces
        // nothing. The same press after the step clicks.
        Assert.True(world.BackKey.Press());
        Assert.Empty(seen);
        world.Host.Step();
        Assert.True(world.BackKey.Press());

        Assert.Equal(["name NoName", "id BackHome", "button Back"], seen);
        Assert.Empty(world.Sound.Played);
        DestroyObject(button);
        world.Host.Step();
        Assert.DoesNotContain(button, world.BackKey.Listeners);
    }

    [Fact]
    public void A_destroyed_button_no_longer_hears_programmatic_clicks()
    {
        var (world, canvas) = Stage();
        using var _ = world;
        var button = ButtonStage.Add<CountingButton>(canvas, "Gone");
        world.Host.Step();
        // Compared as a difference, so the test does not depend on how many other listeners the
        // signal has.
        var listeners = PavoSignals.pavoUIButtonHandleIdSignal.ListenerCount;

        DestroyObject(button);
        world.Host.Step();

        Assert.Equal(listeners - 1, PavoSignals.pavoUIButtonHandleIdSignal.ListenerCount);
    }

    /// <summary>
    /// Destroys the scene object that holds the component, not just the component.
    /// </summary>
    private static void DestroyObject(Component c) => Engine.Core.EngineObject.Destroy(c.Object);
}
