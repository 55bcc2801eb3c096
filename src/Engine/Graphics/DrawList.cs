using Engine.Maths;

namespace Engine.Graphics;

/// <summary>The frame's drawing as a list the backends execute in order.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = [];

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Draws into the screen from here on; <paramref name="viewport"/> bounds clears.</summary>
    public void SetTarget(RectInt viewport) =>
        commands.Add(new DrawCommand(DrawCommandKind.SetTarget, viewport, default, default, default, default));

    public void Clear(Color color, RectInt viewport) =>
        commands.Add(new DrawCommand(DrawCommandKind.Clear, viewport, color, default, default, default));

    /// <summary>Clips later quads; nested clips intersect.</summary>
    public void PushClip(RectInt rect) =>
        commands.Add(new DrawCommand(DrawCommandKind.PushClip, rect, default, default, default, default));

    public void PopClip() =>
        commands.Add(new DrawCommand(DrawCommandKind.PopClip, default, default, default, default, default));

    /// <summary>An untextured (plain white) quad coloured by <paramref name="tint"/>.</summary>
    public void Quad(in QuadVertices vertices, Color32 tint, Blend blend = Blend.Alpha) =>
        commands.Add(new DrawCommand(DrawCommandKind.Quad, default, default, vertices, tint, blend));

    public void Reset() => commands.Clear();
}
