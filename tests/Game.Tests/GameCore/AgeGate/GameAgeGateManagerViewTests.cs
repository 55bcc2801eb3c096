/*
 * Opens the age picker inside a simulated game flow and checks its rows, skip, back key, arrows,
 * wrap-round, taps and sound. Open returns the flow together with the view, and each test disposes
 * the flow itself. Skip and arrow presses are sent as button names through a shared signal, and
 * the host is then stepped so that timed effects finish before the checks. Results are read from
 * the view, the saved record, the player prefs and the logged analytics lines.
 */
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.AgeGate;
using Game.Publishing.Analytics;
using Game.Data.Models;
using Xunit;

namespace Game.Tests.GameCore.AgeGate;

public class GameAgeGateManagerViewTests
{
    private const string Under = "NullAnalyticsProvider - LogEvent : Age_less_than_or_equal_13";
    private const string Over = "NullAnalyticsProvider - LogEvent : Age_more_than_13";

    // Opened straight from the main controller on a record that never saw it, as nothing in the game's flow does.
    private static (SceneFlowWorld Flow, GameAgeGateManagerView Picker) Open()
    {
        var flow = new SceneFlowWorld();
        flow.Main.ShowAgeGatePopup();
        // The popup needs time to come up; if the view were not there yet, FindFirst would give
        // null and the tests would fail on first use of it.
        flow.Host.StepSeconds(0.6f);
        return (flow, SceneObject.FindFirst<GameAgeGateManagerView>()!);
    }

    private static string Text(GameAgeGateDragView row) => row.Object.GetInChildren<UiLabel>()!.Text;

    [Fact]
    public void The_wheel_runs_from_1_to_80_plus_with_the_dash_row_before_26_and_opens_on_it()
    {
        var (flow, picker) = Open();
        // The flow arrives through a tuple, which disposes nothing, so this declaration ties it to
        // the end of the test.
        using var _ = flow;

        // 25 rows, the dash, 55 rows from 26 to 80 and the closing 80+ make 82. The numbers 80 and
        // 80+ are separate rows, and the last one carries age 81.
        string[] expected = [.. Enumerable.Range(1, 25).Select(a => a.ToString(System.Globalization.CultureInfo.InvariantCulture)), "--",
            .. Enumerable.Range(26, 55).Select(a => a.ToString(System.Globalization.CultureInfo.InvariantCulture)), "80+"];
        Assert.Equal(expected, picker.ageGateItemList.Select(Text));
        Assert.Equal(81, picker.ageGateItemList[^1].targetAge);
        // The dash row stands for no choice: its age is -1, and the object that marks the OK
        // button as disabled is showing.
        Assert.Equal(-1, picker.curAge);
        Assert.True(picker.disableOkButton!.Active);
        Assert.True(flow.Main.ProcessingAgeGate);
        Assert.Equal(1, flow.Count("NullAnalyticsProvider - LogEvent : Age_Gate_Impression"));
    }

    [Fact]
    public void Skip_stores_11_everywhere_logs_the_young_event_and_closes()
    {
        var (flow, _) = Open();
        using var _w = flow;

        PavoSignals.pavoUIButtonNameSignal.Dispatch(GameAgeGateManagerView.SkipName);
        flow.Host.StepSeconds(0.6f);

        // Skipping counts as age 11, which is under the limit, so the young event is expected
        // below.
        Assert.Equal(11, flow.Record.GetInt(GameMainController.AgeGateAgeKey));
        Assert.True(flow.Record.HasKey(GameMainController.AgeGatePopupKey));
        Assert.Equal(11, VXPlayerPrefs.GetValue(NuvikAudienceProvider.PlayerAgeKey, 0));
        Assert.Equal(1, flow.Count(Under));
        // Other logged events also begin with Age, yet the count is 1, so this relies on Count not
        // matching by prefix.
        Assert.Equal(1, flow.Count("NullAnalyticsProvider - LogEvent : Age"));
        Assert.Null(SceneObject.FindFirst<GameAgeGateManagerView>());
        Assert.False(flow.Main.ProcessingAgeGate);
    }

