using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Show;
using Game.Show.Steps;
using Game.Show.Voting;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Voting;

// The vote in the show: the judge's invitation opens the popup on a new rival, its close leads to the final score,
// whose round button sends the show back to the dance design.
public class ShowVotingTests
{
    [Fact]
    public void Each_vote_plays_a_new_rival_of_the_show_s_mode_and_its_close_leads_to_the_final_score()
    {
        using var world = ShowTransitionTests.Ready();
        var popup = SceneObject.FindFirst<ShowRecordVideoPopupView>()!;
        var buttons = new List<string>();
        PavoSignals.pavoUIButtonNameSignal.AddListener(buttons.Add);
        var rivals = new List<RecordVideoData>();
        var flags = Enumerable.Range(0, Math.Min(Game.Map.CountryJsonData.Instance.Count, Game.Map.CountryJsonData.MainCountryCount))
            .Select(i => Engine.Resources.ResourceLibrary.Load<Engine.Graphics.Texture32>(Game.Map.CountryJsonData.Instance.GetCountryIcon(i))!.Pixels).ToList();

        for (var vote = 0; vote < 2; vote++)
        {
            PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);
            Assert.True(world.Host.StepUntil(() => popup.isPlayingVideo, 400));
            Assert.Equal(GameShowSceneManager.VotingPlayButton, buttons.LastOrDefault(b => b == GameShowSceneManager.VotingPlayButton));
            Assert.False(world.Manager!.environmentParent!.Active);
            rivals.Add(popup.Recipe!);
            Assert.Equal(SkatingType.Sole, popup.Recipe!.skatingType);
            Assert.NotEqual("", popup.randomNameTxt!.Text);
            // A rival without a flag gets one of the table's in the show.
            // Each link is named, so a failure says whether the stage, the girl or her flag's picture was missing.
            var girl = Assert.IsAssignableFrom<Game.Character.GameCharacterController>(Assert.IsAssignableFrom<Game.Show.Replay.RecordStage>(popup.Stage).characterController);
            var worn = VotingPopupTests.FlagOf(girl.Object) ?? throw new Xunit.Sdk.XunitException(NoFlagPicture(girl, world.Host));
            Assert.Contains(flags, f => f.SequenceEqual(worn.Pixels));
            world.Host.StepSeconds(2);
            world.Host.ClickOn(popup.votingStars[1]);
            Assert.True(world.Host.StepUntil(() => world.Data.curDanceStep == DanceStep.ShowFinalScore, 600));
            Assert.Equal(vote + 1, buttons.Count(b => b == GameShowSceneManager.VotingClosePopup));
            Assert.Null(world.Data.curRandomVideoData);
        }

        Assert.NotSame(rivals[0], rivals[1]);
    }

    // What a failure needs to tell a flag part never dressed from a picture never put on or lost: the girl's flag parts,
    // her worn flag, her pending garments and the host's last warnings.
    private static string NoFlagPicture(Game.Character.GameCharacterController girl, Engine.Testing.HeadlessHost host)
    {
        var parts = girl.Object.GetAllInChildren<Engine.Rig.DollPart>(includeInactive: true)
            .Where(p => p.Object.Name.Contains(Game.Character.GameCharacterController.FlagMark, StringComparison.OrdinalIgnoreCase))
            .Select(p => $"{p.Object.Name} (materials {p.SharedMaterials.Length}, first {p.SharedMaterial.Alive()?.Name ?? "none"})");
        var worn = girl.GetDressupStatusRef(Game.Character.AssetCategoryType.Flag)?.targetAssetId ?? "none";
        var warned = host.Log.Where(e => e.Type != Engine.Logging.LogType.Message).TakeLast(20).Select(e => e.Message);
        return $"The rival plays without a flag picture. Flag parts: [{string.Join(", ", parts)}]; worn flag: {worn}; "
            + $"garments pending: {girl.requestClothList.Count}; last warnings and errors: [{string.Join(" | ", warned)}]";
    }

    [Fact]
    public void The_final_score_s_replay_button_grows_while_pressed_and_sends_the_show_back_before_its_own_actions()
    {
        using var world = ShowTransitionTests.Ready();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowFinalScore);
        Assert.True(world.Host.StepUntil(() => SceneObject.FindFirst<ShowReplayButtonView>() != null, 100));
        world.Host.StepSeconds(1.5f);
        var button = SceneObject.FindFirst<ShowReplayButtonView>()!;
        var order = new List<string>();
        PavoSignals.pavoUIButtonNameSignal.AddListener(name => order.Add(name));
        // Dancing again takes the final score away with its button, so the released scale is read as the click lands.
        var released = Vector3.Zero;
        button.clickActions.AddListener(() =>
        {
            order.Add("bound");
            released = button.Transform.LocalScale;
        });
        var rest = button.Transform.LocalScale;

        world.Host.PointerDown(ScreenCentre(button.Object));
        world.Host.Step();
        Assert.Equal(new Vector3(ShowReplayButtonView.PressedScale), button.Transform.LocalScale);
        world.Host.PointerUp();
        world.Host.Step();

        Assert.Equal(rest, released);
        Assert.Equal([GameShowSceneManager.ShowFinalScoreReplay, "bound"], order.Where(n => n is GameShowSceneManager.ShowFinalScoreReplay or "bound"));
        Assert.Equal(DanceStep.DesignDance, world.Data.curDanceStep);
        Assert.Null(SceneObject.FindFirst<ShowReplayButtonView>());
    }

    private static Vector2 ScreenCentre(SceneObject ui)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)ui.Transform).GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.EffectiveCamera;
        return (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
    }
}
