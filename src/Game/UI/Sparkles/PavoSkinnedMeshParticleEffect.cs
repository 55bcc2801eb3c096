using Engine.Rig;

namespace Game.UI.Sparkles;

// Sparkles for the doll part on its object or above it.
public class PavoSkinnedMeshParticleEffect : SkinnedMeshSparkles
{
    public DollPart? mSkinnedRenderer;

    protected override DollPart? Renderer => mSkinnedRenderer;

    protected override void ChooseRenderer() => mSkinnedRenderer = Object.GetInParents<DollPart>();
}
