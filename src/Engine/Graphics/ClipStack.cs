using Engine.Maths;

namespace Engine.Graphics;

/// <summary>The pixels a draw list's quads are held to as it runs: its target's viewport, narrowed by each clip pushed.</summary>
internal sealed class ClipStack
{
    private readonly Stack<RectInt> clips = new();

    public RectInt Viewport { get; private set; }

    public RectInt Current => clips.Count == 0 ? Viewport : clips.Peek();

    /// <summary>Starts afresh in a viewport with no clip, as a list does at its start and at each target it names.</summary>
    public void Reset(RectInt viewport)
    {
        Viewport = viewport;
        clips.Clear();
    }

    /// <summary>Follows a target change or a clip pushed or popped (a pop with none pushed is ignored); other commands
    /// change nothing.</summary>
    public void Follow(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawCommandKind.SetTarget:
                Reset(command.Rect);
                break;
            case DrawCommandKind.PushClip:
                clips.Push(Current.Intersect(command.Rect));
                break;
            case DrawCommandKind.PopClip:
                if (clips.Count > 0) clips.Pop();
                break;
        }
    }
}
