/*
 * Tests the title screen's manager: age gate and sign-in, the back key, the start and intro
 * buttons, the stage models and the button's pulse. Title boots the game, lets a test write to the
 * record and then changes to the cover page, so the manager starts from that record. Tests then
 * send the game's static signals or press keys and read the outcome from the record, the log lines
 * or the scene. The intro flag in the record decides which buttons the title offers.
 */
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Title;
using Game.UI.Buttons;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.GameCore.Title;

public class GameCoverPageManagerTests
{
    private const string SignIn = "Initialize social service";
    private const string BackKeyLog = "NullAnalyticsProvider - LogEvent : " + GameCoverPageManager.BackKeyEvent;

    /// <summary>
    /// The record is changed after the boot but before the scene change, because the title reads it
    /// as it opens. Two further frames let its start-up work run.
    /// </summary>
    private static SceneFlowWorld Title(Action<GameRecordStateModel>? record = null)
    {
        var flow = new SceneFlowWorld();
        record?.Invoke(flow.Record);
        Assert.True(flow.Change(GameSceneID.CoverPage));
        flow.Host.Step(2);
        return flow;
    }

    /// <summary>
    /// Looked up anew on each use, since leaving the title and coming back creates another manager.
    /// </summary>
    private static GameCoverPageManager Manager => SceneObject.FindFirst<GameCoverPageManager>()!;

    [Fact]
    public void A_fresh_record_takes_the_age_13_and_signs_in_without_the_picker()
    {
        using var flow = Title();

        // No picker is shown to a new player. The age is written to the record together with the
        // mark that the picker was seen, and sign-in follows once.
        Assert.Equal(GameCoverPageManager.SeededAge, flow.Record.GetInt(GameMainController.AgeGateAgeKey));
        Assert.Equal(GameMainController.AgeGatePopupKey, flow.Record.GetString(GameMainController.AgeGatePopupKey));
        Assert.Equal(1, flow.Count(SignIn));
        Assert.False(flow.Main.ProcessingAgeGate);
        Assert.Equal(GameSceneID.CoverPage, flow.Data.m_CurSceneID);
    }

    [Fact]
    public void A_seen_picker_with_the_age_11_gets_neither_the_sign_in_nor_the_picker()
    {
        // Both entries are needed for this case: the mark keeps the picker away, and the age of 11
        // keeps the sign-in from happening.
        using var flow = Title(r =>
        {
            r.SetData(GameMainController.AgeGatePopupKey, GameMainController.AgeGatePopupKey);
            r.SetData(GameMainController.AgeGateAgeKey, 11);
        });

        Assert.Equal(0, flow.Count(SignIn));
        Assert.False(flow.Main.ProcessingAgeGate);
        Assert.Equal(11, flow.Record.GetInt(GameMainController.AgeGateAgeKey));
    }

    [Fact]
    public void The_age_picker_s_ok_resumes_the_sign_in_shortly_after()
    {
        using var flow = Title();
        var before = flow.Count(SignIn);

        // This near match of the button's name must be ignored. If it counted too, the final
        // number would be two higher instead of one.
        PavoSignals.pavoUIButtonNameSignal.Dispatch("AgeGateOk");
        PavoSignals.pavoUIButtonNameSignal.Dispatch(GameCoverPageManager.AgeGateOkName);
        // The sign-in does not run inside the dispatch but a short delay later, within 0.3
        // seconds.
        Assert.Equal(before, flow.Count(SignIn));
        flow.Host.StepSeconds(0.3f);

        Assert.Equal(before + 1, flow.Count(SignIn));
    }

    // The intro has no way back: Escape there closes an open bubble at most; only the title itself quits.
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    public void Escape_on_the_title_logs_and_quits_and_during_the_intro_closes_an_open_bubble_at_most(bool introing, bool danceEnded, bool quits, bool bubbleClosed)
    {
        using var flow = Title();
        Manager.mIsIntroing = introing;
        Manager.playerControl!.mIntroAnimEnd = danceEnded;
        // The bubble's end is set 5 seconds ahead, far beyond the two frames stepped, so it cannot
        // run out by itself. A closed bubble has its time set to 0 and an untouched one keeps this
        // exact value.
        var bubbleUntil = Clocks.FrameTime + 5;
        PavoDialogManager.Instance!.timeCount = bubbleUntil;

        flow.Host.Press(Key.Escape);
        flow.Host.Step(2);

        Assert.Equal(quits, flow.Host.Host.HasQuit);
        Assert.Equal(quits ? 1 : 0, flow.Count(BackKeyLog));
        if (!quits) Assert.Equal(bubbleClosed ? 0 : bubbleUntil, PavoDialogManager.Instance.timeCount);
    }

