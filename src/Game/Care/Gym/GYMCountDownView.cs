/*
 * Plays a four-step count-down each time the view is enabled: OnEnabled starts the routine, and
 * the routine ends by deactivating its own object, which readies it for the next time.
 */
using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.Injection;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Gym;

// The count-down before the jump: sprites 2, 1, 0 and 3 each grow and shrink back, then the view hides itself.
public class GYMCountDownView : GameView
{
    public const float DefaultTotalTime = 3.2f;
    public static readonly int[] Order = [2, 1, 0, 3];

    [Inject] public SoundManager soundManager = null!;

    public float totalTime = DefaultTotalTime;
    public Sprite?[] countDownSprites = new Sprite?[4];

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(StartCountDown());
    }

    public IEnumerator StartCountDown()
    {
        // Four sprites with a growing and a shrinking half each make eight equal parts: 3.2 s
        // gives 0.4 s per half.
        var t = totalTime * 0.125f;
        // Clears a scale left over from a run that was cut short.
        Transform.LocalScale = Vector3.One;
        var image = Object.Get<UiImage>();
        foreach (var index in Order)
        {
            // Without an image or a sprite slot the step keeps its sound and its time, so the
            // total length stays the same.
            if (image != null && index < countDownSprites.Length)
            {
                image.Sprite = countDownSprites[index];
                image.SetNativeSize();
            }
            Transform.ScaleTo(new Vector3(2), t);
            soundManager.PlaySound(CustomSoundMapping.Map.CountDown, SoundLayer.Main, isLooping: false);
            yield return Wait.Seconds(t);
            Transform.ScaleTo(Vector3.One, t);
            yield return Wait.Seconds(t);
        }
        Object.Active = false;
    }
}
