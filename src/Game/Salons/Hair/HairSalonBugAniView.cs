/*
 * Plays an animation clip on a bug's image until a tap squashes it. Each enable puts back the
 * sprite taken at registration and restarts the clip; a tap stops the clip, shows the squashed
 * sprite, starts the delayed fade and dispatches the count signal. IsCanClick separates the two
 * states, so one enable yields at most one squash. dieEffect keeps the star burst until the fade
 * or the next enable destroys it.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Salons.Hair;

// A bug that wriggles in place on the panel until it is tapped.
public class HairSalonBugAniView : GameView, IPointerClick
{
    public const float AnimationSpeed = 0.7f;

    [Inject] public SoundManager soundManager = null!;

    public SceneObject? target;
    public Sprite? initSpr;
    public Sprite? targetSpr;
    public bool IsCanClick;
    public SceneObject? dieEffect;
    public ClipPlayer? anim;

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
        var player = anim.Alive();
        var clip = player.Alive()?.DefaultClip;
        if (player == null || clip == null) return;
        player.Play();
        // The state is slowed after Play; at 0.7 a clip of 0.6 s takes about 0.86 s.
        if (player.TryGetState(clip.Name, out var state) && state != null) state.Speed = AnimationSpeed;
    }

    protected override void OnDisabled()
    {
        anim.Alive()?.Stop();
        base.OnDisabled();
    }

    public void OnPointerClick(PointerData e) => Squash();

    public void Squash()
    {
        if (!IsCanClick) return;
        // Each digit from 1 to 4 found in the sprite's name plays its own sound; without a sprite
        // the bug is squashed in silence.
        var name = targetSpr != null ? targetSpr.Name : "";
        var clips = CustomSoundMapping.Map;
        if (name.Contains('1', StringComparison.Ordinal)) soundManager.PlaySound(clips.Bacteria01, SoundLayer.Main, isLooping: false);
        if (name.Contains('2', StringComparison.Ordinal)) soundManager.PlaySound(clips.Bacteria02, SoundLayer.Main, isLooping: false);
        if (name.Contains('3', StringComparison.Ordinal)) soundManager.PlaySound(clips.Bacteria03, SoundLayer.Main, isLooping: false);
        if (name.Contains('4', StringComparison.Ordinal)) soundManager.PlaySound(clips.Bacteria04, SoundLayer.Main, isLooping: false);
        IsCanClick = false;
        anim.Alive()?.Stop();
        HairSalonBugDeath.Show(target, targetSpr);
        // The fade gets dieEffect through a lambda because the stars are assigned only further
        // down; passing the field's value here would hand it the old one.
        StartRoutine(HairSalonBugDeath.Fade(target, () => dieEffect, () => dieEffect = null));
        PavoSignals.SalonBacteriaCountAddSignal.Dispatch();
        dieEffect = HairSalonBugDeath.AddStars(target);
    }
}
