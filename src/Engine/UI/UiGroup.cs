using Engine.Scene;

namespace Engine.UI;

/// <summary>Settings for a whole subtree: an alpha multiplied into its drawing, whether it can be used, and whether it stops pointer casts.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;

    /// <summary>False lets pointer casts pass through every graphic below this object.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Starts afresh here, not combining with groups further up.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>False when this object or a group above it is not interactable.</summary>
    internal static bool AllowsInteraction(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.Object.Get<UiGroup>() is { } g && g.ActiveAndEnabled)
            {
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        return true;
    }
}
