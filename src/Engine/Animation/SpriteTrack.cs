/*
 * Turns clip time into a frame index; sprites cannot be mixed, so a weight below one half leaves
 * the node's sprite alone.
 */
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>Sprite frames shown one after another at a fixed rate.</summary>
internal sealed class SpriteTrack(string path, float fps, Sprite[] frames) : ClipTrack(path)
{
    public float Length => frames.Length / fps;

    public override void Apply(TrackTarget target, float time, float weight)
    {
        if (frames.Length == 0 || weight < 0.5f) return;
        if (target.Node.Object.Get<IAnimatedSprite>() is not { } shown) return;
        // With 4 frames at 10 fps, 0.25 s shows index 2 and 0.45 s is clamped to 3.
        shown.Sprite = frames[Math.Clamp((int)MathF.Floor(time * fps), 0, frames.Length - 1)];
    }
}
