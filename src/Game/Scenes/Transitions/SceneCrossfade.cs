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

    private Material? _cover;
    private QuadVisual? _quad;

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
            _cover = new Material("Unlit") { Color = Tinted() };
            _cover.SetTexture(Material.MainTextureProperty, _targetTexture);
            _quad = TransitionOverlay.Build(Transform, new Rect(0, 0, ScreenInfo.Width, ScreenInfo.Height), _cover);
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
        if (_cover == null || _quad == null) return;
        _cover.Color = Tinted();
        _quad.Size = new Vector2(ScreenInfo.Width, ScreenInfo.Height);
    }

    protected override void OnDestroyed()
    {
        if (_cover != null) EngineObject.Destroy(_cover);
        if (_targetTexture != null) EngineObject.Destroy(_targetTexture);
    }

    private Color Tinted() => new(1, 1, 1, Alpha);
}
