/*
 * Plays a row of sprites on an image as a hint hand, from the moment the object is enabled until
 * it is disabled. Frames holds each sprite for a few frames; a hand that stays put loops inside
 * that routine, while a moving one ends it and lets the finished move tween start a new run from
 * fromPos. Flash shows the tap picture once the sprite numbered clickFrame has been held. The
 * sprites must be set before enabling, as OnEnabled gives up on an empty array.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Care.Restaurant;

// A hint hand animated frame by frame, four frames per picture, that may move after each run and flash a tap.
public class RestMiniGameEggDownHandView : Component
{
    public const int HoldFrames = 4;
    public const float FlashSeconds = 0.4f;
    public const float FlashStartScale = 0.1f;

    public Sprite[] sprites = [];
    public Vector3 fromPos;
    public Vector3 toPos;
    public float moveTime = 1;
    public UiImage? image;
    public int index;
    public bool needMove;
    public bool needClick;
    public UiImage? clickImage;
    /// <summary>
    /// Compared after index has moved on, so it counts from 1: a value of 3 flashes after the third
    /// picture, and 0 gives no flash.
    /// </summary>
    public int clickFrame;

    protected override void OnEnabled()
    {
        image = Object.Get<UiImage>();
        // An empty array must stop here: for a hand that does not move, Frames would then loop
        // without ever yielding.
        if (image == null || sprites.Length == 0) return;
        image.Sprite = sprites[0];
        index = 0;
        if (clickImage != null) clickImage.Object.Active = false;
        if (needMove) Transform.LocalPosition = fromPos;
        StartRoutine(Frames());
    }

    protected override void OnDisabled()
    {
        if (clickImage != null)
        {
            if (clickImage.Object.IsAlive) clickImage.Object.Active = false;
            Tweens.KillAllOf(clickImage.Object);
        }
        // The move tween's callback starts Frames again, so stopping the routines alone would not
        // be enough to end the loop.
        Tweens.KillAllOf(Object);
        StopAllRoutines();
        // Enabled again, the hand shows no flash.
        clickImage = null;
    }

    private IEnumerator Frames()
    {
        while (true)
        {
            while (index < sprites.Length)
            {
                if (image != null) image.Sprite = sprites[index];
                index++;
                for (var i = 0; i < HoldFrames; i++) yield return Wait.EndOfFrame;
                if (needClick && clickFrame == index) Flash();
            }
            index = 0;
            if (!needMove) continue;
            Transform.LocalMoveTo(toPos, moveTime).SetEase(Ease.Default).OnComplete(() =>
            {
                if (!IsAlive || !Object.ActiveInTree) return;
                Transform.LocalPosition = fromPos;
                StartRoutine(Frames());
            });
            // This run ends here and the callback starts the next, so two runs do not share index.
            yield break;
        }
    }

    private void Flash()
    {
        if (clickImage == null) return;
        // OnDisabled clears the field, so the callback below needs a reference of its own.
        var flash = clickImage;
        // Ends a flash that is still fading, so old and new tweens do not pull at the same scale
        // and colour.
        Tweens.KillAllOf(flash.Object);
        flash.Object.Active = true;
        flash.Transform.LocalScale = new Vector3(FlashStartScale);
        flash.Color = flash.Color.WithAlpha(1);
        flash.FadeTo(0, FlashSeconds);
        flash.Transform.ScaleTo(Vector3.One, FlashSeconds).OnComplete(() =>
        {
            if (flash.Object.IsAlive) flash.Object.Active = false;
        });
    }
}
