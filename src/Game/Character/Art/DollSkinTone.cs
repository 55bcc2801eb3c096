using Engine.Core;
using Engine.Rig;
using Engine.Scene;

namespace Game.Character.Art;

// The face and skin choices set the main colour of a worn part's materials, which their recipe does not draw with; here that
// colour becomes the part's skin tint, so it colours the skin layers and leaves fabric, eyes and hair as drawn.
public sealed class DollSkinTone : Component
{
    protected override void OnLateUpdate()
    {
        foreach (var part in Object.GetAllInChildren<DollPart>())
            if (part.SharedMaterial.Alive() is { } material) part.SkinTint = material.Color;
    }
}
