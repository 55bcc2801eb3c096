/*
 * Keeps one debug popup in HostState and gives it its actions. CrateGameDebugPopup returns the
 * live popup or loads one from the template; showing and hiding switch its m_Root card, while
 * SkipFTUE writes straight to the injected game record.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Runtime;
using Engine.Scene;
using Game.Foundation;
using Game.Foundation.Studio;
using Game.UI.Views;

namespace Game.GameCore.TestTools;

// A developer popup made once and kept until closed; release builds and builds out of test mode never make it.
public class GameDebugPopup : GameView
{
    public const string TemplatePath = "Prefabs/GameDebugPopup";
    public const int SkippedGuideIndex = 4;
    public const string IntroStepKey = "intronStepKey";

    [Inject] public GameRecordStateModel gameRecord = null!;

    public SceneObject? m_Root;

    /// <summary>
    /// Reads go through Alive, so once ClosePopup has destroyed the popup this gives null and the
    /// next create call loads a new one; nothing has to clear the slot.
    /// </summary>
    public static GameDebugPopup? m_init
    {
        get => HostState<Slot>.Value.Popup.Alive();
        private set => HostState<Slot>.Value.Popup = value;
    }

    public static GameDebugPopup? CrateGameDebugPopup()
    {
        // A missing settings object yields null, which also differs from true, so it refuses the
        // popup too.
        if (PavoSettings.Instance.Alive()?.ShowsTestControls != true) return null;
        if (m_init != null) return m_init;
        m_init = PVLoad.LoadGameObject(TemplatePath, (Transform?)null).Alive()?.Get<GameDebugPopup>();
        return m_init;
    }

    public void ShowGameDebugPopup()
    {
        if (m_Root != null) m_Root.Active = true;
    }

    public void HideGameDebugPopup()
    {
        if (m_Root != null) m_Root.Active = false;
    }

    public void SkipFTUE()
    {
        gameRecord.curGuideIndex = SkippedGuideIndex;
        gameRecord.SetData(IntroStepKey, 1);
    }

    public void ClosePopup() => EngineObject.Destroy(Object);

    private sealed class Slot
    {
        public GameDebugPopup? Popup;
    }
}
