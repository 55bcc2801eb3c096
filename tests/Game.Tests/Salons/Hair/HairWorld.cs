using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Hair;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Salons.Hair;

// The real boot opened on the hair salon with the real girl, driven by pointer input as a player drives it.
internal sealed class HairWorld : IDisposable
{
    public readonly List<(int Coins, int Score)> Payments = [];
    public readonly List<bool> Delays = [];
    private GameCharacterController? girl;

    public HairWorld(Action<SceneFlowWorld>? beforeScene = null)
    {
        Flow = new SceneFlowWorld(delta: 0.1f, content: () =>
        {
            Game.Salons.Makeup.MakeupScene.Register();
            HairSalonScene.Register();
        }, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        beforeScene?.Invoke(Flow);
        Flow.Data.loadLevelDelaySignal.AddListener(Delays.Add);
        var failures = new List<string>();
        Engine.Logging.Log.MessageReceived += (message, stack, type) =>
        {
            if (type == Engine.Logging.LogType.Exception) failures.Add(message + "\n" + stack);
        };
        Assert.True(Flow.Change(GameSceneID.HairSalon), string.Join("\n", failures));
        PavoSignals.GenerateStarSingal.AddListener((coins, score) => Payments.Add((coins, score)));
        Host.StepSeconds(1.5f);
        _ = Girl;
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public HairSalonSceneManager Manager => SceneObject.FindFirst<HairSalonSceneManager>()!;

    // Kept once she is in the salon: she stays the same girl in the scenes that follow.
    public GameCharacterController Girl => girl ??= Manager.characterController!;

    public string? WornHair => Girl.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)?.targetAssetId;

    public void Dispose() => Flow.Dispose();

    public Vector2 ScreenOf(SceneObject ui)
    {
        var rect = (UiRect)ui.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = ui.GetInParents<UiCanvas>()!.Camera;
        return (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
    }

    /// <summary>The screen point whose ray meets the tool plane at that world x and y.</summary>
    public static Vector2 PlaneOnScreen(float x, float y)
    {
        var screen = Engine.Graphics.Camera.Main!.WorldToScreen(new Vector3(x, y, HairToolPlane.PlaneZ));
        return new Vector2(screen.X, screen.Y);
    }

    public void Tap(SceneObject ui)
    {
        var at = ScreenOf(ui);
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>Presses at the start, moves in small steps through every point, and lets go there.</summary>
    public void Drag(Vector2 start, params Vector2[] path)
    {
        Host.PointerDown(start);
        Host.Step();
        var pointer = start;
        foreach (var target in path)
        {
            var from = pointer;
            for (var i = 1; i <= 8; i++)
            {
                pointer = Vector2.Lerp(from, target, i / 8f);
                Host.PointerMove(pointer);
                Host.Step();
            }
        }
        Host.PointerUp();
        Host.Step();
    }

    public HairSalonItemView Colour(int colour) => Manager.mColorGrid!.Transform.GetChild(colour - 1).Object.Get<HairSalonItemView>()!;

    public HairSalonItemView Style(int type) => Manager.mHairTypeGrid!.Transform.GetChild(type - 1).Object.Get<HairSalonItemView>()!;

    /// <summary>The saved outfit's hair id of the girl's role.</summary>
    public string? SavedHair => Data.GetCharacterDressRecord(Data.mCurRole).FirstOrDefault(id => id.StartsWith("hair_", StringComparison.Ordinal));

    public int Achievements => Flow.Main.gameRecord!.GetInt(GameMainController.HairSalonAchievementsKey);

    public bool Plays(string state) => Manager.characterAnimator!.GetCurrentState(0).IsName(state);

    /// <summary>Finishes the five tool steps by their reports and waits for the hair panel to be in place.</summary>
    public void FinishTools()
    {
        for (var step = 0; step < 5; step++)
        {
            Pay();
            SettleAt(step + 1);
        }
    }

    public void Pay(int times = 1)
    {
        for (var i = 0; i < times; i++) PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
    }

    /// <summary>Waits for the reaction and the slide until that step's tools are in place.</summary>
    public void SettleAt(int step) => Assert.True(Host.StepUntil(() => Manager.currStepIndex == step && !Manager.IsMoving, 400));
}
