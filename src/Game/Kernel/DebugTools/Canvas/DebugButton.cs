/*
 * Switches the debug displays with one button. On registration it tries to load the game's own
 * debug canvas and keeps it hidden across scene loads. With that canvas a click cycles through
 * three states, and without it the panel is just turned on and off. The state is read from the
 * active flags and not stored.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.UI.Views;

namespace Game.Kernel.DebugTools.Canvas;

// The debug button: flips the panel, or cycles through the game's own debug canvas and the panel when the game has one.
public class DebugButton : GameView
{
    public const string GameDebugCanvasPath = "Debug/GameDebugCanvas";

    public enum DebugState
    {
        DebugPanelClosed = 0,
        ShowingGameSpecificDebug = 1,
        ShowingVellimDebug = 2,
    }

    public SceneObject? debugPanel;
    public SceneObject? debugDetailsView;

    private SceneObject? _gameDebugView;

    public SceneObject? GameDebugView => _gameDebugView.Alive();

    /// <summary>
    /// The panel is checked first, so it decides the state if both views are active.
    /// </summary>
    public DebugState State => debugPanel != null && debugPanel.Active ? DebugState.ShowingVellimDebug
        : GameDebugView.Alive()?.Active == true ? DebugState.ShowingGameSpecificDebug
        : DebugState.DebugPanelClosed;

    public void ToggleOnClick()
    {
        if (debugPanel == null) return;
        var game = GameDebugView;
        if (game == null)
        {
            debugPanel.Active = !debugPanel.Active;
            return;
        }
        // Both flags are read before either is written, as each new value depends on the old ones.
        // Closed (false, false) shows the game canvas, that leads to the panel, and the panel
        // leads back to closed.
        var (panelShown, gameShown) = (debugPanel.Active, game.Active);
        debugPanel.Active = gameShown;
        game.Active = !panelShown && !gameShown;
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        var template = ResourceLibrary.Load<Template>(GameDebugCanvasPath);
        if (template == null) return;
        _gameDebugView = EngineObject.Instantiate(template);
        _gameDebugView.Active = false;
        Engine.Scenes.Scenes.KeepAcrossLoads(_gameDebugView);
        logger?.LogFormat(LogType.Message, null, "{0}: {1}", Tag, "Loaded game debug canvas...");
    }
}
