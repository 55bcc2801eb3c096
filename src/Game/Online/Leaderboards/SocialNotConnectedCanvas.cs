/*
 * Fits its panel to the screen orientation at start and destroys its own object on Close. The
 * orientation is read once, so turning the screen afterwards does not refit an open panel.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Game.Online.Leaderboards;

// The panel shown when the platform game service cannot be reached: wide in landscape, a band across a tall screen.
public class SocialNotConnectedCanvas : Component
{
    /// <summary>
    /// Anchors are fractions of the parent: portrait takes 80% of the width and 40% of the height,
    /// landscape 60% of both.
    /// </summary>
    public static readonly (Vector2 Min, Vector2 Max) PortraitAnchors = (new(0.1f, 0.3f), new(0.9f, 0.7f));
    public static readonly (Vector2 Min, Vector2 Max) LandscapeAnchors = (new(0.2f, 0.2f), new(0.8f, 0.8f));

    public UiRect? mainPanel;

    public void Close() => EngineObject.Destroy(Object);

    protected override void OnStart()
    {
        var orientation = ScreenInfo.Orientation;
        Log.Info("SocialNotConnectedCanvas::Start: screen orientation is " + orientation);
        if (mainPanel == null) return;
        var (min, max) = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown ? PortraitAnchors : LandscapeAnchors;
        mainPanel.AnchorMin = min;
        mainPanel.AnchorMax = max;
        // Zero offsets put the panel's edges exactly on the anchors.
        mainPanel.OffsetMin = Vector2.Zero;
        mainPanel.OffsetMax = Vector2.Zero;
    }
}
