/*
 * Maps a ratio to a value and leaves the curve's shape to the implementer.
 */
namespace Game.foundation;

public interface ICurve
{
    float Get(float ratio);
}
