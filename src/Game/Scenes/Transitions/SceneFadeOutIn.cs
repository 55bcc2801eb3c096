/*
 * Covers the screen with one colour whose strength follows the base class's progress: OnStart
 * builds the cover under this object and OnLateUpdate tints it again.
 */
using Engine.Graphics;
using Engine.Maths;
using Engine.Runtime;

namespace Game.Scenes.Transitions;

// Fades the screen to a colour during the out phase and back during the in phase.
public class SceneFadeOutIn : SceneTransition
{
    public Color fadeColor = new(0, 0, 0, 1);
    public bool fadeIn = true;
    public bool fadeOut = true;

    private Engine.UI.UiImage? _cover;

    public float Alpha
    {
        get
        {
            // A phase that is switched off holds the cover at full strength instead of ramping it.
            if (!fadeOut && _stage == Stage.Out) return 1;
            if (!fadeIn && _stage == Stage.In) return 1;
            return _progress;
        }
    }

    protected override void OnStart()
    {
        _cover = TransitionOverlay.Colour(Transform, Tinted());
    }

    protected override void OnLateUpdate()
    {
        if (_cover != null) _cover.Color = Tinted();
    }

    /// <summary>
    /// The colour's own alpha caps the fade: 0.8 at half progress gives 0.4.
    /// </summary>
    private Color Tinted() => fadeColor with { A = fadeColor.A * Alpha };
}
