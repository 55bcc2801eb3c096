/*
 * Walks a bug between two X limits while flipping through its walk sprites, until a tap squashes
 * it. Enabling restores the first sprite and starts Walk and Cycle side by side; Squash stops
 * both, shows the squashed sprite and hands over to the shared fade. Disabling stops every
 * routine, a running fade included, so the next enable clears up any leftover stars.
 */
using System.Collections;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Salons.Hair;

// A bug that walks to and fro on the panel until it is tapped.
public class HairSalonBugMoveView : GameView, IPointerDown, IPointerClick
{
    public const float FrameSeconds = 0.05f;

    [Inject] public SoundManager soundManager = null!;

    public SceneObject? target;
    public Sprite? initSpr;
    public Sprite? targetSpr;
    public Sprite?[] sptires = [];
    public System.Numerics.Vector2 range;
    public int Speed;
    public bool moveLeft;
    public bool IsCanClick;
    public SceneObject? dieEffect;

    protected override void OnRegister()
    {
        base.OnRegister();
        initSpr = target.Alive()?.Get<UiImage>().Alive()?.Sprite;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        IsCanClick = true;
        HairSalonBugDeath.Reset(target, initSpr, dieEffect);
        dieEffect = null;
        // Both routines are started by name so that Squash can stop them by the same name and
        // leave the others alone.
        StartRoutine(nameof(Walk));
        StartRoutine(nameof(Cycle));
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        base.OnDisabled();
    }

    public IEnumerator Walk()
    {
        while (true)
        {
            // Waiting comes first in the loop, so the continue below still gives up a frame when
            // the target is gone.
            yield return Wait.EndOfFrame;
            var body = target.Alive();
            if (body == null) continue;
            var at = body.Transform.LocalPosition;
            var step = Clocks.Delta * Speed;
            // Here moveLeft means that X grows, up to range.Y; otherwise it shrinks to range.X.
            // From -140 at speed 90 with range (-250, 40), the bug reaches 40 after 2 s and turns.
            // The start must lie within the range, since a bug already past the limit it heads for
            // matches neither branch and stands still.
            if (moveLeft && at.X < range.Y)
            {
                at.X += step;
                if (at.X >= range.Y) moveLeft = false;
            }
            else if (!moveLeft && at.X > range.X)
            {
                at.X -= step;
                if (at.X <= range.X) moveLeft = true;
            }
            body.Transform.LocalPosition = at;
        }
    }

    public IEnumerator Cycle()
    {
        // An empty array would fail at the first index, so the bug then keeps its sprite.
        if (sptires.Length == 0) yield break;
        for (var frame = 0; ; frame = (frame + 1) % sptires.Length)
        {
            HairSalonBugDeath.Show(target, sptires[frame]);
            yield return Wait.Seconds(FrameSeconds);
        }
    }

    public void OnPointerDown(PointerData e)
    {
        if (targetSpr != null && targetSpr.Name.Contains('3', StringComparison.Ordinal))
            soundManager.PlaySound(CustomSoundMapping.Map.Bacteria03, SoundLayer.Main, isLooping: false);
    }

    public void OnPointerClick(PointerData e) => Squash();

    public void Squash()
    {
        if (!IsCanClick) return;
        soundManager.PlaySound(CustomSoundMapping.Map.Bacteria04, SoundLayer.Main, isLooping: false);
        IsCanClick = false;
        // Cycle has to stop before the squashed sprite is shown, or its next frame would replace
        // it.
        StopRoutine(nameof(Walk));
        StopRoutine(nameof(Cycle));
        HairSalonBugDeath.Show(target, targetSpr);
        StartRoutine(HairSalonBugDeath.Fade(target, () => dieEffect, () => dieEffect = null));
        PavoSignals.SalonBacteriaCountAddSignal.Dispatch();
        dieEffect = HairSalonBugDeath.AddStars(target);
    }
}
