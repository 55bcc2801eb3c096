using Engine.Maths;

namespace Engine.Animation;

/// <summary>A curve of the fill amount of the graphic on a node.</summary>
internal sealed class FillTrack(string path, Curve curve) : ClipTrack(path)
{
    public override void Apply(TrackTarget target, float time, float weight)
    {
        if (target.Node.Object.Get<IAnimatedFill>() is not { } fill) return;
        fill.FillAmount = MathX.Lerp(fill.FillAmount, curve.Evaluate(time), weight);
    }
}