    [Theory]
    [InlineData(PavoUIButtonId.CoverPage_Start, new[] { GameSceneID.Map })]
    [InlineData(PavoUIButtonId.Intro, new GameSceneID[0])]
    public void Start_and_intro_both_mark_play_started_and_start_leads_to_the_map_at_once(PavoUIButtonId button, GameSceneID[] requested)
    {
        using var flow = Title();
        // The flag is static and may still be set from an earlier test, so it is cleared before
        // the button is sent.
        PavoGlobalDefs.GamePlayIsStarted = false;
        // Recording begins after the title has opened, which keeps the request for the cover page
        // itself out of the list.
        var heard = Tests.UI.StudioWorld.Record(flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());

        PavoSignals.pavoUIButtonIdSignal.Dispatch(button);

        Assert.True(PavoGlobalDefs.GamePlayIsStarted);
        Assert.Equal(requested, heard);
    }

    [Fact]
    public void The_first_visit_has_one_button_for_the_intro_and_leaving_marks_the_intro_seen()
    {
        using var flow = Title();
        Assert.Equal(PavoUIButtonId.Intro, Manager.m_UIStart!.Get<PavoUIButtonView>()!.selfButtonId);
        Assert.False(Manager.m_UIIntro!.Active);

        // Going to the map without playing the intro is enough to mark it as seen, so the second
        // visit offers start and intro as separate buttons.
        Assert.True(flow.Change(GameSceneID.Map));
        Assert.True(flow.Record.GetBool(GameCoverPageManager.IntroFlagKey));
        Assert.True(flow.Change(GameSceneID.CoverPage));
        flow.Host.Step(2);

        Assert.Equal(PavoUIButtonId.CoverPage_Start, Manager.m_UIStart!.Get<PavoUIButtonView>()!.selfButtonId);
        Assert.True(Manager.m_UIIntro!.Active);
    }

    [Fact]
    public void The_intro_hides_the_title_s_buttons_and_swaps_the_stage_for_the_gym()
    {
        using var flow = Title(r => r.SetData(GameCoverPageManager.IntroFlagKey, true));
        var models = SceneObject.FindFirst<GameCoverPageModleControl>()!;
        var drawn = models.m_SceneModel.Select(m => m.Name.Replace("(Clone)", "", StringComparison.Ordinal)).ToList();
        // The range cuts the five characters of "Show/" and the last three of the variant, so
        // "Show/Name_02" becomes "Name". The order of the models must match too.
        Assert.Equal(GameCoverPageModleControl.ModelNames, drawn.Select(n => n[5..^3]));
        Assert.All(drawn, n => Assert.Matches(@"^Show/\w+_0[1-4]$", n));

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Intro);

        Assert.True(Manager.mIsIntroing);
        Assert.All(Manager.m_IntroHideUI.Append(Manager.m_UIStart!).Append(Manager.m_UIIntro!), o => Assert.False(o.Active));
        Assert.Empty(models.m_SceneModel);
        // The list of stage models is emptied at once, but the parent's children are counted a
        // frame later, when the old models are gone and the gym is the one child left.
        flow.Host.Step();
        Assert.Equal(1, models.m_ModelParent!.ChildCount);
        Assert.Equal(GameCoverPageModleControl.GymModel, models.m_ModelParent.GetChild(0).Object.Name.Replace("(Clone)", "", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_the_title_hides_the_more_apps_shelf()
    {
        using var flow = Title();
        var shown = new List<bool>();
        // The listener is added after the title has opened, so a false in the list comes from
        // leaving.
        PavoSignals.ShowOrHideMoreAppsSignal.AddListener(shown.Add);

        Assert.True(flow.Change(GameSceneID.Map));

        Assert.Contains(false, shown);
    }

    [Fact]
    public void The_start_button_pulses_endlessly_and_a_press_holds_it_until_release()
    {
        using var flow = Title();
        var pulse = Manager.m_UIStart!.Get<GameCoverPageStartAnimationControl>()!;
        flow.Host.StepSeconds(0.5f);
        // The margins of 0.01 at both ends show the pulse in mid-swing, neither at rest nor at its
        // largest.
        Assert.InRange(pulse.Transform.LocalScale.X, 1.01f, pulse.m_MaxScale - 0.01f);

        // The handlers get null event data here, so they must work without reading it.
        pulse.OnPointerDown(null!);
        var held = pulse.Transform.LocalScale;
        flow.Host.StepSeconds(0.5f);
        Assert.Equal(held, pulse.Transform.LocalScale);

        pulse.OnPointerUp(null!);
        // Over three seconds after release the tween is still active, which a pulse of a single
        // swing would not be.
        flow.Host.StepSeconds(3.3f);
        Assert.True(Engine.Tweens.Tweens.IsTweening(pulse.Transform));
        Assert.NotEqual(held, pulse.Transform.LocalScale);
    }
}
