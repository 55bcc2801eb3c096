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
        }, drawsFrames: false);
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

    private Vector2 finger;
    private float wiggle = 1;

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
        // The drag begins on the first move past the threshold; the figure follows from the next one.
        finger = start + new Vector2(-30, 0);
        Host.PointerMove(finger);
        Host.Step();
        finger = start + new Vector2(-40, 0);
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

    public Game.Scenes.Sound.SoundManager Sound => Flow.World.Game.Injection.GetInstance<Game.Scenes.Sound.SoundManager>();

    public ClinicMeachinView Machine => (ClinicMeachinView)Tool(GameClinicItemId.Perspective);

    /// <summary>A rub tool held over each of its spots, following the spot as she sways, until it is cleared.</summary>
    public void Rub(GameClinicItemId id, int spots = 3)
    {
        var targets = SpotsOf(id).Take(spots).ToArray();
        DragTool(id, ScreenOf(targets[0].Transform));
        foreach (var spot in targets)
        {
            var guard = 0;
            while (spot.Alive() != null && guard++ < 60) Lead(id, ScreenOf(spot.Transform));
        }
    }

    /// <summary>One frame: the tool's hit point is led onto the point, the finger rubbing a pixel either way so every
    /// frame is a drag step.</summary>
    public void Lead(GameClinicItemId id, Vector2 to)
    {
        var lead = ScreenOf(HitPointOf(Tool(id))) - finger;
        wiggle = -wiggle;
        finger = to - lead + new Vector2(wiggle, 0);
        Host.PointerMove(finger);
        Host.Step();
    }

    public SceneObject? ShownFracture => Machine.boneColliders.FirstOrDefault(b => b.Active);

    /// <summary>The machine out of the tray and its window onto the fracture it drew; the finger stays down.</summary>
    public void ScanFracture()
    {
        DragTool(GameClinicItemId.Perspective);
        var spot = ShownFracture;
        Assert.NotNull(spot);
        Lead(GameClinicItemId.Perspective, ScreenOf(spot!.Transform));
    }

    public SceneObject? ShownPanel => Machine.bones.FirstOrDefault(b => b.Active);

    public ClinicPieceDragItemView[] Pieces => ShownPanel!.Get<ClinicBoneControl>()!.m_PieceDragItem;

    /// <summary>A piece dragged onto its slot, or to a point, and let go.</summary>
    public void DragPiece(ClinicPieceDragItemView piece, Vector2? to = null)
    {
        var from = ScreenOf(piece.Transform);
        Host.PointerDown(from);
        Host.Step();
        Host.PointerMove(from + new Vector2(0, 30));
        Host.Step();
        Host.PointerMove(to ?? ScreenOf(piece.targetTrans!));
        Host.Step();
        Release();
    }

    public void PressBack()
    {
        Host.Press(Engine.Input.Key.Escape);
        Host.Step();
    }

    public void Dispose() => Flow.Dispose();
}
