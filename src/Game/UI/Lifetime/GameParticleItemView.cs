/*
 * Polls the object's ParticleEmitter on update and destroys the object once the emitter is no
 * longer alive; without an emitter it stays.
 */
using Engine.Core;
using Engine.Particles;
using Engine.Scene;

namespace Game.UI.Lifetime;

// Removes a finished particle effect.
public class GameParticleItemView : Component
{
    protected override void OnUpdate()
    {
        var emitter = Object.Get<ParticleEmitter>();
        if (emitter != null && !emitter.IsAlive()) EngineObject.Destroy(Object);
    }
}
