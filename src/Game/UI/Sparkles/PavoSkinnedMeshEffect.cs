/*
 * Create loads the effect from its template, passing the doll part's transform, and hands it that
 * part as the one to sparkle on. The base class reads the part through Renderer and does the rest;
 * Create returns null when the load gives nothing.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Rig;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.UI.Sparkles;

// Sparkles for a given doll part, or for the first one on its object or above it.
public class PavoSkinnedMeshEffect : SkinnedMeshSparkles
{
    public const string TemplatePath = PlayerKey.Pavo_SkinnedMesh_Effect;

    [Inject] public SoundManager soundManager = null!;

    public DollPart? m_SkinnedRenderer;

    protected override DollPart? Renderer => m_SkinnedRenderer;

    public static PavoSkinnedMeshEffect? Create(DollPart renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var effect = PVLoad.LoadResource<PavoSkinnedMeshEffect>(TemplatePath, renderer.Transform);
        effect.Alive()?.SetSkinnedMeshRenderer(renderer);
        return effect;
    }

    public void SetSkinnedMeshRenderer(DollPart renderer) => m_SkinnedRenderer = renderer;

    /// <summary>
    /// The base class calls this from OnStart. A part that was already set is kept, so the search
    /// upwards only serves an effect that was placed without Create.
    /// </summary>
    protected override void ChooseRenderer()
    {
        if (m_SkinnedRenderer == null) m_SkinnedRenderer = Object.GetInParents<DollPart>();
    }
}
