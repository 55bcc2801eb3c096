using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Game.Character.Art;
using Game.GameCore;
using Game.Phone;
using Game.Show;
using Game.Show.Mode;
using Game.Show.Steps;
using Game.Tests.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Show.Steps;

// The real boot opened on the talent show with the real dolls; the record prepared before the scene comes up, the
// analytics and the load requests recorded.
internal sealed class ShowWorld : IDisposable
{
    public ShowWorld(int guideIndex = 3, Action<ShowWorld>? before = null)
    {
        Flow = new SceneFlowWorld(delta: 1f / 20, content: () => ResourceLibrary.RegisterTemplate(CharacterModels.Girl, CharacterModels.BuildGirl), drawsFrames: false);
        SceneObject.FindFirst<GamePluginManager>()!.flurryAnalystics = Analytics;
        Record.curGuideIndex = guideIndex;
        Steps = [];
        before?.Invoke(this);
        PavoSignals.processDanceStepSignal.AddListener(Steps.Add);
        Requests = StudioWorld.Record(Flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        Flow.Request(GameSceneID.Show);
        Assert.True(Host.StepUntil(() => Flow.Main.SceneTranstionFinished && Manager != null, 400));
        Requests.Clear();
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public MainWorld.FakeAnalytics Analytics { get; } = new();

    public List<DanceStep> Steps { get; }

    public List<GameSceneID> Requests { get; }

    public GameData Data => Flow.Data;

    public GameRecordStateModel Record => Flow.Record;

    public GameContactData Contacts => GameContactData.Instance!;

    public GameShowSceneManager? Manager => SceneObject.FindFirst<GameShowSceneManager>().Alive();

    public ChooseSkatingModePopup? ModePopup => SceneObject.FindFirst<ChooseSkatingModePopup>().Alive();

    public GameContactPopup? Phone => SceneObject.FindFirst<GameContactPopup>(includeInactive: true).Alive();

    public IEnumerable<string> Events => Analytics.Logged.Select(e => e.Name);

    public ChooseSkatingModePopup WaitForModePopup()
    {
        Assert.True(Host.StepUntil(() => ModePopup != null, 200));
        // Its start step runs in its first frame.
        Host.Step();
        return ModePopup!;
    }

    // Taps a side of the mode popup as a player does and waits for the popup to go.
    public void Choose(SkatingType type)
    {
        var popup = WaitForModePopup();
        Host.ClickOn((type == SkatingType.Couple ? popup.m_CoupleButton : popup.m_soleButton)!.Object);
        Assert.True(Host.StepUntil(() => ModePopup == null, 200));
    }

    public void Button(string name) => PavoSignals.pavoUIButtonNameSignal.Dispatch(name);

    public void Dispose() => Flow.Dispose();
}
