using Engine.Core;
using Engine.Injection;
using Engine.Signals;
using Game.Data.Records;
using Game.Foundation;
using Game.Publishing.Ads;
using Game.Publishing.Setup;
using Game.Scenes.Management;
using Game.UI.Views;

namespace Game.GameCore;

// Lives on the main controller: counts the rewarded videos still awaiting their result, so item views ignore taps
// meanwhile; also the game context's own bindings.
public class PavoGlobalDefs : GameView
{
    [Inject] public RequestRewardedAdsSignal RequestRvSignal = null!;
    [Inject] public RewardedAdResultSignal RewardAdResultSignal = null!;

    private readonly Dictionary<string, int> _requestingRvs = [];

    public static PavoGlobalDefs? Instance
    {
        get
        {
            var slot = HostState<Slot>.Value;
            if (slot._instance.Alive() is { } kept) return kept;
            var holder = GameMainController.instance;
            if (holder == null) return null;
            slot._instance = holder.Object.GetOrAdd<PavoGlobalDefs>();
            return slot._instance;
        }
    }

    // Set once by the title scene when the player first starts; never reset during the run.
    public static bool GamePlayIsStarted
    {
        get => HostState<Slot>.Value.GamePlayIsStarted;
        set => HostState<Slot>.Value.GamePlayIsStarted = value;
    }

    public static bool RvIsPlaying => Instance.Alive() is { } defs && defs._requestingRvs.Count > 0;

    // Two shared signals are replaced by fresh ones, so the game's commands take the place of whatever the framework bound.
    public static void InitBindings(InjectionBinder injectionBinder, CommandBinder commandBinder)
    {
        ArgumentNullException.ThrowIfNull(injectionBinder);
        ArgumentNullException.ThrowIfNull(commandBinder);
        injectionBinder.ReBind<FirstSceneLoadedSignal>().ToSingleton().CrossContext();
        commandBinder.Bind<FirstSceneLoadedSignal>().To<FirstSceneLoadedCommand>().To<PavoSessionStartCommand>().Once();
        injectionBinder.ReBind<NuvikSessionStartSignal>().ToSingleton().CrossContext();
        commandBinder.Bind<NuvikSessionStartSignal>().To<PavoSessionStartCommand>();
        commandBinder.Bind<PauseGameMusicSignal>().To<PavoAudioMuteCommand>();
    }

    protected override void AddListeners()
    {
        RequestRvSignal.AddListener(OnRequestRv);
        RewardAdResultSignal.AddListener(OnRvResult);
    }

    protected override void RemoveListeners()
    {
        RequestRvSignal.RemoveListener(OnRequestRv);
        RewardAdResultSignal.RemoveListener(OnRvResult);
    }

    private void OnRequestRv(GameElementData reward)
    {
        if (string.IsNullOrEmpty(reward?.key)) return;
        _requestingRvs[reward.key] = _requestingRvs.GetValueOrDefault(reward.key) + 1;
    }

    // The watched flag plays no part: any result ends one request of its key.
    private void OnRvResult(bool watched, GameElementData reward)
    {
        if (string.IsNullOrEmpty(reward?.key) || !_requestingRvs.TryGetValue(reward.key, out var count)) return;
        if (count > 1) _requestingRvs[reward.key] = count - 1;
        else _requestingRvs.Remove(reward.key);
    }

    private sealed class Slot
    {
        public PavoGlobalDefs? _instance;
        public bool GamePlayIsStarted;
    }
}
