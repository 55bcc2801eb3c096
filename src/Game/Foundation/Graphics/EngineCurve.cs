/*
 * Adapts an engine curve to ICurve and refuses a null one at construction.
 */
using Engine.Maths;

namespace Game.Foundation.Graphics;

public sealed class EngineCurve(Curve curve) : ICurve
{
    private readonly Curve _curve = curve ?? throw new ArgumentNullException(nameof(curve));

    public float Get(float ratio) => _curve.Evaluate(ratio);
}
