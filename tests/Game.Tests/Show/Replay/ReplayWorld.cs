/*
 * Boots the game as far as a playable world map and gives tests the steps a player takes from
 * there: open the list of dances, play or delete a card, watch to the end. Recipes are made by
 * Rival and stored as text, either by the callback run before the map opens or later through
 * Store. The usual order is OpenMyDances, Play, UntilPlaying and then WatchToTheEnd. Lookups such
 * as List and Replay search the scene afresh on every read, so they follow views as they come and
 * go.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Game.Character;
using Game.Character.Art;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Scenes.Sound;
using Game.Show;
using Game.Show.Replay;
using Game.Tests.GameCore;
using Game.Tests.Show.Performance;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.Show.Replay;

// The real boot on the world map with the real dolls and the catalogue read; analytics and, once asked, sounds recorded.
internal sealed class ReplayWorld : IDisposable
{
    public const float Delta = 1f / 20;

    public ReplayWorld(Action<ReplayWorld>? beforeMap = null)
    {
        Flow = new SceneFlowWorld(delta: Delta, content: () =>
        {
            ResourceLibrary.RegisterTemplate(CharacterModels.Girl, CharacterModels.BuildGirl);
            ResourceLibrary.RegisterTemplate(CharacterModels.Boy, CharacterModels.BuildBoy);
            // The makeup items' materials, as the program registers them with the salon.
            Game.Salons.Makeup.MakeupScene.Register();
        }, drawsFrames: false);
        SceneObject.FindFirst<GamePluginManager>()!.flurryAnalystics = Analytics;
        // Settings must be loaded before the record is touched or a recipe made, so the callback
        // below can already use Rival and StoreText. The map's views do not exist for it yet.
        Assert.True(Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        // Past the first-time flow, so no guided step holds the map.
        Flow.Record.curGuideIndex = GameMapSceneManager.FlowOverGuideIndex;
        beforeMap?.Invoke(this);
        Assert.True(Flow.Change(GameSceneID.Map, 400));
        Assert.True(Host.StepUntil(() => SceneObject.FindFirst<GameMapSceneManager>()?.playStatus == GameMapSceneManager.PlayStatus.Play, 400));
        // Input stays locked for a while after the map starts to play. The extra 0.05 is one step
        // of Delta, which carries the clock past the limit so the first tap is not lost.
        Host.StepSeconds(GameMapSceneManager.UnlockInputSeconds + 0.05f);
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public GameRecordStateModel Record => Flow.Record;

    public MainWorld.FakeAnalytics Analytics { get; } = new();

    public GamePlayerDressController Dress => SceneObject.FindFirst<GamePlayerDressController>(includeInactive: true)!;

    public SoundManager Sound => Flow.World.Game.Injection.GetInstance<SoundManager>();

    /// <summary>
    /// Stages made by Stage use this recorder from the start; a replay opened from the list uses it
    /// only after RecordSounds.
    /// </summary>
    public PerformanceRun.RecordingSounds Sounds { get; } = new();

    public IEnumerable<string> Events => Analytics.Logged.Select(e => e.Name);

    public ShowRecordVideoUIPopupView? List => SceneObject.FindFirst<ShowRecordVideoUIPopupView>().Alive();

    public ShowRecordVideoManagerView? Replay => SceneObject.FindFirst<ShowRecordVideoManagerView>().Alive();

    public RecordStage Stage(RecordVideoData recipe) => new(recipe, Dress, PavoAssetsManager.instance, Data, Sounds);

    public RecordVideoData Rival(SkatingType type) => Flow.Main.CreateRandomVideoData(false, type);

    /// <summary>
    /// Counts inactive objects too, so a test can compare the number before and after and notice
    /// objects left behind.
    /// </summary>
    public static int LiveObjects => SceneObject.FindAll<Transform>(includeInactive: true).Length;

    // A rival's recipe under the player's name for it, stored as the game stores a finished show.
    public RecordVideoData Store(string name, int number, int fans = 0, bool isNew = true, params int[] moves)
    {
        var recipe = Rival(SkatingType.Sole);
        (recipe.showName, recipe.showTimesIndex, recipe.fansNum, recipe.isNew, recipe.isMy) = (name, number, fans, isNew, true);
        if (moves.Length > 0) recipe.animOrderIndex = [.. moves];
        Record.AddShowRecordData(recipe.ToRecordText());
        return recipe;
    }

    public void StoreText(string text) => Record.AddShowRecordData(text);

    // The recipe's text without the keys named.
    public static string Without(RecordVideoData recipe, params string[] keys)
    {
        var node = JsonNode.Parse(recipe.ToRecordText())!.AsObject();
        // Removing a key that is not there does nothing, so a misspelt key gives back the full
        // recipe without an error.
        foreach (var key in keys) node.Remove(key);
        return node.ToJsonString();
    }

    // The map's "Dances" button, tapped as a player does.
    public ShowRecordVideoUIPopupView OpenMyDances()
    {
        var button = SceneObject.FindAll<PavoUIButtonView>().First(b => b.selfButtonName == MapScene.DancesButtonName);
        Host.ClickOn(button.Object);
        Assert.True(Host.StepUntil(() => List != null, 100));
        Host.Step();
        return List!;
    }

    public void RecordSounds()
    {
        // Needs an open replay, and replaces the sounds of that one only; a replay opened later
        // must be given them again.
        Replay!.soundManager = Sounds;
    }

    /// <summary>
    /// Needs the list open. Children without the item view are left out, so there may be fewer
    /// cards than Children.
    /// </summary>
    public List<ShowRecordVideoItemView> Cards => [.. Children().Select(c => c.Get<ShowRecordVideoItemView>()).Where(c => c != null).Select(c => c!)];

    public List<SceneObject> Children()
    {
        var grid = List!.targetGride!.Transform;
        return [.. Enumerable.Range(0, grid.ChildCount).Select(i => grid.GetChild(i).Object).Where(o => o.Active)];
    }

    public void Play(ShowRecordVideoItemView card) => Host.ClickOn(card.Transform.Find("Play")!.Object);

    public void Delete(ShowRecordVideoItemView card) => Host.ClickOn(card.Transform.Find("Delete")!.Object);

    // Steps until the replay has closed by itself and the list has scrolled back, or the frames run out.
    public bool WatchToTheEnd(int maxFrames = 3000)
    {
        // This can already hold before a replay has begun, so wait with UntilPlaying first. The
        // default of 3000 frames is 150 seconds of game time, and false means they ran out.
        var closed = Host.StepUntil(() => Replay?.stage == null && !Data.isPlayingRecord, maxFrames);
        Host.Step(3);
        return closed;
    }

    /// <summary>
    /// A replay view that does not exist yet counts as not playing, so this may be called right
    /// after Play.
    /// </summary>
    public bool UntilPlaying(int maxFrames = 400) => Host.StepUntil(() => Replay?.isPlayingVideo == true, maxFrames);

    public float Now => Clocks.FrameTime;

    public void Dispose() => Flow.Dispose();
}
