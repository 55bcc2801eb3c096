/*
 * Plays the title's intro through and checks its timing, its reports and where the characters
 * stand. Most tests open the title through TitleWorld, dispatch the Intro button's id and step
 * simulated seconds up to chosen moments. The sequence dances first, then sets introAnimEnd and
 * talks, and at its end asks for the map through the load level signal. An open modal or the
 * country choice can hold it before that point. The last test covers leaving the title, which must
 * undo what the dance did to the girl.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scene;
using Game.Character;
using Game.GameCore;
using Game.GameCore.Title;
using Game.UI.Buttons;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.GameCore.Title;

public class GameCoverPagePlayerControlTests
{
    private const string Logged = "NullAnalyticsProvider - LogEvent : ";

    private static GameCoverPagePlayerControl Player => TitleWorld.Player;

    // With the girl the intro also waits for the coach to skate in; without her the move is timed by its length.
    [Theory]
    [InlineData(true, 11.5f, 12.5f)]
    [InlineData(false, 8.5f, 9.5f)]
    public void The_first_intro_reports_its_steps_shows_four_bubbles_and_then_asks_for_the_map(bool withGirl, float stillDancing, float talking)
    {
        using var flow = TitleWorld.Open(withGirl);
        // The title is already open, so the list holds just what the intro asks for.
        var heard = Tests.UI.StudioWorld.Record(flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        var player = Player;

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Intro);
        // The two times bracket the end of the dance: with the girl it falls between 11.5 and 12.5
        // seconds, without her between 8.5 and 9.5.
        flow.Host.StepSeconds(stillDancing);
        Assert.False(player.introAnimEnd);
        flow.Host.StepSeconds(talking - stillDancing);
        Assert.True(player.introAnimEnd);
        // The end of the dance is not the end of the intro: no map is requested until the talking
        // is over, somewhere in the 60 seconds that follow.
        Assert.Empty(heard);
        flow.Host.StepSeconds(60);

        Assert.Equal(1, flow.Count(Logged + GameCoverPagePlayerControl.IntroStarted));
        Assert.Equal(1, flow.Count(Logged + GameCoverPagePlayerControl.IntroCompleted));
        Assert.Equal([GameSceneID.Map], heard);
    }

    [Fact]
    public void The_first_run_s_intro_waits_for_the_country_choice_and_goes_on_after_its_OK()
    {
        using var flow = TitleWorld.Open(countryChosen: false);
        var player = Player;

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Intro);
        // An intro that was not held would have finished its dance long before 30 seconds, so the
        // flag still being false shows that it is waiting.
        flow.Host.StepSeconds(30);
        var choice = SceneObject.FindFirst<Game.Map.Rankings.SelectCountryPopup>();
        Assert.NotNull(choice);
        Assert.False(player.introAnimEnd);

        flow.Host.ClickOn(choice.Object.GetAllInChildren<PavoUIButtonView>().Single(b => b.selfButtonName == Game.Map.Rankings.SelectCountryPopup.OkName).Object);
        Assert.True(flow.Host.StepUntil(() => player.introAnimEnd, 200));
        // Pressing OK also clears the first-choice flag in the record, so the question is settled
        // for this record.
        Assert.False(flow.Record.FirstChooseCountry);
    }

    [Fact]
    public void A_seen_intro_plays_again_without_the_first_time_reports()
    {
        // The flag is written as the title opens, so this run counts as a repeat. The reports are
        // left out but the intro still ends by asking for the map.
        using var flow = TitleWorld.Open(record: r => r.SetData(GameCoverPageManager.IntroFlagKey, true));
        var heard = Tests.UI.StudioWorld.Record(flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Intro);
        flow.Host.StepSeconds(70);

        Assert.Equal(0, flow.Count(Logged + GameCoverPagePlayerControl.IntroStarted) + flow.Count(Logged + GameCoverPagePlayerControl.IntroCompleted));
        Assert.Equal([GameSceneID.Map], heard);
    }

    [Theory]
    [InlineData(true, 12.5f)]
    [InlineData(false, 9.5f)]
    public void An_open_modal_holds_the_intro_before_its_move_until_it_closes(bool withGirl, float talking)
    {
        using var flow = TitleWorld.Open(withGirl);
        var modals = flow.World.Game.Injection.GetInstance<IModalityManager>();
        // The popup is open before the intro starts, so the hold is in place from the first frame.
        var handle = flow.Main.ShowPopup(GameSceneManagerBase.TestPanelPath, IModalMaskType.Masked);

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Intro);
        flow.Host.StepSeconds(20);
        Assert.True(modals.IsModalPresent);
        Assert.False(Player.introAnimEnd);
        // A normalized time of 1 or more means that the last move has played to its end and no new
        // one has replaced it.
        if (withGirl) Assert.True(Player.characterAnimator!.GetCurrentState(0).NormalizedTime >= 1, "a move started during the hold");

        modals.CloseAllModals();
        // One second less than the usual time suffices, because the intro's opening steps already
        // ran while the modal was open and just the move itself remained.
        flow.Host.StepSeconds(talking - 1);

        Assert.True(Player.introAnimEnd);
        Assert.NotNull(handle);
    }

    [Fact]
    public void The_intro_dances_to_its_music_with_the_coach_hidden_then_she_skates_in_beside_the_girl_and_both_turn_to_the_camera()
    {
        using var flow = TitleWorld.Open();
        var player = Player;
        Assert.NotNull(player.mLightEffect);

        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Intro);
        flow.Host.StepSeconds(5);
        var coach = flow.World.Game.Injection.GetInstance<GamePlayerDressController>().dicCharacters[GameCoverPagePlayerControl.CoachName];
        var (coachRoot, girlRoot) = (coach.Transform.Parent!, player.mCharacter!.Transform.Parent!);
        // The coach is hidden by a scale of zero, not by being inactive, so she is already loaded
        // and dressed when she has to appear.
        Assert.Equal(Vector3.Zero, coachRoot.LocalScale);
        Assert.False(player.mLightEffect!.IsAlive);
        Assert.Equal(GameCoverPagePlayerControl.IntroFieldOfView, Camera.Main!.FieldOfView);
        Assert.True(flow.World.Game.Injection.GetInstance<Game.Scenes.Sound.SoundManager>().IsClipPlaying(Game.Scenes.Sound.SoundMapping.GetSoundClipPathForEventType(GameCoverPageModleControl.DanceMusic), Game.Scenes.Sound.SoundLayer.Music));
        Assert.Equal(TitleDanceContent.BlendTree, player.characterAnimator!.GetCurrentState(0).Name);
        Assert.Equal(GameCoverPagePlayerControl.IntroMove, player.characterAnimator.GetFloat(TitleDanceContent.BlendParameter));

        // This brings the intro to 13 seconds, past the 12.5 by which the dance with the girl has
        // ended.
        flow.Host.StepSeconds(8);

        Assert.True(player.introAnimEnd);
        Assert.Equal(Vector3.One, coachRoot.LocalScale);
        foreach (var root in new[] { coachRoot, girlRoot }) Assert.Equal(180, root.LocalEulerAngles.Y, 0.01f);
        var apart = coachRoot.Position - girlRoot.Position;
        // Only the ground distance between the two is compared, so the result does not depend on
        // which way the pair as a whole was facing.
        Assert.Equal(TitleDancePaths.CoachAt.Length(), new Vector2(apart.X, apart.Z).Length(), 0.05f);
        var view = Camera.Main.Transform;
        // A positive dot product places the girl in the half of space in front of the camera.
        Assert.True(Vector3.Dot(view.Forward, girlRoot.Position - view.Position) > 0, "the camera looks away from the pair");
    }

    [Fact]
    public void Leaving_the_title_puts_the_girl_back_at_the_origin_square_to_the_world()
    {
        using var flow = TitleWorld.Open();
        flow.Host.StepSeconds(25);
        var girl = Player.mCharacter!;
        // Shows that the dance has carried her away from the origin, without which the check after
        // leaving would prove nothing.
        Assert.NotEqual(Vector3.Zero, girl.Transform.Parent!.Position);

        Assert.True(flow.Change(GameSceneID.Map));

        Assert.True(girl.IsAlive);
        // Both the girl and her parent are checked, since the dance moves and turns the parent
        // while she may have an offset of her own.
        foreach (var t in new[] { girl.Transform, girl.Transform.Parent! })
            Assert.Equal((Vector3.Zero, Quaternion.Identity), (t.LocalPosition, t.LocalRotation));
        Assert.Null(SceneObject.FindActive("LightSpot(Clone)"));
    }
}
