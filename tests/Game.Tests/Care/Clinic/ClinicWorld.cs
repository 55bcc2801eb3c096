using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Care;
using Game.Care.Clinic;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Care.Clinic;

// The real boot opened on the clinic through the game's own level signal, the patient dressed and idling.
internal sealed class ClinicWorld : IDisposable
{
    public const float Delta = 1f / 50;

    public ClinicWorld(Action<SceneFlowWorld>? before = null)
    {
        Flow = new SceneFlowWorld(delta: Delta, content: () =>
        {
            DressupContent.Register();
            ClinicContent.Register();
        });
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        before?.Invoke(Flow);
        Assert.True(Flow.Change(GameSceneID.Clinic));
        Assert.True(Host.StepUntil(() => Manager.audioSource != null, 600));
        Host.Step(2);
        Stars = [];
        PavoSignals.GenerateStarSingal.AddListener((coins, score) => Stars.Add((coins, score)));
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public List<(int Coins, int Score)> Stars { get; }

    public ClinicSceneManager Manager => SceneObject.FindFirst<ClinicSceneManager>()!;

    public ClinicToolView Tool(GameClinicItemId id) => SceneObject.FindAll<ClinicToolView>().Single(t => t.itemId == id);

    public ClinicSickItemView[] SpotsOf(GameClinicItemId id) => SceneObject.FindAll<ClinicSickItemView>().Where(s => s.itemId == id).ToArray();

    public static Vector2 ScreenOf(Transform ui) => UiMath.WorldToScreen(GameMainController.UICamera, ui.Position);

    public string State => Manager.characterAnimator!.GetCurrentState(0).Name;

    public static Transform HitPointOf(ClinicToolView tool) => tool switch
    {
        ClinicItemView item => item.trigger!,
        ClinicSparyView rub => rub.Trriger!,
        ClinicMeachinView machine => machine.Trriger!,
        _ => throw new ArgumentException("no hit point", nameof(tool)),
    };

    /// <summary>The finger presses the tool in the tray, drags its figure out and leads the figure's hit point over the
    /// given screen points, one frame each; the finger stays down.</summary>
    public void DragTool(GameClinicItemId id, params Vector2[] over)
    {
        var tool = Tool(id);
        var start = ScreenOf(tool.Transform);
        Host.PointerDown(start);
        Host.Step();
        finger = start + new Vector2(-30, 0);
        Host.PointerMove(finger);
        Host.Step();
        var lead = ScreenOf(HitPointOf(tool)) - finger;
        foreach (var point in over)
        {
            finger = point - lead;
            Host.PointerMove(finger);
            Host.Step();
        }
    }

    private Vector2 finger;

    public void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>A whole treatment by a drop tool: out of the tray, onto its spot, let go.</summary>
    public void Treat(GameClinicItemId id)
    {
        DragTool(id, SpotsOf(id).Select(s => ScreenOf(s.Transform)).ToArray());
        Release();
    }

    /// <summary>Until the patient's reaction is booked and the tools are free again.</summary>
    public void WaitForReaction(int paidBefore)
    {
        Assert.True(Host.StepUntil(() => Stars.Count > paidBefore && !Manager.isPlaying, 1500));
    }

    public void Dispose() => Flow.Dispose();
}
