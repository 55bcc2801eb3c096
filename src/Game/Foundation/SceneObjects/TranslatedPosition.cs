using System.Numerics;

namespace Game.Foundation.SceneObjects;

// A position and a translation to add to it.
public sealed class TranslatedPosition(float x, float y, float z, float tx, float ty, float tz)
{
    private readonly Vector3 _position = new(x, y, z);
    private readonly Vector3 _translation = new(tx, ty, tz);

    public Vector3 Position => _position;

    public Vector3 Translation => _translation;

    public Vector3 FinalPosition => _position + _translation;
}
