/*
 * Enlarges the object on pointer down and sets its scale to one on pointer up, with an optional
 * click sound on the way down. allowTouch gates both handlers. useAnimation and playAudio switch
 * the scale and the sound independently of each other.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.UI.Buttons;

// Press scale only; the pressed scale is absolute, not relative to the object's own.
public class UIButtonTouchDownUpScaleView : GameView, IPointerDown, IPointerUp
{
    public static readonly Vector3 PressedScale = new(1.1f, 1.1f, 1.1f);

    [Inject] public SoundManager soundManager = null!;

    private bool _useAnimation = true;
    private bool _allowTouch = true;
    /// <summary>
    /// Off by default, so the button is silent until playAudio is set.
    /// </summary>
    private bool _playAudio;

    public bool useAnimation
    {
        get => _useAnimation;
        set => _useAnimation = value;
    }

    public bool allowTouch
    {
        get => _allowTouch;
        set => _allowTouch = value;
    }

    public bool playAudio
    {
        get => _playAudio;
        set => _playAudio = value;
    }

    public void OnPointerDown(PointerData e)
    {
        if (!allowTouch) return;
        if (useAnimation) Transform.LocalScale = PressedScale;
        if (playAudio) soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
    }

    public void OnPointerUp(PointerData e)
    {
        // Writes exactly one, not a recorded scale, so the object is expected to rest at a scale
        // of one.
        if (allowTouch && useAnimation) Transform.LocalScale = Vector3.One;
    }
}
