using Engine.Graphics;

namespace Engine.Testing;

/// <summary>Builds a draw list again command by command, so a check can change, add or leave out some on the way.</summary>
public static class DrawListReplay
{
    /// <summary>Adds <paramref name="command"/> to <paramref name="list"/> as it was recorded.</summary>
    public static void Add(DrawList list, in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawCommandKind.SetTarget: list.SetTarget(command.Target, command.Rect); break;
            case DrawCommandKind.Clear: list.Clear(command.Clear, command.Rect); break;
            case DrawCommandKind.PushClip: list.PushClip(command.Rect); break;
            case DrawCommandKind.PopClip: list.PopClip(); break;
            case DrawCommandKind.Quad: list.Quad(command.Quad, command.Texture, command.Tint, command.Blend); break;
        }
    }
}
