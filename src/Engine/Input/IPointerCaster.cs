using System.Numerics;

namespace Engine.Input;

/// <summary>Finds what lies under a screen point for the pointer router: UI canvases, or shapes seen by a camera.</summary>
public interface IPointerCaster
{
    /// <summary>Casters of lower rank answer first, so UI (rank 0) comes before shapes.</summary>
    int Rank { get; }

    /// <summary>Appends the hits at the point, topmost first.</summary>
    void Cast(Vector2 screen, List<PointerHit> into);
}
