using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Something a canvas draws inside a rectangle, and a target pointer casts can hit.</summary>
public abstract class UiGraphic : Component
{
    private readonly UiMesh mesh = new();

    public Color Color { get; set; } = Color.White;

    /// <summary>False lets pointer casts pass through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>When set, the canvas draws the graphic's quads through this material's recipe (its texture and colour go in as the quad's own); unset, it draws texture times colour.</summary>
    public Material? Material { get; set; }

    /// <summary>A transition's tint over <see cref="Color"/>, so a button's state never overwrites the colour the game set.</summary>
    internal Color TransitionTint { get; set; } = Color.White;

    public UiRect? Rect => Transform as UiRect;

    /// <summary>Asks for the quads to be rebuilt before the next draw.</summary>
    public void SetDirty() => Invalidate();

    /// <summary>The quads of this frame in the rectangle's space; rebuilt on every draw so a changed value always shows.</summary>
    internal UiMesh Mesh(float pixelScale)
    {
        mesh.Clear();
        if (Rect is { } rect) Populate(mesh, rect.Rect, pixelScale);
        return mesh;
    }

    /// <summary>Drops what the graphic caches between frames, such as a text layout.</summary>
    internal virtual void Invalidate() { }

    /// <summary>Writes the quads for the given rectangle; <paramref name="pixelScale"/> is screen pixels per unit.</summary>
    internal abstract void Populate(UiMesh mesh, Rect rect, float pixelScale);

    /// <summary>The size the graphic would like, or null when it has no opinion.</summary>
    internal virtual System.Numerics.Vector2? PreferredSize => null;
}
