using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.Show.Mode;
using Game.Show.Results;
using Game.Show.Steps;
using Game.Show.Voting;

namespace Game.Bench;

/// <summary>Plays a whole show as a player would, frame by frame: the solo choice, the design steps, the performance, the
/// vote on a rival's excerpt, the final score with its podium and the medal ceremony. It holds at each of the last four
/// until told to go on, so the bench can time it.</summary>
internal sealed class ShowWalk
{
    public enum Phase { Starting, Performance, Vote, Podium, Ceremony }

    // Two moves: a short performance that still dances, then the rest of the show.
    private static readonly int[] Programme = [4, 13, -1, -1, -1, -1, -1, -1];

    private bool chosen, programmed, voted, scored, dropped;
    private float programmeAt = -1, medalAt = -1;

    // Found once: a search of the scene each frame would count against the timed frames.
    private GameShowSceneManager? manager;

    private const float MedalSeconds = 2;

    public Phase Current { get; private set; }

    /// <summary>Lets the show leave the phase it holds at: the vote is cast, the score and the medal move on.</summary>
    public void GoOn()
    {
        switch (Current)
        {
            case Phase.Vote when !voted:
                voted = true;
                PavoSignals.pavoUIButtonNameSignal.Dispatch(ShowRecordVideoPopupView.StarPrefix + "2");
                break;
            case Phase.Podium when !scored:
                scored = true;
                PavoSignals.pavoUIButtonNameSignal.Dispatch(ShowFinalUIPopupViw.ScoreNext);
                break;
        }
    }

    /// <summary>Acts on what the show shows now; called once a frame.</summary>
    public void Drive()
    {
        if (!chosen && SceneObject.FindFirst<ChooseSkatingModePopup>() is { } mode)
        {
            chosen = true;
            mode.OnSoleButtonClick();
        }
        var data = GameData.Instance;
        if (manager.Alive() == null) manager = SceneObject.FindFirst<GameShowSceneManager>();
        if (manager.Alive() is not { } show) return;
        switch (data.curDanceStep)
        {
            case DanceStep.DesignStage:
                PavoSignals.pavoUIButtonNameSignal.Dispatch(GameShowSceneManager.SwitchToDesignDance);
                break;
            case DanceStep.DesignDance when !programmed:
                if (programmeAt < 0) programmeAt = Clocks.FrameTime + 1;
                if (Clocks.FrameTime < programmeAt) break;
                programmed = true;
                Programme.CopyTo(data.designDanceDataArray, 0);
                PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
                break;
            case DanceStep.PlayDance when show.isProcessDance:
                Current = Phase.Performance;
                break;
            case DanceStep.ViewVideo:
                if (show.isReadyVoting) PavoSignals.UpEventSignal.Dispatch(System.Numerics.Vector2.Zero);
                if (Current != Phase.Vote && SceneObject.FindFirst<ShowRecordVideoPopupView>() is { isProcessDance: true }) Current = Phase.Vote;
                break;
            case DanceStep.ShowFinalScore when Current != Phase.Podium:
                var score = SceneObject.FindAll<ShowFinalUIPopupViw>().FirstOrDefault(v => v.targetDanceStep == DanceStep.ShowFinalScore);
                if (score != null && data.getStarNumFinish && show.mMainAwardEntity != null
                    && score.yellowStars.Take(data.getStarNum).All(s => s.Transform.LocalScale.X > 0.99f)) Current = Phase.Podium;
                break;
            case DanceStep.ShowMedal:
                Medal(show);
                break;
        }
    }

    // The medal is hung on her a moment after its popup opens, as a finger would drag it; the ceremony is its fireworks.
    private void Medal(GameShowSceneManager manager)
    {
        if (!dropped && SceneObject.FindAll<ShowFinalUIPopupViw>().Any(v => v.targetDanceStep == DanceStep.ShowMedal))
        {
            if (medalAt < 0) medalAt = Clocks.FrameTime + MedalSeconds;
            if (Clocks.FrameTime < medalAt) return;
            dropped = true;
            PavoSignals.pavoUIButtonNameSignal.Dispatch(ShowDragMedalUIView.DragFinished);
        }
        if (dropped && manager.firworkParticle?.Active == true) Current = Phase.Ceremony;
    }
}
