using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Rig;
using Engine.Scene;
using Game.Art;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Scenes.Sound;
using Game.Tests.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Map.WorldMap;

// The real boot opened on the world map, with the load requests recorded from the moment the map is up.
internal sealed class MapWorld : IDisposable
{
    // The first-time flow is over unless a test asks for a step of it, so the map answers every tap. Frames are drawn
    // only for a test that reads pixels: the map's cameras drawing into their targets are most of a world's time.
    public MapWorld(Action<SceneFlowWorld>? beforeMap = null, bool waitForPlay = true, bool debugBuild = true,
        int guideIndex = GameMapSceneManager.FlowOverGuideIndex, bool drawsFrames = false)
    {
        Flow = new SceneFlowWorld(delta: 1f / 50, debugBuild: debugBuild, drawsFrames: drawsFrames);
        RegisterGirl();
        Flow.Record.curGuideIndex = guideIndex;
        beforeMap?.Invoke(Flow);
        Assert.True(Flow.Change(GameSceneID.Map));
        Requests = StudioWorld.Record(Flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        if (!waitForPlay) return;
        Assert.True(Flow.Host.StepUntil(() => Manager.playStatus == GameMapSceneManager.PlayStatus.Play, 400));
        // Input comes back a moment after the pan.
        Flow.Host.StepSeconds(GameMapSceneManager.UnlockInputSeconds + 0.05f);
    }

    public SceneFlowWorld Flow { get; }

    public List<GameSceneID> Requests { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameMapSceneManager Manager => SceneObject.FindFirst<GameMapSceneManager>()!;

    public SceneObject Layer => Manager.mapBuildingParent!;

    public SoundManager Sound => Flow.World.Game.Injection.GetInstance<SoundManager>();

    public SceneObject Building(string name) => SceneObject.FindActive("Canvas/" + MapScene.BuildingLayerName + "/" + name)!;

    public bool Playing(string clip, SoundLayer layer = SoundLayer.Main) => Sound.IsClipPlaying(SoundMapping.GetSoundClipPathForEventType(clip), layer);

    public void Dispose() => Flow.Dispose();

    // The smallest girl the avatar camera can photograph: a hip bone and, where the face is, a square of one colour on a
    // bone no garment knows, whose corners reach beyond the round pictures' circle.
    public static readonly Color HeadColor = Palette.Coral;
    private const float HipHeight = 2.75f;
    public static readonly float HeadHeight = MapScene.AvatarFaceHeight, HeadSize = MapScene.AvatarHalfHeight * 1.6f;

    public static void RegisterGirl() => ResourceLibrary.RegisterTemplate("player01", () =>
    {
        var model = new SceneObject("player01");
        var doll = model.Add<Doll>();
        var hips = new SceneObject(DollProportions.Root);
        hips.Transform.SetParent(model.Transform, false);
        hips.Transform.LocalPosition = new Vector3(0, HipHeight, 0);
        var head = new SceneObject("TestHead");
        head.Transform.SetParent(hips.Transform, false);
        head.Transform.LocalPosition = new Vector3(0, HeadHeight - HipHeight, 0);
        var pixels = new Texture32(8, 8);
        pixels.SetPixels32([.. Enumerable.Repeat(HeadColor.ToColor32(), 64)]);
        pixels.Apply();
        var sprite = Sprite.Create(pixels, new Rect(0, 0, 8, 8), new Vector2(0.5f));
        var face = new SceneObject("Head_mesh");
        face.Transform.SetParent(model.Transform, false);
        var part = face.Add<DollPart>();
        part.SharedShape = new DollShape("head", [head.Name], [new DollLayer(0, sprite, Vector3.Zero, new Vector2(HeadSize), 0)]);
        part.Bones = [head.Transform];
        doll.RefreshBones();
        return model;
    });

    // What the view's camera drew last.
    public static Texture32 Film(SceneObject view)
    {
        var target = view.Get<MapStageView>()!.stageTarget!;
        Assert.Same(target, view.Get<Engine.UI.UiTexture>()!.Texture.Target);
        var previous = RenderTarget.Active;
        RenderTarget.Active = target;
        var picture = new Texture32(target.Width, target.Height);
        picture.ReadPixels(new Engine.Maths.RectInt(0, 0, target.Width, target.Height), 0, 0);
        RenderTarget.Active = previous;
        return picture;
    }
}
