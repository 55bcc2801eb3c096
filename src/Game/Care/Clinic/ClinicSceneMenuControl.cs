/*
 * Shows treatment progress in a popup that scales open and shut on two button signals, and shut on
 * the back key. Registration pairs the two lists into a dictionary, and each opening recounts
 * finished treatments from GameData before the popup grows. One flag, activestate, covers both
 * tweens, so a request made while either runs is dropped. The back key is listened to from Show
 * until Hide or unregistering.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.UI.BackKey;
using Game.UI.Buttons;
using Game.UI.Views;

namespace Game.Care.Clinic;

// The clinic's progress popup: an icon for every treatment done, a bar and its percentage.
public class ClinicSceneMenuControl : GameView, IBackButtonListener
{
    public const float ScaleSeconds = 0.3f;

    [Inject] public GameData gameData = null!;
    [Inject] public IBackButtonService backButtonService = null!;

    public List<GameClinicItemId> m_ItemKey = [];
    public List<SceneObject> m_ItemValue = [];
    public Dictionary<GameClinicItemId, SceneObject> m_IconState = [];
    public SceneObject? m_PopupAll;
    public SceneObject? m_Popup;
    public UiImage? m_ProcressBar;
    public UiLabel? m_ProcressBarText;
    /// <summary>
    /// True while a scale tween runs, not while the popup is open.
    /// </summary>
    public bool activestate;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.pavoUIButtonIdSignal.AddListener(OnButtonId);
        m_IconState = [];
        // Pairs entries by index up to the shorter list. A repeated id keeps its last object, so
        // the earlier one is neither hidden below nor counted.
        for (var i = 0; i < Math.Min(m_ItemKey.Count, m_ItemValue.Count); i++) m_IconState[m_ItemKey[i]] = m_ItemValue[i];
        foreach (var icon in m_IconState.Values) icon.Active = false;
        if (m_ProcressBarText != null) m_ProcressBarText.Text = "";
    }

    protected override void OnUnRegister()
    {
        PavoSignals.pavoUIButtonIdSignal.RemoveListener(OnButtonId);
        UnSubscribeFromBackButtonEvent();
        base.OnUnRegister();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    public bool HandleBackButtonPress()
    {
        // A press during a tween is ignored by Hide, yet true is still returned.
        Hide();
        return true;
    }

    public bool ItemFinishState(GameClinicItemId id) => gameData.GetClinicItemState(id);

    private void OnButtonId(PavoUIButtonId id)
    {
        if (id == PavoUIButtonId.Clinic_OpenMenu) Show();
        else if (id == PavoUIButtonId.Clinic_CloseMenu) Hide();
    }

    public void Show()
    {
        if (activestate || m_Popup == null) return;
        activestate = true;
        if (m_PopupAll != null) m_PopupAll.Active = true;
        m_Popup.Transform.LocalScale = Vector3.Zero;
        Refresh();
        SubscribeToBackButtonEvent();
        m_Popup.Transform.ScaleTo(Vector3.One, ScaleSeconds).OnComplete(() => activestate = false);
    }

    public void Hide()
    {
        if (activestate || m_Popup == null) return;
        activestate = true;
        UnSubscribeFromBackButtonEvent();
        m_Popup.Transform.ScaleTo(Vector3.Zero, ScaleSeconds).OnComplete(() =>
        {
            activestate = false;
            // Switched off only after the shrink has ended, so the tween can be seen.
            if (m_PopupAll != null) m_PopupAll.Active = false;
        });
    }

    public void Refresh()
    {
        // An empty dictionary would make the integer division below throw.
        if (m_IconState.Count == 0) return;
        var done = 0;
        foreach (var (id, icon) in m_IconState)
        {
            if (!ItemFinishState(id)) continue;
            done++;
            icon.Active = true;
        }
        if (m_ProcressBar != null) m_ProcressBar.FillAmount = (float)done / m_IconState.Count;
        // Integer division rounds down: 3 of 8 gives 37% beside a bar at 0.375, and 100% needs
        // every icon done.
        if (m_ProcressBarText != null) m_ProcressBarText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", done * 100 / m_IconState.Count);
    }
}