    /// <summary>
    /// 13 is the lowest age the back key accepts and still logs the young event; 14 is the first to
    /// log the other. For 12 and for the dash row's -1 nothing is stored, and the record reads 0.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 0, null)]
    [InlineData(12, false, 0, null)]
    [InlineData(13, true, 13, Under)]
    [InlineData(14, true, 14, Over)]
    public void The_back_key_confirms_only_an_age_of_13_or_more(int age, bool handled, int stored, string? logged)
    {
        var (flow, picker) = Open();
        using var _ = flow;
        // The age is set directly on the view, so the test does not depend on the wheel's
        // movement.
        picker.curAge = age;

        Assert.Equal(handled, picker.HandleBackButtonPress());

        Assert.Equal(stored, flow.Record.GetInt(GameMainController.AgeGateAgeKey));
        // Without an expected event both counts are added and must come to 0, so neither may have
        // been logged.
        Assert.Equal(logged == null ? 0 : 1, logged == null ? flow.Count(Under) + flow.Count(Over) : flow.Count(logged));
    }

    [Fact]
    public void The_arrows_ease_the_next_row_to_the_centre_and_select_it()
    {
        var (flow, picker) = Open();
        using var _ = flow;

        PavoSignals.pavoUIButtonNameSignal.Dispatch(GameAgeGateManagerView.DownName);
        // One second lets the easing finish; the age is checked only once the row has reached the
        // centre.
        flow.Host.StepSeconds(1);
        Assert.Equal(26, picker.curAge);
        Assert.False(picker.disableOkButton!.Active);

        PavoSignals.pavoUIButtonNameSignal.Dispatch(GameAgeGateManagerView.UpName);
        flow.Host.StepSeconds(1);
        Assert.Equal(-1, picker.curAge);
        PavoSignals.pavoUIButtonNameSignal.Dispatch(GameAgeGateManagerView.UpName);
        flow.Host.StepSeconds(1);
        // The dash lies between 25 and 26, so going from 26 to 25 takes two presses, with the OK
        // button blocked in between.
        Assert.Equal(25, picker.curAge);
    }

    [Fact]
    public void Rows_pushed_past_either_end_come_round_to_the_other()
    {
        var (flow, picker) = Open();
        using var _ = flow;
        var row = picker.ageGateItemList[0];

        row.Transform.LocalPosition = new System.Numerics.Vector3(0, picker.limitPosY + 1, 0);
        picker.CheckoutItemPos(row);
        // A row one unit past the top limit moves down by the whole wheel length, and the mirrored
        // case below moves up by it, so the spacing to its neighbours is kept.
        Assert.Equal(picker.limitPosY + 1 - picker.totalLengthY, row.Transform.LocalPosition.Y, 3);

        row.Transform.LocalPosition = new System.Numerics.Vector3(0, -picker.limitPosY - 1, 0);
        picker.CheckoutItemPos(row);
        Assert.Equal(-picker.limitPosY - 1 + picker.totalLengthY, row.Transform.LocalPosition.Y, 3);
        // The wheel length is the height of all rows plus 1, so it must change whenever rows are
        // added or resized.
        Assert.Equal(picker.itemSizeY * picker.ageGateItemList.Count + 1, picker.totalLengthY);
    }

    [Fact]
    public void A_tap_that_ends_a_drag_selects_nothing_and_the_next_tap_does()
    {
        var (flow, picker) = Open();
        using var _ = flow;
        var row = picker.ageGateItemList[30];
        var taps = new List<SceneObject>();
        row.onClickSignal.AddListener(taps.Add);

        row.OnBeginDrag(null!);
        // The click that follows a drag is swallowed and clears haveDraged, which is why the
        // second click gets through. Without that reset the row would ignore taps after its first
        // drag.
        row.OnPointerClick(null!);
        Assert.Empty(taps);
        Assert.False(row.haveDraged);

        row.OnPointerClick(null!);
        Assert.Equal([row.Object], taps);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_wheel_s_roll_sound_plays_unless_the_music_is_muted(bool musicMuted, bool plays)
    {
        var (flow, picker) = Open();
        using var _ = flow;
        var sounds = flow.World.Game.Injection.GetInstance<Game.Scenes.Sound.SoundManager>();
        // The mute must be set before PlayAudio, and it is the music layer that silences this
        // sound.
        if (musicMuted) sounds.MuteSoundLayer(Game.Scenes.Sound.SoundLayer.Music);

        picker.PlayAudio();

        // The clip is assigned even when muted, so this holds for both rows. Its name lacks the
        // folder that RollSound includes.
        Assert.Equal(GameAgeGateManagerView.RollSound, "Sounds/" + picker.dragAudio!.Clip!.Name);
        Assert.Equal(plays, picker.dragAudio.IsPlaying);
        // In the muted case nothing is playing, and stopping must still be harmless.
        picker.StopAudio();
        Assert.False(picker.dragAudio.IsPlaying);
    }
}
