namespace Engine.Graphics;

/// <summary>How a quad's colour combines with what is below it (s: source with alpha sa, d: destination with alpha da, colours straight).</summary>
public enum Blend
{
    /// <summary>Standard "over": rgb = s·sa + d·(1 − sa), a = sa + da·(1 − sa).</summary>
    Alpha,

    /// <summary>Adds the source weighted by its alpha: rgb = d + s·sa, a = min(1, da + sa).</summary>
    Additive,

    /// <summary>Darkens by the source: over an opaque destination rgb = d·(s·sa + 1 − sa); over a transparent one it acts as <see cref="Alpha"/>.</summary>
    Multiply,
}
