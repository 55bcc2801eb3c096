using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;
using Game.Kernel.Logging;

namespace Game.Scenes.Transitions;

// Freezes the old scene's last image and fades it out over the new scene.
public class SceneCrossfade : SceneTransition
{
    protected RenderTarget? _targetTexture;

    private Engine.UI.UiTexture? _cover;

    public float Alpha => _stage switch
    {
        Stage.Out or Stage.Limbo => 1,
        Stage.In => _progress,
        _ => 0,
    };

    protected override void OnActivate()
    {
        if (_stage == Stage.Inactive)
        {
            _targetTexture = new RenderTarget(ScreenInfo.Width, ScreenInfo.Height, depthBits: 24) { Name = "crossfade old scene" };
            _cover = TransitionOverlay.Picture(Transform, _targetTexture);
            _cover.Color = Tinted();
        }
        base.OnActivate();
    }

    // Until the old scene goes, its camera draws only into the texture, which the cover shows instead.
    protected override void OnStartTransitionOut()
    {
        var main = Camera.Main;
        if (main == null)
        {
            CoreLogger.LogWarning(LoggerModules.SceneManager, "crossfade found no main camera; there is no old image to fade");
            return;
        }
        main.Target = _targetTexture;
    }

    protected override void OnLateUpdate()
    {
        if (_cover != null) _cover.Color = Tinted();
    }

    protected override void OnDestroyed()
    {
        if (_targetTexture != null) EngineObject.Destroy(_targetTexture);
    }

    private Color Tinted() => new(1, 1, 1, Alpha);
}
