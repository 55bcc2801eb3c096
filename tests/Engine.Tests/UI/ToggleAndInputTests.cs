/*
 * Checks toggles in a group, the text input's editing and the slider by sending them pointer and
 * key input. Group and Field build the controls and record what their events raise in lists, so
 * tests can compare the exact notices and their order. Input takes effect as the host runs frames,
 * which is why tests step after typing and after raw pointer calls.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class ToggleAndInputTests
{
    private static (UiToggleGroup Group, UiToggle[] Toggles, List<string> Log) Group(UiFixture ui, bool allowOff)
    {
        var group = ui.Root.Object.Add<UiToggleGroup>();
        group.AllowSwitchOff = allowOff;
        var log = new List<string>();
        var toggles = new UiToggle[3];
        for (var i = 0; i < 3; i++)
        {
            var rect = ui.Place($"T{i}", new(100 + 120 * i, 100), new(100, 100));
            rect.Object.Add<UiImage>();
            var toggle = rect.Object.Add<UiToggle>();
            // Declared inside the loop, so each listener keeps the name of its own toggle.
            var name = rect.Object.Name;
            toggle.OnValueChanged.AddListener(on => log.Add($"{name}={on}"));
            toggle.Group = group;
            toggles[i] = toggle;
        }
        return (group, toggles, log);
    }

    [Fact]
    public void Switching_one_on_switches_the_others_off_each_notified()
    {
        using var ui = new UiFixture();
        var (group, toggles, log) = Group(ui, allowOff: false);
        toggles[0].IsOn = true;
        ui.Host.Step();
        // Drops the notices from the setup, leaving only what the click raises.
        log.Clear();

        ui.Host.ClickOn(toggles[2].Object);

        // The one losing its place is told first. T1 was off already and hears nothing.
        Assert.Equal(["T0=False", "T2=True"], log);
        Assert.Equal([toggles[2]], group.ActiveToggles());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Switching_the_only_one_off_is_refused_unless_allowed(bool allowOff, bool stillOn)
    {
        using var ui = new UiFixture();
        var (group, toggles, _) = Group(ui, allowOff);
        toggles[1].IsOn = true;
        ui.Host.Step();

        // A click on a toggle that is on asks to switch it off, which would leave the group with
        // none on.
        ui.Host.ClickOn(toggles[1].Object);

        Assert.Equal(stillOn, toggles[1].IsOn);
        Assert.Equal(stillOn, group.AnyTogglesOn());
    }

    [Fact]
    public void Setting_the_same_state_or_setting_without_notify_raises_nothing()
    {
        using var ui = new UiFixture();
        var (_, toggles, log) = Group(ui, allowOff: true);
        // Toggles start off, so this changes nothing. The next call does change the state, yet the
        // log must stay empty.
        toggles[0].IsOn = false;
        toggles[0].SetIsOnWithoutNotify(true);
        Assert.Empty(log);
        Assert.True(toggles[0].IsOn);
    }

    private static (UiTextInput Input, UiLabel Label, List<string> Changes, List<string> Ends) Field(UiFixture ui)
    {
        var rect = ui.Place("Field", new(100, 100), new(300, 60));
        rect.Object.Add<UiImage>();
        var labelRect = UiFixture.Place("Text", rect, Vector2.Zero, new(300, 60));
        var label = labelRect.Object.Add<UiLabel>();
        // Keeps the label out of pointer hits, as it covers the whole field.
        label.RaycastTarget = false;
        var input = rect.Object.Add<UiTextInput>();
        input.TextLabel = label;
        var changes = new List<string>();
        var ends = new List<string>();
        input.OnValueChanged.AddListener(changes.Add);
        input.OnEndEdit.AddListener(ends.Add);
        return (input, label, changes, ends);
    }

    [Fact]
    public void Typing_edits_at_the_caret_and_every_change_is_raised()
    {
        using var ui = new UiFixture();
        var (input, label, changes, _) = Field(ui);
        ui.Host.Step();
        ui.Host.ClickOn(input.Object);
        Assert.True(input.IsFocused);

        ui.Host.Type("abc");
        ui.Host.Step();
        // The caret moves to between b and c, so Backspace takes b and leaves "ac". Home then puts
        // X in front.
        ui.Host.Press(Key.Left);
        ui.Host.Press(Key.Backspace);
        ui.Host.Press(Key.Home);
        ui.Host.Type("X");
        ui.Host.Step();
        ui.Host.Press(Key.End);
        // At the end of the text there is nothing to delete, so no sixth change is raised. Caret
        // moves raise none either.
        ui.Host.Press(Key.Delete);

        Assert.Equal("Xac", input.Text);
        Assert.Equal("Xac", label.Text);
        Assert.Equal(["a", "ab", "abc", "ac", "Xac"], changes);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("click elsewhere")]
    public void Enter_or_a_click_elsewhere_ends_editing_once(string how)
    {
        using var ui = new UiFixture();
        var (input, _, _, ends) = Field(ui);
        // The limit cuts "skater" to "skat".
        input.CharacterLimit = 4;
        ui.Host.Step();
        ui.Host.ClickOn(input.Object);
        ui.Host.Type("skater");
        ui.Host.Step();

        if (how == "enter") ui.Host.Press(Key.Enter);
        else ui.Host.Click(new Vector2(900, 600));
        // One more frame gives a repeated notice the chance to appear, which the one-item list
        // below would catch.
        ui.Host.Step();

        Assert.Equal(["skat"], ends);
        Assert.False(input.IsFocused);
    }

    /// <summary>
    /// The slider spans 100 to 300, so X = 150 gives 50 / 200 = 0.25. With whole numbers 160 gives
    /// 0.3, rounded to 0, and 500 lies past the end and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(150f, false, 0.25f)]
    [InlineData(250f, false, 0.75f)]
    [InlineData(160f, true, 0f)]
    [InlineData(500f, true, 1f)]
    public void Slider_values_follow_the_press_along_its_width(float x, bool whole, float expected)
    {
        using var ui = new UiFixture();
        var rect = ui.Place("Slider", new(100, 100), new(200, 40));
        rect.Object.Add<UiImage>();
        var slider = rect.Object.Add<UiSlider>();
        slider.WholeNumbers = whole;
        var fill = UiFixture.Place("Fill", rect, Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        ui.Host.Step();

        // The press lands at 0.25 in each case, so the other cases also need the move to be
        // followed.
        ui.Host.PointerDown(new Vector2(150, 120));
        ui.Host.Step();
        ui.Host.PointerMove(new Vector2(x, 120));
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Equal(expected, slider.Value, 3);
        // The fill shows the value through its right anchor, which equals it as the range is 0 to
        // 1.
        Assert.Equal(expected, fill.AnchorMax.X, 3);
    }
}
