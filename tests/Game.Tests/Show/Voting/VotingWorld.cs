using Engine.Animation;
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Show;
using Game.Show.Voting;
using Game.Tests.Show.Replay;
using Xunit;

namespace Game.Tests.Show.Voting;

// The vote's popup on the world map's canvas, as the ranking places it, with its sounds, effects, state names and
// button names written down as they happen.
internal sealed class VotingWorld : IDisposable
{
    public VotingWorld()
    {
        Replay = new ReplayWorld();
        var canvas = SceneObject.FindFirst<UiCanvas>()!;
        Popup = VotingContent.Place(canvas.Transform);
        Host.Step();
        Popup.soundManager = Replay.Sounds;
        Data.curDanceItemSelectSignal.AddListener((_, name) => Effects.Add((name, Popup.timeRecord, Clocks.FrameTime)));
        PavoSignals.pavoUIButtonNameSignal.AddListener(name => Buttons.Add((name, Clocks.FrameTime)));
    }

    public ReplayWorld Replay { get; }

    public ShowRecordVideoPopupView Popup { get; }

    public Engine.Testing.HeadlessHost Host => Replay.Host;

    public GameData Data => Replay.Data;

    public List<(string Name, int Tick, float At)> Effects { get; } = [];

    public List<(string Name, float At)> Buttons { get; } = [];

    public List<string> GirlStates { get; } = [];

    public float Closes(float after = 0) => Buttons.Count(b => b.Name == ShowRecordVideoPopupView.ClosedButtonName && b.At >= after);

    public float? ClosedAt => Buttons.FirstOrDefault(b => b.Name == ShowRecordVideoPopupView.ClosedButtonName).At is var at && at > 0 ? at : null;

    // A ranking row's request: the popup builds the recording and plays it at once.
    public void Play(RecordVideoData recipe, bool isPlayer = false) => Play(recipe.ToRecordText(), isPlayer, recipe.skatingType);

    public void Play(string text, bool isPlayer, SkatingType mode)
    {
        Data.playPopupVideoSignal.Dispatch(text, isPlayer, mode);
        Host.Step();
    }

    // Steps for the given seconds, noting each new state the girl's animator begins.
    public void Run(float seconds, Action? everyFrame = null)
    {
        var end = Clocks.FrameTime + seconds;
        while (Clocks.FrameTime < end)
        {
            Host.Step();
            everyFrame?.Invoke();
            if (Popup.Stage?.characterAnimator.Alive() is not { } girl || !girl.Enabled) continue;
            var state = girl.GetCurrentState(0).Name;
            if (GirlStates.LastOrDefault() != state) GirlStates.Add(state);
        }
    }

    public void Star(int index) => Host.ClickOn(Popup.votingStars[index]);

    public IEnumerable<bool> Filled => Popup.votingStars.Select(s => s.Transform.GetChild(0).Object.Active);

    public void Dispose() => Replay.Dispose();
}
