using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Title;
using Game.Scenes.Sound;
using Game.Show;
using Game.Show.Performance;
using Game.Show.Steps;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Performance;

// A performance danced frame by frame and written down: the states of the girl and the camera rig as they begin, the
// sounds, the rose signals, the route's end marker and the road's root at every frame.
internal sealed class PerformanceRun
{
    // Where the road's root stands is taken a frame after the segment's start, once the route has been carried on.
    public sealed record Segment(string State, int Move, float At, Vector3 MarkerBefore)
    {
        public Vector3 RoadRootAt { get; set; }
    }

    private readonly ShowWorld world;

    public PerformanceRun(ShowWorld world)
    {
        this.world = world;
        Sounds = new RecordingSounds();
        world.Manager!.soundManager = Sounds;
        world.Data.showEffectRoseSingal.AddListener(v => Roses.Add((v, Clocks.FrameTime)));
        PavoSignals.processDanceStepSignal.AddListener(s => { if (s == DanceStep.Finished) FinishedAt = Clocks.FrameTime; });
    }

    public RecordingSounds Sounds { get; }

    public List<Segment> Girl { get; } = [];

    public List<(string State, float At)> Camera { get; } = [];

    public List<(int Value, float At)> Roses { get; } = [];

    public float FinishedAt { get; private set; } = -1;

    public float StartedAt { get; private set; }

    private GameShowSceneManager Manager => world.Manager!;

    private Segment? pendingRoot;

    // Steps until the rose rain has been cleared, writing down each change as the frame ends.
    public void Dance(Action<float>? during = null, int maxFrames = 4000)
    {
        StartedAt = Clocks.FrameTime;
        var marker = Vector3.Zero;
        for (var i = 0; i < maxFrames && !Roses.Any(r => r.Value == 2); i++)
        {
            world.Host.Step();
            Note(marker);
            marker = Manager.endPointTrans!.Position;
            during?.Invoke(Clocks.FrameTime - StartedAt);
        }
        Assert.Contains(Roses, r => r.Value == 2);
    }

    private void Note(Vector3 markerBefore)
    {
        var girl = Manager.characterAnimator!;
        var state = girl.GetCurrentState(0);
        var name = state.Name;
        var move = name == DanceClips.BlendTree ? (int)girl.GetFloat(DanceClips.BlendParameter) : -1;
        var last = Girl.LastOrDefault();
        if (pendingRoot != null)
        {
            pendingRoot.RoadRootAt = Manager.roadAnim!.Transform.Parent!.Position;
            pendingRoot = null;
        }
        // A state that starts again shows as a fresh start: its time is back at the beginning.
        if (last == null || last.State != name || last.Move != move || (state.NormalizedTime == 0 && Clocks.FrameTime > last.At))
        {
            pendingRoot = new Segment(name, move, Clocks.FrameTime, markerBefore);
            Girl.Add(pendingRoot);
        }
        var camera = Manager.camAnim!.GetCurrentState(0).Name;
        if (Camera.Count == 0 || Camera[^1].State != camera) Camera.Add((camera, Clocks.FrameTime));
    }

    public IEnumerable<string> Danced => Girl.Select(s => s.Move >= 0 ? $"{s.State}:{s.Move}" : s.State);

    public sealed class RecordingSounds : SoundManager
    {
        public List<(string Clip, float At)> Played { get; } = [];

        public override void PlaySound(IReadOnlyList<string> soundList, SoundLayer layer, bool isLooping)
        {
            Played.Add((soundList[0], Clocks.FrameTime));
            base.PlaySound(soundList, layer, isLooping);
        }

        public int Count(IReadOnlyList<string> sound) => Played.Count(p => p.Clip == sound[0]);
    }
}
