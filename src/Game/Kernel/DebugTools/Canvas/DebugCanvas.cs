/*
 * Holds the labels, inputs and panel reference of the debug canvas. DebugCanvasContent adds it to
 * the root object and sets the panel; OnStart then hides that panel. Afterwards DebugButton flips
 * the same object directly, so the visible state lives in the object's active flag.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using Engine.UI;
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.UI.Views;

namespace Game.Kernel.DebugTools.Canvas;

// The canvas that holds the debug button and panel; its server and economy controls are placeholders that do nothing.
public class DebugCanvas : MainView
{
    [Inject] public IGameDB gameDB = null!;
    [Inject] public CurrencyStateModel currencyStateModel = null!;

    public SceneObject? debugPanel;
    public UiTextInput? ipInput;
    public UiTextInput? portInput;
    public UiTextInput? playerIdInput;
    public UiLabel? connectStatusText;
    public UiLabel? playerIdText;
    public UiLabel? selectedServer;
    public UiLabel? levelText;
    public UiLabel? xpText;
    public UiLabel? energyText;
    public UiLabel? cashText;
    public UiLabel? diamondsText;

    public void ToggleDebugPanel()
    {
        if (debugPanel != null) debugPanel.Active = !debugPanel.Active;
    }

    /// <summary>
    /// Trims the typed text, writes it back to the field and logs it, so " 42 " becomes "42". The
    /// id goes no further than that.
    /// </summary>
    public void SelectPlayerId()
    {
        if (playerIdInput == null) return;
        var id = playerIdInput.Text.Trim();
        playerIdInput.Text = id;
        Log.Info("Debug - set player ID to " + id);
    }

    public void RefreshData() { }

    public void Connect() { }

    public void ChangeLevel(int delta) { }

    public void ChangeXp(int delta) { }

    public void GiveEnergy(int delta) { }

    public void UseEnergy(int delta) { }

    protected override void OnStart()
    {
        base.OnStart();
        // DebugCanvasContent does not hide the panel when it builds it, so this makes the canvas
        // start closed.
        if (debugPanel != null) debugPanel.Active = false;
    }
}
