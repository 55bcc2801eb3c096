/*
 * Plays a countdown from a routine that swaps the pictures and pulses the scale, starting on
 * enable and stopping on disable. At the end it calls AnimOverAction and deactivates its own
 * object, so activating the object again replays it.
 */
using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI.Widgets;

// Counts 3, 2, 1 and a final picture with a pulsing scale, over animTime seconds, each time its object is activated.
public class CountDownControl : Component
{
    /// <summary>
    /// One half of a pulse as a share of animTime. Four pictures of two halves each make 8 * 0.125
    /// = 1, so another number of pictures needs another share.
    /// </summary>
    private const float PulseShare = 0.125f;
    private const float PulseScale = 2;
    private static readonly int[] PictureOrder = [2, 1, 0, 3];

    public UiImage? mainImage;
    public Sprite[] changeSprites = [];
    public Routine? countDomwAnimCoroutine;
    public float animTime = 3;
    public Action? AnimOverAction;

    protected override void OnCreate()
    {
        if (mainImage == null) mainImage = Object.Get<UiImage>();
        Show(3);
    }

    protected override void OnEnabled()
    {
        StopCount();
        countDomwAnimCoroutine = StartRoutine(CountDown());
    }

    protected override void OnDisabled() => StopCount();

    private void StopCount()
    {
        if (countDomwAnimCoroutine != null) StopRoutine(countDomwAnimCoroutine);
        countDomwAnimCoroutine = null;
        // Ends a pulse that is still running, so it cannot go on scaling the object beside a new
        // count.
        Tweens.Kill(Transform);
    }

    private IEnumerator CountDown()
    {
        var pulse = animTime * PulseShare;
        // An interrupted count may have left the object enlarged.
        Transform.LocalScale = Vector3.One;
        foreach (var picture in PictureOrder)
        {
            Show(picture);
            Transform.ScaleTo(PulseScale, pulse);
            yield return Wait.Seconds(pulse);
            Transform.ScaleTo(1, pulse);
            yield return Wait.Seconds(pulse);
        }
        AnimOverAction?.Invoke();
        // Cleared before the object is switched off, so that the StopCount run by OnDisabled does
        // not stop the routine from inside itself.
        countDomwAnimCoroutine = null;
        Object.Active = false;
    }

    private void Show(int picture)
    {
        // A missing picture leaves the last one showing, and the count keeps its timing.
        if (mainImage == null || picture >= changeSprites.Length) return;
        mainImage.Sprite = changeSprites[picture];
        mainImage.SetNativeSize();
    }
}
