using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.Testing;
using Game.GameCore;
using Game.Show;
using Game.Tests.GameCore;

namespace Game.Tests.Show;

// A stage with a main camera, a saved game and the performance recorder over a stand-in of the main controller's services.
internal sealed class RecorderWorld : IDisposable
{
    private readonly SavedGameFolder folder = new();

    public RecorderWorld(int seed = 1)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, Delta = 0.05f });
        Saved = new SavedGameWorld(folder.Root);
        var stage = new SceneObject("Main Camera") { Tag = "MainCamera" };
        Camera = stage.Add<Camera>();
        Camera.Background = new Color(0.2f, 0.4f, 0.6f);
        Runner = new SceneObject("ShowManager").Add<RoutineRunner>();
        Data.designDanceDataArray = [.. Enumerable.Repeat(-1, 8)];
        Recorder = new ShowPerformanceRecorder(Data, Saved.Record, Services);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SavedGameWorld Saved { get; }
    public Camera Camera { get; }
    public RoutineRunner Runner { get; }
    public GameData Data { get; } = ContentTables.Build();
    public StandInServices Services { get; } = new();
    public ShowPerformanceRecorder Recorder { get; }

    // Starts a performance and its clock; the clock runs while the step is PlayDance.
    public void Perform(SkatingType skatingType = SkatingType.Sole)
    {
        Recorder.BeginPerformance(skatingType);
        Data.curDanceStep = DanceStep.PlayDance;
        Runner.StartRoutine(Recorder.StartRecordTime());
    }

    public void Finish()
    {
        Data.curDanceStep = DanceStep.Finished;
        Host.Step(3);
        Recorder.SaveRecordData();
    }

    public void Dispose()
    {
        Saved.Dispose();
        Host.Dispose();
        folder.Dispose();
    }

    internal sealed class RoutineRunner : Component;

    // The capture as the plug-in manager makes it, noting the tick it was taken at.
    internal sealed class StandInServices : IShowRecordServices
    {
        public List<int> Moves { get; } = [];
        public List<(int Width, int Height)> Captures { get; } = [];

        public Texture32? TakeCameraScreenCapture(Camera camera, int width, int height)
        {
            Captures.Add((width, height));
            return Capture.Camera(camera, width, height);
        }

        public void SetDanceMovesAchievements(int move) => Moves.Add(move);
    }
}
