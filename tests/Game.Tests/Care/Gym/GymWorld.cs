using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Care;
using Game.Care.Gym;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Care.Gym;

// The real boot opened on the gym through the game's own level signal, the girl dressed on her mat and the grade popup up.
internal sealed class GymWorld : IDisposable
{
    public const float Delta = 1f / 50;

    public GymWorld(int? seed = null, Action<SceneFlowWorld>? before = null)
    {
        Flow = new SceneFlowWorld(delta: Delta, content: () =>
        {
            DressupContent.Register();
            GymContent.Register();
        }, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        if (seed != null) Engine.Maths.Rng.Global.Reseed(seed.Value);
        before?.Invoke(Flow);
        Assert.True(Flow.Change(GameSceneID.Gym));
        Assert.True(Host.StepUntil(() => Manager.charaterAnimator != null && Grade(GYMGrade.Easy) != null));
        Assert.True(Host.StepUntil(() => Manager.jumpGame!.charaterAnimator != null));
        PavoSignals.GymClickButtonSignal.AddListener((score, _) => Hits.Add(score));
        PavoSignals.GymMissSignal.AddListener(() => Misses++);
        PavoSignals.GymShowSendScoreSignal.AddListener(Reports.Add);
        PavoSignals.GoldFlyToScoreBarFinishSignal.AddListener(Coins.Add);
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => GameData.Instance;

    public GYMSceneManager Manager => SceneObject.FindFirst<GYMSceneManager>()!;

    public List<int> Hits { get; } = [];

    public List<int> Reports { get; } = [];

    public List<int> Coins { get; } = [];

    public int Misses { get; set; }

    public static GymGradeBtnView? Grade(GYMGrade grade) => SceneObject.FindAll<GymGradeBtnView>().FirstOrDefault(b => b.grade == grade);

    public static Vector2 ScreenOf(Transform ui) => UiMath.WorldToScreen(GameMainController.UICamera, ui.Position);

    public void ClickOn(SceneObject target)
    {
        Host.ClickOn(target);
        Host.Step();
    }

    public void PickGrade(GYMGrade grade) => ClickOn(Grade(grade)!.Object);

    public SceneObject? DescGo() => SceneObject.FindActive(GYMSceneManager.DescCloseButton);

    // Picks the grade, waits for the how-to panel and presses its button; play begins with the count-down.
    public void BeginPlay(GYMGrade grade = GYMGrade.Easy)
    {
        PickGrade(grade);
        Assert.True(Host.StepUntil(() => DescGo() != null));
        Host.StepSeconds(0.6f);
        ClickOn(DescGo()!);
        Assert.Equal(GYMGameState.Start, Manager.gameState);
    }

    // Until the jump has begun and the first prompt is on screen.
    public void WaitForPrompts() => Assert.True(Host.StepUntil(() => Prompts().Count > 0, 600));

    public List<SceneObject> Prompts()
    {
        var panel = Manager.CombooButPanel!.Transform;
        var list = new List<SceneObject>();
        for (var i = 0; i < panel.ChildCount; i++)
            if (panel.GetChild(i).Object.IsAlive) list.Add(panel.GetChild(i).Object);
        return list;
    }

    // Taps a prompt's target as a finger would, the frame the ring's scale is read.
    public void Tap(SceneObject target)
    {
        Host.PointerDown(ScreenOf(target.Transform));
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }

    // The tap targets still taking a finger, single and double alike.
    public static List<SceneObject> Targets()
    {
        var list = new List<SceneObject>();
        foreach (var one in SceneObject.FindAll<DanceSceneButton>())
            if (!one.isClicked && one.mButtonObj != null) list.Add(one.mButtonObj);
        foreach (var two in SceneObject.FindAll<DanceSceneDoubleButton>())
        {
            if (two.mDanceEffectOver) continue;
            if (!two.isButton1Clicked && !two.button1Clicked && two.mButton1Obj != null) list.Add(two.mButton1Obj);
            if (!two.isButton2Clicked && !two.button2Clicked && two.mButton2Obj != null) list.Add(two.mButton2Obj);
        }
        return list;
    }

    // Plays as a keen player does: taps every target as soon as its ring is inside the perfect band, until the condition holds.
    public bool TapUntil(Func<bool> done, int maxFrames = 20000)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return true;
            var ready = Targets().FirstOrDefault(t => t.Transform.Parent!.Find(DancePromptEffects.RingChild)!.LocalScale.X < 0.6f);
            if (ready != null) Tap(ready);
            else Host.Step();
        }
        return done();
    }

    public void Press(string name) => PavoSignals.pavoUIButtonNameSignal.Dispatch(name);

    public string State => Manager.charaterAnimator!.GetCurrentState(0).Name;

    public void Dispose()
    {
        Engine.Runtime.Clocks.TimeScale = 1;
        Flow.Dispose();
    }
}
