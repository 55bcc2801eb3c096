/*
 * Times one effect object's life: OnRegister fixes the deadline, OnStart plays the completion
 * sound, and OnUpdate destroys the object at the first frame that reaches the deadline. Changing
 * lifeTime after registration has no effect.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Runtime;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.UI.Lifetime;

// A short-lived effect: it plays its completion sound, then destroys its object after lifeTime seconds.
public class AutoDestroySelfTool : GameView
{
    [Inject] public SoundManager soundManager = null!;

    public float lifeTime = 1;
    public float timeRecord;

    protected override void OnRegister()
    {
        base.OnRegister();
        timeRecord = Clocks.FrameTime + lifeTime;
        var source = Object.Get<SoundSource>();
        // The object's own source obeys the mute of the Music layer, while the completion sound
        // plays on the Main layer.
        if (source != null && soundManager.IsLayerMuted(SoundLayer.Music)) source.Stop();
    }

    protected override void OnStart()
    {
        base.OnStart();
        soundManager.PlaySound(CustomSoundMapping.Map.CompleteStarParticle, SoundLayer.Main, isLooping: false);
    }

    protected override void OnUpdate()
    {
        if (Clocks.FrameTime >= timeRecord) EngineObject.Destroy(Object);
    }
}
