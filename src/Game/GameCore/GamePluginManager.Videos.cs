using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.Foundation.Studio;
using Game.GameCore.PluginPopups;

namespace Game.GameCore;

// Whether a rewarded video may be offered, and the developer's yes/no stand-in for one.
public partial class GamePluginManager
{
    public SceneObject? watchRvConfirmPopup;

    public bool RvIsReady => false;

    public void ProcessRvReadyEvetnt(bool pIsReady) => PavoSignals.refreshButtonRvSignal.Dispatch();

    // The stand-in decides a reward without any video, so it is a developer tool: a release build always asks for the real video.
    public IEnumerator ShowWatchRvConfirmPopup(Action<bool, bool>? pAction, bool pIsDebugMode, string pContent)
    {
        var isDebugMode = pIsDebugMode && HostInfo.IsDebugBuild;
        if (pIsDebugMode && !isDebugMode) Log.Warning("GamePluginManager: the video test popup is for debug builds only; the real video is asked for");
        var choice = new RvChoice();
        if (isDebugMode) OpenWatchRvConfirmPopup(choice, pContent);
        while (choice.IsOpen) yield return Wait.EndOfFrame;
        pAction?.Invoke(isDebugMode, choice.ShouldReward);
    }

    private void OpenWatchRvConfirmPopup(RvChoice choice, string pContent)
    {
        watchRvConfirmPopup = PVLoad.LoadGameObject(PluginPopupsContent.DebugWatchRvPath, null);
        if (watchRvConfirmPopup == null) return;
        choice.IsOpen = true;
        var root = watchRvConfirmPopup.Transform;
        if (!string.IsNullOrEmpty(pContent) && Descendant<UiLabel>(root, PluginPopupsContent.TitleName).Alive() is { } title) title.Text = pContent;
        OnClick(root, PluginPopupsContent.YesName, () => choice.Close(reward: true));
        OnClick(root, PluginPopupsContent.NoName, () => choice.Close(reward: false));
    }

    private static void OnClick(Transform root, string name, Action action) => Descendant<UiButton>(root, name).Alive()?.OnClick.AddListener(action);

    // The first T on or under the named descendant; none when either is missing.
    private static T? Descendant<T>(Transform root, string name) where T : Component =>
        root.FindNode(name, recursive: true).Alive()?.Object.GetInChildren<T>(includeInactive: true);

    private sealed class RvChoice
    {
        public bool IsOpen;
        public bool ShouldReward;

        public void Close(bool reward)
        {
            IsOpen = false;
            ShouldReward = reward;
        }
    }
}
