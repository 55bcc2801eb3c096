/*
 * Lets callers sample a curve without knowing what computes it.
 */
namespace Game.Foundation.Graphics;

public interface ICurve
{
    float Get(float ratio);
}
